using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>The boomerang, the fire shield and the grappling hook: thrown on the skill, watched while out, caught again.</summary>
public sealed class ThrownTests
{
    public const int Boomerang = 17, FireShield = 31, Hook = 32, Sword = 1;
    private static readonly Vector2 Up = new(0f, 1f);

    // ---- player 1 alone in the arena ----

    /// <summary>A fight past its countdown, player 1 holding <paramref name="weapon"/> alone in the middle of the floor.</summary>
    internal static FightHost Alone(int weapon)
    {
        var f = FightHost.Alone(weapon);
        var first = f.player1.listRg[0].position;
        f.player1.SetPosition(first + new Vector2(0f, StoneYard.SpawnHeight) - f.player1.corpRigid!.position);
        f.LetGoOfAim().Run(0.5f);
        return f;
    }

    /// <summary>Aims along <paramref name="aim"/> until the hand is there, and lets go: the skill fires along it.</summary>
    private static void Skill(FightHost f, Vector2 aim) => f.FireSkill(aim, frames: 20);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Where the hand holds the weapon, read off the weapon's joint.</summary>
    private static Vector2 Grip(Weapon w)
    {
        var joint = w.GetComponent<FixedJoint2D>()!;
        return Flat(joint.connectedBody!.transform.TransformPoint(new Vector3(joint.connectedAnchor, 0f)));
    }

    private static float FromHand(Weapon w) => Vector2.Distance(Grip(w), w.rg!.position);

    /// <summary>The weapon's turn away from the angle its joint holds it at, in degrees.</summary>
    private static float OffRest(Weapon w)
    {
        var joint = w.GetComponent<FixedJoint2D>()!;
        return w.rg!.rotation - joint.connectedBody!.rotation - joint.referenceAngle;
    }

    /// <summary>In the hand: held by its joint, on the grip, at the held angle, free to turn and moving.</summary>
    private static void AssertInHand(Weapon w)
    {
        Assert.True(w.GetComponent<FixedJoint2D>()!.enabled);
        Assert.InRange(FromHand(w), 0f, 0.5f);
        Assert.InRange(OffRest(w), -3f, 3f);
        Assert.False(w.rg!.freezeRotation);
        Assert.Equal(RigidbodyType2D.Dynamic, w.rg.bodyType);
    }

    private static bool Out(Weapon w) => w switch
    {
        WeaponBoomerang b => b.autoRotate || b.isBack,
        WeaponFlammeShield s => s.onThrow || s.isBack,
        WeaponHook h => !h.haveHook,
        _ => throw new ArgumentException(w.GetType().Name),
    };

    [Theory]
    [InlineData(Boomerang)]
    [InlineData(FireShield)]
    public void Thrown_into_open_air_it_turns_back_at_its_range_and_is_caught_on_the_hand(int weapon)
    {
        using var f = Alone(weapon);
        var w = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        Skill(f, Up);
        Assert.False(w.skillReady);
        Assert.True(Out(w));
        Assert.False(w.GetComponent<FixedJoint2D>()!.enabled);

        float furthest = 0f;
        Assert.True(f.host.RunUntil(() =>
        {
            furthest = MathF.Max(furthest, FromHand(w));
            return !Out(w);
        }, 150));
        float range = w is WeaponBoomerang b ? b.maxDistance : ((WeaponFlammeShield)w).maxDistance;
        Assert.InRange(furthest, range - 1f, range + 3f);
        AssertInHand(w);
        // The joint has it again: it stays in the hand as the hand moves.
        f.Run(0.5f);
        AssertInHand(w);
    }

    [Fact]
    public void A_boomerang_whose_time_runs_out_before_its_range_snaps_back_from_mid_air_and_spins_while_out()
    {
        using var f = Alone(Boomerang);
        var b = f.Held<WeaponBoomerang>();
        b.maxTimeCallBack = 0.25f; // 20 units at 80 a second, half its range
        Skill(f, Up);
        float turned = b.rg!.rotation;
        f.Run(0.15f);
        Assert.True(b.autoRotate);
        Assert.False(b.isBack);
        Assert.InRange(MathF.Abs(b.rg.rotation - turned), 0.1f * b.rotateSpeed, 0.2f * b.rotateSpeed);
        float before = FromHand(b);
        Assert.True(f.host.RunUntil(() => !b.autoRotate, 30));
        Assert.InRange(before, 5f, b.maxDistance - 10f);
        // Many degrees of spin later it is back at the held angle, not a whole number of turns away from it, and
        // nothing of the spin is left to wrench the hand round.
        AssertInHand(b);
        float wrench = 0f;
        for (int i = 0; i < 15; i++)
        {
            f.host.RunFrames(1);
            wrench = MathF.Max(wrench, MathF.Abs(b.hand!.angularVelocity));
        }
        Assert.InRange(wrench, 0f, 1000f);
        AssertInHand(b);
    }

