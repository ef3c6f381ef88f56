using System.Collections;
using RagdollArena.Engine;

namespace RagdollArena.Game.Weapons;

/// <summary>A flame that burns out: it switches its object off <see cref="duration"/> seconds after each switch-on (0 or less: never).</summary>
public sealed class FlammeLife : Behaviour
{
    public float duration;

    protected override void OnEnable()
    {
        if (duration > 0f) StartCoroutine(BurnOut());
    }

    private IEnumerator BurnOut()
    {
        yield return new WaitForSeconds(duration);
        gameObject.SetActive(false);
    }
}
