/*
 * Checks how fighters lose, regain and raise health, and what a hit or a death sets off in gold,
 * experience, camera and layers. Most tests send damage through Hit, which calls OnGetDame
 * directly without any weapon, and move time on with Run. Time matters because an accepted hit
 * makes its target refuse further ones for 0.4 seconds, so two hits that should both count need a
 * longer gap between them.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class FighterDamageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, theory rows included, so each
    /// starts with a freshly loaded fight and Dispose closes it.
    /// </summary>
    private readonly FightHost f = new FightHost().Load();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The callback is how a test learns that a hit was accepted; a refused hit never calls it.
    /// </summary>
    private static void Hit(PlayerController p, float dame, Action? callback = null, bool fromPlayer1 = false) =>
        p.OnGetDame(dame, Vector2.Zero, false, callback, fromPlayer1);

    [Fact]
    public void A_hit_opens_a_grace_time_of_0_4_seconds_that_refuses_hits_without_callback()
    {
        var target = f.opponents[0];
        int accepted = 0;
        Hit(target, 10f, () => accepted++);
        // Hits land at 0, 0.3 and 0.5 seconds. The second is inside the 0.4 seconds opened by the
        // first and is refused; the third is outside, so health goes 100, 90, 80.
        f.Run(0.3f);
        Hit(target, 10f, () => accepted++);
        Assert.Equal(1, accepted);
        Assert.Equal(90f, target.heathPoint);
        f.Run(0.2f);
        Hit(target, 10f, () => accepted++);
        Assert.Equal(2, accepted);
        Assert.Equal(80f, target.heathPoint);
        Assert.Equal(80f, target.heathBar!.value);
    }

    [Fact]
    public void Zero_damage_still_opens_the_grace_time_and_raises_nothing()
    {
        var target = f.opponents[0];
        int accepted = 0;
        Hit(target, 0f, () => accepted++);
        // No time passes between the two calls, so this hit is refused only because the zero hit
        // before it opened the grace time.
        Hit(target, 10f, () => accepted++);
        Assert.Equal(0, accepted);
        Assert.Equal(100f, target.heathPoint);
        Assert.False(target.isCanTakeDame);
    }

    [Fact]
    public void Player_1_damage_is_credited_truncated_while_health_drops_by_the_full_amount()
    {
        var target = f.opponents[1];
        Hit(target, 12.9f, fromPlayer1: true);
        Assert.Equal(100f - 12.9f, target.heathPoint, 3);
        // Health drops by 12.9 to 87.1, but the credit, the stored total and the experience are
        // whole numbers with the fraction cut off, not rounded to 13.
        Assert.Equal(12, target.dameTakenFromPlayer);
        Assert.True(target.takeDameFromPlayer);
        Assert.Equal(12, Prefs.GetInt(StaticString.DealDame));
        Assert.Equal(12, LevelInfo.Instance!.CurrentExp);

        // A hit on player 1 goes to the damage taken, 7.8 counting as 7, and must leave the damage
        // dealt at 12.
        Hit(f.player1, 7.8f);
        Assert.Equal(7, Prefs.GetInt(StaticString.DameTaken));
        Assert.Equal(12, Prefs.GetInt(StaticString.DealDame));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_by_player_1_pays_kill_gold_and_an_assist_pays_the_damage_dealt(bool killedByPlayer1)
    {
        var target = f.opponents[0];
        Hit(target, 37f, fromPlayer1: true);
        // Lets the first hit's grace time run out; without the wait the 500 would be refused and
        // the target would live.
        f.Run(0.5f);
        Hit(target, 500f, fromPlayer1: killedByPlayer1);

        Assert.False(target.isAlive);
        Assert.Equal(0f, target.heathPoint);
        Assert.Equal(3, f.scene.playerAliveCount);
        var level = LevelInfo.Instance!;
        if (killedByPlayer1)
        {
            // The last hit counts with its full 500, though only 63 health was left, so the gold
            // is the kill reward plus 537.
            Assert.Equal(level.GoldKill + 37 + 500, Prefs.GetInt(StaticString.BonusGoldKill));
            Assert.Equal(0, Prefs.GetInt(StaticString.BonusGoldAssit));
            Assert.Equal(1, Prefs.GetInt(StaticString.KillBossOnePlayerMode));
        }
        else
        {
            Assert.Equal(0, Prefs.GetInt(StaticString.BonusGoldKill));
            // When someone else lands the last hit, only player 1's earlier 37 is paid.
            Assert.Equal(37, Prefs.GetInt(StaticString.BonusGoldAssit));
        }
    }

    [Fact]
    public void A_dead_fighter_goes_limp_leaves_the_camera_and_ignores_damage()
    {
        var target = f.opponents[2];
        f.Run(3.2f);
        Hit(target, 1000f);
        Assert.False(target.playerDirection!.gameObject.activeSelf);
        Assert.False(target.heathBar!.gameObject.activeSelf);
        Assert.All(target.bodys, e => Assert.False(e.enabled));
        f.host.RunFrames(1);
        Assert.DoesNotContain(target.playerDirection.transform, f.scene.cam!.listTarget);
        int accepted = 0;
        // Waits out the killing hit's grace time, so that the refusal below is due to death and
        // not to that time.
        f.Run(0.5f);
        Hit(target, 10f, () => accepted++);
        Assert.Equal(0, accepted);
        float y = target.corpRigid!.position.Y;
        f.Run(1.5f);
        Assert.True(target.corpRigid.position.Y < y, "the limp ragdoll falls");
        Assert.Equal(3, f.scene.playerAliveCount);
    }

    [Theory]
    [InlineData(false, 85f)]
    [InlineData(true, 80f)]
    public void Poison_ticks_once_a_delay_and_a_tick_in_another_hit_s_grace_time_is_lost(bool hitAt1_8, float health)
    {
        var target = f.opponents[0];
        target.StartCoroutine(target.OnGetPosion(3f, 5f, 1f));
        if (hitAt1_8)
        {
            // Three ticks of 5 leave 85. A hit at 1.8 seconds refuses others until 2.2, so the
            // tick due near 2 seconds is lost and not made up: 100 - 10 - 5 - 5 = 80.
            f.Run(1.8f);
            Hit(target, 10f);
            f.Run(1.5f);
        }
        else f.Run(3.3f);
        Assert.Equal(health, target.heathPoint);
    }

    [Fact]
    public void Respawn_gives_full_health_and_three_see_through_seconds_on_the_invincible_layer()
    {
        var p = f.player1;
        // Taken before the respawn, to be compared once the see-through time has ended.
        var colours = p._listSprite.Select(s => s.color).ToArray();
        Assert.True(colours.Length >= 12, "every part's picture");
        Assert.Equal(12, p._listColliderBody.Length);
        Hit(p, 40f);
        p.Respawn();
        Assert.True(p.isAlive);
        Assert.Equal(100f, p.heathPoint);
        // Colour channels are bytes, so an opacity of 0.3 cannot be stored exactly and a small
        // range is allowed.
        Assert.All(p._listSprite, s => Assert.InRange(s.color.A / 255f, 0.29f, 0.31f));
        Assert.All(p._listColliderBody, c => Assert.Equal(FightLayers.Invincible, c.gameObject.layer));
        // Samples on either side of the three seconds: at 2.9 the invincible layer still holds, at
        // 3.1 it has been given back.
        f.Run(2.9f);
        Assert.All(p._listColliderBody, c => Assert.Equal(FightLayers.Invincible, c.gameObject.layer));
        f.Run(0.2f);
        Assert.Equal(FightLayers.Player1Body, p.gameObject.layer);
        FightHost.OnMadeLayers(p);
        Assert.Equal(colours, p._listSprite.Select(s => s.color));
    }

    [Fact]
    public void Health_operations_respect_the_bar_s_maximum()
    {
        var p = f.opponents[0];
        Hit(p, 10f);
        // From 90, healing 30 stops at the maximum of 100, and a negative heal takes nothing away.
        p.OnGetHeal(30f);
        Assert.Equal(100f, p.heathPoint);
        p.OnGetHeal(-5f);
        Assert.Equal(100f, p.heathPoint);
        // Multiplying or adding to the maximum raises current health with it: 100 to 150, then
        // 170. SetHP replaces both values and also ends the grace time that the first hit opened,
        // as no time has run since.
        p.BonusMaxHP(1.5f);
        Assert.Equal((150f, 150f, 150f), (p.heathPoint, p.heathBar!.maxValue, p.heathBar.value));
        p.AddMaxHP(20f);
        Assert.Equal((170f, 170f), (p.heathPoint, p.heathBar.maxValue));
        p.SetHP(60);
        Assert.Equal((60f, 60f, true), (p.heathPoint, p.heathBar.maxValue, p.isCanTakeDame));
    }

    [Fact]
    public void Stun_holds_body_and_weapon_still_for_its_time()
    {
        var p = f.opponents[0];
        // The countdown holds the bodies static too, so it must be over before a static body can
        // be put down to the stun.
        f.Run(3.2f);
        p.OnStun(1f);
        Assert.Single(p._listWeaponRg);
        Assert.All(p.listRg.Concat(p._listWeaponRg), rb => Assert.Equal(Engine.Physics.RigidbodyType2D.Static, rb.bodyType));
        f.Run(1.05f);
        Assert.All(p.listRg.Concat(p._listWeaponRg), rb => Assert.Equal(Engine.Physics.RigidbodyType2D.Dynamic, rb.bodyType));
    }

    [Fact]
    public void A_level_up_raises_every_fighter_s_maximum_health_by_the_level_bonus()
    {
        var level = LevelInfo.Instance!;
        // Setting the level is enough: the bars must have grown by the bonus without a frame being
        // run.
        level.CurrentLevel = 4;
        int bonus = level.HpBonus;
        Assert.True(bonus > 0);
        Assert.All(f.scene.listPlayers, p => Assert.Equal(100f + bonus, p.heathBar!.maxValue));
    }
}
