/*
 * Tests the hat picker on the fight setup screen: which hats it lists, where it starts and what
 * FIGHT stores. The list begins with -1 for random and goes on with the owned hats in index order.
 * The stored number is shifted: 0 is random and hat i is i + 2. Each test writes the hat file and
 * the stored number, opens the one-player panel and reads the picker or Prefs.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Shop.ShopHost;

namespace RagdollArena.Game.Tests.Modes;

public class HatPickerTests
{
    /// <summary>
    /// Writes the hat file and the stored choice before the scene loads, because the picker takes
    /// its list and start from them. A null hatFile leaves the file absent.
    /// </summary>
    private static ChooseHat OpenPicker(FightHost f, string? hatFile, int stored)
    {
        if (hatFile != null) f.host.runtime.dataFiles().WriteText(StaticString.ListUnlockSkin, hatFile);
        Prefs.SetInt(StaticString.SkinPlayer1Index, stored);
        SceneManager.LoadScene(RepairFightScene.Name);
        f.host.RunFrames(2);
        Press(f.host, "1 PLAYER");
        return EngineObject.FindObjectsOfType<ChooseHat>().Single(h => h.name == "HatPlayer1");
    }

    /// <summary>
    /// The columns are the hat file, the stored number, the expected entries and the expected
    /// start. A stored 5 means hat 3, which the file marks as not owned, so the start falls back to
    /// -1.
    /// </summary>
    public static TheoryData<string?, int, int[], int> Cases => new()
    {
        // no hat file yet: the free hats
        { null, 0, [-1, .. HatCatalog.All.Where(h => h.owned).Select(h => h.index)], -1 },
        // the owned ones, starting on the stored hat 4 (stored as 6)
        { "{\"listBools\":[false,true,false,false,true,true]}", 6, [-1, 1, 4, 5], 4 },
        // a stored hat no longer owned, or "no hat": random
        { "{\"listBools\":[false,true,false,false,true,true]}", 5, [-1, 1, 4, 5], -1 },
        // a short file: the hats past its end as a new player has them (hat 2 is free)
        { "{\"listBools\":[false,true]}", 1, [-1, 1, 2], -1 },
        // none owned: random only (which wears no hat)
        { "{\"listBools\":[false,false,false]}", 2, [-1], -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hat_picker_offers_random_then_the_owned_hats_and_starts_on_the_stored_one(string? hatFile, int stored, int[] entries, int first)
    {
        using var f = new FightHost(TargetScene.ChooseMode);
        var picker = OpenPicker(f, hatFile, stored);
        Assert.Equal(entries, picker.listHat);
        Assert.Equal(first, picker.CurrentHat);
        // The random picture is visible exactly when the current entry is -1.
        Assert.Equal(first < 0, picker.randomHat!.activeSelf);
    }

    [Fact]
    public void The_fight_button_stores_random_as_0_and_hat_i_as_i_plus_2()
    {
        using var f = new FightHost(TargetScene.ChooseMode);
        var picker = OpenPicker(f, "{\"listBools\":[true,false,true]}", 0);
        // The entries are -1, 0 and 2 and the start is random, so one step back wraps to the last
        // entry, hat 2.
        Press(f.host, "HatPlayer1Back");
        Assert.Equal(2, picker.CurrentHat);
        Assert.Equal(HatCatalog.All[2].name, picker.hatName!.text);
        // One preview alone may be active, and its child position equals the hat index, not the
        // place in the list.
        Assert.Equal([2], Enumerable.Range(0, picker.hatParentSprite!.childCount).Where(i => picker.hatParentSprite.GetChild(i).gameObject.activeSelf));
        Press(f.host, "FIGHT");
        Assert.Equal(4, Prefs.GetInt(StaticString.SkinPlayer1Index));
    }

    [Fact]
    public void Random_is_stored_as_0()
    {
        using var f = new FightHost(TargetScene.ChooseMode);
        // A stored 4 is hat 2, the last entry, so one step forward wraps round to random.
        var picker = OpenPicker(f, "{\"listBools\":[true,false,true]}", 4);
        Press(f.host, "HatPlayer1Next");
        Assert.Equal(ChooseHat.RandomEntry, picker.CurrentHat);
        Press(f.host, "FIGHT");
        Assert.Equal(0, Prefs.GetInt(StaticString.SkinPlayer1Index));
    }
}
