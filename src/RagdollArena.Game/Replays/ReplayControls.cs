using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Replays;

/// <summary>
/// A replay's own controls over its fight: the time played of the whole, pause and play, normal or double speed, and
/// leaving; once it has played out, "Watch again" or back to the setup screen. Nothing of the fight's own HUD takes
/// a press while it shows.
/// </summary>
public sealed class ReplayControls : Behaviour
{
    public const string PauseText = "Pause", PlayText = "Play", NormalSpeedText = "1x", DoubleSpeedText = "2x";

    public UILabel? time, pauseLabel, speedLabel, endText;
    /// <summary>The bar shown while the replay plays, and the panel shown once it has played out.</summary>
    public GameObject? bar, ended;

    private int shownSeconds = -1;

    private static ReplayPlayer? player => FightTape.current.player;

    protected override void Start()
    {
        Refresh();
        if (player is { } p) p.Ended += ShowEnd;
    }

    protected override void OnDestroy()
    {
        if (player is { } p) p.Ended -= ShowEnd;
    }

    // The world is held from here: nothing of this runs in an update any more.
    private void ShowEnd()
    {
        if (ended == null || player is not { } p) return;
        ShowTime(p);
        bar?.SetActive(false);
        ended.SetActive(true);
        if (endText != null) endText.text = Ending(p.replay);
    }

    protected override void Update()
    {
        if (player is { } p) ShowTime(p);
    }

    private void ShowTime(ReplayPlayer p)
    {
        int seconds = (int)p.seconds;
        if (seconds == shownSeconds || time == null) return;
        shownSeconds = seconds;
        time.text = $"REPLAY  {Clock(p.seconds)} / {Clock(p.replay.frames.gameSeconds)}";
    }

    public void TogglePause()
    {
        if (player is not { finished: false } p) return;
        p.paused = !p.paused;
        Refresh();
    }

    public void ToggleSpeed()
    {
        if (player is not { } p) return;
        p.speed = p.speed == 1 ? 2 : 1;
        Refresh();
    }

    // The loading screen runs on frames: a held world would never load.
    public void WatchAgain()
    {
        if (player is not { } p) return;
        FightTape.current.Release();
        FightTape.current.Watch(p.replay);
    }

    public void Leave()
    {
        FightTape.current.Release();
        LoadingScreen.Load(StaticString.RepairFightScene);
    }

    /// <summary>"Player 1 won the one-player fight." and the like.</summary>
    public static string Ending(Replay replay) => replay.outcome switch
    {
        "Win" => $"Player 1 won this {replay.modeName} fight.",
        "Lose" => replay.mode == Modes.TargetScene.TwoPlayerMode ? "Player 2 won this two-player fight." : $"Player 1 lost this {replay.modeName} fight.",
        _ => $"This {replay.modeName} fight was left before its end.",
    };

    private void Refresh()
    {
        var p = player;
        if (pauseLabel != null) pauseLabel.text = p is { paused: true } ? PlayText : PauseText;
        if (speedLabel != null) speedLabel.text = p is { speed: > 1 } ? DoubleSpeedText : NormalSpeedText;
    }

    private static string Clock(double seconds)
    {
        int s = Math.Max(0, (int)seconds);
        return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
