using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The two-player result: who won, a crown over the winner, the rounds each has won since the game started, and a
/// rematch with the same weapons in the next arena.
/// </summary>
public class ResultMode2Player : ResultPanel
{
    public GameObject? player1Crown;
    public GameObject? player2Crown;
    /// <summary>The rounds won, one under each player's name.</summary>
    public UILabel? player1Rounds, player2Rounds;
    /// <summary>Starts the rematch (the fight scene's part).</summary>
    public Action? rematchOperation;
    /// <summary>Cleared once the crowns are set; later calls are ignored.</summary>
    public bool isFirstTime = true;

    public void SetupCrown(bool isPLayer1Win)
    {
        if (!isFirstTime) return;
        isFirstTime = false;
        player1Crown?.SetActive(isPLayer1Win);
        player2Crown?.SetActive(!isPLayer1Win);
        SetHeading(isPLayer1Win ? TwoPlayerFight.Player1WinsText : TwoPlayerFight.Player2WinsText);
        var score = RoundScore.current;
        if (player1Rounds != null) player1Rounds.text = Number(score.player1);
        if (player2Rounds != null) player2Rounds.text = Number(score.player2);
    }

    public void RematchButton()
    {
        if (rematchOperation != null) rematchOperation();
        else GoBack();
    }

    public void NextButton() => GoBack();
}
