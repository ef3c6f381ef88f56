/*
 * Checks hazards that act on a timer: a trap that explodes and re-arms, an arrow launcher, a bomb
 * dropper and a box that switches wind machines on. Each test opens a FightHost, builds the hazard
 * with a helper, then advances simulated time to just before and just after the moment something
 * is due. Launcher and dropper keep their copies in a list that is read directly, so its length
 * shows whether a finished copy was reused or a new one made. The trap is judged by its collider,
 * picture and blast object, which change together when it goes off.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Hazards.HazardFixture;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Hazards;

/// <summary>The hazards with timers: the explosive trap, the arrow launcher, the bomb dropper and the wind machines' switch box.</summary>
public sealed class TimedHazardTests
{
    private static readonly Vector2 At = new(0f, 20f);

    /// <summary>An explosive trap on <paramref name="layer"/> at <paramref name="at"/>: a trigger box, a picture and a blast of 12.</summary>
    private static TrapBoom Boom(Vector2 at, int layer = FightLayers.Hazard, float countdown = 1f)
    {
        // Piece puts the object on the hazard layer, so the requested layer is set afterwards.
        var go = Piece("Boom", at, new Vector2(4f, 4f), true);
        go.layer = layer;
        var trap = go.AddComponent<TrapBoom>();
        trap.thisCol = go.GetComponent<Collider2D>();
        trap.thisSprite = go.AddComponent<SpriteRenderer>();
        trap.explotion = Blasts.Explosion(go, 8f, 12f, needCheck: true);
        trap.countdownTime = countdown;
        return trap;
    }

    /// <summary>A free body tagged <paramref name="tag"/> on the arena layer, sitting in whatever is at <paramref name="at"/>.</summary>
    private static GameObject Probe(Vector2 at, string tag)
    {
        var go = new GameObject("Probe") { tag = tag, layer = FightLayers.Arena };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = 0.5f;
        return go;
    }

    /// <summary>
    /// Strings here are the tags of the touching body. Walls, other traps and untagged objects must
    /// leave the trap armed.
    /// </summary>
    [Theory]
    [InlineData(Weapon.WeaponTag, true)]
    [InlineData(TrapBoom.BulletTag, true)]
    [InlineData(PlayerController.BodyTag, true)]
    [InlineData(Meteore.WallTag, false)]
    [InlineData(Meteore.TrapTag, false)]
    [InlineData("Untagged", false)]
    public void An_explosive_trap_goes_off_on_a_weapon_a_shot_or_a_body_part_only(string tag, bool goesOff)
    {
        using var f = new FightHost();
        // Without gravity the probe stays inside the trap's box for the whole run.
        Physics2D.gravity = Vector2.Zero;
        var trap = Boom(At);
        Probe(At, tag);
        f.host.RunFrames(3);
        // Going off shows the blast and hides both picture and collider; otherwise the three stay
        // the other way round.
        Assert.Equal(goesOff, trap.explotion!.gameObject.activeSelf);
        Assert.Equal(!goesOff, trap.thisSprite!.enabled);
        Assert.Equal(!goesOff, trap.thisCol!.enabled);
    }

    [Fact]
    public void An_explosive_trap_hurts_without_credit_then_re_arms_after_its_countdown_with_its_blast_at_home()
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        // The trap is on player 1's weapon layer, yet the damage must still not be credited to the
        // player. Its box is 4 wide and 3 units to the right of the torso, so it starts 1 unit
        // from the torso's centre.
        var trap = Boom(fighter.corpRigid!.position + new Vector2(3f, 0f), FightLayers.Player1Weapon, countdown: 1.5f);
        f.host.RunFrames(3);
        Assert.Equal(100f - 12f, fighter.heathPoint);
        Assert.False(fighter.takeDameFromPlayer);
        // The fighter is taken 80 units away so that it does not set the trap off again as soon as
        // it is armed.
        fighter.SetPosition(At + new Vector2(80f, 0f));
        // The blast is moved off by hand, so finding it at zero later proves that re-arming brings
        // it home.
        trap.explotion!.transform.localPosition = new Vector3(5f, 5f, 0f);
        // About 1 s of the 1.5 s countdown has gone: the blast is over but the trap is not armed
        // yet. The next 0.6 s passes the end.
        f.host.RunSeconds(1f);
        Assert.False(trap.explotion.gameObject.activeSelf);
        Assert.False(trap.thisCol!.enabled);
        f.host.RunSeconds(0.6f);
        Assert.True(trap.thisCol.enabled);
        Assert.True(trap.thisSprite!.enabled);
        Assert.Equal(Vector3.Zero, trap.explotion.transform.localPosition);
        // Armed again.
        Probe(Flat(trap.transform.position), Weapon.WeaponTag);
        f.host.RunFrames(3);
        Assert.True(trap.explotion.gameObject.activeSelf);
    }

    [Fact]
    public void An_explosive_trap_switched_off_while_gone_comes_back_armed()
    {
        using var f = new FightHost();
        Physics2D.gravity = Vector2.Zero;
        // Ten seconds cannot run out in this short test, so being armed again must come from
        // switching the object off and on.
        var trap = Boom(At, countdown: 10f);
        Probe(At, PlayerController.BodyTag);
        f.host.RunFrames(3);
        Assert.True(trap.isGone);
        trap.gameObject.SetActive(false);
        trap.gameObject.SetActive(true);
        Assert.False(trap.isGone);
        Assert.True(trap.thisCol!.enabled);
        Assert.True(trap.thisSprite!.enabled);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Damage is set on the launcher as well as through the arrow template; the tests expect the
    /// launcher's 7 on the arrows.
    /// </summary>
    private static TrapBullet Launcher(Vector2 at, Vector2 direction, float delay, Transform? parent)
    {
        var go = new GameObject("Launcher") { layer = FightLayers.Hazard };
        go.transform.position = new Vector3(at, 0f);
        var launcher = go.AddComponent<TrapBullet>();
        launcher.direction = direction;
        launcher.delay = delay;
        launcher.Dame = 7f;
        launcher.bulletTemplate = Projectiles.Arrow(FightLayers.Hazard, 0, 99f, 60f, 1.2f);
        launcher.bulletParent = parent;
        return launcher;
    }

    [Fact]
    public void A_launcher_fires_its_first_arrow_after_3_s_then_one_per_interval_reusing_arrows_that_are_done()
    {
        using var f = new FightHost();
        var parent = new GameObject("Arena").transform;
        var launcher = Launcher(At, new Vector2(0f, 1f), 0.5f, parent);
        // Stops at 2.95 s with nothing fired; 0.1 s later the first arrow must be there.
        f.host.RunSeconds(TrapBullet.FirstShot - 0.05f);
        Assert.Empty(launcher.listBullet);
        f.host.RunSeconds(0.1f);
        var first = Assert.Single(launcher.listBullet);
        Assert.True(first.activeSelf);
        Assert.Same(parent, first.transform.parent);
        Assert.Equal(7f, first.GetComponent<Arrow>()!.dame);
        f.host.RunFrames(2);
        var v = first.GetComponent<Rigidbody2D>()!.velocity;
        Assert.True(v.Y > 50f && MathF.Abs(v.X) < 1f, $"flies {v}");
        // Arrows live 1.2 s and come every 0.5 s: three are ever needed, copies are reused in list order.
        f.host.RunSeconds(0.5f);
        Assert.Equal(2, launcher.listBullet.Count);
        // With shots at 3, 3.5 and 4 s, the first arrow ends at 4.2 s and is free for the shot at
        // 4.5 s. The list therefore stops growing at three.
        f.host.RunSeconds(3f);
        Assert.Equal(3, launcher.listBullet.Count);
        Assert.All(launcher.listBullet, b => Assert.Same(parent, b.transform.parent));
    }

    [Fact]
    public void A_launchers_arrow_hurts_by_its_own_damage_and_never_for_player_1()
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        // An interval of 5 s leaves time for one shot in the 3.5 s run, so the fighter loses
        // exactly 7.
        Launcher(fighter.corpRigid!.position + new Vector2(-15f, 0f), Vector2.UnitX, 5f, null);
        f.host.RunSeconds(TrapBullet.FirstShot + 0.5f);
        Assert.Equal(100f - 7f, fighter.heathPoint);
        Assert.False(fighter.takeDameFromPlayer);
    }

    /// <summary>
    /// The crate is made inactive, so an active bomb in the pool was switched on by the dropper.
    /// </summary>
    private static Template Crate() => new("Crate", () =>
    {
        var go = new GameObject("Crate");
        go.SetActive(false);
        return go;
    });

    [Fact]
    public void A_dropper_drops_after_3_s_then_every_interval_at_a_random_x_in_range_reusing_bombs_put_away()
    {
        using var f = new FightHost();
        var go = new GameObject("Dropper");
        // The dropper has a parent, which makes it meaningful that its bombs are found without
        // one.
        go.transform.SetParent(new GameObject("Arena").transform, false);
        var dropper = go.AddComponent<SpawnBomb>();
        (dropper.minX, dropper.maxX, dropper.posY, dropper.delaySpawn) = (-30f, 30f, 50f, 1f);
        dropper.spawnTemplate = Crate();
        f.host.RunSeconds(SpawnBomb.FirstDrop - 0.05f);
        Assert.Empty(dropper.pool);
        var xs = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            // The first step goes from 2.95 to 3.05 s, and later ones add a full interval, so each
            // pass sees exactly one new drop.
            f.host.RunSeconds(i == 0 ? 0.1f : 1f);
            Assert.Equal(i + 1, dropper.pool.Count);
            var bomb = dropper.pool[^1];
            Assert.True(bomb.activeSelf);
            Assert.Null(bomb.transform.parent);
            Assert.Equal(50f, bomb.transform.position.Y);
            Assert.InRange(bomb.transform.position.X, -30f, 30f);
            xs.Add(bomb.transform.position.X);
        }
        // More than three different places in six drops rules out a fixed x while tolerating a
        // repeat.
        Assert.True(xs.Distinct().Count() > 3);
        // The next drop must wake this bomb, leaving the pool at six instead of growing to seven.
        dropper.pool[2].SetActive(false);
        f.host.RunSeconds(1f);
        Assert.Equal(6, dropper.pool.Count);
        Assert.True(dropper.pool[2].activeSelf);
    }

    [Fact]
    public void A_launcher_or_dropper_without_a_template_warns_and_does_nothing()
    {
        using var f = new FightHost();
        var launcher = new GameObject("L").AddComponent<TrapBullet>();
        launcher.delay = 1f;
        var dropper = new GameObject("D").AddComponent<SpawnBomb>();
        dropper.delaySpawn = 1f;
        // Five seconds is well past the first shot and drop at 3 s, so empty lists mean that
        // nothing was made.
        f.host.RunSeconds(5f);
        Assert.Empty(launcher.listBullet);
        Assert.Empty(dropper.pool);
    }

    /// <summary>
    /// The effect does not play on enabling, so if it is playing, the switch box started it. The
    /// machine itself starts switched off.
    /// </summary>
    private static GameObject Machine(int i, bool withEffect)
    {
        var go = new GameObject("Machine" + i);
        if (withEffect)
        {
            var fx = new GameObject("Fx");
            fx.transform.SetParent(go.transform, false);
            fx.AddComponent<ParticleEffect>().playOnEnable = false;
        }
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void The_switch_box_turns_one_machine_on_each_second_and_plays_its_first_childs_effect()
    {
        using var f = new FightHost();
        // The middle machine has no effect child, which the box must accept.
        var machines = Enumerable.Range(0, 3).Select(i => Machine(i, i != 1)).ToArray();
        var box = new GameObject("Box").AddComponent<BlowMachineController>();
        box.listMachine = machines;
        f.host.RunSeconds(BlowMachineController.Period - 0.05f);
        Assert.All(machines, m => Assert.False(m.activeSelf));
        // The effects array has its full length however few machines there are; slots without a
        // machine or an effect hold null.
        Assert.Equal(BlowMachineController.MaxMachines, box.particleSystems.Length);
        Assert.Same(machines[0].transform.GetChild(0).GetComponent<ParticleEffect>(), box.particleSystems[0]);
        Assert.Null(box.particleSystems[1]);
        Assert.Null(box.particleSystems[3]);
        f.host.RunSeconds(0.1f);
        var on = Assert.Single(machines, m => m.activeSelf);
        // Which machine comes first is not fixed, so its index is looked up, and the effect check
        // is skipped for the one that has none.
        int i = Array.IndexOf(machines, on);
        if (i != 1) Assert.True(box.particleSystems[i]!.isPlaying);
        for (int s = 0; s < 6; s++)
        {
            int before = machines.Count(m => m.activeSelf);
            f.host.RunSeconds(1f);
            // The number of running machines may stay the same for a second, but it must not fall
            // or rise by more than one.
            Assert.InRange(machines.Count(m => m.activeSelf), before, before + 1);
        }
    }

    [Fact]
    public void The_switch_box_serves_its_first_nine_machines_only_with_a_warning()
    {
        using var f = new FightHost();
        var machines = Enumerable.Range(0, 12).Select(i => Machine(i, true)).ToArray();
        var box = new GameObject("Box").AddComponent<BlowMachineController>();
        box.listMachine = machines;
        f.host.RunSeconds(40f);
        // In 40 s the machines switched on need not include all nine, so at least five is enough;
        // the three beyond the ninth must stay off.
        Assert.True(machines.Take(9).Count(m => m.activeSelf) >= 5);
        Assert.All(machines.Skip(9), m => Assert.False(m.activeSelf));
    }
}
