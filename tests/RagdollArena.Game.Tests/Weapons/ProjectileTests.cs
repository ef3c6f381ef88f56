/*
 * Checks how shots are launched, what they do on a hit, how they end and how their copies are
 * reused. TemplateOf picks a template and Fire makes a copy and sends it off through Launch.Fire,
 * while the reuse tests take copies from a list with Launch.Get. Bullets, arrows and shurikens all
 * run on the Arrow component; bombs and rockets have their own. Some tests let the physics bring
 * about the hit, and others hand a made-up contact straight to OnCollisionEnter2D, which fixes the
 * exact point and partner of the collision.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.UI;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Hazards.HazardFixture;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Weapons;

public sealed class ProjectileTests
{
    private const float Dame = 10f;
    private static readonly Vector2 At = new(0f, 40f);
    /// <summary>Clear of the fighter standing at <see cref="At"/>.</summary>
    private static readonly Vector2 Above = At + new Vector2(0f, 25f);

    public enum Shot { Bullet, Arrow, Shuriken, Bomb, Rocket }

    private static Template TemplateOf(Shot shot, int layer = FightLayers.Player1Weapon, float life = 2f) => shot switch
    {
        Shot.Bullet => Projectiles.Bullet(layer, 0, Dame, life: life),
        Shot.Arrow => Projectiles.Arrow(layer, 0, Dame, life: life),
        Shot.Shuriken => Projectiles.Shuriken(layer, 0, Dame, life: life),
        Shot.Bomb => Projectiles.Bomb(layer, 0, Dame, life: life),
        _ => Projectiles.Rocket(layer, 0, Dame, life: life),
    };

    /// <summary>
    /// T must be the component the chosen template carries, Arrow for a bullet or shuriken as well,
    /// because the result of GetComponent is used without a null check.
    /// </summary>
    private static T Fire<T>(Template template, Vector2 from, Vector2 direction) where T : Component, IProjectile
    {
        var shot = EngineObject.Instantiate(template).GetComponent<T>()!;
        Launch.Fire(shot, new Vector3(from, 0f), direction, Dame);
        return shot;
    }

    /// <summary>A standalone weapon of <paramref name="owner"/>: what a shot that strikes a held weapon sees.</summary>
    private static GameObject WeaponOf(PlayerController owner, Vector2 at)
    {
        var go = Block(at, new Vector2(1f, 6f), Weapon.WeaponTag);
        // The Body component is the link from the struck collider to its fighter: the block stands
        // 25 above the owner, yet a hit on it costs the owner health.
        go.AddComponent<Body>()._playerController = owner;
        return go;
    }

    public enum Target { Body, Weapon, Wall }

    [Theory]
    [InlineData(Shot.Bullet, Target.Body, FightLayers.Player1Weapon, Dame)]
    [InlineData(Shot.Arrow, Target.Body, FightLayers.EnemyShot, Dame)]
    [InlineData(Shot.Bullet, Target.Weapon, FightLayers.Player1Weapon, Dame / 2f)]
    [InlineData(Shot.Shuriken, Target.Weapon, FightLayers.OpponentWeapon, Dame / 2f)]
    [InlineData(Shot.Arrow, Target.Wall, FightLayers.Player1Weapon, 0f)]
    public void An_arrow_hurts_a_body_part_fully_a_weapon_by_half_a_wall_not_at_all_and_vanishes_on_the_hit(
        Shot shot, Target target, int layer, float damage)
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        var aimAt = target == Target.Body ? At : Above;
        if (target == Target.Weapon) WeaponOf(fighter, Above);
        if (target == Target.Wall) Block(Above, new Vector2(3f, 10f), Pied.GroundTag);
        // The aim has length 2 on purpose; the check below wants the arrow's right axis to be the
        // unit direction all the same.
        var arrow = Fire<Arrow>(TemplateOf(shot, layer), aimAt - new Vector2(16f, 0f), new Vector2(2f, 0f));
        Assert.Equal(1f, arrow.transform.right.X, 3);

        f.host.RunSeconds(0.4f);
        Assert.False(arrow.gameObject.activeSelf);
        Assert.Equal(100f - damage, fighter.heathPoint);
        // Credit needs both damage and player 1's layer: the shuriken on OpponentWeapon takes 5
        // health but earns none, and neither does the arrow that hits the wall.
        Assert.Equal(damage > 0f && layer == FightLayers.Player1Weapon, fighter.takeDameFromPlayer);
        // A fighter shows its own hit; elsewhere the shot strikes sparks.
        Assert.Equal(target == Target.Wall, arrow.impactEffect!.activeSelf);
    }

    [Fact]
    public void Every_held_weapon_names_its_fighter_and_a_weapon_striking_another_still_clashes_without_hurting()
    {
        using var f = new FightHost();
        var a = Fighter(At);
        var b = Fighter(At + new Vector2(20f, 0f));
        foreach (var fighter in new[] { a, b })
            for (int i = 0; i < fighter.weaponParent!.childCount; i++)
                Assert.Same(fighter, fighter.weaponParent.GetChild(i).GetComponent<Body>()!._playerController);

        f.host.RunFrames(2);
        // The contact is given directly to a's weapon with b's weapon as the other collider, so
        // the result does not depend on either fighter swinging.
        var mine = a.currentWeapon!.GetComponent<Weapon>()!;
        var theirs = b.currentWeapon!.GetComponent<Collider2D>()!;
        ((ICollisionReceiver)mine).OnCollisionEnter2D(Contact(a.currentWeapon.GetComponent<Collider2D>()!, theirs, At + new Vector2(10f, 0f)));
        Assert.Equal(100f, b.heathPoint);
        Assert.True(ShowsHitEffect(a)); // the clash's spark, shown by the striking weapon's owner
        Assert.False(ShowsHitEffect(b));
    }

    [Fact]
    public void A_bomb_on_a_body_part_hurts_explodes_where_it_is_and_is_gone_half_a_second_later_then_comes_back_whole()
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        var template = TemplateOf(Shot.Bomb);
        var list = new List<GameObject>();
        var bomb = Launch.Get<Bomb>(list, template, null);
        Launch.Fire(bomb, new Vector3(At - new Vector2(10f, 0f), 0f), Vector2.UnitX, Dame);
        Assert.Equal(new Vector2(Projectiles.BombSpeed, 0f), bomb.rg!.velocity);

        Assert.True(f.host.RunUntil(() => bomb.exploding, 60));
        Assert.Equal(100f - Dame, fighter.heathPoint);
        // A static body does not move, which keeps the explosion at the place of the hit.
        Assert.Equal(RigidbodyType2D.Static, bomb.rg.bodyType);
        Assert.False(bomb._colliderKabooom!.isTrigger);
        Assert.False(bomb.bombSprite!.enabled);
        Assert.False(bomb.effectFire!.activeSelf);
        Assert.True(bomb.explosion!.activeSelf);

        f.host.RunSeconds(Bomb.ExplosionTime + 0.05f);
        Assert.False(bomb.gameObject.activeSelf);
        // The body must be dynamic again before the next launch, since a static one would not fly
        // at the velocity it is given.
        Assert.Equal(RigidbodyType2D.Dynamic, bomb.rg.bodyType);

        // Taken again from the list, it flies with its blast collider a trigger again and its fuse lit.
        Assert.Same(bomb, Launch.Get<Bomb>(list, template, null));
        Launch.Fire(bomb, new Vector3(Above, 0f), Vector2.UnitY, Dame);
        Assert.True(bomb._colliderKabooom.isTrigger);
        Assert.True(bomb.effectFire.activeSelf && bomb.bombSprite.enabled && !bomb.explosion.activeSelf && !bomb.exploding);
    }

    [Fact]
    public void A_bomb_pushes_the_struck_fighter_away_from_it_with_1000_and_on_a_weapon_hurts_without_a_hit_effect()
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        // The bomb starts well away from the fighter, so the only collision is the one handed to
        // it below.
        var bomb = Fire<Bomb>(TemplateOf(Shot.Bomb), At + new Vector2(-20f, 20f), Vector2.UnitY);
        var self = bomb.GetComponent<Collider2D>()!;
        var torso = fighter.corpRigid!;
        // The contact lies (3, 4) from the bomb's centre, a distance of 5, so the push direction
        // is (0.6, 0.8) and a force of 1000 gives (600, 800).
        var point = new Vector2(bomb.transform.position.X, bomb.transform.position.Y) + new Vector2(3f, 4f);
        // Force the torso already has in this step, subtracted below so that only the bomb's push
        // is measured. No frame may run between the two readings, or they would belong to
        // different steps.
        var before = torso.TakeStepForce(torso.world!.stepIndex);
        ((ICollisionReceiver)bomb).OnCollisionEnter2D(Contact(self, fighter.listRg[0].GetComponent<Collider2D>()!, point));
        var push = torso.TakeStepForce(torso.world.stepIndex) - before;
        Assert.Equal(600f, push.X, 1);
        Assert.Equal(800f, push.Y, 1);
        Assert.Equal(100f - Dame, fighter.heathPoint);
        Assert.True(bomb.exploding);

        // Runs past GraceTime before the second hit, which is expected to cost its full damage
        // again: 100 - 2 * 10 = 80.
        f.host.RunSeconds(PlayerController.GraceTime + 0.1f);
        var other = Fire<Bomb>(TemplateOf(Shot.Bomb), Above + new Vector2(20f, 0f), Vector2.UnitY);
        // Clears what the first bomb left showing, so the check below speaks for the second hit
        // alone.
        foreach (var e in fighter.effectHits) e.gameObject.SetActive(false);
        ((ICollisionReceiver)other).OnCollisionEnter2D(Contact(other.GetComponent<Collider2D>()!, WeaponOf(fighter, Above).GetComponent<Collider2D>()!, Above));
        Assert.Equal(100f - 2f * Dame, fighter.heathPoint);
        Assert.False(ShowsHitEffect(fighter));
        Assert.True(other.exploding);
    }

    /// <summary>
    /// With a life of 0.4 s and an explosion of 0.5 s, an unstruck bomb explodes at 0.4 and is gone
    /// at 0.9. One struck at 0.2 explodes then and plays its sound again at 0.4, but is gone at
    /// 0.7, counted from the first start. The checks fall at 0.45, then 0.05 s before and 0.05 s
    /// after the expected end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bomb_explodes_at_the_end_of_its_life_and_a_second_start_plays_again_but_the_first_ends_it(bool hitFirst)
    {
        using var f = new FightHost();
        f.AddSoundController();
        const float life = 0.4f;
        var bomb = Fire<Bomb>(TemplateOf(Shot.Bomb, life: life), Above, Vector2.UnitY);
        string boom = bomb.boomSound!.name;
        float first = life;
        if (hitFirst)
        {
            // A shot strikes it 0.2 s before its life ends.
            f.host.RunSeconds(life - 0.2f);
            var shotObject = Block(Above + new Vector2(0f, 30f), Vector2.One, Projectiles.BulletTag);
            ((ICollisionReceiver)bomb).OnCollisionEnter2D(Contact(bomb.GetComponent<Collider2D>()!, shotObject.GetComponent<Collider2D>()!, Above));
            first = life - 0.2f;
            Assert.True(bomb.exploding);
        }
        f.host.RunSeconds(life - (hitFirst ? first : 0f) + 0.05f);
        Assert.True(bomb.exploding);
        Assert.Equal(hitFirst ? 2 : 1, f.Played(boom));

        f.host.RunSeconds(first + Bomb.ExplosionTime - life - 0.1f);
        Assert.True(bomb.gameObject.activeSelf);
        f.host.RunSeconds(0.1f);
        Assert.False(bomb.gameObject.activeSelf);
    }

    [Fact]
    public void A_rocket_on_a_wall_switches_on_its_blast_there_and_the_blast_goes_with_the_rocket_at_its_life_end()
    {
        using var f = new FightHost();
        // The wall is 3 wide and centred 12 away, so its near face is at 10.5; the range checked
        // for the blast below lies around the point where the rocket meets it.
        Block(Above + new Vector2(12f, 0f), new Vector2(3f, 10f), Pied.GroundTag);
        const float life = 0.35f;
        var rocket = Fire<Rocket>(TemplateOf(Shot.Rocket, life: life), Above, Vector2.UnitX);
        Assert.Equal(1f, rocket.transform.up.X, 3); // nose first
        // The damage given to Launch.Fire has to reach the blast object as well, since the blast
        // carries its own dame.
        Assert.Equal(Dame, rocket.explotion!.dame);

        Assert.True(f.host.RunUntil(() => rocket.explotion.gameObject.activeSelf, 30));
        Assert.False(rocket.thisSprite!.enabled);
        Assert.False(rocket.thisCollider!.enabled);
        Assert.False(rocket.effectTrail!.activeSelf);
        var struck = rocket.explotion.transform.position;
        Assert.InRange(struck.X, Above.X + 5f, Above.X + 11f);
        f.host.RunSeconds(0.1f);
        Assert.True(Vector3.Distance(struck, rocket.explotion.transform.position) < 0.01f); // the blast stays where it went off

        // Well within the blast's half second, the rocket's life ends and takes the blast with it.
        f.host.RunSeconds(0.2f);
        Assert.False(rocket.gameObject.activeSelf);
        Assert.False(rocket.explotion.gameObject.activeSelf);
        // A new launch has to undo all that the hit changed: sprite, collider and trail come back
        // on, the body moves again and the old blast stays off.
        Launch.Fire(rocket, new Vector3(Above, 0f), -Vector2.UnitY, Dame);
        Assert.False(rocket.explotion.gameObject.activeSelf);
        Assert.True(rocket.thisSprite.enabled && rocket.thisCollider.enabled && rocket.effectTrail.activeSelf);
        Assert.Equal(RigidbodyType2D.Dynamic, rocket.rg!.bodyType);
    }

    [Fact]
    public void The_reuse_list_grows_to_the_copies_in_flight_and_then_hands_out_the_first_idle_one()
    {
        using var f = new FightHost();
        var template = TemplateOf(Shot.Bullet, life: 0.2f);
        var list = new List<GameObject>();
        var first = Launch.Get<Arrow>(list, template, null);
        Launch.Fire(first, new Vector3(Above, 0f), Vector2.UnitY, Dame);
        // The first copy is in flight, so the list has no idle one to offer and grows to two.
        var second = Launch.Get<Arrow>(list, template, null);
        Assert.NotSame(first, second);
        Launch.Fire(second, new Vector3(Above, 0f), Vector2.UnitY, 3f);
        Assert.Equal(2, list.Count);
        Assert.Equal(3f, second.dame);

        f.host.RunSeconds(0.3f);
        // Both copies have outlived their 0.2 s and are idle. Get does not reserve what it
        // returns, so asking twice without firing gives the same copy; a caller must launch one
        // before asking for the next.
        Assert.Same(first, Launch.Get<Arrow>(list, template, null));
        Assert.Same(first, Launch.Get<Arrow>(list, template, null));
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void Firing_a_shot_still_in_flight_recalls_it_with_a_fresh_life()
    {
        using var f = new FightHost();
        var arrow = Fire<Arrow>(TemplateOf(Shot.Arrow, life: 0.3f), Above, Vector2.UnitX);
        f.host.RunSeconds(0.2f);
        Launch.Fire(arrow, new Vector3(Above, 0f), -Vector2.UnitX, Dame);
        Assert.Equal(Above.X, arrow.transform.position.X, 3);
        // This brings the time to 0.4 s after the first launch, past its 0.3 s life, but only 0.2
        // s after the second, so the arrow survives only if the old timer was dropped.
        f.host.RunSeconds(0.2f);
        Assert.True(arrow.gameObject.activeSelf);
        f.host.RunSeconds(0.15f);
        Assert.False(arrow.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(Shot.Bullet)]
    [InlineData(Shot.Shuriken)]
    [InlineData(Shot.Bomb)]
    [InlineData(Shot.Rocket)]
    public void A_launch_with_no_direction_switches_the_shot_off(Shot shot)
    {
        using var f = new FightHost();
        var go = EngineObject.Instantiate(TemplateOf(shot));
        var projectile = go.GetComponent<IProjectile>()!;
        go.SetActive(true);
        // The direction is tiny but not exactly zero, so the shot must judge "no direction" with a
        // tolerance. The object is switched on first so that its going off can be seen.
        projectile.OnShot(new Vector2(1e-6f, 0f));
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void A_shot_that_leaves_the_arena_is_switched_off_before_its_life_ends()
    {
        using var f = new FightHost();
        var bullet = Fire<Arrow>(TemplateOf(Shot.Bullet, life: 10f), Above, Vector2.UnitY);
        // The time a bullet needs from Above, at height 65, to the top edge of the arena, plus 0.1
        // s. The life of 10 s is set long so that leaving the arena is what ends the flight.
        f.host.RunSeconds((Projectiles.ArenaMax.Y - Above.Y) / Projectiles.BulletSpeed + 0.1f);
        Assert.False(bullet.gameObject.activeSelf);
    }

    /// <summary>
    /// Positive degrees turn from +X towards +Y, so (1, 0) by 90 gives (0, 1). The length is kept,
    /// as (3, 4) by 180 gives (-3, -4), and a zero aim stays zero instead of becoming NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(0f, 1f, 90f, -1f, 0f)]
    [InlineData(1f, 0f, -10f, 0.98481f, -0.17365f)]
    [InlineData(3f, 4f, 180f, -3f, -4f)]
    [InlineData(0f, 0f, 20f, 0f, 0f)]
    public void The_fan_turns_the_aim_counter_clockwise_on_screen(float x, float y, float degrees, float ex, float ey)
    {
        var d = Launch.Fan(new Vector2(x, y), degrees);
        Assert.Equal(ex, d.X, 4);
        Assert.Equal(ey, d.Y, 4);
    }
}
