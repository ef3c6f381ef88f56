/*
 * Checks how replay text is read, how the game starts from it and which saved replays are kept.
 * The text of one recorded fight is the good sample: Edit changes its JSON fields and Body its
 * packed bytes, so that each bad row is refused for its own reason. The same text goes through
 * GameBoot.StartReplay, and a run of seven lost fights shows what ReplayStore keeps.
 */
using System.Text.Json.Nodes;
using RagdollArena.Engine;
using RagdollArena.Game.Replays;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Replays.ReplayHost;

namespace RagdollArena.Game.Tests.Replays;

/// <summary>Replay files: a damaged one, one of another game or another version, is refused with a plain reason and plays nothing.</summary>
public sealed class ReplayFileTests
{
    /// <summary>
    /// Recorded on first use and then shared, so the fight is not run again for each row; only a
    /// string leaves the host, which is disposed here.
    /// </summary>
    private static readonly Lazy<string> Good = new(() =>
    {
        using var f = new FightHost(seed: 3, autoplay: true).Load();
        f.host.RunFrames(240);
        return ReplayFile.Write(FightTape.current.Recorded()!);
    });

    /// <summary>
    /// Parses the good text afresh on each call, so a change never reaches Good or another row.
    /// </summary>
    private static string Edit(Action<JsonObject> change)
    {
        var json = JsonNode.Parse(Good.Value)!.AsObject();
        change(json);
        return json.ToJsonString();
    }

    /// <summary>
    /// Recomputes the checksum over the changed bytes; otherwise the mismatch alone could explain
    /// the refusal, and the rows for unpacking and missing bytes would prove nothing about those
    /// cases.
    /// </summary>
    private static string Body(Func<byte[], byte[]> change) => Edit(j =>
    {
        byte[] body = change(Convert.FromBase64String((string)j["body"]!));
        j["body"] = Convert.ToBase64String(body);
        j["check"] = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(body));
    });

    /// <summary>
    /// The texts are functions, so the sample fight is recorded when a test calls one and not when
    /// the rows are listed.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Bad => new()
    {
        { "empty", () => "", ReplayFile.NotAReplay },
        { "not JSON", () => "\u0000\u0001garbage{", ReplayFile.NotAReplay },
        { "another JSON file", () => "{\"listBools\":[true]}", ReplayFile.NotAReplay },
        { "cut short", () => Good.Value[..(Good.Value.Length / 2)], ReplayFile.Damaged },
        { "a byte of the body changed", () => Edit(j => j["body"] = "A" + ((string)j["body"]!)[1..]), ReplayFile.Damaged },
        { "a body that is not base64", () => Edit(j => j["body"] = "%%%"), ReplayFile.Damaged },
        { "a body that does not unpack", () => Body(_ => [1, 2, 3, 4, 5]), ReplayFile.Damaged },
        { "a body missing its last bytes", () => Body(b => b[..^20]), ReplayFile.Damaged },
        { "more frames said than held", () => Edit(j => j["frames"] = (int)j["frames"]! + 1), ReplayFile.Damaged },
        { "no build", () => Edit(j => j.Remove("build")), ReplayFile.Damaged },
        { "another build", () => Edit(j => { j["build"] = "0123456789abcdef"; j["game"] = "0.9.1"; }),
            ReplayFile.OtherVersion("0.9.1", "0123456789abcdef") },
        { "another format", () => Edit(j => j["format"] = 7), ReplayFile.OtherFormat(7) },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_damaged_or_foreign_replay_is_refused_with_its_reason(string what, Func<string> text, string reason)
    {
        Assert.Null(ReplayFile.Read(text(), out string problem));
        // The message names the row and the reason actually given, which a bare comparison of the
        // two reasons would not.
        Assert.True(reason == problem, $"{what}: {problem}");
    }

    [Fact]
    public void The_command_line_s_door_plays_a_good_replay_and_refuses_a_bad_one_without_loading_anything()
    {
        using var f = new FightHost(Game.Modes.TargetScene.ChooseMode);
        Assert.False(GameBoot.StartReplay(f.host.runtime, Edit(j => j["format"] = 2), out string problem));
        Assert.Equal(ReplayFile.OtherFormat(2), problem);
        // A few frames give a load started by mistake the time to show itself.
        f.host.RunFrames(5);
        Assert.False(FightTape.current.playing);
        Assert.True(GameBoot.StartReplay(f.host.runtime, Good.Value, out problem), problem);
        Assert.True(f.host.RunUntil(() => FightTape.current.playing, 60));
        Assert.True(f.host.RunUntil(() => GameBoot.ReplayFinished(f.host.runtime), 400));
    }

    [Fact]
    public void A_fight_s_replay_is_kept_in_the_data_folder_and_the_oldest_go_past_the_last_five()
    {
        using var f = new FightHost(seed: 5, autoplay: true).Load();
        for (int fight = 1; fight <= ReplayStore.Kept + 2; fight++)
        {
            // The blow ends the fight as a loss, which stops the recording and saves it.
            f.player1.OnGetDame(1000f, Microsoft.Xna.Framework.Vector2.Zero, false, null, false);
            Assert.True(f.host.RunUntil(() => !FightTape.current.recording, 400));
            Assert.True(FightTape.current.lastSaved);
            Assert.Equal("Lose", ReplayFile.Read(ReplayStore.LatestText(), out _)!.outcome);
            // After the last fight there is nothing more to play, so the wait for a new recording
            // is skipped.
            if (fight < ReplayStore.Kept + 2) Assert.True(f.host.RunUntil(() => FightTape.current.recording, 2000), "no next fight");
        }
        var files = f.host.runtime.dataFiles();
        // With five kept, seven fights use the numbers 1 to 7: 1 and 2 are gone, 3 to 7 remain,
        // and the counter stays at 7 because it counts fights saved, not files held.
        var kept = Enumerable.Range(1, ReplayStore.Kept + 2).Where(n => files.Exists(ReplayStore.NameOf(n))).ToArray();
        Assert.Equal([3, 4, 5, 6, 7], kept);
        Assert.Equal(7, Prefs.GetInt(ReplayStore.CountKey));
    }
}
