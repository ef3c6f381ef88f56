using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.UI;

/// <summary>
/// Under autoplay, presses the button on its object once it has been shown for <see cref="delay"/> real seconds,
/// so that an unattended run goes on past result panels and prompts to the next fight. Does nothing otherwise.
/// </summary>
public sealed class AutoplayPress : Behaviour
{
    public float delay = 2f;

    protected override void OnEnable()
    {
        if (GameOptions.current.autoplay) StartCoroutine(PressLater());
    }

    private IEnumerator PressLater()
    {
        yield return new WaitForSecondsRealtime(delay);
        var button = GetComponent<UIButton>();
        if (button is { interactable: true }) button.Click();
    }
}
