/*
 * Builds the arena's moving platforms and pick-ups through Platforms and Items, then steps a
 * headless fight and checks positions, health, layers and sounds. Each test opens a FightHost
 * before it creates any object, lays the floor with Yard, builds its hazard, and lets time pass
 * with RunSeconds, RunFrames or RunUntil. Delays, damage and travel are expected in terms of the
 * constants on the builders and components, so retuning one moves the expectation with it.
 * Hand-picked coordinates and frame limits do not follow and may need adjusting.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Hazards;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.UI;
using static RagdollArena.Game.Tests.Hazards.PlatformFixture;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Hazards;

/// <summary>The arena builders for moving platforms and pick-ups, with real fighters on a floor.</summary>
public sealed class MoverBuilderTests
{
    /// <summary>
    /// Gravity and layers are set before anything is built. The floor's centre at -4 and height of
    /// 8 put its top at y = 0, so heights in the tests read as heights above the floor.
    /// </summary>
    private static Transform Yard()
    {
        FightGravity();
        FightLayers.Apply();
        var root = new GameObject("Yard").transform;
        ArenaParts.Block(root, "Floor", new Vector2(0f, -4f), new Vector2(200f, 8f), "ground");
        return root;
    }

    private static PlayerController StandingFighter(Vector2 feet)
    {
        var fighter = Fighter(Vector2.Zero);
        // Applied after Fighter has run, so that the steps that follow use the fight's gravity
        // whatever was in force while the body was made.
        FightGravity();
        // SetPosition takes a point SpawnHeight above the feet; callers think in feet, so the
        // offset is added here.
        fighter.SetPosition(feet + new Vector2(0f, StoneYard.SpawnHeight));
        return fighter;
    }

    [Fact]
    public void Every_builder_draws_with_game_sprites_and_plays_bank_sounds()
    {
        using var f = new FightHost();
        var root = Yard();
        Platforms.Looping(root, new Vector2(-50f, 20f), new Vector2(-30f, 20f), 14f, 3f);
        Platforms.Saw(root, [new Vector2(-20f, 4f), new Vector2(20f, 4f)], 12f);
        Platforms.Unstable(root, new Vector2(0f, 24f), 16f);
        Platforms.TouchAndMove(root, new Vector2(30f, 14f), 12f, true);
        Platforms.TouchAndMove(root, new Vector2(50f, 30f), 12f, false);
        Platforms.Scaling(root, new Vector2(-8f, 42f), new Vector2(6f, 6f), 1.8f);
        Platforms.Invoked(root, new Vector2(-45f, 40f), new Vector2(-45f, 52f), 12f, 2f, 4f);
        Platforms.RandomMover(root, new Vector2(15f, 40f), new Vector2(15f, 55f), 12f);
        Items.Heal(root, new Vector2(-40f, 3f));
        Items.Invincible(root, new Vector2(40f, 3f));

        var lib = new SpriteLibrary();
        GameArt.Register(lib);
        // Passing true takes in inactive children, so a sprite on a part that is still hidden must
        // be registered too.
        var drawn = root.GetComponentsInChildren<SpriteRenderer>(true).Select(s => s.sprite)
            .Concat(root.GetComponentsInChildren<ParticleEffect>(true).Select(p => p.sprite)).Distinct().ToList();
        Assert.All(drawn, name => Assert.Contains(name, lib.names));
        Assert.Contains(PlatformArt.Saw, drawn);
        Assert.Contains(ItemArt.Heart, drawn);
        Assert.Contains(ItemArt.Star, drawn);

        // Single demands exactly one TrapLooping with damage above zero, which picks out the saw
        // and fails if another looper starts to hurt.
        var sounds = new[]
        {
            root.GetComponentInChildren<ItemHeal>()!.pickSound, root.GetComponentInChildren<ItemInvi>()!.pickSound,
            root.GetComponentInChildren<UnstablePlatf>()!.crackSound, root.GetComponentInChildren<ScaleTrap>()!.growSound,
            root.GetComponentsInChildren<TrapLooping>().Single(t => t.dame > 0f).hitSound,
        };
        Assert.All(sounds, Assert.NotNull);
        f.host.RunSeconds(3f);
    }

    [Fact]
    public void A_built_heart_heals_its_amount_and_is_back_after_its_delay_and_a_built_star_lasts_its_seconds_each_with_its_sound()
    {
        using var f = new FightHost();
        f.AddSoundController();
        var root = Yard();
        var fighter = StandingFighter(new Vector2(-12f, 0f));
        // Below the full 100, so the whole HealHp shows up as an exact sum.
        fighter.heathPoint = 50f;
        var heart = Items.Heal(root, new Vector2(-6f, 3f)).GetComponent<ItemHeal>()!;
        var star = Items.Invincible(root, new Vector2(60f, 3f)).GetComponent<ItemInvi>()!;
        f.host.RunFrames(1);
        fighter.SetPosition(new Vector2(-6f, 3f));
        Assert.True(f.host.RunUntil(() => !heart.isActive, 30));
        Assert.Equal(50f + Items.HealHp, fighter.heathPoint);
        Assert.True(heart.pickEffect!.isPlaying);
        Assert.Equal(1, f.Played(ItemSounds.Heal));
        // The two waits together end 0.2 seconds past HealRespawn: still gone just before the
        // delay is over, back just after it.
        f.host.RunSeconds(Items.HealRespawn - 0.2f);
        Assert.False(heart.isActive);
        f.host.RunSeconds(0.4f);
        Assert.True(heart.isActive);

        fighter.SetPosition(new Vector2(60f, 3f));
        Assert.True(f.host.RunUntil(() => !star.isActive, 30));
        // Invincibility is read from the layer of the fighter's first collider, which must change
        // with the star and change back once InviSeconds are over.
        Assert.Equal(FightLayers.Invincible, fighter._listColliderBody[0].gameObject.layer);
        Assert.Equal(1, f.Played(ItemSounds.Invi));
        f.host.RunSeconds(Items.InviSeconds + 0.1f);
        Assert.NotEqual(FightLayers.Invincible, fighter._listColliderBody[0].gameObject.layer);
    }

    [Fact]
    public void A_built_looping_girder_makes_each_trip_in_its_seconds()
    {
        using var f = new FightHost();
        var girder = Platforms.Looping(Yard(), new Vector2(-20f, 20f), new Vector2(20f, 20f), 14f, 2f);
        f.host.RunSeconds(1f);
        // A trip of 40 units in 2 seconds is half done after 1 second, at x = 0. Precision 0
        // rounds to whole units, which forgives a frame or so of drift.
        Assert.Equal(0f, X(girder), 0);
        f.host.RunSeconds(2f);
        Assert.Equal(0f, X(girder), 0);
        // After 3 seconds the girder is at x = 0 again, so only the sign of its velocity tells the
        // way back from the way out.
        Assert.True(girder.GetComponent<Rigidbody2D>()!.velocity.X < 0f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_built_lift_carries_a_standing_fighter_up_or_down_and_comes_back_once_left(bool up)
    {
        using var f = new FightHost();
        var root = Yard();
        var lift = Platforms.TouchAndMove(root, new Vector2(0f, 20f), 14f, up);
        var fighter = StandingFighter(new Vector2(0f, 21.5f));
        f.host.RunSeconds(4f);
        float moved = Y(lift) - 20f;
        // Multiplying by -1 for the lift that goes down turns its negative travel positive, so one
        // range serves both cases: at least half of LiftTravel, and no overshoot beyond 0.01.
        Assert.InRange(moved * (up ? 1f : -1f), Platforms.LiftTravel * 0.5f, Platforms.LiftTravel + 0.01f);
        fighter.SetPosition(new Vector2(80f, StoneYard.SpawnHeight));
        // The way back takes at most LiftTravel / LiftReturnSpeed seconds; the extra 1.5 leaves
        // room for the lift to notice that it was left.
        f.host.RunSeconds(1.5f + Platforms.LiftTravel / Platforms.LiftReturnSpeed);
        Assert.Equal(20f, Y(lift), 2);
    }

    [Fact]
    public void Built_planks_give_way_under_a_fighter_and_are_back_in_place()
    {
        using var f = new FightHost();
        var root = Yard();
        var planks = Platforms.Unstable(root, new Vector2(0f, 20f), 16f).GetComponent<UnstablePlatf>()!;
        StandingFighter(new Vector2(0f, 21.5f));
        Assert.True(f.host.RunUntil(() => planks.tryingToDrop, 60));
        f.host.RunSeconds(UnstablePlatf.WobbleSeconds + 0.5f);
        // Half a second after the wobble the planks must have dropped more than 2 of their 20
        // units, which a mere shake would not do.
        Assert.True(Y(planks.gameObject) < 18f);
        // Half a second of the fall has already gone by, so this wait ends about that long after
        // the planks are due back. The position is then compared exactly, with no tolerance.
        f.host.RunSeconds(UnstablePlatf.FallSeconds);
        Assert.Equal(new Vector2(0f, 20f), planks.rg!.position);
    }

    [Fact]
    public void A_built_saw_hurts_a_fighter_in_its_path_with_one_bite_sound_and_turns_back()
    {
        using var f = new FightHost();
        f.AddSoundController();
        var root = Yard();
        var saw = Platforms.Saw(root, [new Vector2(-30f, 4f), new Vector2(30f, 4f)], 12f).GetComponent<TrapLooping>()!;
        var fighter = StandingFighter(new Vector2(-10f, 0f));
        Assert.True(f.host.RunUntil(() => fighter.heathPoint < 100f, 200));
        // A few more frames beside the saw would show a second hit or a second sound if one
        // contact counted more than once.
        f.host.RunFrames(3);
        Assert.Equal(100f - Platforms.SawDamage, fighter.heathPoint);
        Assert.Equal(1, f.Played(ItemSounds.SawBite));
        // The fighter stood at x = -10, 40 units short of the path's far end, so the saw turned
        // without having reached it.
        Assert.True(saw.isRevert);
    }
}
