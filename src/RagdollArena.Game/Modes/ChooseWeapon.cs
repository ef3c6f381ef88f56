using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Modes;

/// <summary>
/// A weapon picker of the setup screen. Entry 0 (random) stays first, the unlocked weapons follow it and the locked
/// ones come last; a locked entry is shown with its lock marker. Each entry has one preview child under
/// <see cref="weaponParentSprite"/>, in entry order, and they are reordered with the entries.
/// </summary>
public class ChooseWeapon : Behaviour
{
    public UILabel? weaponName;
    public ListString weaponListName = new();
    public UIImage? lockSprite;
    public ListBoolJson listUnlockWeapon = new();
    public GameObject? currentWeapon;
    public Transform? weaponParentSprite;
    public int currentIndex;
    public List<int> listWeaponIndexInPlayerTemp = new();
    public List<string> listWeaponNameTemp = new();
    public List<bool> listUnlockWeaponTemp = new();
    public string settingName = StaticString.WeaponPlayer1Index;
    public string urlUnlock = StaticString.ListUnlockWeapon;
    public int sortIndex = 1;
    /// <summary>Unlock state of the entries the unlock file does not cover (a new save's file is empty).</summary>
    public ListBool? defaultUnlock;

    private int count => weaponListName.listString.Count;

    /// <summary>The entry on display is locked: its lock marker is showing.</summary>
    public bool IsLockWeapon => lockSprite != null && lockSprite.gameObject.activeInHierarchy;

    /// <summary>The weapon index of the entry on display.</summary>
    public int CurrentWeaponIndex => listWeaponIndexInPlayerTemp.Count > currentIndex ? listWeaponIndexInPlayerTemp[currentIndex] : 0;

    protected override void Awake()
    {
        for (int i = 0; i < count; i++)
        {
            listWeaponIndexInPlayerTemp.Add(i);
            listWeaponNameTemp.Add(weaponListName.listString[i]);
        }
        listUnlockWeapon = Help.ReadJsonFile<ListBoolJson>(StaticString.BaseURL + urlUnlock);
        FitUnlockList(listUnlockWeapon.listBools);
        listUnlockWeaponTemp = listUnlockWeapon.listBools;
        for (int a = sortIndex; a < listUnlockWeaponTemp.Count; a++)
        {
            if (!listUnlockWeaponTemp[a]) continue;
            Move(listWeaponIndexInPlayerTemp, a);
            Move(listWeaponNameTemp, a);
            Move(listUnlockWeaponTemp, a);
            if (weaponParentSprite != null && a < weaponParentSprite.childCount) weaponParentSprite.GetChild(a).SetSiblingIndex(1);
        }
    }

    /// <summary>One unlock entry per name: entries past the file's end take the default, extra ones are dropped.</summary>
    private void FitUnlockList(List<bool> list)
    {
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
        for (int i = list.Count; i < count; i++)
            list.Add(i == 0 || (defaultUnlock != null && i < defaultUnlock.listBool.Count && defaultUnlock.listBool[i]));
        if (count > 0) list[0] = true;
    }

    private static void Move<T>(List<T> list, int from)
    {
        var item = list[from];
        list.RemoveAt(from);
        list.Insert(1, item);
    }

    protected override void OnEnable()
    {
        if (currentIndex != 0) Help.SetChildActive(weaponParentSprite, currentIndex, false);
        currentWeapon = weaponParentSprite != null && weaponParentSprite.childCount > 0 ? weaponParentSprite.GetChild(0).gameObject : null;
        currentIndex = 0;
        UpdateAll();
    }

    public void NextButton()
    {
        currentIndex = currentIndex < count - 1 ? currentIndex + 1 : 0;
        UpdateAll();
    }

    public void BackButton()
    {
        currentIndex = currentIndex <= 0 ? count - 1 : currentIndex - 1;
        UpdateAll();
    }

    public void SaveWeaponIndex() => Prefs.SetInt(settingName, CurrentWeaponIndex);

    public void UpdateAll()
    {
        // Not built yet (its panel was never shown) or no entries: nothing to show.
        if (currentIndex >= listWeaponNameTemp.Count || currentIndex >= listUnlockWeaponTemp.Count) return;
        if (weaponName != null) weaponName.text = listWeaponNameTemp[currentIndex];
        lockSprite?.gameObject.SetActive(!listUnlockWeaponTemp[currentIndex]);
        currentWeapon?.SetActive(false);
        if (weaponParentSprite != null && currentIndex < weaponParentSprite.childCount)
        {
            currentWeapon = weaponParentSprite.GetChild(currentIndex).gameObject;
            currentWeapon.SetActive(true);
        }
    }
}
