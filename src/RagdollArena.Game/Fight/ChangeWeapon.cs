using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The survival weapon offer: shows the icon of the offered slot with a full ring that empties over
/// <see cref="coundown"/> seconds in <see cref="FillSteps"/> steps; the offer lapses when it is empty, or goes when it
/// is taken (the scene then lends the weapon).
/// </summary>
public sealed class ChangeWeapon : Behaviour
{
    public const int FillSteps = 50;

    public UIImage? fillImage;
    public float coundown;
    public Transform? weaponParent;
    public int currentIndex;

    public void SetWeapon(int index)
    {
        Help.SetChildActive(weaponParent, currentIndex, false);
        Help.SetChildActive(weaponParent, index, true);
        currentIndex = index;
        gameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (fillImage != null) fillImage.fillAmount = 1f;
        Run(Coundown());
    }

    private IEnumerator Coundown()
    {
        yield return EmptyRing(fillImage, new WaitForSeconds(coundown / FillSteps));
        gameObject.SetActive(false);
    }

    /// <summary>An offer's ring emptying from full, a step of <see cref="FillSteps"/> every <paramref name="step"/>; both offers run it.</summary>
    internal static IEnumerator EmptyRing(UIImage? fill, WaitForSeconds step)
    {
        for (int i = 1; i <= FillSteps; i++)
        {
            if (fill != null) fill.fillAmount = 1f - (float)i / FillSteps;
            yield return step;
        }
    }

    public void HideChangeWeapon() => gameObject.SetActive(false);
}
