using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Shop;

namespace RagdollArena.Game.Modes;

/// <summary>
/// Player 1's hat picker: random first, then every hat player 1 owns, in hat order. It starts on the stored choice
/// when that is still an owned hat, and stores the choice as the fight reads it (0 random, hat i as i + 2).
/// </summary>
public class ChooseHat : Behaviour
{
    public const int RandomEntry = -1;

    /// <summary>One inactive preview per hat, in hat order.</summary>
    public Transform? hatParentSprite;
    public GameObject? randomHat;
    public UILabel? hatName;
    public ListString hatNames = new();
    /// <summary>The hats a new player owns: the owned-hat file's entries it does not reach yet.</summary>
    public ListBool defaultOwned = new();
    public string settingName = StaticString.SkinPlayer1Index;
    /// <summary>The entries: <see cref="RandomEntry"/>, then hat indexes.</summary>
    public List<int> listHat = new();
    public int currentIndex;

    public int CurrentHat => currentIndex < listHat.Count ? listHat[currentIndex] : RandomEntry;

    protected override void OnEnable()
    {
        var owned = UnlockFile.Read(StaticString.ListUnlockSkin, defaultOwned);
        int count = hatParentSprite?.childCount ?? hatNames.listString.Count;
        listHat.Clear();
        listHat.Add(RandomEntry);
        for (int i = 0; i < count; i++) if (owned.Get(i)) listHat.Add(i);
        int stored = Prefs.GetInt(settingName);
        currentIndex = stored >= HatCoding.FirstHat ? Math.Max(0, listHat.IndexOf(stored - HatCoding.FirstHat)) : 0;
        Show();
    }

    public void NextButton()
    {
        currentIndex = currentIndex < listHat.Count - 1 ? currentIndex + 1 : 0;
        Show();
    }

    public void BackButton()
    {
        currentIndex = currentIndex <= 0 ? listHat.Count - 1 : currentIndex - 1;
        Show();
    }

    public void SaveHat() => Prefs.SetInt(settingName, CurrentHat == RandomEntry ? HatCoding.RandomHat : CurrentHat + HatCoding.FirstHat);

    private void Show()
    {
        int hat = CurrentHat;
        if (hatParentSprite != null)
            for (int i = 0; i < hatParentSprite.childCount; i++) hatParentSprite.GetChild(i).gameObject.SetActive(i == hat);
        randomHat?.SetActive(hat == RandomEntry);
        if (hatName != null)
            hatName.text = hat == RandomEntry ? "Random hat" : hat < hatNames.listString.Count ? hatNames.listString[hat] : "";
    }
}
