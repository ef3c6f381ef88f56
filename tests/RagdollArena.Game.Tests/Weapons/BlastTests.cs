/*
 * Checks when the area attacks built by Blasts hurt a fighter, whom they credit, how they push and
 * how long they last. A test first opens a FightHost, then puts a blast on a holder from
 * BlastFixture, switches it on and lets the host run frames so that physics and timers act.
 * Results are read from the fighter's health, credit flag and hit effects, from the blast's own
 * active state, or from the saved mission counter. Fighters start at 100 health and float without
 * gravity, so they stay where the blast was placed.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Hazards.HazardFixture;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Weapons;

public sealed class BlastTests
{
    private static readonly Vector2 At = new(0f, 40f);

    /// <summary>
    /// The blast goes off twice, so a counted one in survival expects 2. Without the needCheck
    /// flag, or in another mode, the same two rounds must leave the counter at 0.
    /// </summary>
    [Theory]
    [InlineData(TargetScene.SurvavilMode, true, 2)]
    [InlineData(TargetScene.SurvavilMode, false, 0)]
    [InlineData(TargetScene.OnePlayerMode, true, 0)]
    [InlineData(TargetScene.TwoPlayerMode, true, 0)]
    public void Only_a_counted_blast_in_survival_counts_for_the_TNT_mission_once_each_time_it_goes_off(TargetScene mode, bool needCheck, int expected)
    {
        using var f = new FightHost(mode);
        var blast = Blasts.Explosion(Holder(At, FightLayers.Hazard), 3f, 5f, needCheck);
        blast.gameObject.SetActive(true);
        Assert.True(blast.isActive);
        Assert.True(blast.explotionEffect!.activeSelf);
        // The extra 0.05 s steps just past the end of the life, so the blast has to put itself and
        // its effect away here.
        f.host.RunSeconds(Explotion.Life + 0.05f);
        Assert.False(blast.gameObject.activeSelf);
        Assert.False(blast.explotionEffect.activeSelf);
        blast.gameObject.SetActive(true);
        blast.gameObject.SetActive(false); // put away by its owner before its time: it has gone off all the same
        Assert.False(blast.explotionEffect.activeSelf);
        Assert.Equal(expected, Prefs.GetInt(StaticString.DestroyTwoTNTMission));
    }

    [Fact]
    public void An_explosion_hurts_a_fighter_once_without_crediting_player_1_and_pushes_it_away_once_per_part_touched()
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        // The holder sits 2 to the left of the torso, close enough to touch several parts. The 12
        // is the damage, so one hurt leaves 88 health.
        var blast = Blasts.Explosion(Holder(At + new Vector2(-2f, 0f), FightLayers.Player1Weapon), 4f, 12f, false);
        blast.gameObject.SetActive(true);
        f.host.RunFrames(3);
        // The blast overlaps several parts; the grace time lets only the first hurt.
        Assert.Equal(100f - 12f, fighter.heathPoint);
        Assert.False(fighter.takeDameFromPlayer);
        Assert.True(ShowsHitEffect(fighter));

        // Two parts touched in one step: one hurt (the grace time is running), two pushes on the torso.
        f.host.RunSeconds(PlayerController.GraceTime + 0.1f);
        // The contacts below are delivered by hand with no frame run in between, so physics adds
        // no touches of its own and the count of pushes is exact.
        blast.gameObject.SetActive(true);
        var torso = fighter.corpRigid!;
        var centre = new Vector2(blast.transform.position.X, blast.transform.position.Y);
        var self = blast.GetComponent<Collider2D>()!;
        var parts = new[] { fighter.listRg[0], fighter.listRg[1] };
        // One point lies 3 to the right of the centre and the other 3 above it, so the two pushes
        // fall on separate axes. A missing push would leave X or Y at 0 instead of Explotion.Push.
        var points = new[] { centre + new Vector2(3f, 0f), centre + new Vector2(0f, 3f) };
        // The force already gathered in this step is read first and subtracted later, which leaves
        // just what the two contacts add.
        var before = torso.TakeStepForce(torso.world!.stepIndex);
        for (int i = 0; i < 2; i++) ((ICollisionReceiver)blast).OnCollisionEnter2D(Contact(self, parts[i].GetComponent<Collider2D>()!, points[i]));
        // The second round takes 12 once more, so health is 76. Two hurts in this step would have
        // left 64.
        Assert.Equal(100f - 24f, fighter.heathPoint);
        var pushed = torso.TakeStepForce(torso.world.stepIndex) - before;
        Assert.Equal(Explotion.Push, pushed.X, 2);
        Assert.Equal(Explotion.Push, pushed.Y, 2);
    }

    public enum Area { Explosion, DamageArea, FireRing, Flame }

    /// <summary>
    /// Credit needs both player 1's layer and an area other than the explosion. The damage area is
    /// the one kind here that hurts without showing a hit effect.
    /// </summary>
    [Theory]
    [InlineData(Area.Explosion, FightLayers.Player1Weapon, 10f, false, true)]
    [InlineData(Area.Explosion, FightLayers.EnemyShot, 10f, false, true)]
    [InlineData(Area.DamageArea, FightLayers.Player1Weapon, 15f, true, false)]
    [InlineData(Area.DamageArea, FightLayers.EnemyShot, 15f, false, false)]
    [InlineData(Area.FireRing, FightLayers.Player1Weapon, 10f, true, true)]
    [InlineData(Area.FireRing, FightLayers.Hazard, 10f, false, true)]
    [InlineData(Area.Flame, FightLayers.Player1Weapon, 10f, true, true)]
    [InlineData(Area.Flame, FightLayers.OpponentWeapon, 10f, false, true)]
    public void A_blast_on_player_1s_layer_credits_player_1_except_the_explosion(Area area, int layer, float hurt, bool credited, bool effect)
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        var holder = Holder(At, layer);
        switch (area)
        {
            case Area.Explosion: Blasts.Explosion(holder, 3f, 10f, false).gameObject.SetActive(true); break;
            case Area.DamageArea: Blasts.AxeArea(holder, 3f, 10f).gameObject.SetActive(true); break;
            // The ring is begun through StartActive, where the other areas start by having their
            // object switched on.
            case Area.FireRing: Blasts.FireRing(holder, 3f, 10f, 2f).StartActive(); break;
            case Area.Flame:
                // Lowering the holder by 3, half of the 6 given to the flame, brings the flame up
                // over the fighter instead of starting at its torso.
                holder.transform.position -= new Vector3(0f, 3f, 0f);
                Blasts.Flame(holder, Vector2.Zero, 6f, 3f, 10f).gameObject.SetActive(true);
                break;
        }
        f.host.RunFrames(3);
        Assert.Equal(100f - hurt, fighter.heathPoint);
        Assert.Equal(credited, fighter.takeDameFromPlayer);
        Assert.Equal(effect, ShowsHitEffect(fighter));
    }

    [Fact]
    public void A_damage_area_switches_itself_off_after_half_a_second_and_a_flame_burns_while_it_is_on()
    {
        using var f = new FightHost();
        var area = Blasts.AxeArea(Holder(At, FightLayers.Hazard), 3f, 10f);
        area.gameObject.SetActive(true);
        // The two runs bracket the end of the life: 0.05 s before it the area is still on, and
        // 0.05 s after it the area is off.
        f.host.RunSeconds(AxeAoe.Life - 0.05f);
        Assert.True(area.gameObject.activeSelf);
        f.host.RunSeconds(0.1f);
        Assert.False(area.gameObject.activeSelf);

        var flame = Blasts.Flame(Holder(At, FightLayers.Hazard), Vector2.Zero, 6f, 3f, 10f);
        flame.gameObject.SetActive(true);
        // Nothing switches the flame off in this test, so it must still burn after 3 s, far longer
        // than the damage area lasted.
        f.host.RunSeconds(3f);
        Assert.True(flame.gameObject.activeSelf);
    }
}
