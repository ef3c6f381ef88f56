/*
 * Checks the two pick-ups, a healing heart and a charm of invincibility: who may take them, what
 * they give, and how they hide and return. Heart and Charm both build on Item, which makes a solid
 * box with its picture on a child object. A test puts a fighter on the item, runs a few frames so
 * that the contact is reported, and then reads health, layers, the saved counter and the item's
 * own state. The box is larger than a fighter, so many parts touch at once and a single pick-up
 * has to be proved.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Hazards;

public sealed class ItemTests
{
    /// <summary>
    /// Kept longer than InviSeconds, so the charm's effect runs out while the charm is still hidden
    /// and the second taking can be told from the first.
    /// </summary>
    private const float Delay = 3f;
    private const int InviSeconds = 2;
    private static readonly Vector2 At = new(0f, 30f), Elsewhere = new(60f, 30f);
    // Big enough to cover a whole fighter, so many of its parts touch it in the same step.
    private static readonly Vector2 Cover = new(16f, 16f);

    /// <summary>
    /// The picture sits on a child, so it can be hidden while the box on the parent stays as it is.
    /// </summary>
    private static (GameObject go, SpriteRenderer sprite, BoxCollider2D box) Item(Vector2 at, string name)
    {
        var go = new GameObject(name) { layer = FightLayers.Arena };
        go.transform.position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = Cover;
        var look = new GameObject("Look");
        look.transform.SetParent(go.transform, false);
        return (go, look.AddComponent<SpriteRenderer>(), box);
    }

    private static ItemHeal Heart(Vector2 at, float hp)
    {
        var (go, sprite, _) = Item(at, "Heart");
        var heal = go.AddComponent<ItemHeal>();
        heal.healHp = hp;
        heal.delayRespawn = Delay;
        heal.itemSprite = sprite;
        return heal;
    }

    /// <summary>
    /// The charm is handed its box because it switches the box off while hidden; the heart gets
    /// only a picture, as its box stays solid.
    /// </summary>
    private static ItemInvi Charm(Vector2 at)
    {
        var (go, sprite, box) = Item(at, "Charm");
        var invi = go.AddComponent<ItemInvi>();
        invi.inviTime = InviSeconds;
        invi.thisSprite = sprite;
        invi.thisCol = box;
        invi.countdownTime = Delay;
        return invi;
    }

    /// <summary>
    /// Writes the health directly instead of dealing damage, so no hit or grace time comes into the
    /// test.
    /// </summary>
    private static PlayerController Hurt(Vector2 at, float health)
    {
        var fighter = Fighter(at);
        fighter.heathPoint = health;
        return fighter;
    }

    /// <summary>
    /// 50 + 30 gives 80, where a second heal would already reach the cap; 90 + 30 would be 120 and
    /// stops at 100.
    /// </summary>
    [Theory]
    [InlineData(50f, 30f, 80f)]
    [InlineData(90f, 30f, 100f)]
    public void A_heart_heals_the_fighter_touching_it_once_however_many_parts_touch_capped_at_its_maximum(float health, float hp, float expected)
    {
        using var f = new FightHost();
        var fighter = Hurt(At, health);
        var heart = Heart(At, hp);
        f.host.RunFrames(3);
        Assert.Equal(expected, fighter.heathPoint);
        Assert.False(heart.isActive);
        Assert.False(heart.itemSprite!.enabled);
    }

    [Fact]
    public void A_hidden_heart_still_blocks_and_heals_nobody_then_comes_back_in_place_after_its_delay()
    {
        using var f = new FightHost();
        var first = Hurt(At, 50f);
        var heart = Heart(At, 20f);
        f.host.RunFrames(3);
        Assert.Equal(70f, first.heathPoint);
        // Moved off so that the first fighter cannot take the heart again when it returns.
        first.SetPosition(Elsewhere);

        var second = Hurt(Elsewhere + new Vector2(60f, 0f), 40f);
        // The second fighter is put right on the hidden heart; its health must stay at 40.
        second.SetPosition(At);
        f.host.RunSeconds(0.5f);
        Assert.Equal(40f, second.heathPoint);
        var box = heart.GetComponent<BoxCollider2D>()!;
        Assert.True(box.enabled);
        Assert.False(box.isTrigger);
        // Still solid: the fighter that walked into it was pushed out, not let through.
        Assert.True(MathF.Abs(second.corpRigid!.position.X - At.X) > Cover.X / 2f - 1f);

        // Brings the time since the taking to about 2.95 seconds with the first three frames, just
        // short of the delay; the next 0.2 goes past it.
        f.host.RunSeconds(Delay - 0.5f - 0.1f);
        Assert.False(heart.isActive);
        f.host.RunSeconds(0.2f);
        Assert.True(heart.isActive);
        Assert.True(heart.itemSprite!.enabled);
        // The heart must come back where it was, even after a fighter was pressed against it.
        Assert.Equal(new Vector3(At, 0f), heart.transform.position);

        // Steps away for two frames first, so that coming back makes a fresh contact; 40 + 20 then
        // gives 60.
        second.SetPosition(Elsewhere + new Vector2(60f, 0f));
        f.host.RunFrames(2);
        second.SetPosition(At);
        f.host.RunFrames(3);
        Assert.Equal(60f, second.heathPoint);
    }

    /// <summary>
    /// The saved counter rises only in survival, and it does so for a computer opponent too.
    /// </summary>
    [Theory]
    [InlineData(TargetScene.SurvavilMode, 1)]
    [InlineData(TargetScene.OnePlayerMode, 0)]
    [InlineData(TargetScene.TwoPlayerMode, 0)]
    public void A_charm_makes_its_taker_invincible_once_and_counts_for_the_quest_only_in_survival_whoever_takes_it(TargetScene mode, int counted)
    {
        using var f = new FightHost(mode);
        new GameObject("AchievementController").AddComponent<AchievementController>();
        var fighter = Fighter(At); // a computer opponent, not player 1
        var charm = Charm(At);
        f.host.RunFrames(3);
        Assert.Equal(counted, Prefs.GetInt(StaticString.UseInviItem));
        // Invincibility shows as a layer, and every collider of the body has to be moved to it.
        Assert.All(fighter._listColliderBody, c => Assert.Equal(FightLayers.Invincible, c.gameObject.layer));
        Assert.False(charm.thisCol!.enabled);
        Assert.False(charm.thisSprite!.enabled);

        f.host.RunSeconds(InviSeconds + 0.1f);
        FightHost.OnMadeLayers(fighter);
        // The effect is over after 2 seconds but the delay lasts 3, so the charm has to stay
        // hidden.
        Assert.False(charm.thisCol.enabled);

        // Brings the total to about 2.85 seconds, still inside the delay; the wait below allows
        // half a second more.
        f.host.RunSeconds(Delay - InviSeconds - 0.3f);
        Assert.False(charm.isActive);
        Assert.True(f.host.RunUntil(() => charm.isActive, 30));
        Assert.True(charm.thisCol.enabled);
        Assert.True(charm.thisSprite.enabled);
        f.host.RunFrames(3);
        // The fighter is still standing there and takes the charm again on its return, so survival
        // counts 2 and the other modes stay at 0.
        Assert.Equal(2 * counted, Prefs.GetInt(StaticString.UseInviItem));
        Assert.All(fighter._listColliderBody, c => Assert.Equal(FightLayers.Invincible, c.gameObject.layer));
    }

    [Fact]
    public void A_dead_fighters_body_takes_no_pick_up()
    {
        using var f = new FightHost(TargetScene.SurvavilMode);
        new GameObject("AchievementController").AddComponent<AchievementController>();
        var fighter = Hurt(At, 30f);
        // Only the flag is changed, so health stays at 30 and any healing would show.
        fighter.isAlive = false;
        var heart = Heart(At, 20f);
        var charm = Charm(At + new Vector2(0f, 0.5f));
        f.host.RunFrames(3);
        Assert.Equal(30f, fighter.heathPoint);
        Assert.True(heart.isActive);
        Assert.True(charm.isActive);
        Assert.Equal(0, Prefs.GetInt(StaticString.UseInviItem));
    }

    [Fact]
    public void A_pick_up_switched_off_while_hidden_is_back_when_switched_on()
    {
        using var f = new FightHost();
        Fighter(At);
        var heart = Heart(At, 20f);
        var charm = Charm(At);
        f.host.RunFrames(3);
        Assert.False(heart.isActive);
        Assert.False(charm.isActive);
        heart.gameObject.SetActive(false);
        charm.gameObject.SetActive(false);
        // Longer than the delay, all of it spent switched off.
        f.host.RunSeconds(Delay + 1f);
        heart.gameObject.SetActive(true);
        charm.gameObject.SetActive(true);
        // No frame runs between switching on and these checks, so being switched on must itself
        // restore the item.
        Assert.True(heart.isActive && heart.itemSprite!.enabled);
        Assert.True(charm.isActive && charm.thisCol!.enabled && charm.thisSprite!.enabled);
    }
}
