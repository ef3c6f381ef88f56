/*
 * Checks weapons inside a running fight: when skills fire, when a damage bonus holds, and what a
 * blade does to another blade or to a body. Each test starts from Started, which loads a fight and
 * runs it past the countdown, then acts through the fighters and reads fields, events or saved
 * counters. The skill and bonus tests use the weapons the fighters carry. The clash and strike
 * tests build a bare blade with Blade, so its size, mass, damage and owner are known. Strike plays
 * one blow under a chosen condition and returns numbers, which the last test compares across the
 * three conditions.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class WeaponTests
{
    private const int SkillSlot = 0;
    private const float Frame = 1f / 60f;

    /// <summary>A fight past its countdown: the opponents are steered by the computer.</summary>
    private static FightHost Started(int seed = 1) => new FightHost(seed: seed).Load().PastCountdown();

    /// <summary>
    /// Reads whichever weapon is out at the moment of the call, so call it after ChangeWeapon and
    /// not before.
    /// </summary>
    private static Weapon WeaponOf(PlayerController p) => p.currentWeapon!.GetComponent<Weapon>()!;

    [Fact]
    public void A_computer_fighter_fires_its_skill_on_the_first_frame_it_is_ready()
    {
        using var f = Started();
        var o = f.opponents[0];
        o.ChangeWeapon(SkillSlot);
        var weapon = WeaponOf(o);
        Assert.True(weapon.isHasActiveSkill);
        o.playerDirection!.direction = new Vector2(0f, 1f); // aiming before its first decision
        float start = Time.time;
        var fired = new List<float>();
        var ready = new List<float>();
        // The event passes true when the skill becomes ready and false when it is spent, so one
        // handler sorts the times into two lists.
        weapon.IsSkillReady += r => (r ? ready : fired).Add(Time.time);
        // Shots are due at about 0, 1, 2 and 3 countdowns, so this span leaves room for the three
        // asked for below.
        f.Run(3f * weapon.CountdownTime + 1f);

        Assert.True(fired.Count >= 3, $"fired {fired.Count} times");
        // One frame may pass before the computer acts; the extra half frame absorbs rounding in
        // the clock.
        Assert.InRange(fired[0] - start, 0f, 1.5f * Frame);
        // Starts at the second shot, because the skill was ready for the first one before the
        // handler was attached.
        for (int i = 1; i < fired.Count; i++)
        {
            // Last throws when no ready event came before the shot, so firing without a recharge
            // fails here too.
            float readyAt = ready.Last(t => t <= fired[i]);
            Assert.InRange(fired[i] - readyAt, 0f, 1.5f * Frame);
            Assert.InRange(fired[i] - fired[i - 1], weapon.CountdownTime, weapon.CountdownTime + 2.5f * Frame);
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Player_1_fires_by_letting_go_of_the_aim_stick_only_after_aiming(bool aimed, int fires)
    {
        using var f = Started();
        f.player1.ChangeWeapon(SkillSlot);
        var weapon = WeaponOf(f.player1);
        int fired = 0;
        // Only the false event, a spent skill, counts as a shot.
        weapon.IsSkillReady += r => fired += r ? 0 : 1;
        var joy = f.scene.rightJoy!;
        joy.inputVector = aimed ? new Vector2(1f, 0f) : Vector2.Zero;
        f.host.RunFrames(3);
        joy.Release();
        // The second release must add nothing: the expected count stays 1 after aiming and 0
        // without it.
        joy.Release();
        Assert.Equal(fires, fired);
        // The saved quest counter has to agree with the event count, so a shot is neither missed
        // nor counted twice.
        Assert.Equal(fires, Prefs.GetInt(AchievementController.CounterKey(QuestType.Use_skill)!));
        Assert.Equal(fires == 0, weapon.skillReady);
    }

    /// <summary>
    /// Taking a weapon out sets its damage back to the catalog value, so the same 0.65 bonus gives
    /// factor 1 when it comes earlier and 0.65 when it comes later.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.65f)]
    public void A_bonus_given_before_the_weapon_is_taken_out_is_lost(bool beforeEnable, float factor)
    {
        using var f = Started();
        var o = f.opponents[0];
        int own = o.currentWeapon!.transform.GetSiblingIndex();
        var weapon = WeaponOf(o);
        // Catalog numbers start at 1 and slots at 0, hence the plus one.
        float catalog = WeaponCatalog.Get(own + 1)!.damage;
        // Puts the weapon away by moving to the next slot; the remainder wraps the last slot round
        // to 0.
        o.ChangeWeapon((own + 1) % o.weaponParent!.childCount);
        if (beforeEnable) weapon.BonusDame(0.65f);
        o.ChangeWeapon(own);
        if (!beforeEnable) o.BonusDame(0.65f);
        Assert.Equal(catalog * factor, weapon.Dame, 3);
    }

    /// <summary>
    /// Builds the object switched off and turns it on last, so the weapon first becomes active with
    /// its body, collider, damage and owner in place.
    /// </summary>
    private static Weapon Blade(PlayerController owner, Vector2 at, RigidbodyType2D type, string tag = "Untagged")
    {
        var go = new GameObject("Blade") { layer = FightLayers.Arena, tag = tag };
        go.SetActive(false);
        go.transform.position = new Vector3(at, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.gravityScale = 0f;
        rb.mass = 0.5f;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 1.5f);
        var blade = go.AddComponent<Weapon>();
        blade.Dame = 10f;
        blade.rg = rb;
        blade.playerController = owner;
        go.SetActive(true);
        return blade;
    }

    [Fact]
    public void Player_1s_blade_recoils_from_a_clash_and_shakes_the_camera()
    {
        using var f = Started();
        var at = new Vector2(0f, 55f);
        var own = Blade(f.player1, at, RigidbodyType2D.Dynamic, Weapon.WeaponTag);
        // The boxes are 1.5 wide and 1.2 apart, so they overlap by 0.3 from the start. The other
        // blade is kinematic and cannot be knocked away, which leaves the recoil to player 1's.
        Blade(f.opponents[0], at + new Vector2(1.2f, 0f), RigidbodyType2D.Kinematic, Weapon.WeaponTag);
        Assert.False(f.scene.cam!.isShake);
        f.host.RunFrames(3);
        Assert.True(f.scene.cam.isShake);
        // 12 x 1000 for one step on half a kilogram, far more than the contact alone gives (the solver caps it at 100).
        Assert.True(own.rg!.velocity.Length() > 50f, $"recoil {own.rg.velocity}");
        Assert.Contains(f.player1.effectHits, e => e.gameObject.activeSelf);
    }

    private enum Case { DeadOwner, GraceTime, Hit }

    /// <summary>
    /// A kinematic blade of opponent 1 with the sword's push appears overlapping opponent 2's torso, on its left, for
    /// four frames; the victim stands still, unsteered, and the others are out of the way. Gives the damage taken and
    /// the torso's fastest speed away from the blade over half a second.
    /// </summary>
    private static (float health, float launch, float dame) Strike(Case c)
    {
        using var f = Started(seed: 4);
        var owner = f.opponents[0];
        var victim = f.opponents[1];
        if (c == Case.DeadOwner) owner.OnGetDame(1000f, Vector2.Zero, false, null, false);
        owner.gameObject.SetActive(false);
        f.player1.gameObject.SetActive(false);
        FightHost.StandStill(victim);
        // Half a second for the body to settle, so that leftover motion is not taken for launch
        // speed.
        f.host.RunFrames(30);
        // A hit of zero damage starts the grace time without costing health, and it must land
        // before the health is noted.
        if (c == Case.GraceTime) victim.OnGetDame(0f, Vector2.Zero, false, null, false);
        float before = victim.heathPoint;
        var torso = victim.corpRigid!;

        // The blade's half width is 0.75, so its right edge ends 0.75 left of the torso's centre
        // and the push points right.
        var blade = Blade(owner, torso.position - new Vector2(1.5f, 0f), RigidbodyType2D.Kinematic);
        blade.powerWeapon = WeaponCatalog.Get(1)!.push;
        // Starting from zero means that a torso moving only left reports no launch.
        float launch = 0f;
        for (int i = 0; i < 30; i++)
        {
            if (i == 4) blade.gameObject.SetActive(false);
            f.host.RunFrames(1);
            launch = MathF.Max(launch, torso.velocity.X);
        }
        return (before - victim.heathPoint, launch, blade.Dame);
    }

    [Fact]
    public void A_blade_hurts_once_and_launches_the_fighter_even_in_grace_time_and_not_at_all_for_a_dead_owner()
    {
        // The dead owner's run is the baseline: its speed comes from bare contact, and the other
        // two must beat it by 15.
        var dead = Strike(Case.DeadOwner);
        var grace = Strike(Case.GraceTime);
        var hit = Strike(Case.Hit);

        Assert.Equal(0f, dead.health);
        Assert.Equal(0f, grace.health);
        Assert.Equal(hit.dame, hit.health, 3);
        // The sword's push sends the whole fighter off at well over a body width a second; the contact alone barely moves it.
        Assert.True(grace.launch - dead.launch > 15f, $"grace launch {grace.launch} vs none {dead.launch}");
        Assert.True(hit.launch - dead.launch > 15f, $"hit launch {hit.launch} vs none {dead.launch}");
    }
}
