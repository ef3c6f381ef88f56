/*
 * Checks the meteor spawner and the single meteor apart from any gauntlet, in a bare FightHost
 * with fighters and blocks placed by hand. Rain builds a spawner that drops copies from its own
 * set of three, and NextDrop steps the host until a new copy appears. Drop bypasses the spawner
 * and releases one meteor above a chosen point, for the tests of damage, landing and lifetime.
 * Time moves only when a test runs the host, so the waits are chosen to fall just before or just
 * after an expected event.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Weapons;

public sealed class MeteorTests
{
    private const float FireTime = 0.5f;
    private static readonly Vector2 At = new(0f, 10f);

    /// <summary>A spawner around <paramref name="owner"/>, switched on now; its meteors live <paramref name="life"/> s.</summary>
    private static MeteoreApparition Rain(PlayerController owner, int layer = FightLayers.Player1Weapon, int life = 5, bool enable = true,
        int roofMask = 0)
    {
        var go = new GameObject("Rain");
        // The object is switched off before the component is added and on again once the fields
        // are set, so the spawner starts with its template, interval and owner already in place.
        go.SetActive(false);
        var rain = go.AddComponent<MeteoreApparition>();
        rain.bloc = Blasts.Meteor(layer, 0, 10f, life);
        rain.fireTime = FireTime;
        rain.Enable = enable;
        rain.playerController = owner;
        rain.roofMask = roofMask;
        rain.roofClearance = 3f;
        go.SetActive(true);
        return rain;
    }

    private static int InAir(MeteoreApparition rain) => rain.blocs.Count(b => b.activeSelf);

    /// <summary>Runs to just past the next drop time and gives the meteor that was dropped, if any, where it was put.</summary>
    private static GameObject? NextDrop(FightHost f, MeteoreApparition rain)
    {
        // Copies already falling are remembered so that only a newly active one counts as the
        // drop. The limit is one interval plus two frames, 0.5 * 60 + 2 = 32; if nothing new
        // appears by then, dropped is still null.
        var before = rain.blocs.Where(b => b.activeSelf).ToHashSet();
        GameObject? dropped = null;
        f.host.RunUntil(() => (dropped = rain.blocs.FirstOrDefault(b => b.activeSelf && !before.Contains(b))) != null, (int)(FireTime * 60f) + 2);
        return dropped;
    }

    [Fact]
    public void A_spawner_drops_a_meteor_every_interval_40_above_its_owner_with_a_whole_offset_and_skips_drops_while_all_three_are_in_the_air()
    {
        using var f = new FightHost();
        var owner = Fighter(At);
        var rain = Rain(owner);
        Assert.Equal(3, rain.blocs.Count);
        Assert.All(rain.blocs, b => Assert.False(b.activeSelf));
        Assert.All(rain.blocs, b => Assert.Equal(FightLayers.Player1Weapon, b.layer));

        float start = Time.time;
        for (int i = 0; i < 3; i++)
        {
            var meteor = NextDrop(f, rain)!;
            // The first drop comes a full interval after the switch-on, not at once: 0.5, 1.0 and
            // 1.5 s, compared to one decimal because a drop is only noticed on a frame boundary.
            Assert.Equal(FireTime * (i + 1), Time.time - start, 1);
            // Read on the frame the meteor appears, because the height and offset are measured
            // from where the torso is at the drop, not from where the fighter was placed.
            var torso = owner.corpRigid!.position;
            Assert.Equal(torso.Y + MeteoreApparition.DropHeight, meteor.transform.position.Y, 3);
            Assert.Equal(torso.X + rain.xpos, meteor.transform.position.X, 3);
            Assert.Equal(MathF.Round(rain.xpos), rain.xpos);
            // MaxOffset itself is never a valid offset: the largest whole number accepted is one
            // below it.
            Assert.InRange(rain.xpos, MeteoreApparition.MinOffset, MeteoreApparition.MaxOffset - 1);
        }
        // No floor: all three fall on for their five seconds, and the next drops find no copy.
        Assert.Null(NextDrop(f, rain));
        Assert.Null(NextDrop(f, rain));
        Assert.Equal(3, InAir(rain));
        Assert.Equal(3, rain.blocs.Count);

        // Freeing the middle copy leaves the spawner a single idle one, so the next drop must
        // reuse exactly that object.
        rain.blocs[1].SetActive(false);
        Assert.Same(rain.blocs[1], NextDrop(f, rain));
    }

    [Fact]
    public void A_spawner_that_is_not_enabled_or_is_stopped_drops_nothing()
    {
        using var f = new FightHost();
        var idle = Rain(Fighter(At), enable: false);
        var stopped = Rain(Fighter(At + new Vector2(60f, 0f)));
        stopped.StopInvoke();
        // Four intervals are 2 s, time enough for a running spawner to have put all three copies
        // in the air.
        f.host.RunSeconds(4f * FireTime);
        Assert.Equal(0, InAir(idle));
        Assert.Equal(0, InAir(stopped));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_meteor_never_starts_above_a_roof_over_its_column(bool roof)
    {
        using var f = new FightHost();
        var owner = Fighter(At);
        const float underside = 10f + 24f, clearance = 3f;
        // The block is 2 high and centred at 35, so its underside is at 34 and the meteor must
        // start at 34 - 3 = 31. Without it the start is DropHeight above the torso, which is
        // higher than the roof would be. Both cases pass the same mask, so only the block makes
        // the difference.
        if (roof) Block(new Vector2(0f, underside + 1f), new Vector2(200f, 2f), Meteore.WallTag);
        var rain = Rain(owner, roofMask: 1 << FightLayers.Arena);
        var meteor = NextDrop(f, rain)!;
        float expected = roof ? underside - clearance : owner.corpRigid!.position.Y + MeteoreApparition.DropHeight;
        Assert.Equal(expected, meteor.transform.position.Y, 2);
    }

    /// <summary>A meteor of the given layer dropped from above the fighter's torso.</summary>
    private static Meteore Drop(int layer, Vector2 above, int life = 5)
    {
        var meteor = EngineObject.Instantiate(Blasts.Meteor(layer, 0, 10f, life)).GetComponent<Meteore>()!;
        meteor.transform.position = new Vector3(above + new Vector2(0f, 12f), 0f);
        meteor.gameObject.SetActive(true);
        return meteor;
    }

    [Theory]
    [InlineData(FightLayers.Player1Weapon, true)]
    [InlineData(FightLayers.EnemyShot, false)]
    [InlineData(FightLayers.Hazard, false)]
    public void A_meteor_hurts_the_fighter_it_strikes_and_falls_on_crediting_player_1_only_from_player_1s_layer(int layer, bool credited)
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        // The meteor falls at a slant, so its start is moved back by the sideways drift of 0.3 s,
        // which brings it over the torso after that time.
        var meteor = Drop(layer, fighter.corpRigid!.position - new Vector2(Blasts.MeteorFallVelocity.X * 0.3f, 0f));
        Assert.True(f.host.RunUntil(() => fighter.heathPoint < 100f, 90));
        Assert.Equal(90f, fighter.heathPoint);
        Assert.Equal(credited, fighter.takeDameFromPlayer);
        Assert.True(ShowsHitEffect(fighter));
        f.host.RunFrames(5);
        // Striking a fighter does not end the fall, unlike the landings in the next test.
        Assert.True(meteor.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(Meteore.WallTag, true)]
    [InlineData(Weapon.WeaponTag, true)]
    [InlineData(Meteore.TrapTag, true)]
    [InlineData("Bullet", false)]
    [InlineData("Untagged", false)]
    public void A_meteor_stops_with_its_landing_effect_on_a_wall_a_weapon_or_a_trap_only(string tag, bool stops)
    {
        using var f = new FightHost();
        var meteor = Drop(FightLayers.Player1Weapon, At);
        var block = Block(At + new Vector2(0f, -2f), new Vector2(30f, 2f), tag);
        // One second is well inside the five-second life, so a meteor that is gone by now was
        // stopped by the block and did not expire.
        f.host.RunSeconds(1f);
        Assert.Equal(!stops, meteor.gameObject.activeSelf);
        Assert.Equal(stops, meteor.impactEffect!.activeSelf);
        if (stops) Assert.InRange(meteor.impactEffect.transform.position.Y, block.transform.position.Y, block.transform.position.Y + 6f);
    }

    [Fact]
    public void A_meteor_goes_after_its_life_and_every_fall_of_a_copy_starts_at_the_fall_speed()
    {
        using var f = new FightHost();
        var meteor = Drop(FightLayers.Player1Weapon, At, life: 1);
        f.host.RunSeconds(0.9f);
        Assert.True(meteor.gameObject.activeSelf);
        f.host.RunSeconds(0.2f);
        Assert.False(meteor.gameObject.activeSelf);

        meteor.gameObject.SetActive(true);
        // An upward speed is forced on the copy so that the last check can pass only if switching
        // on sets the fall velocity anew.
        meteor.rg!.velocity = new Vector2(0f, 300f);
        f.host.RunFrames(1);
        meteor.gameObject.SetActive(false);
        meteor.gameObject.SetActive(true);
        Assert.Equal(Blasts.MeteorFallVelocity, meteor.rg.velocity);
    }

    [Fact]
    public void A_meteor_switched_off_in_mid_fall_lives_its_whole_life_from_its_next_fall()
    {
        using var f = new FightHost();
        var meteor = Drop(FightLayers.Player1Weapon, At, life: 1);
        // Each fall's life runs on what the one cut short left behind.
        for (int fall = 0; fall < 3; fall++)
        {
            // A timer left over from the first fall would run out at 1.0 s, which is 0.4 s into
            // the second fall, and the check at 0.6 s would then find the meteor gone.
            f.host.RunSeconds(0.6f);
            Assert.True(meteor.gameObject.activeSelf, $"fall {fall}");
            meteor.gameObject.SetActive(false);
            meteor.gameObject.SetActive(true);
        }
        f.host.RunSeconds(0.9f);
        Assert.True(meteor.gameObject.activeSelf);
        f.host.RunSeconds(0.2f);
        Assert.False(meteor.gameObject.activeSelf);
    }
}
