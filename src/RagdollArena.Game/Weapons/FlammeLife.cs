using RagdollArena.Engine;

namespace RagdollArena.Game.Weapons;

/// <summary>A flame that burns out: it switches its object off <see cref="duration"/> seconds after each switch-on (0 or less: never).</summary>
public sealed class FlammeLife : Behaviour
{
    public float duration;

    private readonly SwitchOffTimer burn = new();

    protected override void OnEnable()
    {
        if (duration > 0f) BurnOut();
    }

    private void BurnOut() => burn.Start(this, duration);
}
