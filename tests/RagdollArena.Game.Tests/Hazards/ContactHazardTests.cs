/*
 * Checks what each contact hazard does to a fighter: damage, push, stun, and how long it lasts.
 * The tests work in two ways. Some hand a made-up contact straight to the hazard's
 * OnCollisionEnter2D and read the force gathered on the torso before a step uses it, which allows
 * exact numbers. Others let the world run and look at health, speed, position or body type.
 * Fighters start at At, and floor pieces are placed from Feet so that the fall is short.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Hazards.HazardFixture;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Hazards;

/// <summary>The hazards that act on contact: spikes, bumpers, ice, wind and freezing clouds.</summary>
public sealed class ContactHazardTests
{
    private static readonly Vector2 At = new(0f, 20f);

    /// <summary>
    /// The layer must make no difference: even on player 1's weapon layer the damage is not
    /// credited to player 1.
    /// </summary>
    [Theory]
    [InlineData(FightLayers.Hazard)]
    [InlineData(FightLayers.Player1Weapon)]
    public void Spikes_hurt_the_fighter_falling_on_them_never_for_player_1_and_push_it_away_even_in_its_grace_time(int layer)
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        // The slab is 2 high and centred 2 below the feet, so its top lies 1 below them and the
        // fighter has a short drop.
        var spikes = Piece("Spikes", new Vector2(0f, Feet(fighter) - 2f), new Vector2(30f, 2f), false);
        spikes.layer = layer;
        var trap = spikes.AddComponent<Trap>();
        trap.dame = 15f;
        Move(fighter, new Vector2(0f, -20f));
        Assert.True(f.host.RunUntil(() => fighter.heathPoint < 100f, 60));
        // Exactly one hit of 15 from 100, although several parts may land together.
        Assert.Equal(85f, fighter.heathPoint);
        Assert.False(fighter.takeDameFromPlayer);
        Assert.True(ShowsHitEffect(fighter));

        // Still in its grace time: no damage, the full push along (contact point - trap).
        var torso = fighter.corpRigid!;
        // Force is a running sum for the coming step and may already hold something, so the push
        // is measured as a difference.
        var before = Force(torso);
        ((ICollisionReceiver)trap).OnCollisionEnter2D(Contact(spikes.GetComponent<Collider2D>()!, Part(fighter), Flat(spikes) + new Vector2(3f, 4f)));
        Assert.Equal(85f, fighter.heathPoint);
        var pushed = Force(torso) - before;
        // The contact is offset (3, 4) from the trap, a length of 5, which gives the direction
        // (0.6, 0.8).
        Assert.Equal(0.6f * Trap.Push, pushed.X, 1);
        Assert.Equal(0.8f * Trap.Push, pushed.Y, 1);
    }

    private static Vector2 Flat(GameObject go) => new(go.transform.position.X, go.transform.position.Y);

    [Fact]
    public void A_trap_ignores_what_is_not_a_body_part()
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        // Twenty units below the fighter, and no frame is run, so the trap is touched only by the
        // contacts made by hand.
        var spikes = Piece("Spikes", At + new Vector2(0f, -20f), new Vector2(30f, 2f), false);
        var trap = spikes.AddComponent<Trap>();
        trap.dame = 15f;
        // This collider hangs under the fighter but is not a body part, so belonging to a fighter
        // is not enough to be hurt.
        var weapon = fighter.currentWeapon!.GetComponentInChildren<Collider2D>()!;
        var block = Block(At + new Vector2(40f, 0f), Vector2.One, "Wall").GetComponent<Collider2D>()!;
        var before = Force(fighter.corpRigid!);
        foreach (var other in new[] { weapon, block })
            ((ICollisionReceiver)trap).OnCollisionEnter2D(Contact(spikes.GetComponent<Collider2D>()!, other, At));
        Assert.Equal(100f, fighter.heathPoint);
        Assert.Equal(before, Force(fighter.corpRigid!));
    }

    /// <summary>
    /// The values are the bumper's offset from the torso. At (-6, 0) it sits on the left, so the
    /// expected push is (1, 0) times 3000.
    /// </summary>
    [Theory]
    [InlineData(-6f, 0f)]
    [InlineData(6f, 0f)]
    [InlineData(0f, -8f)]
    public void A_bumper_pushes_the_torso_straight_away_from_itself_without_hurting(float dx, float dy)
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        var torso = fighter.corpRigid!;
        var bumper = Piece("Bumper", torso.position + new Vector2(dx, dy), new Vector2(4f, 4f), false, round: true);
        var push = bumper.AddComponent<TrapAddForce>();
        push.power = 3000f;
        var before = Force(torso);
        ((ICollisionReceiver)push).OnCollisionEnter2D(Contact(bumper.GetComponent<Collider2D>()!, Part(fighter), torso.position));
        var expected = Vector2.Normalize(new Vector2(-dx, -dy)) * push.power;
        // The contact was with another part, yet the force is looked for on the torso, which takes
        // the push for the whole body.
        var pushed = Force(torso) - before;
        Assert.Equal(expected.X, pushed.X, 1);
        Assert.Equal(expected.Y, pushed.Y, 1);
        Assert.Equal(100f, fighter.heathPoint);
    }

    [Fact]
    public void A_fighter_falling_on_a_bumper_bounces_up_where_a_plain_block_stops_it()
    {
        using var f = new FightHost();
        // Both runs share one world, 120 units apart, so neither fighter can disturb the other.
        float Bounce(float x, bool bumper)
        {
            var fighter = Fighter(At + new Vector2(x, 0f));
            var pad = Piece("Pad", new Vector2(x, Feet(fighter) - 3f), new Vector2(6f, 6f), false, round: true);
            if (bumper) pad.AddComponent<TrapAddForce>().power = 6000f;
            Move(fighter, new Vector2(0f, -15f));
            // The fighter starts out falling, so the maximum has to begin below any negative
            // speed; beginning at zero would hide a body that never rises.
            float up = float.NegativeInfinity;
            for (int i = 0; i < 40; i++)
            {
                f.host.RunFrames(1);
                up = MathF.Max(up, fighter.corpRigid!.velocity.Y);
            }
            return up;
        }
        float plain = Bounce(-60f, false), bumped = Bounce(60f, true);
        // Compares the two runs instead of a fixed speed, since a plain pad may also give a little
        // bounce.
        Assert.True(bumped > plain + 5f, $"bumper {bumped} vs plain {plain}");
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    public void Ice_pushes_each_body_part_that_lands_along_its_direction_without_hurting(float dx, float dy)
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        var slab = Piece("Ice", new Vector2(0f, Feet(fighter) - 2f), new Vector2(40f, 2f), false);
        var ice = slab.AddComponent<IcePlatf>();
        ice.dir = new Vector2(dx, dy);
        ice.power = 2500f;
        var torso = fighter.corpRigid!;
        var before = Force(torso);
        ((ICollisionReceiver)ice).OnCollisionEnter2D(Contact(slab.GetComponent<Collider2D>()!, Part(fighter, 2), At));
        ((ICollisionReceiver)ice).OnCollisionEnter2D(Contact(slab.GetComponent<Collider2D>()!, Part(fighter, 3), At));
        // Two different parts landed and each adds the full power to the torso: 2 x 2500 = 5000,
        // signed by the direction.
        Assert.Equal(2f * ice.power * dx, (Force(torso) - before).X, 1);

        // For real: it slides the way the ice points.
        float x0 = torso.position.X;
        Move(fighter, new Vector2(0f, -15f));
        f.host.RunSeconds(1f);
        Assert.Equal(MathF.Sign(dx), MathF.Sign(torso.position.X - x0));
        Assert.True(MathF.Abs(torso.position.X - x0) > 1f);
        Assert.Equal(100f, fighter.heathPoint);
    }

    /// <summary>
    /// Counts by tag, so the weapon's colliders are left out; the wind test multiplies its expected
    /// force by this number.
    /// </summary>
    private static int BodyParts(PlayerController fighter) =>
        fighter.GetComponentsInChildren<Collider2D>(false).Count(c => c.CompareTag(PlayerController.BodyTag));

    [Fact]
    public void Wind_pushes_a_fighter_in_every_physics_step_once_per_body_part_in_it_and_stops_after_its_time()
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        int parts = BodyParts(fighter);
        // With several parts inside, a push per part cannot be mistaken for one push per fighter.
        Assert.True(parts > 3);
        var area = Piece("Wind", At, new Vector2(40f, 40f), true);
        // Switched off while it is set up, so the wind first comes on with its direction, speed
        // and time already given.
        area.SetActive(false);
        var wind = area.AddComponent<BlowMachine>();
        wind.dir = new Vector2(0.6f, 0.8f);
        wind.speed = 100f;
        wind.enableTime = 0.5f;
        area.SetActive(true);
        var torso = fighter.corpRigid!;
        // Entering, then staying: the same push in each step, one per part.
        for (int step = 0; step < 5; step++)
        {
            int index = torso.world!.stepIndex;
            // A frame need not contain a physics step, so this waits for the step index to move,
            // for three frames at most.
            Assert.True(f.host.RunUntil(() => torso.world.stepIndex > index, 3));
            var force = Force(torso);
            // The direction has length 1, so at speed 100 each part adds (60, 80); ten parts would
            // give (600, 800).
            Assert.Equal(parts * 60f, force.X, 1);
            Assert.Equal(parts * 80f, force.Y, 1);
        }
        // Together with the five steps above this passes the half second the wind was given.
        f.host.RunSeconds(0.45f);
        Assert.False(area.activeSelf);
        // Lets any force gathered before the switch-off be used up, so that what is read next is
        // new.
        f.host.RunFrames(2);
        Assert.Equal(Vector2.Zero, Force(torso));
    }

    [Fact]
    public void A_machine_with_no_time_blows_until_switched_off()
    {
        using var f = new FightHost();
        var area = Piece("Wind", At, new Vector2(10f, 10f), true);
        // Zero stands for no time limit, not for stopping at once.
        area.AddComponent<BlowMachine>().enableTime = 0f;
        f.host.RunSeconds(5f);
        Assert.True(area.activeSelf);
    }

    [Fact]
    public void A_freezing_cloud_stuns_a_fighter_entering_it_and_goes_after_its_time()
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        var stun = fighter.stunEffect!;
        var cloud = Piece("Cloud", At, new Vector2(30f, 30f), true);
        cloud.SetActive(false);
        var freeze = cloud.AddComponent<FreezeTrap>();
        freeze.activeDuration = 0.3f;
        freeze.effect = cloud.AddComponent<RagdollArena.Engine.Rendering.ParticleEffect>();
        // The effect must not start by itself, otherwise the check that it plays would not show
        // that the trap started it.
        freeze.effect.playOnEnable = false;
        cloud.SetActive(true);
        Assert.True(freeze.effect.isPlaying);
        f.host.RunFrames(3);
        // The stun works by turning every body static, so the fighter hangs in place; nothing is
        // taken from its health.
        Assert.All(fighter.listRg, rb => Assert.Equal(RigidbodyType2D.Static, rb.bodyType));
        Assert.True(stun.isPlaying);
        Assert.Equal(100f, fighter.heathPoint);
        f.host.RunSeconds(0.3f);
        Assert.False(cloud.activeSelf);
        // The stun began when the cloud appeared, so a full StunTime counted from here is certain
        // to outlast it.
        f.host.RunSeconds(FreezeTrap.StunTime);
        Assert.All(fighter.listRg, rb => Assert.Equal(RigidbodyType2D.Dynamic, rb.bodyType));
    }
}
