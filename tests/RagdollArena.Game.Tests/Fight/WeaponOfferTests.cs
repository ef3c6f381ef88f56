using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>The two weapon offers: the one-player cycle and the survival offer's lapse, taken by tap or key.</summary>
public sealed class WeaponOfferTests
{
    private const float Frame = 1f / 60f, Countdown = 3f;

    private static void Unlocked(params bool[] list) =>
        Help.SaveJson(new ListBoolJson { listBools = list.ToList() }, StaticString.BaseURL + StaticString.ListUnlockWeapon);

    /// <summary>A one-player fight with player 1 on <paramref name="weapon"/>, nobody able to get hurt.</summary>
    private static FightHost Duel(int weapon = 1, bool[]? unlocked = null)
    {
        var f = new FightHost(options: new GameOptions { weapon = weapon }, beforeLoad: () =>
        {
            if (unlocked != null) Unlocked(unlocked);
        }).Load();
        foreach (var p in f.scene.listPlayers) p.SetHP(1_000_000);
        return f;
    }

    private static FightHost Survival()
    {
        var f = new FightHost(TargetScene.SurvavilMode, options: new GameOptions { weapon = 1 },
            beforeLoad: () => Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex)).Load();
        // The horde stays away: these tests are about the offer.
        var s = SurvivalController.Instance!;
        s.currentTimeSpawnMinion = s.currentTimeSpawnBoss = float.MaxValue;
        return f;
    }

    private static int Slot(PlayerController p) => p.currentWeapon!.transform.GetSiblingIndex();

    /// <summary>The slot each offer showed and when (seconds after the countdown), over <paramref name="seconds"/>.</summary>
    private static List<(float at, int slot)> Offers(FightHost f, float seconds)
    {
        var offer = f.scene.changeWeapon1vs1!;
        var seen = new List<(float, int)>();
        const float start = Countdown;
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            bool was = offer.gameObject.activeSelf;
            int last = offer.currentIndex;
            float fill = offer.fillImage!.fillAmount;
            f.host.RunFrames(1);
            // A new offer: the ring full again (a second offer of the same slot cannot happen: each differs from the last).
            if (offer.gameObject.activeSelf && (!was || offer.currentIndex != last || offer.fillImage.fillAmount > fill))
                seen.Add((Time.time - start, offer.currentIndex));
        }
        return seen;
    }

    [Fact]
    public void One_player_offers_come_every_five_seconds_from_the_countdown_s_end_each_other_than_the_last()
    {
        using var f = Duel(weapon: 2);
        var offer = f.scene.changeWeapon1vs1!;
        Assert.Equal(5f, offer.coundown);
        f.Run(2.9f);
        Assert.False(offer.gameObject.activeSelf);
        var seen = Offers(f, 20.5f);
        Assert.Equal(5, seen.Count);
        for (int i = 0; i < seen.Count; i++) Assert.InRange(seen[i].at, 5f * i, 5f * i + 2.5f * Frame);
        Assert.NotEqual(1, seen[0].slot);   // never player 1's own weapon first
        for (int i = 1; i < seen.Count; i++) Assert.NotEqual(seen[i - 1].slot, seen[i].slot);
        Assert.All(seen, s => Assert.InRange(s.slot, 0, offer.choices - 1));
    }

    [Fact]
    public void Tapping_an_offer_twice_switches_once_and_the_next_offer_can_be_taken_again()
    {
        using var f = Duel();
        var offer = f.scene.changeWeapon1vs1!;
        var button = offer.GetComponent<UIButton>()!;
        f.Run(3.2f);
        int first = offer.currentIndex;
        var taken = new List<int>();
        offer.callbackChangeWeapon += taken.Add;
        button.Click();
        button.Click();
        Assert.Equal([first], taken);
        Assert.Equal(first, Slot(f.player1));
        Assert.False(button.interactable);

        f.Run(offer.coundown);
        Assert.NotEqual(first, offer.currentIndex);
        Assert.True(button.interactable);
        // The offer key (Space, Enter or the pad's A) takes it as a tap does.
        EventSystem.current.KeyDown(UIKey.Space);
        f.host.RunFrames(1);
        Assert.Equal([first, offer.currentIndex], taken);
        Assert.Equal(offer.currentIndex, Slot(f.player1));
    }

    [Theory]
    [InlineData(new[] { true, true, false, false, true }, 3)]   // N = 3: weapons 1, 2 and 3, locked ones included
    [InlineData(null, 32)]                                     // all 32 owned: N = 33, but there are 32 slots
    public void Offers_come_from_the_first_N_slots_of_the_owned_count_and_never_past_the_last_slot(bool[]? unlocked, int choices)
    {
        var list = unlocked ?? Enumerable.Repeat(true, 33).ToArray();
        using var f = Duel(unlocked: list);
        var offer = f.scene.changeWeapon1vs1!;
        offer.coundown = 0.5f;
        f.Run(3.05f);
        Assert.Equal(choices, offer.choices);
        var seen = Offers(f, 60f).Select(s => s.slot).ToList();
        Assert.All(seen, s => Assert.InRange(s, 0, choices - 1));
        if (choices == 3) Assert.Equal([0, 1, 2], seen.Distinct().Order());
    }

    [Fact]
    public void A_survival_offer_not_taken_lapses_after_its_five_seconds_with_its_ring_empty()
    {
        using var f = Survival();
        f.Run(3.2f);
        var offer = f.scene.changeWeapon!;
        f.scene.ShowChangeWeapon();
        Assert.True(offer.gameObject.activeSelf);
        // Full, and at once one step of fifty down.
        Assert.Equal(1f - 1f / ChangeWeapon.FillSteps, offer.fillImage!.fillAmount, 5);
        Assert.True(offer.weaponParent!.GetChild(f.scene.changeWeaponIndex).gameObject.activeSelf);
        f.Run(offer.coundown / 2f);
        Assert.InRange(offer.fillImage.fillAmount, 0.45f, 0.55f);
        f.Run(offer.coundown / 2f - 0.1f);
        Assert.True(offer.gameObject.activeSelf);
        f.Run(0.15f);
        Assert.False(offer.gameObject.activeSelf);
        Assert.Equal(0f, offer.fillImage.fillAmount);
        Assert.Equal(0, Slot(f.player1));

        // A new offer starts full again; the key takes it and lends the weapon.
        f.scene.ShowChangeWeapon();
        Assert.Equal(1f - 1f / ChangeWeapon.FillSteps, offer.fillImage.fillAmount, 5);
        EventSystem.current.KeyDown(UIKey.Space);
        f.host.RunFrames(1);
        Assert.False(offer.gameObject.activeSelf);
        Assert.Equal(f.scene.changeWeaponIndex, Slot(f.player1));
    }

    [Fact]
    public void The_offer_key_while_paused_resumes_and_takes_nothing_and_a_dead_player_1_is_offered_nothing()
    {
        using var f = Survival();
        f.Run(3.2f);
        f.scene.ShowChangeWeapon();
        f.scene.OnButtonPauseClick();
        EventSystem.current.KeyDown(UIKey.Space);
        f.host.RunFrames(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.scene.changeWeapon!.gameObject.activeSelf);
        Assert.Equal(0, Slot(f.player1));

        f.scene.changeWeapon.HideChangeWeapon();
        f.player1.OnGetDame(100_000f, Vector2.Zero, false, null, false);
        f.scene.ShowChangeWeapon();
        Assert.False(f.scene.changeWeapon.gameObject.activeSelf);
    }
}
