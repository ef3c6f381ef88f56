/*
 * Quest rows give a weapon for reaching a target instead of paying a price. Online quests count
 * the seconds the game has been running, while the others read a stored counter. Reaching the
 * target is not enough for a row to say "Owned": that follows the weapon's unlock, which comes
 * from the achievement controller or the unlock file. Each test builds a shop with quest rows only
 * and must press the quest tab before it can find a row.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Shop;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Shop;
using static RagdollArena.Game.Tests.Shop.ShopHost;

namespace RagdollArena.Game.Tests.Shop;

public class ShopQuestTests
{
    private const string QuestTab = "TabQuests";

    /// <summary>
    /// A quest row is an ordinary weapon row whose price is a quest type with its target.
    /// </summary>
    private static ShopOffer Quest(int weapon, QuestType type, int target) => Weapon(weapon, ShopPrice.Quest(type, target));

    [Fact]
    public void An_online_row_opened_200_seconds_in_shows_200_of_300_and_counts_on_as_its_popup_does()
    {
        using var s = new ShopHost();
        // 800 frames of 0.25 seconds make 200 seconds. Opening the shop and pressing the tab must
        // add less than one more, or the row would already read 201.
        s.host.RunFrames(800, 0.25f);
        var shop = s.Open(quests: [Quest(32, QuestType.Online, 300)]);
        s.Press(QuestTab);
        var row = s.Row<ShopItemFree>("ShopWeapon_32");
        Assert.Equal("200/300", row.text!.text);
        s.host.RunSeconds(1f);
        Assert.Equal("201/300", row.text.text);

        s.Press("ShopWeapon_32");
        var popup = shop.shopWeaponQuestPopup!;
        Assert.Equal(("201", "/300", ShopWeaponQuestPopup.InProgress), (popup.process!.text, popup.targetProcess!.text, popup.process.color));
        Assert.Equal("Online 300 seconds to unlock this weapon.", popup.questContent!.text);
        s.host.RunSeconds(50f);
        Assert.Equal("251", popup.process.text);
        s.host.RunSeconds(50f);
        // About 301 seconds have passed by now, so the popup stops at the target of 300 and
        // changes from the in-progress colour to white.
        Assert.Equal(("300", Color.White), (popup.process.text, popup.process.color));
        // Its weapon is not unlocked: the row holds at the target instead of showing "Owned".
        Assert.Equal("300/300", row.text.text);
        Assert.False(row.isDone);
    }

    [Fact]
    public void An_online_row_counts_on_after_its_tab_was_hidden_and_shown_again()
    {
        using var s = new ShopHost();
        s.Open(quests: [Quest(32, QuestType.Online, 300)]);
        s.Press(QuestTab);
        s.host.RunSeconds(2f);
        s.Press(ShopScreen.TabNames[0]);
        s.host.RunSeconds(10f);
        s.Press(QuestTab);
        var row = s.Row<ShopItemFree>("ShopWeapon_32");
        // Remembered after the tab is back, so the difference below shows that the row is counting
        // again and was not merely refreshed once on being shown.
        string shown = row.text!.text;
        s.host.RunSeconds(3f);
        Assert.NotEqual(shown, row.text.text);
        // The cast drops the fraction, so 15.7 seconds since the start reads "15/300".
        Assert.Equal($"{(int)Time.realtimeSinceStartup}/300", row.text.text);
    }

    [Fact]
    public void A_reached_counter_is_not_Owned_until_the_weapon_unlocks_which_shows_at_once_while_the_tab_is_open()
    {
        using var s = new ShopHost(() => Prefs.SetInt(StaticString.DealDame, 2000));
        var shop = s.Open(quests: [Quest(18, QuestType.Deal_damage, 1500), Quest(16, QuestType.Take_damage, 1000)]);
        s.Press(QuestTab);
        var row = s.Row<ShopItemFree>("ShopWeapon_18");
        // The counter of 2000 is shown as 1500, held at the target, and the row can still be
        // pressed because its weapon is locked.
        Assert.Equal(("1500/1500", true), (row.text!.text, row.buttonBuy!.interactable));
        Assert.Equal(1f, row.progressFill!.fillAmount);

        // A quest unlocks the weapon while the tab is open, twice over.
        var quest = new AchievementInfo { questType = QuestType.Deal_damage, questTarget = 1500, weaponIndex = 18, weaponName = "Yo-yo" };
        Assert.True(AchievementController.instance!.CheckAchievement(quest, 2000));
        // The second call succeeds as well but must not add the weapon again: the purchase file
        // below lists 18 once.
        Assert.True(AchievementController.instance.CheckAchievement(quest, 2000));
        // No frame is run after the unlock, so the row has to change within the call itself.
        Assert.Equal((ShopItemBuy.OwnedText, false, true), (row.text.text, row.buttonBuy.interactable, row.ownedBadge!.activeSelf));
        Assert.Equal([18], s.Purchases(StaticString.ListWeaponFree));
        Assert.True(s.Unlocks(StaticString.ListUnlockWeapon)[18]);
        // Only the damage dealt was stored, so the damage taken quest stays at zero and its row is
        // unaffected.
        Assert.Equal("0/1000", s.Row<ShopItemFree>("ShopWeapon_16").text!.text);
    }

    [Fact]
    public void A_weapon_unlocked_while_the_tab_is_hidden_shows_Owned_when_it_is_shown_again()
    {
        using var s = new ShopHost();
        s.Open(quests: [Quest(21, QuestType.Use_skill, 30)]);
        s.Press(QuestTab);
        var row = s.Row<ShopItemFree>("ShopWeapon_21");
        Assert.Equal("0/30", row.text!.text);
        s.Press(ShopScreen.TabNames[0]);
        // A fight unlocked it meanwhile.
        var unlocks = Game.Content.Weapons.Kinds.WeaponCatalog.DefaultUnlockList().listBool;
        unlocks[21] = true;
        // Writing the file directly tells the open shop nothing, so the row can only learn of the
        // unlock when its tab is shown again.
        Help.SaveJson(new ListBoolJson { listBools = unlocks }, StaticString.BaseURL + StaticString.ListUnlockWeapon);
        s.Press(QuestTab);
        Assert.Equal(ShopItemBuy.OwnedText, row.text.text);
    }

    [Theory]
    [InlineData(QuestType.Deal_damage, "Deal 40 damage to enemy in 1 player mode to unlock this weapon.")]
    [InlineData(QuestType.Online, "Online 40 seconds to unlock this weapon.")]
    [InlineData(QuestType.Take_damage, "Take 40 damage to unlock this weapon.")]
    [InlineData(QuestType.Use_skill, "Use skill 40 times to unlock this weapon.")]
    [InlineData(QuestType.Kill_boss, "Kill 40 boss in survival mode to unlock this weapon.")]
    [InlineData(QuestType.Kill_Minion, "Kill 40 minions in survival mode to unlock this weapon.")]
    [InlineData(QuestType.Use_Invicible_item, "Get invicible item 40 times to unlock this weapon.")]
    [InlineData(QuestType.PlayRandom1vs1, "Play random map in 1 player mode 40 times to unlock this weapon.")]
    public void The_quest_popup_explains_each_quest_and_shows_progress_yellow_below_the_target_and_white_at_it(QuestType type, string text)
    {
        string? key = AchievementController.CounterKey(type);
        // One stored 12 serves both rows: it is below weapon 6's target of 40 and exactly at
        // weapon 7's target of 12.
        using var s = new ShopHost(() => { if (key != null) Prefs.SetInt(key, 12); });
        var shop = s.Open(quests: [Quest(6, type, 40), Quest(7, type, 12)]);
        s.Press(QuestTab);
        var popup = shop.shopWeaponQuestPopup!;
        s.Press("ShopWeapon_6");
        Assert.Equal(text, popup.questContent!.text);
        Assert.Equal(ShopWeaponQuestPopup.InProgress, popup.process!.color);
        Assert.Equal("/40", popup.targetProcess!.text);
        if (key != null) Assert.Equal("12", popup.process.text);
        s.Press("OK");
        Assert.False(popup.gameObject.activeSelf);
        // A quest type without a counter key has no stored value to set, so the check at the
        // target is left out for it.
        if (key == null) return;
        s.Press("ShopWeapon_7");
        Assert.Equal(("12", Color.White), (popup.process.text, popup.process.color));
    }
}
