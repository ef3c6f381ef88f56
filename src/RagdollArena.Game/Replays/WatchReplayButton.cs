using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Replays;

/// <summary>"Watch replay" on a result panel: plays the fight just recorded; it cannot be pressed when there is none.</summary>
public sealed class WatchReplayButton : Behaviour
{
    protected override void OnEnable()
    {
        var button = GetComponent<UIButton>();
        if (button != null) button.interactable = FightTape.current.last != null;
    }

    public static void Watch()
    {
        var tape = FightTape.current;
        if (tape.last is { } replay) tape.Watch(replay);
    }
}
