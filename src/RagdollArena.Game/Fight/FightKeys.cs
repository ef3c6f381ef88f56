using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Replays;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>The fight's keys: Escape pauses a running fight or resumes, Space resumes; while the fight runs, Space takes the weapon offer; a replay has keys of its own.</summary>
public sealed class FightKeys : KeyListener
{
    protected override void OnKey(UIKey key)
    {
        var scene = FightSceneController.Instance;
        if (scene == null || FightTape.current.playing) return;
        bool paused = scene.pausePanel != null && scene.pausePanel.activeSelf;
        switch (key)
        {
            case UIKey.Escape when paused:
            case UIKey.Space when paused:
                scene.OnButtonResumeClick();
                break;
            // Held without the pause panel: a full-screen card is up and Escape is its close key.
            case UIKey.Escape when Time.timeScale > 0f:
                scene.OnButtonPauseClick();
                break;
            case UIKey.Space:
                scene.TakeWeaponOffer();
                break;
        }
    }
}
