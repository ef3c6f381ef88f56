using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Shop;

/// <summary>
/// "UnlockWeapon.txt" and "UnlockSkin.txt" as the shop reads and writes them. An entry the file does not reach yet
/// counts as its default, so a short file is never taken for "nothing owned" and a write never locks anything.
/// </summary>
public static class UnlockFile
{
    /// <summary>
    /// The file's list with the entries past its end taken from <paramref name="defaults"/>; the defaults when there
    /// is no file yet (none is made: an empty one would read as "nothing owned" elsewhere).
    /// </summary>
    public static ListBoolJson Read(string fileName, ListBool defaults)
    {
        if (!Runtime.Current.dataFiles().Exists(fileName)) return new ListBoolJson { listBools = defaults.listBool.ToList() };
        var list = Help.ReadJsonFile<ListBoolJson>(StaticString.BaseURL + fileName);
        Fill(list.listBools, defaults);
        return list;
    }

    /// <summary>Marks entry <paramref name="index"/> owned on the file's current contents and saves it; the saved list.</summary>
    public static ListBoolJson SetOwned(string fileName, int index, ListBool defaults)
    {
        return Help.UpdateJsonFile<ListBoolJson>(StaticString.BaseURL + fileName, list =>
        {
            Fill(list.listBools, defaults);
            if (index >= 0 && index < list.listBools.Count) list.listBools[index] = true;
            else Debug.LogWarning($"{fileName} has no entry {index}; nothing unlocked.");
        });
    }

    private static void Fill(List<bool> list, ListBool defaults)
    {
        for (int i = list.Count; i < defaults.listBool.Count; i++) list.Add(defaults.listBool[i]);
    }
}
