using RagdollArena.Engine;

namespace RagdollArena.Game.Modes;

/// <summary>The two-player result: a crown over the winner.</summary>
public class ResultMode2Player : ResultPanel
{
    public GameObject? player1Crown;
    public GameObject? player2Crown;
    /// <summary>Cleared once the crowns are set; later calls are ignored.</summary>
    public bool isFirstTime = true;

    public void SetupCrown(bool isPLayer1Win)
    {
        if (!isFirstTime) return;
        isFirstTime = false;
        player1Crown?.SetActive(isPLayer1Win);
        player2Crown?.SetActive(!isPLayer1Win);
    }
}
