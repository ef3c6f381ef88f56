using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Replays;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Replays.ReplayHost;

namespace RagdollArena.Game.Tests.Replays;

/// <summary>
/// A replay of a fight ends in the fight's own final state, hashed as the pinned fights are: in a game of its own, and
/// in the same game after the fight. A fight decided within the pinned run's time is compared at its result, where its
/// recording ends; one still going at the end of it, at the pinned state itself.
/// </summary>
public sealed class ReplayPlaybackTests
{
    private const int Seed = 7, Frames = 20 * 60;

    /// <summary>The pinned fight, folded up to the end of its recording or of the pinned run, and its replay.</summary>
    private static (ulong hash, int frames, Replay replay) Fought(FightHost f, ulong pinned)
    {
        ulong hash = PinnedFightTests.Fold(f.host, Frames, () => !FightTape.current.recording, out int frames);
        if (frames == Frames) Assert.Equal(pinned, hash);
        var replay = FightTape.current.Recorded() ?? FightTape.current.last!;
        Assert.Equal(frames, replay.frames.frames);
        return (hash, frames, replay);
    }

    [Theory]
    [MemberData(nameof(PinnedFightTests.Pinned), MemberType = typeof(PinnedFightTests))]
    public void A_replay_of_a_pinned_fight_ends_in_its_state_in_a_game_of_its_own(TargetScene mode, ulong pinned)
    {
        (ulong hash, int frames, Replay replay) fought;
        using (var fight = new FightHost(mode, seed: Seed, autoplay: true).Load())
            fought = Fought(fight, pinned);
        var replay = ThroughText(fought.replay);
        // Another seed and no autoplay: the replay brings its own.
        using var f = new FightHost(TargetScene.ChooseMode, seed: 99);
        StartWatching(f, replay);
        Assert.Equal(fought.hash, PinnedFightTests.Fold(f.host, fought.frames));
        f.host.RunFrames(1);
        Assert.True(Player.finished);
    }

    [Theory]
    [MemberData(nameof(PinnedFightTests.Pinned), MemberType = typeof(PinnedFightTests))]
    public void A_replay_watched_after_its_fight_in_the_same_game_ends_in_the_same_state(TargetScene mode, ulong pinned)
    {
        using var f = new FightHost(mode, seed: Seed, autoplay: true).Load();
        var (hash, frames, replay) = Fought(f, pinned);
        int gold = Help.GetGold(), level = Prefs.GetInt(StaticString.CurentLevel, 1);
        StartWatching(f, replay);
        Assert.Equal(hash, PinnedFightTests.Fold(f.host, frames));
        // Leaving it: the game's own progress is as the fight left it.
        LoadingScreenBack(f);
        Assert.Equal((gold, level), (Help.GetGold(), Prefs.GetInt(StaticString.CurentLevel, 1)));
        Assert.False(FightTape.current.playing);
    }

    internal static void LoadingScreenBack(FightHost f)
    {
        Game.UI.LoadingScreen.Load(StaticString.RepairFightScene);
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == StaticString.RepairFightScene, 120));
    }
}
