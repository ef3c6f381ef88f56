using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Services;

/// <summary>
/// The desktop's interstitial: a card about one of the game's own features, closable at once. Each showing takes the
/// next page in turn: a weapon the player has not unlocked yet (the next one each time; skipped when every weapon is
/// owned), survival, two-player fights.
/// </summary>
public sealed class HouseCard : ServiceCard
{
    public GameObject? weaponPage, survivalPage, twoPlayerPage;
    public UILabel? weaponName;
    public UIImage? weaponImage;
    /// <summary>Names and sprites by weapon index (entry 0, the random choice, is never offered).</summary>
    public string[] weaponNames = [], weaponSprites = [];
    /// <summary>Unlock state of the weapons the unlock file does not cover yet.</summary>
    public bool[] defaultUnlock = [];

    /// <summary>Raised once the card has closed and the game goes on.</summary>
    public event Action? closed;

    /// <summary>The page of the next showing: 0 weapon, 1 survival, 2 two players.</summary>
    public int nextPage;
    /// <summary>The weapon the next weapon page looks from.</summary>
    public int nextWeapon = 1;

    public bool Show()
    {
        if (!Open()) return false;
        int weapon = nextPage == 0 ? LockedWeapon() : -1;
        if (nextPage == 0 && weapon < 0) nextPage = 1;
        weaponPage?.SetActive(nextPage == 0);
        survivalPage?.SetActive(nextPage == 1);
        twoPlayerPage?.SetActive(nextPage == 2);
        if (weapon > 0)
        {
            if (weaponName != null) weaponName.text = weaponNames[weapon];
            if (weaponImage != null) weaponImage.sprite = weaponSprites[weapon];
            nextWeapon = weapon + 1;
        }
        nextPage = (nextPage + 1) % 3;
        return true;
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        if (Shut()) closed?.Invoke();
    }

    /// <summary>The first locked weapon from <see cref="nextWeapon"/> on, going round; -1 when all are owned.</summary>
    private int LockedWeapon()
    {
        int count = Math.Min(weaponNames.Length, weaponSprites.Length) - 1;
        if (count <= 0) return -1;
        var unlocked = Help.ReadJsonFile<ListBoolJson>(StaticString.BaseURL + StaticString.ListUnlockWeapon).listBools;
        for (int k = 0; k < count; k++)
        {
            int i = 1 + (nextWeapon - 1 + k) % count;
            bool owned = i < unlocked.Count ? unlocked[i] : i < defaultUnlock.Length && defaultUnlock[i];
            if (!owned) return i;
        }
        return -1;
    }
}
