/*
 * Checks the parts that keep a fighter upright and moving: balance and stun, ankle limits, foot
 * landings and the lift that follows them. Most tests build bare objects in the host's world, set
 * the fields by hand and count frames; the ankle test alone loads a real fight. The host is a
 * field, so it exists before a test body creates its first object. Frames are run with a length of
 * Step, so that a count of frames can be read as a count of physics steps.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class LimbTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly FightHost f = new();

    public void Dispose() => f.Dispose();

    private static Equilibre FloatingPart(float degrees, float stun = 0f)
    {
        var go = new GameObject("Part");
        var rb = go.AddComponent<Rigidbody2D>();
        // Without gravity or a joint, a change of rotation can come only from the balance
        // component.
        rb.gravityScale = 0f;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 2f);
        rb.rotation = degrees;
        var balance = go.AddComponent<Equilibre>();
        balance.rb2D = rb;
        balance.stun = stun;
        return balance;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, -435.8f)]
    [InlineData(30f, -1294.1f)]
    [InlineData(-30f, 1294.1f)]
    public void Balance_measures_the_tilt_in_one_step_and_turns_the_part_by_it_in_the_next(float tilt, float rate)
    {
        var part = FloatingPart(tilt);
        var rb = part.rb2D!;
        f.host.RunFrames(1, Step);
        Assert.Equal(rate, part.revSpeed, 0);
        // The first step still turned at the starting rate.
        Assert.Equal(tilt + 50f * Step, rb.rotation, 1);
        float before = rb.rotation;
        // For a tilt of 10 the first step leaves 10 + 50 x 0.02 = 11 degrees, and the second adds
        // -435.8 x 0.02 = -8.7, which leaves about 2.3.
        f.host.RunFrames(1, Step);
        Assert.Equal(before + rate * Step, rb.rotation, 1);
    }

    [Fact]
    public void A_stun_suspends_balance_while_it_decays_by_a_tenth_per_step_and_balance_resumes_below_1()
    {
        var part = FloatingPart(30f, stun: 10f);
        var rb = part.rb2D!;
        var stuns = new List<float>();
        // The limit of 20 ends the loop if the stun fails to decay. The rotation is checked in the
        // step that drops below 1 as well, so balance must not resume before the following one.
        while (part.stun >= 1f && stuns.Count < 20)
        {
            f.host.RunFrames(1, Step);
            stuns.Add(part.stun);
            Assert.Equal(30f, rb.rotation, 2);
        }
        // The values follow (stun - 1) / 1.1 per step: 10 gives 9 / 1.1 = 8.18, then 7.18 / 1.1 =
        // 6.53, down to 0.26, which ends the loop.
        Assert.Equal(new[] { 8.18f, 6.53f, 5.03f, 3.66f, 2.42f, 1.29f, 0.26f }, stuns.Select(s => MathF.Round(s, 2)));
        // Two steps are needed, because the first only measures the tilt of 30 and the second
        // turns the part back by about 26 degrees.
        f.host.RunFrames(2, Step);
        Assert.True(rb.rotation < 10f, $"still tilted {rb.rotation}");
    }

    /// <summary>
    /// Moving right gives both ankles 0 to 90 and moving left -90 to 0. The third row shows that a
    /// slight x of 0.05 with the stick almost straight up gets the same limits as moving left.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 90f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f, 0f, -90f, 0f)]
    [InlineData(0.05f, 0.99f, -90f, 0f, -90f, 0f)]
    [InlineData(0f, 0f, -40f, 0f, 0f, 40f)]
    public void Ankle_limits_follow_the_movement_or_the_leg_s_phase_when_still(float x, float y,
        float frontMin, float frontMax, float backMin, float backMax)
    {
        f.Load();
        var p = f.player1;
        var steering = p.playerDirection!;
        // Locked so that the sticks do not overwrite the moveDir set below.
        steering.lockDirection = true;
        steering.moveDir = new Vector2(x, y);
        f.host.RunFrames(2, Step);
        var front = p.things[0];
        var back = p.things[1];
        // The still row depends on these phases: the leg in state 1 gets -40 to 0 and the one in
        // state 2 gets 0 to 40.
        Assert.Equal((1, 2), (front.state, back.state));
        var frontAnkle = front.pied!.GetComponent<HingeJoint2D>()!.limits;
        var backAnkle = back.pied!.GetComponent<HingeJoint2D>()!.limits;
        Assert.Equal((frontMin, frontMax), (frontAnkle.min, frontAnkle.max));
        Assert.Equal((backMin, backMax), (backAnkle.min, backAnkle.max));
    }

    [Theory]
    [InlineData(Pied.GroundTag, true)]
    [InlineData(PlayerController.BodyTag, false)]
    public void A_foot_landing_on_the_arena_allows_jumping_again_and_lifts_but_landing_on_a_fighter_does_not(string tag, bool lands)
    {
        var ground = new GameObject("Ground") { tag = tag };
        ground.transform.position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20f, 2f);

        var steering = new GameObject("Direction").AddComponent<PlayerDirection>();
        // Starts with jumping blocked and two jumps counted, so a landing shows as a change in
        // both fields.
        steering.canJump = false;
        steering.numberJump = 2;
        var foot = new GameObject("Foot");
        foot.transform.position = new Vector3(0f, 1f, 0f);
        foot.AddComponent<Rigidbody2D>();
        foot.AddComponent<CircleCollider2D>().radius = 0.5f;
        var pied = foot.AddComponent<Pied>();
        pied.direction = steering;
        pied.puissanceJump = 3f;

        // The ground's top is at y = 0 and the foot's radius is 0.5, so it rests near 0.5. The
        // height test at 0.6 ends the wait on a fighter's body, where haut stays false.
        f.host.RunUntil(() => pied.haut || foot.transform.position.Y < 0.6f, 100, Step);
        f.host.RunFrames(5, Step);
        Assert.Equal(lands, steering.canJump);
        Assert.Equal(lands ? 0 : 2, steering.numberJump);
        if (lands) Assert.Equal(10f, pied.jump.Y);
        else Assert.False(pied.haut);
    }

    [Fact]
    public void The_lift_after_a_landing_ends_after_101_steps()
    {
        var torso = new GameObject("Torso").AddComponent<Rigidbody2D>();
        torso.gravityScale = 0f;
        var pied = new GameObject("Foot").AddComponent<Pied>();
        pied.rg = torso;
        pied.haut = true;
        pied.jump = new Vector2(0f, 10f);
        f.host.RunFrames(100, Step);
        Assert.True(pied.haut);
        // A jump of 10 moves the weightless torso by 10 x 0.02 = 0.2 per step, so 100 steps make
        // 20. Step 101 adds the last 0.2, and ten further steps must leave it at 20.2.
        Assert.Equal(20f, torso.position.Y, 1);
        f.host.RunFrames(1, Step);
        Assert.False(pied.haut);
        f.host.RunFrames(10, Step);
        Assert.Equal(20.2f, torso.position.Y, 1);
    }
}
