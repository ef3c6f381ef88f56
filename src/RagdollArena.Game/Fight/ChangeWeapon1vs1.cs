using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The one-player weapon offer: from the end of the countdown on, a new weapon every <see cref="coundown"/> seconds,
/// its ring emptying meanwhile, whether or not the last one was taken. An offer is taken once (<see cref="SetWeapon"/>)
/// and handed to <see cref="callbackChangeWeapon"/> for good. The offers come from the first N weapon slots, N being
/// the number of owned entries of the unlock list (entry 0, the random choice, included), so a weapon not owned may be
/// offered for a trial.
/// </summary>
public sealed class ChangeWeapon1vs1 : Behaviour
{
    public UIImage? fillImage;
    public float coundown;
    public Transform? weaponParent;
    public ListBoolJson listUnlockWeapon = new();
    public List<bool> listUnlock = new();
    public int currentIndex;
    public bool firstTime = true;
    /// <summary>What a new player owns before the unlock file is first written (the shop's default list).</summary>
    public ListBool? defaultUnlockWeapon;

    /// <summary>Receives the slot the player takes.</summary>
    public event Action<int>? callbackChangeWeapon;

    protected override void Awake()
    {
        listUnlockWeapon = Help.ReadJsonFile<ListBoolJson>(StaticString.BaseURL + StaticString.ListUnlockWeapon);
        var owned = listUnlockWeapon.listBools.Count > 0 ? listUnlockWeapon.listBools : defaultUnlockWeapon?.listBool ?? [];
        foreach (bool unlocked in owned)
            if (unlocked) listUnlock.Add(true);
    }

    /// <summary>(Re)starts the cycle of offers; the offer shows from now on.</summary>
    public void StartChangeWeapon()
    {
        gameObject.SetActive(true);
        StopAllCoroutines();
        if (fillImage != null) fillImage.fillAmount = 1f;
        Run(Coundown());
    }

    private IEnumerator Coundown()
    {
        var step = new WaitForSeconds(coundown / ChangeWeapon.FillSteps);
        while (true)
        {
            if (!RandomWeaponIndex()) yield break;
            yield return ChangeWeapon.EmptyRing(fillImage, step);
            if (fillImage != null) fillImage.fillAmount = 1f;
        }
    }

    /// <summary>How many slots the offers come from: N, but never past the last slot.</summary>
    public int choices => Math.Min(listUnlock.Count, weaponParent?.childCount ?? 0);

    /// <summary>Offers a slot other than the last one; with fewer than two to choose from, the offer goes for the fight (false).</summary>
    private bool RandomWeaponIndex()
    {
        int n = choices;
        if (n < 2)
        {
            gameObject.SetActive(false);
            return false;
        }
        int slot;
        do slot = GameRandom.Range(0, n);
        while (slot == currentIndex);
        ShowWeapon(slot);
        return true;
    }

    private void ShowWeapon(int index)
    {
        firstTime = true;
        Help.SetChildActive(weaponParent, currentIndex, false);
        Help.SetChildActive(weaponParent, index, true);
        currentIndex = index;
        SetTakeable(true);
    }

    /// <summary>Takes the current offer, once per offer.</summary>
    public void SetWeapon()
    {
        if (callbackChangeWeapon == null || !firstTime) return;
        firstTime = false;
        SetTakeable(false);
        callbackChangeWeapon(currentIndex);
    }

    // A taken offer shows dimmed until the next one.
    private void SetTakeable(bool takeable)
    {
        var button = GetComponent<UIButton>();
        if (button != null) button.interactable = takeable;
    }
}
