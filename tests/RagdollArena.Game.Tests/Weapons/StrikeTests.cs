/*
 * Tests the heavier close-range skills: the axe's leap, dive and slam, the shield's growth and
 * wave, the flame hand's flames, and the pickaxe with its timed charge. Most tests fire the skill
 * through a FightHost, sample just before and just after a timed change, and read weapon state,
 * sounds and body velocities. Where the exact contact matters, it is handed straight to the
 * collision or trigger handler, so the outcome does not hang on physics. Several tests put the
 * weapon away in mid-skill, since whatever it locked, enlarged or lit must be undone at once.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Hazards.HazardFixture;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>The axe's leap and slam, the shield's growth and wave, the flame hand's flames, the pickaxe and its charge.</summary>
public sealed class StrikeTests
{
    /// <summary>
    /// These are weapon numbers counted from 1; ChangeWeapon takes the slot, which is one less.
    /// </summary>
    public const int Axe = 2, Shield = 9, FlameHand = 21, Pickaxe = 30;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Only dynamic bodies are moved by the physics, so only they are expected to carry the leap's
    /// velocity.
    /// </summary>
    private static IEnumerable<Rigidbody2D> Moving(PlayerController p) => p.listRg.Where(r => r.bodyType == RigidbodyType2D.Dynamic);

    // ---- axe ----

    /// <summary>The skill is under way: aim locked, axe frozen, flag set.</summary>
    private static bool Busy(WeaponAxe axe, PlayerController p) =>
        axe.isActiveSkill || p.playerDirection!.lockDirection || axe.rg!.freezeRotation;

    /// <summary>Runs frame by frame for <paramref name="seconds"/>; the times at which the torso's fall sped up at once (a dive).</summary>
    private static List<float> Dives(FightHost f, float seconds, Action? atDive = null)
    {
        var torso = f.player1.corpRigid!;
        var dives = new List<float>();
        // vy always holds the previous frame's fall speed, so each comparison spans a single frame
        // and a long fall under gravity cannot add up to a false dive.
        float end = Time.time + seconds, vy = torso.velocity.Y;
        while (Time.time < end)
        {
            f.host.RunFrames(1);
            // Gravity adds under 2 units/s a frame; the dive sets the whole speed downwards in one.
            if (torso.velocity.Y - vy < -20f)
            {
                dives.Add(Time.time);
                // Called in the very frame the dive is noticed, while the axe is still high, so
                // that a wall can be put in its path in time.
                atDive?.Invoke();
            }
            vy = torso.velocity.Y;
        }
        return dives;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // the arena's floors are untagged: the dive meets nothing it slams on
    public void An_axe_leaps_at_its_speed_dives_after_a_second_and_slams_on_a_wall_or_gives_up_two_seconds_into_the_dive(bool untagged)
    {
        using var f = FightHost.Alone(Axe);
        var p = f.player1;
        var axe = f.Held<WeaponAxe>();
        if (untagged)
            foreach (var c in EngineObject.FindObjectsOfType<Collider2D>().Where(c => c.CompareTag(WeaponAxe.WallTag)))
                c.gameObject.tag = "Untagged";
        // The blast is looked up before the skill is fired, so it can still be checked after it
        // has been switched off.
        var blast = axe.axeAoe!.gameObject;

        f.FireSkill(frames: 3);
        float fired = Time.time, ground = p.corpRigid!.position.Y;
        Assert.True(axe.isActiveSkill);
        Assert.True(p.playerDirection!.lockDirection);
        Assert.True(axe.rg!.freezeRotation);
        Assert.Equal(1, f.Played(StrikeSounds.AxeLeap));
        // The leap sets each moving body to the same velocity, straight up, so the whole ragdoll
        // rises together and is not dragged by one limb.
        Assert.All(Moving(p), r => Assert.Equal(new Vector2(0f, axe.speed), r.velocity));

        float top = ground;
        void Watch() => top = MathF.Max(top, p.corpRigid.position.Y);
        f.host.RunFrames(1);
        Watch();
        // Sampling stops 0.7 s after firing, well before the dive is due, so the height reached
        // comes from the leap alone.
        while (Time.time < fired + 0.7f) { f.host.RunFrames(1); Watch(); }
        Assert.True(top > ground + 8f, $"rose from {ground} to {top}");

        // Without a slam on the way up, the dive starts a second into the skill; a wall placed under the axe then is struck.
        var dives = Dives(f, 0.5f, untagged ? null : () =>
            BlastFixture.Block(Flat(axe.transform.position) - new Vector2(0f, 4f), new Vector2(8f, 1f), WeaponAxe.WallTag));
        // The watched window runs from about 0.7 to 1.2 s after firing and so encloses the one
        // second mark; exactly one jump in fall speed may occur in it.
        Assert.Single(dives);
        // The dive may come 0.01 s early, or late by two physics steps and 0.01 s, since the jump
        // is only seen after a frame in which the physics has stepped.
        Assert.InRange(dives[0] - fired, WeaponAxe.LeapSeconds - 0.01f, WeaponAxe.LeapSeconds + 2f * Time.fixedDeltaTime + 0.01f);
        float dive = dives[0];

        // Runs to 0.05 s before the give-up time counted from the dive. By now a slam has long
        // freed the fighter, while a dive that met nothing still holds it.
        f.Run(dive + WeaponAxe.GiveUpSeconds - 0.05f - Time.time);
        Assert.Equal(untagged ? 0 : 1, f.Played(StrikeSounds.AxeSlam));
        Assert.Equal(untagged, Busy(axe, p));
        f.Run(0.1f);
        // Busy is true if any one of its three signs is, so a false result proves that flag, aim
        // lock and frozen rotation are all cleared.
        Assert.False(Busy(axe, p));
        Assert.Equal(untagged ? 0 : 1, f.Played(StrikeSounds.AxeSlam));
        Assert.False(blast.activeSelf);
    }

    /// <summary>
    /// Pairs a tag with whether touching it ends the leap; contact with an untagged collider or a
    /// trap must leave the skill running.
    /// </summary>
    public static TheoryData<string, bool> Tags => new()
    {
        { Weapon.BodyTag, true },
        { WeaponAxe.WallTag, true },
        { Weapon.WeaponTag, true },
        { "Untagged", false },
        { "Trap", false },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void The_first_body_wall_or_weapon_contact_slams_the_blast_4_below_the_axe_with_its_damage_and_frees_the_aim(string tag, bool slams)
    {
        using var f = FightHost.Alone(Axe);
        var p = f.player1;
        var axe = f.Held<WeaponAxe>();
        // Changes the weapon's damage before the slam, so the check on the blast shows that it
        // takes the adjusted value. A catalogue damage of 20 would give a blast of 10.
        axe.BonusDame(0.5f);
        f.FireSkill(frames: 3);
        // At 0.3 s the axe is still rising, so the contact below arrives in the middle of the
        // skill and before the dive.
        f.Run(0.3f);
        var at = axe.transform.position;
        // The block stands 30 units above the axe, too far to be touched for real; it only lends
        // its collider and tag to the contact made by hand.
        var block = BlastFixture.Block(Flat(at) + new Vector2(0f, 30f), Vector2.One, tag).GetComponent<Collider2D>()!;
        var self = axe.GetComponent<Collider2D>()!;
        ((ICollisionReceiver)axe).OnCollisionEnter2D(Contact(self, block, Flat(at)));

        var blast = axe.axeAoe!;
        Assert.Equal(slams, blast.gameObject.activeSelf);
        // A contact that does not slam must leave the lock in place, for the dive still has to
        // happen.
        Assert.Equal(!slams, Busy(axe, p));
        Assert.Equal(slams ? 1 : 0, f.Played(StrikeSounds.AxeSlam));
        if (!slams) return;
        Assert.Equal(new Vector3(at.X, at.Y - WeaponAxe.SlamDepth, 0f), blast.transform.position);
        Assert.Equal(axe.Dame, blast.dame);
        Assert.Equal(0.5f * WeaponCatalog.Get(Axe)!.damage, blast.dame, 4);
        // Once slammed, the next contact is a plain hit.
        ((ICollisionReceiver)axe).OnCollisionEnter2D(Contact(self, block, Flat(at)));
        Assert.Equal(1, f.Played(StrikeSounds.AxeSlam));
    }

    [Fact]
    public void An_axe_put_away_in_mid_leap_frees_the_aim_and_turns_again_and_comes_back_without_a_slam_in_store()
    {
        using var f = FightHost.Alone(Axe);
        var p = f.player1;
        var axe = f.Held<WeaponAxe>();
        f.FireSkill(frames: 3);
        f.Run(0.3f);
        Assert.True(Busy(axe, p));

        p.ChangeWeapon(Shield - 1);
        // Checked with no frame in between, so the release has to be part of putting the axe away.
        Assert.False(Busy(axe, p));
        // The routine is gone with it: no dive a second into the leap, nor a lock later.
        Assert.Empty(Dives(f, 1f));
        // Together with the second just watched, this passes the latest moment at which the
        // abandoned skill could still have acted.
        f.Run(WeaponAxe.GiveUpSeconds);
        Assert.False(p.playerDirection!.lockDirection);

        p.ChangeWeapon(Axe - 1);
        Assert.False(Busy(axe, p));
        // The wall is placed far out of reach and the contact is made by hand: the axe has just
        // come back, and a slam left pending from the first leap would go off on it.
        var wall = BlastFixture.Block(new Vector2(0f, 200f), Vector2.One, WeaponAxe.WallTag).GetComponent<Collider2D>()!;
        ((ICollisionReceiver)axe).OnCollisionEnter2D(Contact(axe.GetComponent<Collider2D>()!, wall, Flat(axe.transform.position)));
        Assert.False(axe.axeAoe!.gameObject.activeSelf);
        Assert.Equal(0, f.Played(StrikeSounds.AxeSlam));
    }

    // ---- shield ----

    [Fact]
    public void A_shield_grows_and_sends_its_wave_ahead_pushing_with_4_times_its_push_then_is_back_to_its_size()
    {
        using var f = FightHost.Armed(Shield);
        // One opponent is enough as a victim; the others are switched off so they cannot disturb
        // the shield or the wave.
        foreach (var o in f.opponents.Skip(1)) o.gameObject.SetActive(false);
        var victim = f.opponents[0];
        var shield = f.Held<WeaponShield>();
        var size = shield.transform.localScale;
        var aim = Vector2.Normalize(new Vector2(1f, 0.5f));

        // A single frame is run, so the wave can still be found at its starting point,
        // distanceSpawn ahead of the shield along the aim.
        f.FireSkill(aim, frames: 1);
        Assert.Equal(size * shield.bonusSize, shield.transform.localScale);
        var wave = shield.wave!;
        Assert.True(wave.gameObject.activeSelf);
        Assert.Same(f.player1, wave.playerController);
        // The doubling happens twice: the shield hands the wave twice its own push, and the wave
        // doubles that again on contact, which makes the factor of 4 measured below.
        Assert.Equal(2f * shield.powerWeapon, wave.powerWeapon);
        var from = Flat(shield.transform.position) + aim * shield.distanceSpawn;
        Assert.Equal(from.X, wave.transform.position.X, 3);
        Assert.Equal(from.Y, wave.transform.position.Y, 3);
        Assert.Equal(aim.X * wave.speed, wave.rg!.velocity.X, 2);
        Assert.Equal(aim.Y * wave.speed, wave.rg.velocity.Y, 2);

        var torso = victim.corpRigid!;
        // Read before and after the contact within one physics step, so other forces on the torso
        // cancel out.
        var before = torso.TakeStepForce(torso.world!.stepIndex);
        ((ITriggerReceiver)wave).OnTriggerEnter2D(victim._listColliderBody[0]);
        var pushed = torso.TakeStepForce(torso.world.stepIndex) - before;
        Assert.Equal(4f * shield.powerWeapon, pushed.Length(), 0);

        // The two runs put the checks 0.1 s before and 0.1 s after the end of the growth.
        f.Run(shield.skillSuration - 0.1f);
        Assert.Equal(size * shield.bonusSize, shield.transform.localScale);
        f.Run(0.2f);
        Assert.Equal(size, shield.transform.localScale);
    }

    [Fact]
    public void A_shield_put_away_while_grown_comes_back_at_its_own_size_however_often_it_is_swapped()
    {
        using var f = FightHost.Alone(Shield);
        var p = f.player1;
        var shield = f.Held<WeaponShield>();
        // With no cooldown the skill can be fired again in each cycle, as the count of six at the
        // end requires.
        shield.CountdownTime = 0f;
        var size = shield.transform.localScale;
        int fired = 0;
        // The event passes false when the skill is spent, so counting those calls gives the number
        // of times it really fired.
        shield.IsSkillReady += ready => fired += ready ? 0 : 1;
        for (int cycle = 0; cycle < 6; cycle++)
        {
            p.ChangeWeapon(Shield - 1);
            // Growth multiplies the current scale, so a size left over from the last cycle would
            // compound; comparing with the first size each time rules that out.
            Assert.Equal(size, shield.transform.localScale);
            f.FireSkill(frames: 3);
            Assert.Equal(size * shield.bonusSize, shield.transform.localScale);
            f.Run(0.4f);
            p.ChangeWeapon(Axe - 1);
            Assert.Equal(size, shield.transform.localScale);
            f.Run(0.2f);
        }
        Assert.Equal(6, fired);
    }

    // ---- flame hand ----

    [Fact]
    public void The_flame_hand_lights_its_flames_on_the_skill_they_burn_out_and_putting_it_away_puts_them_out()
    {
        using var f = FightHost.Alone(FlameHand);
        var p = f.player1;
        var hand = f.Held<WeaponFlammeHand>();
        hand.CountdownTime = 0f;
        // A check over all members of an empty list passes without testing anything, so the list
        // is first shown to hold flames.
        Assert.NotEmpty(hand.flammes);
        Assert.All(hand.flammes, fl => Assert.False(fl.activeSelf));

        f.FireSkill(frames: 3);
        // activeInHierarchy also needs the parents to be on, which is what makes the flames live
        // in the scene; the later checks look at each flame's own switch.
        Assert.All(hand.flammes, fl => Assert.True(fl.activeInHierarchy));
        Assert.Equal(1, f.Played(StrikeSounds.FlameHand));
        // The first flame's duration is used for the whole set, so the checks before and after it
        // expect them to burn out together.
        float life = hand.flammes[0].GetComponent<FlammeLife>()!.duration;
        f.Run(life - 0.1f);
        Assert.All(hand.flammes, fl => Assert.True(fl.activeSelf));
        f.Run(0.2f);
        Assert.All(hand.flammes, fl => Assert.False(fl.activeSelf));

        f.FireSkill(frames: 3);
        f.Run(0.3f);
        // Put away 0.3 s into the burn, the flames must go out at once and must not be lit again
        // merely because the hand returns.
        p.ChangeWeapon(Axe - 1);
        Assert.All(hand.flammes, fl => Assert.False(fl.activeSelf));
        p.ChangeWeapon(FlameHand - 1);
        Assert.All(hand.flammes, fl => Assert.False(fl.activeSelf));
    }

    // ---- pickaxe ----

    [Theory]
    [InlineData(3f, 4f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0f, -0.5f)]
    [InlineData(-20f, 20f)]
    public void The_pickaxe_plants_its_charge_6_units_ahead_along_the_aim_whatever_its_length(float x, float y)
    {
        using var f = FightHost.Alone(Pickaxe);
        var pick = f.Held<WeaponPioche>();
        // Only the heading counts, not the length. For (3, 4) the unit vector is (0.6, 0.8), so at
        // 6 units the charge lands (3.6, 4.8) from the pickaxe; (0.05, 0) lands it at (6, 0).
        f.player1.playerDirection!.direction = new Vector2(x, y);
        // Called directly with no frame run since the direction was set, so the stick has no
        // chance to overwrite it.
        pick.SetupTNT();
        var charge = pick.TNT!;
        var expected = Flat(pick.transform.position) + Vector2.Normalize(new Vector2(x, y)) * WeaponPioche.ChargeDistance;
        Assert.True(charge.gameObject.activeSelf);
        Assert.Equal(expected.X, charge.transform.position.X, 3);
        Assert.Equal(expected.Y, charge.transform.position.Y, 3);
        Assert.Equal(0f, charge.transform.position.Z);
        Assert.Equal(pick.TNTdame, charge.dame);
        Assert.Equal(1, f.Played(StrikeSounds.PickPlant));
    }

    [Fact]
    public void A_charge_still_armed_is_moved_and_takes_the_new_damage_but_keeps_its_fuse()
    {
        using var f = FightHost.Alone(Pickaxe);
        var pick = f.Held<WeaponPioche>();
        var steer = f.player1.playerDirection!;
        var charge = pick.TNT!;
        steer.direction = new Vector2(1f, 0f);
        pick.SetupTNT();
        // Uses up half of the fuse before the charge is planted a second time.
        f.Run(0.5f * charge.duration);

        steer.direction = new Vector2(0f, 1f);
        float dame = pick.TNTdame;
        pick.TNTdame = dame + 5f;
        // The same charge is used again: position and damage are replaced, but the countdown
        // already running is left alone.
        pick.SetupTNT();
        var expected = Flat(pick.transform.position) + new Vector2(0f, WeaponPioche.ChargeDistance);
        Assert.Equal(expected.X, charge.transform.position.X, 3);
        Assert.Equal(expected.Y, charge.transform.position.Y, 3);
        Assert.Equal(dame + 5f, charge.dame);

        // Half a fuse less 0.05 s, then 0.1 s more, lands just before and just after the first
        // fuse's end. A restarted fuse would still have nearly half its time left.
        f.Run(0.5f * charge.duration - 0.05f);
        Assert.False(charge.isExploding);
        f.Run(0.1f);
        Assert.True(charge.isExploding, "the first fuse ran on");
    }

    // ---- the charge ----

    [Theory]
    [InlineData(FightLayers.Player1Weapon, TargetScene.SurvavilMode, true)]
    [InlineData(FightLayers.Player1Weapon, TargetScene.OnePlayerMode, true)]
    [InlineData(FightLayers.OpponentWeapon, TargetScene.SurvavilMode, false)]
    [InlineData(FightLayers.Hazard, TargetScene.OnePlayerMode, false)]
    public void A_charge_hurts_nothing_during_its_fuse_hurts_and_pushes_in_its_blast_window_then_switches_itself_off(int layer, TargetScene mode, bool credited)
    {
        using var f = new FightHost(mode);
        var at = new Vector2(0f, 40f);
        var fighter = BlastFixture.Fighter(at);
        var charge = Charges.Charge(null, layer, 0, 4f, 1f);
        charge.dame = 15f;
        charge.gameObject.SetActive(true);
        // Planted one unit from the fighter, close enough for the blast to hurt it without any
        // contact made by hand.
        charge.Place(at + new Vector2(-1f, 0f));
        var self = charge._collider2D!;
        var part = fighter._listColliderBody[0];
        var receiver = (ICollisionReceiver)charge;

        f.host.RunSeconds(charge.duration - 0.05f);
        // Touching the charge while the fuse burns must do nothing, so the fighter keeps its full
        // 100 health.
        receiver.OnCollisionEnter2D(Contact(self, part, at));
        Assert.Equal(100f, fighter.heathPoint);
        Assert.False(charge.isExploding);
        Assert.True(charge.TNTsprite!.enabled);

        f.host.RunSeconds(0.1f);
        Assert.True(charge.isExploding);
        Assert.False(charge.TNTsprite.enabled);
        Assert.True(charge.effectTNT!.activeSelf);
        // The blast has opened and taken its 15 by itself; no handler was called for this hit.
        Assert.Equal(100f - 15f, fighter.heathPoint);
        Assert.Equal(credited, fighter.takeDameFromPlayer);

        // Past the grace time, a part entering the blast is hurt again and its fighter pushed away with 1500.
        f.host.RunSeconds(PlayerController.GraceTime + 0.05f);
        var torso = fighter.corpRigid!;
        var centre = Flat(charge.transform.position);
        var before = torso.TakeStepForce(torso.world!.stepIndex);
        // The push runs from the charge's centre to the contact point. With the point 3 units
        // straight above, all of it goes into Y and X stays zero.
        receiver.OnCollisionEnter2D(Contact(self, part, centre + new Vector2(0f, 3f)));
        var pushed = torso.TakeStepForce(torso.world.stepIndex) - before;
        Assert.Equal(100f - 30f, fighter.heathPoint);
        Assert.Equal(0f, pushed.X, 2);
        Assert.Equal(TNT.Push, pushed.Y, 2);

        // The blast has already run for 0.05 s plus the grace time plus 0.05 s, so this step
        // brings it to 0.05 s past the end of its window.
        f.host.RunSeconds(TNT.BlastWindow - PlayerController.GraceTime - 0.05f);
        Assert.False(charge.gameObject.activeSelf);
        Assert.False(charge.isExploding);
        Assert.False(charge.effectTNT.activeSelf);
        // The picture is switched back on as the charge goes away, so the same object can be
        // planted again looking whole.
        Assert.True(charge.TNTsprite.enabled);
        // One charge going off, in either mode, must leave this saved counter at zero.
        Assert.Equal(0, Prefs.GetInt(StaticString.DestroyTwoTNTMission));
    }
}
