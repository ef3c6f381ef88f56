using RagdollArena.Engine;

namespace RagdollArena.Game.Modes;

/// <summary>Shows <see cref="twoPlayers"/> in a two-player fight and <see cref="otherModes"/> in any other, from creation on.</summary>
public sealed class TwoPlayerObjects : Behaviour
{
    public GameObject[] twoPlayers = [];
    public GameObject[] otherModes = [];

    protected override void Awake()
    {
        bool two = FightMode.current.people > 1;
        foreach (var go in twoPlayers) go?.SetActive(two);
        foreach (var go in otherModes) go?.SetActive(!two);
    }
}
