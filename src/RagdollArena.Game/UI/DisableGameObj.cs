using System.Collections;
using RagdollArena.Engine;

namespace RagdollArena.Game.UI;

/// <summary>Switches its object off <see cref="timeToDisable"/> seconds after each time it is enabled.</summary>
public sealed class DisableGameObj : Behaviour
{
    public float timeToDisable;

    protected override void OnEnable() => StartCoroutine(DisableLater());

    // Merely disabling the component would leave the wait running; a fresh enable starts a fresh delay.
    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator DisableLater()
    {
        yield return new WaitForSeconds(timeToDisable);
        gameObject.SetActive(false);
    }
}