    /// <summary>Counts the contacts its object takes.</summary>
    private sealed class ContactSpy : Behaviour, ICollisionReceiver
    {
        public int contacts;
        public void OnCollisionEnter2D(Collision2D collision) => contacts++;
    }

    [Fact]
    public void A_held_boomerang_that_strikes_something_is_snapped_onto_the_hand_in_the_same_frame()
    {
        using var f = Alone(Boomerang);
        var b = f.Held<WeaponBoomerang>();
        var hand = b.hand!;
        // Held by its joint it moves as a part of the arm, not with the hand's own velocity.
        Assert.NotEqual(hand.velocity, b.rg!.velocity);
        var tip = Flat(b.transform.TransformPoint(new Vector3(0f, 4f, 0f)));
        var spy = Block(tip, new Vector2(1.5f, 1.5f), HandHold.WallTag).AddComponent<ContactSpy>();
        Assert.True(f.host.RunUntil(() => spy.contacts > 0, 30));
        // Put back on the grip at the held angle, moving exactly with the hand, in the frame of the strike.
        Assert.False(b.isBack);
        Assert.False(b.autoRotate);
        Assert.Equal(hand.velocity, b.rg.velocity);
        Assert.Equal(hand.angularVelocity, b.rg.angularVelocity);
        Assert.InRange(FromHand(b), 0f, 0.01f);
        Assert.InRange(OffRest(b), -0.01f, 0.01f);
    }

    [Fact]
    public void A_fire_shield_lights_its_ring_once_for_two_returns_within_its_countdown_and_again_after_it()
    {
        using var f = Alone(FireShield);
        var s = f.Held<WeaponFlammeShield>();
        s.CountdownTime = 0.1f;
        var ring = s.flammeShield!;
        Skill(f, Up);
        Assert.True(s.rg!.freezeRotation);
        Assert.Equal(0f, OffAim(s, Up), 1);
        Assert.True(f.host.RunUntil(() => !s.onThrow, 150));
        Assert.Equal(1, f.Played(ThrownSounds.ShieldIgnite));
        Assert.True(ring.isActive);
        Assert.False(s.isFlammeShieldReady);

        f.Run(0.2f);
        Skill(f, Up);
        Assert.True(f.host.RunUntil(() => !s.onThrow, 150));
        Assert.Equal(1, f.Played(ThrownSounds.ShieldIgnite));

        Assert.True(f.host.RunUntil(() => s.isFlammeShieldReady, (int)((s.coundownFlammeShield + 1f) * 60f)));
        Skill(f, Up);
        Assert.True(f.host.RunUntil(() => !s.onThrow, 150));
        Assert.Equal(2, f.Played(ThrownSounds.ShieldIgnite));
        Assert.True(ring.isActive);
    }

    /// <summary>How far the weapon's pointing direction (its local +y) is turned from <paramref name="aim"/>, degrees.</summary>
    private static float OffAim(Weapon w, Vector2 aim)
    {
        var up = Flat(w.transform.TransformPoint(Vector3.UnitY)) - w.rg!.position;
        return MathHelper.ToDegrees(MathHelper.WrapAngle(MathF.Atan2(up.Y, up.X) - MathF.Atan2(aim.Y, aim.X)));
    }

    // ---- the hook and a trap ----

