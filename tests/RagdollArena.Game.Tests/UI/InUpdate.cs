using RagdollArena.Engine;

namespace RagdollArena.Game.Tests.UI;

/// <summary>Runs an action once inside the next frame's Update, as a button handler or game code would.</summary>
public sealed class InUpdate : Behaviour
{
    private Action? action;

    public static void Run(Action action) => new GameObject("InUpdate").AddComponent<InUpdate>().action = action;

    protected internal override void Update()
    {
        var a = action;
        action = null;
        a?.Invoke();
    }
}
