/*
 * Records fights in a headless host, plays them back and compares the value that Fold gives for
 * the final state. Play feeds one fight with input chosen by frame number, while the other is left
 * to autoplay until it is lost. Each recording passes through ThroughText before StartWatching
 * opens it, so the replay depends on what the text form keeps.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Replays;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Replays.ReplayHost;
using static RagdollArena.Game.Tests.UI.Shown;

namespace RagdollArena.Game.Tests.Replays;

/// <summary>
/// A fight played by a person (keys, the mouse, a jump, a pause, the stick swap, the weapon offer) is replayed to the
/// same state however its viewer pauses it or speeds it up; a lost fight's replay pays and counts nothing.
/// </summary>
public sealed class PlayedFightReplayTests
{
    /// <summary>
    /// The two pointers are down at the same time, so they need different ids for their moves and
    /// releases to be told apart.
    /// </summary>
    private const int KeysFinger = PointerEventData.FirstStickPointer, Mouse = 0, Frames = 700;

    /// <summary>What the person does before frame <paramref name="i"/> of the fight.</summary>
    private static void Play(FightHost f, int i)
    {
        var events = EventSystem.current;
        switch (i)
        {
            case 200: events.PointerDown(KeysFinger, new Vector2(230f, 540f)); break;
            case 201: events.PointerMove(KeysFinger, new Vector2(350f, 540f)); break;
            case 260:
                // Turns the stick without changing its reach much: 85 on each axis is about 120
                // from the press point, the same as the 120 before.
                events.PointerMove(KeysFinger, new Vector2(315f, 455f));
                GameBoot.PressJump(f.host.runtime, 0);
                break;
            case 280: events.PointerDown(Mouse, new Vector2(1000f, 540f)); break;
            // Frame 290 gives (1060, 510) and frame 300 gives (1120, 480); the release at frame
            // 310 lies on the same line.
            case 281: case 290: case 300: events.PointerMove(Mouse, new Vector2(1000f + (i - 280) * 6f, 540f - (i - 280) * 3f)); break;
            case 310: events.PointerUp(Mouse, new Vector2(1180f, 450f)); break;
            case 330: events.KeyDown(UIKey.Escape); break;
            // Centre is evaluated when this frame comes, so the button has to be on screen by
            // then, which is why the click follows the Escape at frame 330.
            case 360: events.PointerDown(Mouse, Centre("Swap sticks")); break;
            case 361: events.PointerUp(Mouse, Centre("Swap sticks")); break;
            case 390: events.KeyDown(UIKey.Space); break;
            case 400: events.PointerUp(KeysFinger, new Vector2(315f, 455f)); break;
            case 420: events.PointerDown(Mouse, Centre("ChangeWeapon1vs1")); break;
            case 421: events.PointerUp(Mouse, Centre("ChangeWeapon1vs1")); break;
            case 450: events.PointerDown(KeysFinger, new Vector2(1050f, 540f)); break;
            case 451: events.PointerMove(KeysFinger, new Vector2(930f, 540f)); break;
        }
    }

    [Fact]
    public void Its_replay_ends_in_the_fight_s_state_watched_straight_through_paused_a_while_or_at_double_speed()
    {
        using var f = new FightHost(seed: 4).Load();
        PinnedFightTests.Fold(f.host, Frames, null, out _, i => Play(f, i));
        // With 0 frames Fold advances nothing and only returns the value of the present state,
        // here after the 700 played frames.
        ulong bodies = PinnedFightTests.Fold(f.host, 0);
        // Recorded gives the tape of a fight that is still going; the lost fight below uses last,
        // since its recording has ended.
        var replay = ThroughText(FightTape.current.Recorded()!);

        // Straight through, the fight's own pause included.
        StartWatching(f, replay);
        f.host.RunUntil(() => Player.finished, 2 * Frames);
        Assert.Equal(bodies, PinnedFightTests.Fold(f.host, 0));

        StartWatching(f, replay);
        for (int i = 0; !Player.finished && i < 4 * Frames; i++)
        {
            // The pause lasts 40 passes of the loop and the double speed begins at pass 300, so
            // both fall inside the one viewing.
            if (i == 150) Player.paused = true;
            if (i == 190) Player.paused = false;
            if (i == 300) Player.speed = 2;
            // The number of frames is asked for again on each pass, because pausing or changing
            // speed alters it; a fixed one frame per pass would bypass both.
            for (int tick = GameBoot.FramesPerUpdate(f.host.runtime); tick > 0; tick--) f.host.RunFrames(1);
        }
        Assert.True(Player.finished);
        Assert.Equal(bodies, PinnedFightTests.Fold(f.host, 0));
    }

    [Fact]
    public void A_lost_fight_s_replay_ends_at_the_loss_with_no_result_and_leaves_the_gold_and_quests_as_they_were()
    {
        // Opponents of a high level win against the computer's player 1 within half a minute.
        using var f = new FightHost(seed: 6, autoplay: true, beforeLoad: () => Prefs.SetInt(StaticString.CurentLevel, 60)).Load();
        Assert.True(f.host.RunUntil(() => !FightTape.current.recording, 60 * 60));
        // Taken at the moment recording stops, before the ten frames below run on, because the
        // replay ends at that same moment.
        ulong bodies = PinnedFightTests.Fold(f.host, 0);
        var replay = ThroughText(FightTape.current.last!);
        Assert.Equal("Lose", replay.outcome);
        f.host.RunFrames(10);
        int gold = Help.GetGold(), dealt = Prefs.GetInt(StaticString.DealDame);
        // Both must be above zero, or finding them unchanged after the replay would prove little.
        Assert.True(gold > 0 && dealt > 0);

        StartWatching(f, replay);
        string sandbox = Path.Combine(f.host.dataDir, FightTape.SandboxFolder);
        Assert.True(Directory.Exists(sandbox));
        Assert.True(f.host.RunUntil(() => Player.finished, replay.frames.frames + 5));
        Assert.Equal(bodies, PinnedFightTests.Fold(f.host, 0));
        // Gives a result panel time to appear, so its absence is not just a matter of looking too
        // early.
        f.host.RunFrames(200);
        Assert.Empty(EngineObject.FindObjectsOfType<Game.Modes.ResultPanel>());
        ReplayPlaybackTests.LoadingScreenBack(f);
        Assert.Equal((gold, dealt), (Help.GetGold(), Prefs.GetInt(StaticString.DealDame)));
        // The sandbox folder lasts only as long as the viewing: it was there during the replay and
        // must be gone after leaving it.
        Assert.False(Directory.Exists(sandbox));
    }
}
