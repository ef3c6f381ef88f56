using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>The same two people again: each keeps the weapon they fought with, in the rotation's next arena.</summary>
public static class Rematch
{
    /// <summary>The stored arena choice that lets the rotation pick.</summary>
    public const int RotationMapIndex = -1;

    public static void Load(FightSceneController? scene)
    {
        if (scene == null || scene.listPlayers.Count < 2)
        {
            Debug.LogWarning("A rematch needs the two fighters of a two-player fight; going back to the setup screen.");
            scene?.OnButtonBackClick();
            return;
        }
        scene.ButtonSoundPlay();
        // Stored as the setup screen stores them, so that the fighters take them as they are built.
        Prefs.SetInt(StaticString.WeaponPlayer1Index, FightLineUp.Slot(scene.listPlayers[0]) + 1);
        Prefs.SetInt(StaticString.WeaponPlayer2Index, FightLineUp.Slot(scene.listPlayers[1]) + 1);
        Prefs.SetInt(StaticString.MapIndex, RotationMapIndex);
        Time.timeScale = 1f;
        LoadingScreen.Load(StaticString.FightScene);
    }
}
