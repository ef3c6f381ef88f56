using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The fight's keys: Escape pauses or resumes, Space resumes, and the developer key deals <see cref="testDamage"/>
/// to every living opponent as if player 1 had hit it.
/// </summary>
public sealed class FightKeys : KeyListener
{
    public float testDamage = 35f;
    protected override void OnKey(UIKey key)
    {
        var scene = FightSceneController.Instance;
        if (scene == null) return;
        bool paused = scene.pausePanel != null && scene.pausePanel.activeSelf;
        switch (key)
        {
            case UIKey.Escape when paused:
            case UIKey.Space when paused:
                scene.OnButtonResumeClick();
                break;
            case UIKey.Escape:
                scene.OnButtonPauseClick();
                break;
            case UIKey.Debug:
                HurtOpponents(scene);
                break;
        }
    }

    public void HurtOpponents(FightSceneController scene)
    {
        for (int i = 1; i < scene.listPlayers.Count; i++)
        {
            var p = scene.listPlayers[i];
            if (!p.isAlive || p.corpRigid == null) continue;
            p.OnGetDame(testDamage, p.corpRigid.position, true, null, true);
        }
    }
}
