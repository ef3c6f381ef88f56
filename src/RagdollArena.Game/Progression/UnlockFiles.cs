using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>
/// Brings "UnlockWeapon.txt" and "UnlockSkin.txt" to their default lists' length when the game starts, before
/// anything reads or writes them, so that every writer works on a whole list.
/// </summary>
public static class UnlockFiles
{
    public static void Prepare(ListBool defaultWeapons, ListBool defaultSkins)
    {
        Fit(StaticString.ListUnlockWeapon, defaultWeapons.listBool, keepWhenSameLength: false);
        Fit(StaticString.ListUnlockSkin, defaultSkins.listBool, keepWhenSameLength: true);
    }

    /// <summary>
    /// The list of the default's length: the default unlocks, plus every item the file owns up to the shorter of the
    /// two lengths. A skin file of the right length is kept as it is.
    /// </summary>
    private static void Fit(string file, IReadOnlyList<bool> defaults, bool keepWhenSameLength)
    {
        string url = StaticString.BaseURL + file;
        var files = Runtime.Current.dataFiles();
        bool exists = files.Exists(file);
        // A file there that cannot be read now (and was not set aside) is left alone: writing over it would lose it.
        if (exists && files.ReadText(file) == null && files.Exists(file)) return;
        var owned = exists ? Help.ReadJsonFile<ListBoolJson>(url).listBools : [];
        if (keepWhenSameLength && owned.Count == defaults.Count) return;
        var fitted = Carry(owned, defaults);
        if (owned.Count != defaults.Count)
            Debug.Log($"{file}: {owned.Count} entries for {defaults.Count} items; owned items carried over");
        if (!fitted.SequenceEqual(owned)) Help.SaveJson(new ListBoolJson { listBools = fitted }, url);
    }

    /// <summary>Item i is owned when the default owns it or the stored list did.</summary>
    private static List<bool> Carry(IReadOnlyList<bool> stored, IReadOnlyList<bool> defaults) =>
        defaults.Select((d, i) => d || (i < stored.Count && stored[i])).ToList();
}
