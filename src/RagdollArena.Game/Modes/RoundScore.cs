using RagdollArena.Engine;

namespace RagdollArena.Game.Modes;

/// <summary>The rounds each person has won in two-player fights since the game started; kept while it runs, never stored.</summary>
public sealed class RoundScore
{
    public int player1 { get; private set; }
    public int player2 { get; private set; }

    public static RoundScore current => Runtime.Current.Service<RoundScore>();

    public void Won(bool byPlayer1)
    {
        if (byPlayer1) player1 = player1 == int.MaxValue ? player1 : player1 + 1;
        else player2 = player2 == int.MaxValue ? player2 : player2 + 1;
    }
}
