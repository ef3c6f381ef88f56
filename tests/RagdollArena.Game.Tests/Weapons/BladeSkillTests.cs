/*
 * Follows the lance's jabs and the scythe's spin through a fight, both to their natural end and
 * when the weapon is put away halfway. Each skill test notes the resting values, fires through
 * FightHost.FireSkill, runs frames, and compares anchor, damage, steering or trail with those
 * values. Checks that come straight after ChangeWeapon run no frame in between, so the clean-up
 * has to happen inside that call. One test fires no skill and swings the sword and the lance under
 * the same limits.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>The lance's jabs and the scythe's spin, with what putting them away in mid-skill undoes.</summary>
public sealed class BladeSkillTests
{
    /// <summary>
    /// Weapon numbers as FightHost.Alone and FightHost.Armed take them; Sword also arms the
    /// fighters in BladeHitTests.
    /// </summary>
    public const int Lance = 4, Scythe = 7, Sword = 1;

    [Fact]
    public void A_lance_skill_jabs_five_times_then_puts_damage_and_anchor_back_exactly()
    {
        using var f = FightHost.Alone(Lance);
        var lance = f.Held<WeaponLance>();
        var hinge = lance._hingeJoint2D!;
        // Read before the skill starts, because the jabs move the anchor and the skill raises the
        // damage.
        float rest = hinge.anchor.Y, dame = lance.Dame;
        Assert.Equal(rest, lance.baseAnchorY);

        f.FireSkill(frames: 3);
        Assert.True(lance.isActiveSkill);
        Assert.Equal(dame * lance.bonusDameSkill, lance.Dame, 4);
        // The anchor moves by this much in a physics step, so a stroke can pass its turning point
        // by up to one step.
        float step = lance.speed * Time.fixedDeltaTime, low = 0f, high = 0f, took = 0f;
        var arrivals = new List<int>();
        // The 5 second limit ends the loop if the skill never does, and the next check then fails.
        while (lance.isActiveSkill && took < 5f)
        {
            f.host.RunFrames(1);
            took += Time.deltaTime;
            // The anchor's y runs opposite to the thrust, so its sign is turned to make an outward
            // reach positive.
            float reach = -hinge.anchor.Y;
            low = MathF.Min(low, reach);
            high = MathF.Max(high, reach);
            // Notes the jab counter only when it changes, so a skipped or repeated jab would show
            // up in the list.
            if (arrivals.Count == 0 || arrivals[^1] != lance.currentSkill) arrivals.Add(lance.currentSkill);
        }

        Assert.False(lance.isActiveSkill);
        Assert.Equal([0, 1, 2, 3, 4, 5], arrivals);
        Assert.Equal(5, f.Played(BladeSkillSounds.LanceThrust));
        // The stroke runs the whole way both ways, overshooting by at most one step.
        Assert.InRange(low, -lance.deltaAnchorY - step - 1e-3f, -lance.deltaAnchorY);
        Assert.InRange(high, lance.deltaAnchorY, lance.deltaAnchorY + step + 1e-3f);
        // Compared without tolerance: the anchor has to be set back to its value, not merely moved
        // near it.
        Assert.Equal(rest, hinge.anchor.Y);
        Assert.Equal(dame, lance.Dame, 4);
        // One back stroke and four round trips, each of the nine legs overshooting by up to a step and turning in one.
        float path = 17f * lance.deltaAnchorY;
        // The back stroke covers one deltaAnchorY and the eight legs of the round trips two each:
        // 1 + 16 = 17. An overshoot costs up to a step out and a step back, so nine legs add 18
        // steps, plus one physics step each for turning.
        Assert.InRange(took, path / lance.speed, (path + 18f * step) / lance.speed + 9f * Time.fixedDeltaTime + 0.05f);
    }

    [Theory]
    [InlineData(Sword)]
    [InlineData(Lance)]
    public void The_held_lance_follows_the_hand_at_its_rest_angle_like_a_fixed_blade(int weapon)
    {
        // The sword, a fixed blade, goes through the same swing, so the limits below are known to
        // suit one.
        using var f = FightHost.Armed(weapon);
        var held = f.player1.currentWeapon!.GetComponent<Rigidbody2D>()!;
        var joint = f.player1.currentWeapon.GetComponent<Joint2D>()!;
        var hand = joint.connectedBody!;
        float angle0 = held.rotation - hand.rotation, worstTurn = 0f, worstGap = 0f;
        var joy = f.scene.rightJoy!;
        // At 60 frames a turn this makes two full circles.
        for (int i = 0; i < 120; i++)
        {
            // Swing the hand round in a circle, a turn a second.
            float a = i * MathHelper.TwoPi / 60f;
            joy.inputVector = new Vector2(MathF.Cos(a), MathF.Sin(a));
            f.host.RunFrames(1);
            // The joint pins its two anchors together, so in world space the distance between them
            // is how far the blade has come loose.
            var grip = hand.transform.TransformPoint(new Vector3(joint.connectedAnchor, 0f));
            var anchor = held.transform.TransformPoint(new Vector3(joint.anchor, 0f));
            worstGap = MathF.Max(worstGap, Vector2.Distance(new Vector2(grip.X, grip.Y), new Vector2(anchor.X, anchor.Y)));
            // Wrapping brings the difference into half a turn either way, so 350 degrees counts as
            // 10 and whole turns don't add up.
            worstTurn = MathF.Max(worstTurn, MathF.Abs(MathHelper.WrapAngle(MathHelper.ToRadians(held.rotation - hand.rotation - angle0))));
        }
        // A welded blade gives a little in a swing this hard; the hinge alone let the lance trail by over 100 degrees.
        Assert.True(MathHelper.ToDegrees(worstTurn) < 30f, $"turned {MathHelper.ToDegrees(worstTurn)} degrees from rest");
        Assert.True(worstGap < 0.5f, $"{worstGap} units from the hand");
    }

    [Fact]
    public void A_lance_put_away_in_mid_jab_comes_back_at_rest_with_its_plain_damage()
    {
        using var f = FightHost.Alone(Lance);
        var lance = f.Held<WeaponLance>();
        var hinge = lance._hingeJoint2D!;
        float rest = hinge.anchor.Y, dame = lance.Dame;
        f.FireSkill(frames: 3);
        f.host.RunFrames(20);
        Assert.True(lance.isActiveSkill);
        // Makes sure the lance really is away from rest, or putting it away would have nothing to
        // undo.
        Assert.NotEqual(rest, hinge.anchor.Y);

        // The weapon's place among its siblings is the number that ChangeWeapon takes to bring it
        // back.
        int slot = f.player1.currentWeapon!.transform.GetSiblingIndex();
        f.player1.ChangeWeapon(0);
        Assert.False(lance.isActiveSkill);
        Assert.Equal(rest, hinge.anchor.Y);
        f.host.RunFrames(10);
        f.player1.ChangeWeapon(slot);
        // Long enough to show that the broken-off jab doesn't carry on once the lance is back.
        f.host.RunFrames(30);
        Assert.False(lance.isActiveSkill);
        Assert.Equal(rest, hinge.anchor.Y);
        Assert.Equal(dame, lance.Dame, 4);
        Assert.Equal(0, lance.currentSkill);
    }

    [Fact]
    public void A_lance_jab_that_strikes_a_body_throws_a_free_spark_there()
    {
        using var f = FightHost.Armed(Lance);
        var lance = f.Held<WeaponLance>();
        var victim = f.opponents[0];
        f.FireSkill(frames: 3);
        Assert.All(lance.listParticle, p => Assert.False(p.gameObject.activeSelf));
        // All sparks busy but one: the hit takes that one.
        for (int i = 1; i < lance.listParticle.Length; i++) lance.listParticle[i].gameObject.SetActive(true);
        // Sparks from index 1 up are switched on, so the only free one is the first; the hit below
        // has to use this same object.
        var free = lance.GetParticale();
        Assert.Same(lance.listParticle[0], free);

        var torso = victim.corpRigid!;
        victim.playerDirection!.StopAIMove();
        var tip = lance.transform.TransformPoint(new Vector3(0f, 8f, 0f));
        // SetPosition places the part listRg[0], so the shift from torso to tip is added to it.
        // With that part at (1, 2), the torso at (1, 5) and the tip at (9, 5), the target is (9,
        // 2) and the torso comes to the tip.
        victim.SetPosition(victim.listRg[0].position + new Vector2(tip.X, tip.Y) - torso.position);
        f.host.RunFrames(3);

        Assert.True(free!.gameObject.activeSelf, "no spark at the hit");
        Assert.True(Vector2.Distance(new Vector2(free.transform.position.X, free.transform.position.Y), torso.position) < 6f);
        // With the last spark taken there is none to hand out, and the answer is null, so callers
        // must allow for it.
        Assert.Null(lance.GetParticale());
    }

    [Fact]
    public void A_scythe_spins_its_fighter_with_a_trail_and_putting_it_away_frees_the_aim_at_once()
    {
        using var f = FightHost.Alone(Scythe);
        var scythe = f.Held<WeaponScythe>();
        var steering = f.player1.playerDirection!;
        // Noted before the spin, as the speed that must be back once the scythe is put away.
        float normalSpeed = steering.moveSpeedNormal;
        f.FireSkill(frames: 3);
        f.host.RunFrames(12);

        Assert.True(steering.isRotate);
        Assert.True(steering.lockDirection);
        Assert.Equal(1, f.Played(BladeSkillSounds.ScytheSpin));
        var trail = scythe.spinTrail!;
        Assert.True(trail.enabled);
        var head = trail.GetPosition(0);
        var tail = trail.GetPosition(trail.positionCount - 1);
        // The trail's first and last points lie apart only if the blade has really travelled while
        // it was drawn.
        Assert.True(Vector3.Distance(head, tail) > 3f, "the trail does not follow the blade");

        f.player1.ChangeWeapon(0);
        Assert.False(steering.isRotate);
        Assert.False(steering.lockDirection);
        Assert.Equal(normalSpeed, steering.speed);
        Assert.False(trail.enabled);
        // The spin's routine is gone with the scythe: nothing locks the aim again.
        f.host.RunFrames(100);
        // Looked at again much later, since a routine still running could lock the aim after the
        // weapon has gone.
        Assert.False(steering.lockDirection);
    }

    [Fact]
    public void A_scythe_spin_ends_by_itself_after_its_time()
    {
        using var f = FightHost.Alone(Scythe);
        var scythe = f.Held<WeaponScythe>();
        var steering = f.player1.playerDirection!;
        f.FireSkill(frames: 3);
        // Looks 0.1 seconds before the spin's time is up and, 0.2 later, 0.1 seconds after it, so
        // both a spin that ends early and one that lasts too long fail.
        f.Run(PlayerDirection.SpinSeconds - 0.1f);
        Assert.True(steering.isRotate);
        f.Run(0.2f);
        Assert.False(steering.isRotate);
        Assert.False(steering.lockDirection);
        Assert.False(scythe.spinTrail!.enabled);
    }
}
