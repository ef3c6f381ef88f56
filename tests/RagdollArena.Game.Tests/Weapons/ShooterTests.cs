/*
 * Plays short scripted fights with one ranged weapon in hand and checks what leaves the muzzle,
 * when, and what state the weapon leaves behind. Most tests build a FightHost with player 1 alone,
 * let go of the aim stick, then drive either the plain firing loop with HoldAim or the skill with
 * FireSkill, and advance time by frames or seconds. Results are read from counts of played sounds,
 * the weapons' reuse lists and the fighter's steering lock. The last two theories instead let an
 * autoplayed fight run until somebody is hurt by a shot.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>The pistol, gatling gun, rocket launcher and longbow: their firing loops and their skills.</summary>
public sealed class ShooterTests
{
    /// <summary>
    /// Weapon numbers start at 1, while ChangeWeapon takes a slot counted from 0, so callers there
    /// pass the number minus one: the sword, 1, is slot 0.
    /// </summary>
    public const int Bow = 10, Gun = 11, Gatling = 12, Launcher = 13, Sword = 1;
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A reuse list also holds spent copies that are switched off and waiting, so its Count says
    /// how many were ever made and only the active ones are in the air.
    /// </summary>
    private static int Flying(IEnumerable<GameObject> copies) => copies.Count(go => go.activeSelf);

    /// <summary>
    /// At 60 frames a second a reload of 0.25 s is 15 frames, so shots are due at about frames 1,
    /// 16, 31 and 46. The 1 + 59 frames run here end just before a fifth would be due.
    /// </summary>
    [Fact]
    public void Holding_the_aim_with_a_reload_of_a_quarter_second_fires_four_shots_a_second_the_first_at_once()
    {
        using var f = FightHost.Alone(Gun).LetGoOfAim();
        var gun = f.Held<WeaponGun>();
        gun.delayShoot = 0.25f;
        f.HoldAim(new Vector2(1f, 0f));
        f.host.RunFrames(1);
        Assert.Equal(1, f.Played(ProjectileSounds.Shot));
        Assert.Equal(1, Flying(gun.listBullet));
        f.host.RunFrames(59);
        Assert.Equal(4, f.Played(ProjectileSounds.Shot));
        // Four shots need at most four copies, and fewer if an early bullet has already come back
        // and been fired again.
        Assert.InRange(gun.listBullet.Count, 1, 4);

        // Let go with the stick centred: the loop stops and nothing more is fired.
        f.LetGoOfAim();
        f.Run(1f);
        Assert.Equal(4, f.Played(ProjectileSounds.Shot));
    }

    [Fact]
    public void Shots_leave_the_muzzle_along_the_aim_with_the_weapons_damage_and_come_back_to_the_reuse_list()
    {
        using var f = FightHost.Alone(Gun).LetGoOfAim();
        var gun = f.Held<WeaponGun>();
        var aim = Vector2.Normalize(new Vector2(1f, 1f));
        f.HoldAim(aim);
        f.host.RunFrames(1);
        var bullet = gun.listBullet.Single().GetComponent<Arrow>()!;
        Assert.Equal(gun.Dame, bullet.dame);
        var v = bullet.rg!.velocity;
        Assert.InRange(Vector2.Dot(Vector2.Normalize(v), aim), 0.999f, 1.001f);
        var from = new Vector2(gun.gunBarrel!.position.X, gun.gunBarrel.position.Y);
        // The bullet may already have moved within the frame that fired it, so it is allowed up to
        // two frames of travel from the muzzle.
        Assert.InRange(Vector2.Distance(bullet.rg.position, from), 0f, v.Length() * 2f * Frame);

        // Held for a while, the list grows only to the number in flight at once, then copies come round again.
        f.Run(6f);
        int copies = gun.listBullet.Count;
        // A copy is busy for one bullet life, so life divided by reload, rounded up, bounds the
        // copies in flight, with one spare for timing. A life of 1 s and a reload of 0.25 s, for
        // example, would allow 4 + 1 = 5.
        Assert.InRange(copies, 2, (int)MathF.Ceiling(bullet.lifeDuration / gun.delayShoot) + 1);
        f.Run(3f);
        Assert.Equal(copies, gun.listBullet.Count);
    }

    [Fact]
    public void The_gun_skill_fires_three_volleys_of_five_in_a_fan_and_holds_the_aim_at_zero_for_its_length()
    {
        using var f = FightHost.Alone(Gun).LetGoOfAim();
        var gun = f.Held<WeaponGun>();
        var steer = f.player1.playerDirection!;
        // Both the stored movement and its stick start out pointing left, so that pushing the
        // stick right later shows whether the skill really holds the old value.
        steer.moveDir = new Vector2(-1f, 0f);
        f.player1.moveJoy!.inputVector = new Vector2(-1f, 0f);
        f.FireSkill();
        Assert.False(gun.skillReady);
        Assert.Equal(5, f.Played(ProjectileSounds.Shot));
        Assert.Equal(1, f.Played(ShooterSounds.Volley));
        Assert.True(f.scene.cam!.isShake);
        // The order of the reuse list doesn't matter, so headings are rounded to whole degrees and
        // sorted before they are compared. The fan is centred on 0 because FireSkill without an
        // argument aims along +x here.
        var headings = gun.listBullet.Select(go => go.GetComponent<Arrow>()!.rg!.velocity)
            .Select(v => MathF.Round(MathHelper.ToDegrees(MathF.Atan2(v.Y, v.X)))).OrderBy(a => a);
        Assert.Equal(new float[] { -20, -10, 0, 10, 20 }, headings);

        // The sticks are pushed elsewhere: neither aim nor movement follows while the skill runs.
        f.aimStick.inputVector = new Vector2(0f, 1f);
        f.player1.moveJoy!.inputVector = new Vector2(1f, 0f);
        f.aimStick.IsTouching = true;
        // The steps add up to 0.75, 0.85, 1.55 and 1.65 s. The count rises only across the second
        // and fourth steps, which pins the later volleys to about 0.8 and 1.6 s after the first.
        float[] after = [0.75f, 0.1f, 0.7f, 0.1f];
        int[] shots = [5, 10, 10, 15];
        for (int i = 0; i < after.Length; i++)
        {
            f.Run(after[i]);
            Assert.Equal(shots[i], f.Played(ProjectileSounds.Shot));
            Assert.True(steer.lockDirection);
            Assert.Equal(Vector2.Zero, steer.direction);
            Assert.Equal(new Vector2(-1f, 0f), steer.moveDir);
            Assert.True(gun.rg!.freezeRotation);
        }
        Assert.Equal(3, f.Played(ShooterSounds.Volley));

        // 2.4 s after the start the aim is free again and the held stick fires plain shots.
        f.Run(0.8f);
        // The steps now total 2.45 s, just past the end of the lock. The aim stick has been up and
        // touched all along, so the direction jumps to it with no new input.
        Assert.False(steer.lockDirection);
        Assert.False(gun.rg!.freezeRotation);
        Assert.Equal(new Vector2(0f, 1f), steer.direction);
        Assert.True(f.Played(ProjectileSounds.Shot) > 15);
    }

    /// <summary>
    /// The skill locks the aim and freezes the gun over several frames, so putting the gun away
    /// half way has to undo both, or the next weapon would inherit a fighter that cannot aim.
    /// </summary>
    [Theory]
    [InlineData(Gun)]
    [InlineData(Gatling)]
    public void Changing_weapon_in_mid_skill_frees_the_aim_at_once_and_the_gun_comes_back_clean(int weapon)
    {
        using var f = FightHost.Alone(weapon).LetGoOfAim();
        int slot = weapon - 1;
        var gun = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        var steer = f.player1.playerDirection!;
        f.FireSkill();
        f.Run(0.5f);
        Assert.True(steer.lockDirection);
        // The two guns play different firing sounds, so the sum serves as a shot count for
        // whichever one is under test.
        int shots = f.Played(ProjectileSounds.Shot) + f.Played(ProjectileSounds.Rattle);

        f.player1.ChangeWeapon(Sword - 1);
        // Checked without running a frame in between: the release must happen inside ChangeWeapon,
        // not on some later update.
        Assert.False(steer.lockDirection);
        Assert.False(gun.rg!.freezeRotation);
        f.Run(0.5f);
        f.player1.ChangeWeapon(slot);
        // Three seconds is longer than the gun's whole skill of 2.4 s, so a routine that resumed
        // would have time to show itself as extra shots.
        f.Run(3f);
        // The skill does not pick up where it stopped: no more burst, no lock, the gun free to turn.
        Assert.Equal(shots, f.Played(ProjectileSounds.Shot) + f.Played(ProjectileSounds.Rattle));
        Assert.False(steer.lockDirection);
        Assert.False(gun.rg.freezeRotation);
        // The flag is reached through each concrete class, hence the type test before reading it.
        Assert.False(gun is WeaponGun g ? g.isActiveSkill : ((WeaponGattingGun)gun).isActiveSkill);
    }

    /// <summary>
    /// A fractional count still fires its last bullet: 2.5 gives 3 and 0.5 gives 1, while a whole 3
    /// stays 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(3f, 3)]
    [InlineData(0.5f, 1)]
    public void The_gatling_burst_fires_its_count_of_skill_bullets_rounded_up_from_a_reuse_list_of_its_own(float count, int expected)
    {
        using var f = FightHost.Alone(Gatling).LetGoOfAim();
        var gun = f.Held<WeaponGattingGun>();
        gun.numberBulletSkill = count;
        f.FireSkill();
        // One gap per bullet plus 0.3 s of margin lets the burst finish, so an extra bullet would
        // be caught as well as a missing one.
        f.Run(expected * WeaponGattingGun.BurstGap + 0.3f);
        Assert.Equal(expected, f.Played(ProjectileSounds.Rattle));
        Assert.Equal(1, f.Played(ShooterSounds.SpinUp));
        // Skill bullets must not end up among the plain ones, or the firing loop could pick them
        // up for ordinary shots.
        Assert.Empty(gun.listBullet);
        int copies = gun.listBulletSkill.Count;
        Assert.InRange(copies, 1, expected);
        Assert.False(f.player1.playerDirection!.lockDirection);

        // The next burst reuses the copies that came back instead of making new ones.
        f.Run(gun.CountdownTime);
        f.FireSkill();
        f.Run(expected * WeaponGattingGun.BurstGap + 0.3f);
        Assert.Equal(2 * expected, f.Played(ProjectileSounds.Rattle));
        Assert.Equal(copies, gun.listBulletSkill.Count);
    }

    /// <summary>
    /// The rockets leave 10 degrees apart around the aim. An aim of (1, 0.5) is about 26.6 degrees,
    /// so they head for 16.6, 26.6 and 36.6 in list order.
    /// </summary>
    [Fact]
    public void The_rocket_skill_fires_its_three_rockets_in_a_fan_with_half_again_the_weapons_damage()
    {
        using var f = FightHost.Alone(Launcher).LetGoOfAim();
        var launcher = f.Held<WeaponRocket>();
        var aim = Vector2.Normalize(new Vector2(1f, 0.5f));
        f.FireSkill(aim);
        Assert.False(launcher.skillReady);
        Assert.Equal(3, f.Played(ProjectileSounds.Launch));
        float heading = MathHelper.ToDegrees(MathF.Atan2(aim.Y, aim.X));
        for (int i = 0; i < 3; i++)
        {
            var r = launcher.rocket[i];
            Assert.True(r.gameObject.activeSelf);
            Assert.Equal(1.5f * launcher.Dame, r.dame, 4);
            // The blast carries a damage value of its own, so the skill's bonus has to reach it as
            // well as the rocket.
            Assert.Equal(r.dame, r.explotion!.dame, 4);
            var v = r.rg!.velocity;
            Assert.Equal(heading + 10f * i - 10f, MathHelper.ToDegrees(MathF.Atan2(v.Y, v.X)), 1);
        }
    }

    [Fact]
    public void A_rocket_that_already_struck_comes_back_whole_when_fired_again()
    {
        using var f = FightHost.Alone(Launcher).LetGoOfAim();
        var launcher = f.Held<WeaponRocket>();
        f.FireSkill();
        f.Run(0.1f);
        var r = launcher.rocket[0];
        // Struck: hidden, harmless, its blast going off, yet still within its life.
        r.thisSprite!.enabled = false;
        r.thisCollider!.enabled = false;
        r.effectTrail!.SetActive(false);
        r.explotion!.gameObject.SetActive(true);
        launcher.ShotRocket(r, new Vector2(0f, 1f));
        Assert.True(r.thisSprite.enabled);
        Assert.True(r.thisCollider.enabled);
        Assert.True(r.effectTrail.activeSelf);
        Assert.False(r.explotion.gameObject.activeSelf);
        Assert.True(Vector2.Dot(Vector2.Normalize(r.rg!.velocity), new Vector2(0f, 1f)) > 0.999f);
        // Its life starts again: still flying just before a full life from now.
        f.Run(r.lifeDuration - 0.1f);
        Assert.True(r.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(Gun)]
    [InlineData(Gatling)]
    [InlineData(Launcher)]
    [InlineData(Bow)]
    public void Letting_go_without_aiming_fires_no_skill_and_the_skill_stays_ready(int weapon)
    {
        using var f = FightHost.Alone(weapon).LetGoOfAim();
        var w = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        f.FireSkill(Vector2.Zero);
        f.Run(0.5f);
        // A skill would leave a different trace on each weapon: an aim lock for the two guns, a
        // launch sound for the launcher, a changed body layer for the bow. The checks below cover
        // all of them for each weapon.
        Assert.True(w.skillReady);
        Assert.False(f.player1.playerDirection!.lockDirection);
        Assert.Equal(0, f.Played(ProjectileSounds.Launch));
        Assert.Equal(FightLayers.Player1Body, f.player1._listColliderBody[0].gameObject.layer);
    }

    /// <summary>
    /// The duration is cut down, not rounded: 3.7 gives 3 s, 2 gives 2 s, and 0.9 gives none at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(3.7f, 3)]
    [InlineData(2f, 2)]
    [InlineData(0.9f, 0)]
    public void The_bow_skill_gives_the_whole_seconds_of_invincibility_and_shows_the_ward_meanwhile(float duration, int seconds)
    {
        using var f = FightHost.Alone(Bow).LetGoOfAim();
        var bow = f.Held<WeaponBow>();
        bow.skillDuration = duration;
        // Invincibility shows as a change of layer on the body colliders; the first one stands for
        // the body.
        var part = f.player1._listColliderBody[0].gameObject;
        f.FireSkill();
        Assert.False(bow.skillReady);
        // Even a duration that is cut to zero spends the skill and plays its sound.
        Assert.Equal(1, f.Played(ShooterSounds.Ward));
        if (seconds > 0)
        {
            f.Run(seconds - 0.1f);
            Assert.Equal(FightLayers.Invincible, part.layer);
            Assert.True(bow.effectSkill!.activeSelf);
        }
        // Ends 0.1 s after the last whole second, or 0.2 s after firing when there were no seconds
        // to wait.
        f.Run(0.2f);
        Assert.Equal(FightLayers.Player1Body, part.layer);
        Assert.False(bow.effectSkill!.activeSelf);
    }

    [Fact]
    public void A_bow_held_with_no_aim_looses_nothing_but_keeps_restarting_its_reload()
    {
        using var f = FightHost.Alone(Bow).LetGoOfAim();
        var bow = f.Held<WeaponBow>();
        // A full reload is run off first, so that the value found after the next frame can only
        // come from a fresh restart.
        f.Run(bow.delayShoot);
        Assert.True(bow.currentDelayTime <= 0f);
        f.HoldAim(Vector2.Zero);
        f.host.RunFrames(1);
        Assert.Equal(bow.delayShoot, bow.currentDelayTime, 4);
        f.Run(2f);
        Assert.Equal(0, f.Played(ProjectileSounds.Twang));
        Assert.Equal(0, Flying(bow.listArrow));
        Assert.True(bow.currentDelayTime > 0f);

        // Aimed, the next arrow leaves as soon as the reload that is running ends.
        f.aimStick.inputVector = new Vector2(-1f, 0f);
        // The reload cannot be skipped by aiming, so the wait is what is left of it, plus two
        // frames of slack for the timer to cross zero and the arrow to leave.
        f.Run(bow.currentDelayTime + 2f * Frame);
        Assert.Equal(1, f.Played(ProjectileSounds.Twang));
        Assert.Equal(1, Flying(bow.listArrow));
    }

    [Fact]
    public void A_fighter_that_is_down_stops_shooting()
    {
        using var f = FightHost.Alone(Gatling).LetGoOfAim();
        f.HoldAim(new Vector2(1f, 0f));
        f.Run(0.5f);
        int shots = f.Played(ProjectileSounds.Rattle);
        Assert.True(shots > 1);
        f.player1.OnGetDame(1000f, Vector2.Zero, false, null, false);
        // The direction is set by hand after the knock-out, so that a stop in the shooting comes
        // from being down and not from a missing aim.
        f.player1.playerDirection!.direction = new Vector2(1f, 0f);
        f.Run(1f);
        Assert.Equal(shots, f.Played(ProjectileSounds.Rattle));
    }

    public static TheoryData<int> Shooters => new() { Bow, Gun, Gatling, Launcher };

    /// <summary>Runs the autoplayed fight in half seconds until <paramref name="done"/> holds or the time is up.</summary>
    private static bool RunUntil(FightHost f, float seconds, Func<bool> done)
    {
        // The condition is tested only after each half second, so 20 s means at most 40 checks and
        // a hit is noticed up to 0.5 s late.
        for (float t = 0f; t < seconds; t += 0.5f)
        {
            f.Run(0.5f);
            if (done()) return true;
        }
        return false;
    }

    /// <summary>Switches off the hitting box of each fighter's held weapon: whatever hurts now is what they fire.</summary>
    private static void Unbladed(IEnumerable<PlayerController> fighters)
    {
        foreach (var p in fighters)
            foreach (var c in p.currentWeapon!.GetComponents<Collider2D>()) c.enabled = false;
    }

    [Theory]
    [MemberData(nameof(Shooters))]
    public void Computer_fighters_holding_a_shooter_hit_player_1(int weapon)
    {
        // Armed takes player 1's weapon first and the opponents' second. The fixed seed is meant
        // to keep the fight repeatable.
        using var f = FightHost.Armed(Sword, weapon, seed: 2, autoplay: true);
        Unbladed(f.opponents);
        var player1 = f.player1;
        float health = player1.heathPoint;
        Assert.True(RunUntil(f, 20f, () => player1.heathPoint < health), $"player 1 kept all its {health} health");
    }

    [Theory]
    [MemberData(nameof(Shooters))]
    public void Player_1_holding_a_shooter_under_autoplay_hits_the_opponents(int weapon)
    {
        using var f = FightHost.Armed(weapon, Sword, seed: 2, autoplay: true);
        Unbladed([f.player1]);
        var opponents = f.opponents;
        // Damage credited to player 1 is checked, not lost health, so harm an opponent takes from
        // elsewhere does not pass the test.
        Assert.True(RunUntil(f, 20f, () => opponents.Any(o => o.dameTakenFromPlayer > 0)), "no opponent was hurt by player 1");
    }
}
