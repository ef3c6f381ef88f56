/*
 * Tests two blade skills in real fights: the dagger's dash with its check of the landing place,
 * and the blood katana's healing. The dagger test aims the joystick, places tagged triggers round
 * the expected landing point, then releases the stick and compares events, sounds, results and
 * body positions. The katana test builds a weapon by hand next to a victim through Steal, once
 * with the victim open to hits and once in its grace time. Distances carry tolerances because the
 * ragdolls keep moving under physics.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>The dagger's blink and its landing check, and the blood katana's heal.</summary>
public sealed class BladeHitTests
{
    public const int Knife = 5;

    /// <summary>
    /// Names what lies in the dagger's way; each value but Free places one or two Blockers in the
    /// test.
    /// </summary>
    public enum Landing { Free, Wall, Untagged, Body, Weapon, BodyAndWall, WallByTheTorsoOnly }

    /// <summary>A small trigger tagged <paramref name="tag"/> at <paramref name="at"/>: only the landing check sees it.</summary>
    private static void Blocker(Vector2 at, string tag)
    {
        // Being a trigger, it pushes nothing, so the fighter's pose is the same as with free
        // ground.
        var go = new GameObject($"Blocker {tag}") { tag = tag };
        go.transform.position = new Vector3(at, 0f);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.3f;
        c.isTrigger = true;
    }

    [Theory]
    [InlineData(Landing.Free, true)]
    [InlineData(Landing.Body, true)]
    [InlineData(Landing.Weapon, true)]
    [InlineData(Landing.Wall, false)]
    [InlineData(Landing.Untagged, false)]
    [InlineData(Landing.BodyAndWall, false)]           // any collider counts, not only the first found
    [InlineData(Landing.WallByTheTorsoOnly, true)]     // the circle is where the body lands: the dagger's point plus the dash
    public void A_dagger_blinks_unless_its_landing_circle_touches_a_wall_or_something_untagged(Landing landing, bool dashes)
    {
        using var f = FightHost.Alone(Knife);
        var p = f.player1;
        var knife = p.currentWeapon!.GetComponent<WeaponKnife>()!;
        var torso = p.corpRigid!;
        // With the torso at positive x the aim is (-1, 0), so the dash stays inside the arena.
        var aim = new Vector2(-MathF.Sign(torso.position.X), 0f); // towards the middle of the arena
        var joy = f.scene.rightJoy!;
        joy.inputVector = aim;
        // Gives the arm time to swing the dagger round to the aim, since the landing point is
        // measured from the dagger.
        f.host.RunFrames(30);

        // A function and not a value, because the dagger keeps swaying and the point has to be
        // taken afresh.
        Vector2 Land() => new Vector2(knife.transform.position.X, knife.transform.position.Y) + aim * knife.powerDash;
        var land = Land();
        var byTorso = torso.position + aim * knife.powerDash;
        var away = Vector2.Normalize(byTorso - land);
        // The two candidate points must lie well apart, or a wall by the torso would also touch
        // the real landing circle and the last case would tell nothing.
        Assert.True(Vector2.Distance(land, byTorso) > 3f, "the dagger is too near the torso for this fixture");
        switch (landing)
        {
            case Landing.Wall: Blocker(land, WeaponKnife.WallTag); break;
            case Landing.Untagged: Blocker(land, WeaponKnife.UntaggedTag); break;
            case Landing.Body: Blocker(land, Weapon.BodyTag); break;
            case Landing.Weapon: Blocker(land, Weapon.WeaponTag); break;
            case Landing.BodyAndWall:
                Blocker(land, Weapon.BodyTag);
                // The wall stands 1.5 above the point with a radius of 0.3, so its edge is about
                // 1.2 off: the circle has to reach it while the body tag sits in its middle.
                Blocker(land + new Vector2(0f, 1.5f), WeaponKnife.WallTag);
                break;
            // Pushed a further 1.5 away from the real landing point, so it ends up over 4.5 units
            // from it.
            case Landing.WallByTheTorsoOnly: Blocker(byTorso + away * 1.5f, WeaponKnife.WallTag); break;
        }
        // Lets the new colliders enter the physics world; the check after it makes sure the dagger
        // hasn't drifted off them meanwhile.
        f.host.RunFrames(1);
        Assert.True(Vector2.Distance(Land(), land) < 0.5f, "the dagger moved off its landing point");

        int used = 0;
        // Only a change to "not ready" counts as a use; the later event when the skill is ready
        // again adds nothing.
        knife.IsSkillReady += r => used += r ? 0 : 1;
        var from = torso.position;
        float shape = Spread(p);
        // Taken again just before the release, because the dash is compared with this point
        // exactly.
        land = Land();
        // Letting go fires the skill within this call, so the checks below run before another
        // frame does.
        joy.Release();

        Assert.Equal(dashes ? 1 : 0, used);
        Assert.Equal(!dashes, knife.skillReady);
        Assert.Equal(dashes ? 1 : 0, f.Played(BladeSkillSounds.KnifeBlink));
        Assert.Equal(dashes ? 1 : 0, FightResults.current.player1Skills);
        if (!dashes)
        {
            // A refused dagger may still sway with its fighter, so a few frames are allowed less
            // than 3 units of drift.
            f.host.RunFrames(10);
            Assert.True(Vector2.Distance(torso.position, from) < 3f, $"refused, yet moved {Vector2.Distance(torso.position, from)}");
            return;
        }
        // The blink puts all body parts on the one point; the joints spread them out again in the
        // frames after.
        Assert.All(p.listRg, rb => Assert.Equal(land, rb.position));
        Assert.True(Vector2.Distance(Position(knife.effectBlinkFrom!), from) < 0.01f, "no blink where it left");
        Assert.True(Vector2.Distance(Position(knife.effectBlink!), land) < 0.01f, "no blink where it landed");
        Assert.True(knife.effectBlinkFrom!.isPlaying && knife.effectBlink!.isPlaying);
        // The joints pull the ragdoll back into shape where it landed (it may then fall).
        f.host.RunFrames(10);
        Assert.True(MathF.Abs(torso.position.X - land.X) < 3f, $"torso {torso.position} landed at {land}");
        Assert.True(Spread(p) < shape + 2f, $"parts spread {Spread(p)} from the torso, {shape} before");
    }

    /// <summary>The furthest body part from the torso.</summary>
    private static float Spread(PlayerController p) => p.listRg.Max(r => Vector2.Distance(r.position, p.corpRigid!.position));

    private static Vector2 Position(ParticleEffect e) => new(e.transform.position.X, e.transform.position.Y);

    /// <summary>
    /// A kinematic blood katana of opponent 1, as damaged as it is, held against opponent 2's torso for a few frames;
    /// gives the health its owner got back and where the heal showed.
    /// </summary>
    private static (float healed, bool shown, Vector2 shownAt, Vector2 torso) Steal(bool victimInGraceTime)
    {
        using var f = FightHost.Armed(BladeSkillTests.Sword);
        var owner = f.opponents[0];
        var victim = f.opponents[1];
        f.player1.gameObject.SetActive(false);
        // Stops the owner's own steering, so that its sword doesn't fight while the katana is
        // measured.
        owner.playerDirection!.StopAIMove();
        FightHost.StandStill(victim);
        owner.heathPoint = 40f;
        f.host.RunFrames(20);
        // A hit of zero damage starts the victim's grace time without changing its health, so the
        // katana's hit is then refused.
        if (victimInGraceTime) victim.OnGetDame(0f, Vector2.Zero, false, null, false);

        var go = new GameObject("Katana") { layer = FightLayers.Arena };
        // Kept inactive until its body, collider and fields are in place, so the katana never runs
        // half set up.
        go.SetActive(false);
        // The box is 1.5 wide and centred 1.5 to the left, so its right edge stops 0.75 short of
        // the torso's centre, close enough to touch the body.
        go.transform.position = new Vector3(victim.corpRigid!.position - new Vector2(1.5f, 0f), 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 1.5f);
        var katana = go.AddComponent<WeaponLifestealKatana>();
        katana.Dame = 10f;
        katana.lifeSteal = 0.5f;
        katana.rg = rb;
        katana.playerController = owner;
        var fx = new GameObject("Heal");
        // Starts switched off, so finding it active later shows that the katana turned it on.
        fx.SetActive(false);
        fx.transform.SetParent(go.transform, false);
        katana.effectLifeSteal = fx.AddComponent<ParticleEffect>();
        go.SetActive(true);

        float before = owner.heathPoint;
        f.host.RunFrames(4);
        var e = katana.effectLifeSteal;
        // Read while the fight still exists, since the host is disposed on return.
        return (owner.heathPoint - before, e.gameObject.activeSelf && e.isPlaying, Position(e), owner.corpRigid!.position);
    }

    [Fact]
    public void A_blood_katana_heals_on_an_accepted_hit_only_and_shows_it_below_the_torso()
    {
        var hit = Steal(victimInGraceTime: false);
        var grace = Steal(victimInGraceTime: true);

        // Damage 10 times a steal share of 0.5 gives 5, so the four frames of contact counted as
        // one accepted hit.
        Assert.Equal(5f, hit.healed, 3);
        Assert.True(hit.shown);
        Assert.True(Vector2.Distance(hit.shownAt, hit.torso - WeaponLifestealKatana.EffectDrop) < 1.5f, $"heal at {hit.shownAt}, torso {hit.torso}");
        Assert.Equal(0f, grace.healed);
        Assert.False(grace.shown);
    }
}