    /// <summary>A static block tagged <paramref name="tag"/> on the hazard layer, <paramref name="offset"/> from the hand.</summary>
    private static GameObject Target(WeaponHook h, Vector2 offset, string tag)
    {
        var go = new GameObject("Target") { tag = tag, layer = FightLayers.Hazard };
        go.transform.position = new Vector3(Grip(h) + offset, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(6f, 6f);
        return go;
    }

    [Fact]
    public void A_hook_that_strikes_a_trap_sticks_there_and_pulls_the_torso_until_it_arrives_then_comes_back()
    {
        using var f = Alone(Hook);
        var h = f.Held<WeaponHook>();
        var rope = h._trailRenderer!.gameObject;
        var offset = new Vector2(0f, 30f);
        Target(h, offset, HandHold.TrapTag);
        Assert.False(rope.activeSelf);
        Skill(f, Up);
        Assert.True(rope.activeSelf);
        Assert.Equal(0f, OffAim(h, Up), 1);
        Assert.True(f.host.RunUntil(() => h.onMoveToTarget, 60));
        Assert.Equal(1, f.Played(ThrownSounds.HookClank));
        Assert.Equal(RigidbodyType2D.Static, h.rg!.bodyType);
        var stuck = h.rg.position;
        Assert.Equal(stuck, h.targetPos);

        // Hauled straight at the hook at the hook's speed, with the rope drawn from the hand to the hook.
        f.host.RunFrames(2);
        var torso = f.player1.corpRigid!;
        var pull = h.targetPos - torso.position;
        Assert.Equal(h.moveSpeed, torso.velocity.Length(), 1);
        Assert.InRange(Vector2.Dot(Vector2.Normalize(torso.velocity), Vector2.Normalize(pull)), 0.99f, 1.001f);
        var line = h._trailRenderer;
        Assert.Equal(h.rg.position, Flat(line.GetPosition(1)));
        Assert.InRange(Vector2.Distance(Grip(h), Flat(line.GetPosition(0))), 0f, 0.5f);

        Assert.True(f.host.RunUntil(() => h.haveHook, 120));
        Assert.InRange(Vector2.Distance(stuck, torso.position), 0f, WeaponHook.ArriveDistance + 1.5f);
        Assert.False(rope.activeSelf);
        AssertInHand(h);
    }

    [Fact]
    public void A_hook_that_strikes_an_untagged_platform_comes_back_at_once()
    {
        using var f = Alone(Hook);
        var h = f.Held<WeaponHook>();
        Target(h, new Vector2(0f, 20f), "Untagged");
        Skill(f, Up);
        Assert.True(f.host.RunUntil(() => h.haveHook, 60));
        Assert.False(h.onMoveToTarget);
        Assert.Equal(0, f.Played(ThrownSounds.HookClank));
        AssertInHand(h);
    }

    [Fact]
    public void A_slow_pull_ends_with_the_hook_coming_back_three_seconds_after_the_throw()
    {
        using var f = Alone(Hook);
        var h = f.Held<WeaponHook>();
        h.moveSpeed = 2f;
        Target(h, new Vector2(0f, 30f), HandHold.TrapTag);
        Skill(f, Up);
        float thrown = Time.time;
        Assert.True(f.host.RunUntil(() => h.onMoveToTarget, 60));
        Assert.True(f.host.RunUntil(() => h.haveHook, 240));
        Assert.Equal(WeaponHook.ReturnSeconds, Time.time - thrown, 1);
        Assert.False(h.onMoveToTarget);
        AssertInHand(h);
    }

    [Fact]
    public void The_hook_skill_with_the_hook_out_spends_the_cooldown_and_throws_nothing()
    {
        using var f = Alone(Hook);
        var h = f.Held<WeaponHook>();
        h.CountdownTime = 0.1f;
        Target(h, new Vector2(0f, 30f), HandHold.TrapTag);
        h.moveSpeed = 0.5f;
        Skill(f, Up);
        Assert.True(f.host.RunUntil(() => h.onMoveToTarget, 60));
        var stuck = h.rg!.position;
        Assert.True(f.host.RunUntil(() => h.skillReady, 30));
        Skill(f, new Vector2(1f, 0f));
        Assert.False(h.skillReady);
        Assert.Equal(1, f.Played(ThrownSounds.HookShot));
        Assert.True(h.onMoveToTarget);
        Assert.Equal(stuck, h.rg.position);
    }

    // ---- put away while out ----

    [Theory]
    [InlineData(Boomerang)]
    [InlineData(FireShield)]
    [InlineData(Hook)]
    public void Put_away_while_out_it_is_back_in_the_hand_the_next_weapon_is_held_and_taken_out_again_it_starts_clean(int weapon)
    {
        using var f = Alone(weapon);
        var w = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        var hook = w as WeaponHook;
        if (hook != null) Target(hook, new Vector2(0f, 30f), HandHold.TrapTag);
        Skill(f, Up);
        Assert.True(f.host.RunUntil(() => hook?.onMoveToTarget ?? FromHand(w) > 15f, 60));

        f.player1.ChangeWeapon(Sword - 1);
        Assert.False(Out(w));
        Assert.True(w.GetComponent<FixedJoint2D>()!.enabled);
        var sword = f.Held<Weapon>();
        f.host.RunFrames(2);
        Assert.InRange(Vector2.Distance(Grip(sword), sword.rg!.position), 0f, 0.5f);
        // Nothing pulls the fighter any more.
        var torso = f.player1.corpRigid!;
        f.Run(0.5f);
        Assert.InRange(torso.velocity.Length(), 0f, 30f);

        f.player1.ChangeWeapon(weapon - 1);
        f.host.RunFrames(2);
        Assert.False(Out(w));
        AssertInHand(w);
        if (hook != null) Assert.False(hook._trailRenderer!.gameObject.activeSelf);
        if (w is WeaponFlammeShield s) Assert.True(s.isFlammeShieldReady);
    }

    [Fact]
    public void A_fire_shield_put_away_while_its_ring_recharges_has_the_ring_ready_when_taken_out_again()
    {
        using var f = Alone(FireShield);
        var s = f.Held<WeaponFlammeShield>();
        s.FlammeShieldActive();
        Assert.False(s.isFlammeShieldReady);
        f.player1.ChangeWeapon(Sword - 1);
        f.Run(s.coundownFlammeShield + 1f);
        f.player1.ChangeWeapon(FireShield - 1);
        Assert.True(s.isFlammeShieldReady);
        Assert.False(s.flammeShield!.isActive);
        s.FlammeShieldActive();
        Assert.True(s.flammeShield.isActive);
        Assert.Equal(2, f.Played(ThrownSounds.ShieldIgnite));
    }
}
