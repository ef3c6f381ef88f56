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
        var step = new WaitForSeconds(coundown / FillSteps);
        for (int i = 1; i <= FillSteps; i++)
        {
            if (fillImage != null) fillImage.fillAmount = 1f - (float)i / FillSteps;
            yield return step;
        }
        gameObject.SetActive(false);
    }

    public void HideChangeWeapon() => gameObject.SetActive(false);
}
