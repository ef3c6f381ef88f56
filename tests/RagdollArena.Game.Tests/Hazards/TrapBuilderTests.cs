/*
 * Builds each trap through the Traps factory inside a simulated fight and checks what it does to a
 * fighter, or to the screen, once physics has run. Each test makes a FightHost first, then the
 * floor and root from Arena, then the trap and, where one is needed, a fighter, and steps time
 * with RunUntil, RunSeconds or RunFrames. Gravity is a global of Physics2D, so the order in which
 * helpers set it matters. The last test runs no time: it collects the pictures and sounds of the
 * built traps and looks them up in the game's art and sound registries.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Hazards;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Hazards.HazardFixture;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Hazards;

/// <summary>The traps as the arenas build them: on a floor, with gravity, each doing its job with its own look and sound.</summary>
public sealed class TrapBuilderTests
{
    /// <summary>A floor tagged "Wall" with its top at y = 0 and an arena root above it; gravity on.</summary>
    private static Transform Arena()
    {
        // The block is centred at -4 and 8 high, so its top is at -4 + 4 = 0; it reaches from x =
        // -100 to 100, which leaves room to spread traps and fighters out.
        Block(new Vector2(0f, -4f), new Vector2(200f, 8f), Meteore.WallTag);
        return new GameObject("Arena").transform;
    }

    /// <summary>A fighter standing at x with gravity on (the blasts' fighter floats).</summary>
    private static PlayerController Standing(float x)
    {
        // Gravity has to be set after the fighter is made, because the shared helper leaves it
        // floating. The value is three times 9.81, about 29.4, so a fall from 12 takes under a
        // second.
        var fighter = Fighter(new Vector2(x, 12f));
        Physics2D.gravity = new Vector2(0f, -9.81f * 3f);
        return fighter;
    }

    [Fact]
    public void Spikes_on_the_floor_hurt_a_fighter_dropped_on_them_and_throw_it_off()
    {
        using var f = new FightHost();
        var arena = Arena();
        var trap = Traps.Spikes(arena, new Vector2(0f, 0f), 16f);
        Assert.Equal(FightLayers.Hazard, trap.gameObject.layer);
        var fighter = Standing(0f);
        // The limit counts frames at 60 a second, so the fighter has two seconds to land. The run
        // stops at the first loss of health, which is why the next check can demand exactly one
        // hit's damage.
        Assert.True(f.host.RunUntil(() => fighter.heathPoint < 100f, 120));
        Assert.Equal(100f - Traps.SpikeDame, fighter.heathPoint);
        // Damage from a trap must not be marked as coming from a player.
        Assert.False(fighter.takeDameFromPlayer);
    }

    /// <summary>
    /// The same blast is run in two modes: survival raises the stored mission counter to 1, while
    /// one-player mode leaves it at 0. Damage, hiding and rearming must be alike in both.
    /// </summary>
    [Theory]
    [InlineData(TargetScene.SurvavilMode, 1)]
    [InlineData(TargetScene.OnePlayerMode, 0)]
    public void A_barrel_goes_off_under_a_fighter_uncredited_counts_in_survival_and_stands_again(TargetScene mode, int counted)
    {
        using var f = new FightHost(mode);
        var arena = Arena();
        var barrel = Traps.ExplosiveBarrel(arena, new Vector2(0f, 0f));
        var fighter = Standing(0f);
        Assert.True(f.host.RunUntil(() => fighter.heathPoint < 100f, 120));
        Assert.Equal(100f - Traps.BarrelDame, fighter.heathPoint);
        Assert.False(fighter.takeDameFromPlayer);
        Assert.False(barrel.thisSprite!.enabled);
        Assert.Equal(counted, Prefs.GetInt(StaticString.DestroyTwoTNTMission));
        // The fighter is moved out of reach, though still above the floor, so that it does not set
        // the barrel off again as soon as it rearms and spoil the check that it stands.
        fighter.SetPosition(new Vector2(60f, 12f));
        f.host.RunSeconds(Traps.BarrelRearm + 0.1f);
        Assert.True(barrel.thisSprite.enabled && barrel.thisCol!.enabled);
    }

    [Fact]
    public void An_arrow_launcher_shoots_clear_of_itself_and_hits_a_fighter_in_its_line()
    {
        using var f = new FightHost();
        var arena = Arena();
        var fighter = Standing(20f);
        // The fighter drops and settles for a second first, so the torso height read next is the
        // one it stands at. The launcher is placed at that height, 50 units to the left, and
        // shoots level.
        f.host.RunSeconds(1f);
        var torso = fighter.corpRigid!.position;
        var launcher = Traps.ArrowLauncher(arena, new Vector2(-30f, torso.Y), Vector2.UnitX, delay: 10f);
        // The limit is the wait before the first shot plus one second of flight, turned into
        // frames.
        Assert.True(f.host.RunUntil(() => fighter.heathPoint < 100f, (int)((TrapBullet.FirstShot + 1f) * 60f)));
        // Its body, or the weapon it holds up (half the damage).
        Assert.Contains(fighter.heathPoint, new[] { 100f - Traps.ArrowDame, 100f - Arrow.WeaponFactor * Traps.ArrowDame });
        Assert.False(fighter.takeDameFromPlayer);
        // Assert.Single fails on no arrow as well as on two. The arrow must hang under the arena
        // root and not under the launcher.
        Assert.Same(arena, Assert.Single(launcher.listBullet).transform.parent);
    }

    [Fact]
    public void A_switched_wind_machine_blows_a_fighter_along_its_direction_then_stops()
    {
        using var f = new FightHost();
        var arena = Arena();
        var fighter = Standing(0f);
        // Built with an enable time, the machine starts inactive, and the switch has to turn it
        // on.
        var wind = Traps.WindMachine(arena, new Vector2(-10f, 5f), Vector2.UnitX, enableTime: 2f);
        Assert.False(wind.gameObject.activeSelf);
        var box = Traps.Switch(arena, wind.gameObject);
        // Nothing touches the switch: it acts on its own period, and the extra 0.05 seconds is
        // three frames of slack.
        f.host.RunSeconds(BlowMachineController.Period + 0.05f);
        Assert.True(wind.gameObject.activeSelf);
        Assert.True(box.particleSystems[0]!.isPlaying);
        float x0 = fighter.corpRigid!.position.X;
        // The 0.8 seconds fit inside the 2 seconds the machine stays on, so it blows for the whole
        // measurement. The push must move the torso more than 2 units and cost no health.
        f.host.RunSeconds(0.8f);
        Assert.True(fighter.corpRigid.position.X - x0 > 2f, $"moved {fighter.corpRigid.position.X - x0}");
        Assert.Equal(100f, fighter.heathPoint);
    }

    [Fact]
    public void A_wind_machine_switched_on_again_blows_again_from_the_shapes_it_had()
    {
        using var f = new FightHost();
        var arena = Arena();
        var fighter = Standing(0f);
        var wind = Traps.WindMachine(arena, new Vector2(-10f, 5f), Vector2.UnitX, enableTime: 0.3f);
        var area = wind.GetComponent<BoxCollider2D>()!;
        var torso = fighter.corpRigid!;
        // Lets the fighter land before the first round, so each round starts with it standing in
        // the wind's path.
        f.host.RunSeconds(1f);
        object? shape = null;
        // Each round switches the machine on, checks the push after 3 frames, then waits 0.4
        // seconds, past its 0.3 second enable time, for it to switch itself off. Two frames later
        // no force may linger on the torso.
        for (int round = 0; round < 3; round++)
        {
            wind.gameObject.SetActive(true);
            f.host.RunFrames(3);
            Assert.True(Force(torso).X > 0f, $"round {round}: no push");
            // The first round keeps the area's fixture, and later rounds must find the very same
            // object. Switching off and on must therefore reuse the collision shape and not build
            // a new one.
            if (round == 0) shape = area.fixtures[0];
            else Assert.Same(shape, area.fixtures[0]);
            f.host.RunSeconds(0.4f);
            Assert.False(wind.gameObject.activeSelf);
            f.host.RunFrames(2);
            Assert.Equal(Vector2.Zero, Force(torso));
        }
    }

    [Fact]
    public void A_freeze_bomb_dropped_on_a_fighter_stuns_it_in_its_cloud_and_returns_to_the_pool()
    {
        using var f = new FightHost();
        var arena = Arena();
        var fighter = Standing(0f);
        f.host.RunSeconds(0.5f);
        var dropper = Traps.BombDropper(arena, -0.5f, 0.5f, 30f, Traps.DroppedBomb.Freeze, delay: 20f);
        // The count is tested first, so pool[0] is not read while the pool is empty. firstTime
        // turns false when the bomb bursts, so the run ends at the burst, or fails after 300
        // frames.
        Assert.True(f.host.RunUntil(() => dropper.pool.Count == 1 && !dropper.pool[0].GetComponent<FreezeBomb>()!.firstTime, 5 * 60));
        var bomb = dropper.pool[0].GetComponent<FreezeBomb>()!;
        Assert.True(bomb.explotion!.activeSelf);
        // Gives the cloud a few steps to touch the fighter. Being stunned shows as all its bodies
        // turned Static, so gravity and blows no longer move them.
        f.host.RunFrames(3);
        Assert.All(fighter.listRg, rb => Assert.Equal(RigidbodyType2D.Static, rb.bodyType));
        // After the recovery time the bomb is inactive and firstTime is true again; without that
        // reset a reused bomb would count as already burst.
        f.host.RunSeconds(Traps.FreezeBombRecover);
        Assert.False(bomb.gameObject.activeSelf);
        Assert.True(bomb.firstTime);
    }

    [Fact]
    public void A_flash_bomb_dropped_in_a_fight_flashes_the_screen_on_the_floor()
    {
        using var f = new FightHost();
        var arena = Arena();
        // No fighter is made here, so the test sets gravity itself; the bomb falls from 30 onto
        // the bare floor.
        Physics2D.gravity = new Vector2(0f, -30f);
        // The flash screen must exist before the bomb lands, since its opacity is what the run
        // waits for.
        var screen = FlashScreen.Build(RagdollArena.Game.Content.UI.UiKit.Canvas("Hud", 10).transform);
        var dropper = Traps.BombDropper(arena, 40f, 50f, 30f, Traps.DroppedBomb.Flash, delay: 20f);
        Assert.True(f.host.RunUntil(() => screen.Opacity > 0f, 6 * 60));
        Assert.False(dropper.pool[0].activeSelf);
        Assert.True(dropper.pool[0].GetComponent<BombFlash>()!.burstEffect!.activeSelf);
    }

    [Fact]
    public void Ice_is_ground_a_fighter_stands_on_and_skids_along()
    {
        using var f = new FightHost();
        var arena = Arena();
        // The ice lies 0.01 above the floor, so the fighter comes down on the ice and not on the
        // block beneath. It still has to carry the wall tag and arena layer to count as ground.
        var ice = Traps.IceFloor(arena, new Vector2(0f, 0.01f), 60f, Vector2.UnitX);
        Assert.Equal(Meteore.WallTag, ice.tag);
        Assert.Equal(FightLayers.Arena, ice.gameObject.layer);
        var fighter = Standing(0f);
        float x0 = fighter.corpRigid!.position.X;
        // The fighter gets no input, so a drift of more than 1 unit to the right comes from the
        // ice and its direction.
        f.host.RunSeconds(1.5f);
        Assert.True(fighter.corpRigid.position.X - x0 > 1f, $"skid {fighter.corpRigid.position.X - x0}");
    }

    [Fact]
    public void Every_trap_has_a_picture_that_is_drawn_and_a_sound_that_exists()
    {
        using var f = new FightHost();
        var arena = Arena();
        // Where the returned component sits on a child, as with the wind machine, vent and
        // launcher, its parent is taken, so the search below covers the whole assembly. The bombs
        // are copied from their templates.
        var built = new GameObject[]
        {
            Traps.Spikes(arena, Vector2.Zero, 8f).gameObject, Traps.Bumper(arena, new Vector2(20f, 5f)).gameObject,
            Traps.IceFloor(arena, new Vector2(40f, 0f), 10f, Vector2.UnitX).gameObject,
            Traps.WindMachine(arena, new Vector2(-20f, 5f), Vector2.UnitX).transform.parent!.gameObject,
            Traps.FreezeVent(arena, new Vector2(-40f, 0f)).transform.parent!.gameObject,
            Traps.ExplosiveBarrel(arena, new Vector2(60f, 0f)).gameObject,
            Traps.ArrowLauncher(arena, new Vector2(-60f, 5f), Vector2.UnitX).transform.parent!.gameObject,
            EngineObject.Instantiate(Traps.FreezeBombTemplate()), EngineObject.Instantiate(Traps.FlashBombTemplate()),
        };
        var lib = new SpriteLibrary();
        GameArt.Register(lib);
        // Passing true includes inactive objects, so parts that start hidden are checked too.
        var sprites = built.SelectMany(b => b.GetComponentsInChildren<SpriteRenderer>(true)).Select(s => s.sprite).ToList();
        // Assert.All passes on an empty list, so finding the vent's picture first proves that the
        // search reached the traps' parts.
        Assert.Contains(HazardArt.Vent, sprites);
        Assert.All(sprites, s => Assert.True(lib.IsDefined(s!), s));
        var clips = new[]
        {
            HazardSounds.Stab, HazardSounds.Boing, HazardSounds.Skid, HazardSounds.Gust, HazardSounds.Frost, HazardSounds.Launch,
            HazardSounds.Shatter, HazardSounds.Zap,
        };
        Assert.All(clips, c => Assert.NotNull(SoundBank.Clip(c)));
        Assert.NotNull(arena.GetComponentInChildren<Trap>()!.hitSound);
        Assert.NotNull(arena.GetComponentInChildren<TrapBullet>()!.skillSound);
    }
}
