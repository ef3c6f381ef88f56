namespace RagdollArena.Game.Core;

/// <summary>How a stored hat choice reads: 0 a random hat, 1 none, n ≥ 2 hat n − 2.</summary>
public static class HatCoding
{
    public const int RandomHat = 0, NoHat = 1, FirstHat = 2;
}
