/*
 * Puts lightning strikes on or beside fighters to check their damage, their credit and the upright
 * bolt, then examines freshly built spell shots and the spell sounds without a fight. Strike
 * prepares and switches on a lightning strike, while Build hands back any of the four shots still
 * switched off, so that layers, groups, colliders and sprites can be compared in one test. The
 * tests that build objects create a FightHost first and step it themselves; the sound test needs
 * only a SoundBank.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>The lightning strike, and what every spell projectile builder promises its weapon.</summary>
public sealed class SpellStrikeTests
{
    private static readonly Vector2 At = new(0f, 40f);

    /// <summary>A strike turned like the hammer turns it, put at <paramref name="at"/> and switched on.</summary>
    private static LighningThunder Strike(Vector2 at, int layer, float turn = 0f, int group = 0)
    {
        // Damage, turn and place are set while the strike is still off, because it takes effect
        // from the moment it is switched on.
        var strike = SpellProjectiles.Strike(null, layer, group);
        strike.dame = 10f;
        strike.transform.eulerAngles = new Vector3(0f, 0f, turn);
        strike.transform.position = new Vector3(at, 0f);
        strike.gameObject.SetActive(true);
        return strike;
    }

    [Theory]
    [InlineData(FightLayers.Player1Weapon, true)]
    [InlineData(FightLayers.EnemyShot, false)]
    public void A_strike_deals_one_and_a_half_times_its_damage_to_a_fighter_it_touches_and_stays_where_it_was_put(int layer, bool credited)
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        // The centre lies one unit further from the torso's centre than the strike's radius, so it
        // is the strike's edge that has to reach the fighter.
        var at = fighter.corpRigid!.position + new Vector2(SpellProjectiles.StrikeRadius + 1f, 0f);
        var strike = Strike(at, layer);
        Assert.True(strike.effect!.isPlaying);
        f.host.RunFrames(5);
        // The strike was given 10 damage, and one and a half times that is 15, which leaves 85.
        Assert.Equal(100f - 15f, fighter.heathPoint);
        Assert.Equal(credited, fighter.takeDameFromPlayer);
        Assert.True(ShowsHitEffect(fighter));
        f.host.RunSeconds(0.3f);
        Assert.True(strike.gameObject.activeSelf);
        Assert.Equal(at, BlastHit.Flat(strike.transform.position));
        // Still 85 after another 0.3 s: a strike that stays in contact does not hurt the fighter a
        // second time.
        Assert.Equal(100f - 15f, fighter.heathPoint);
    }

    [Fact]
    public void A_strike_in_its_fighters_group_leaves_that_fighter_alone()
    {
        using var f = new FightHost();
        var own = Fighter(At);
        // Placed right on the fighter's torso, so only the shared collision group can keep it from
        // being hurt.
        Strike(own.corpRigid!.position, FightLayers.Player1Weapon, group: own._listColliderBody[0].collisionGroup);
        f.host.RunFrames(10);
        Assert.Equal(100f, own.heathPoint);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    [InlineData(190f)]
    public void The_bolt_comes_down_from_above_however_the_hammer_turns_the_strike(float turn)
    {
        using var f = new FightHost();
        var strike = Strike(At, FightLayers.Player1Weapon, turn);
        f.host.RunFrames(1);
        // The strike keeps the turn it was given; it is the bolt inside that must make up for it,
        // so that its up axis stays (0, 1) even at 190 degrees.
        Assert.Equal(turn, strike.transform.eulerAngles.Z, 2);
        var up = strike.bolt!.up;
        Assert.Equal(0f, up.X, 3);
        Assert.Equal(1f, up.Y, 3);
    }

    /// <summary>
    /// Public because the public test below takes it as a parameter.
    /// </summary>
    public enum Built { Ball, Clone, Wave, Strike }

    /// <summary>
    /// The ball's builder returns a template that has to be instantiated; the others return a
    /// component whose object is wanted. The last arm stands for Strike.
    /// </summary>
    private static GameObject Build(Built kind, int layer, int group) => kind switch
    {
        Built.Ball => EngineObject.Instantiate(SpellProjectiles.Ball(layer, group)),
        Built.Clone => SpellProjectiles.Clone(null, layer, group).gameObject,
        Built.Wave => SpellProjectiles.Wave(null, layer, group).gameObject,
        _ => SpellProjectiles.Strike(null, layer, group).gameObject,
    };

    /// <summary>
    /// Layers and groups differ from row to row, so a builder that ignored its arguments would be
    /// caught.
    /// </summary>
    [Theory]
    [InlineData(Built.Ball, FightLayers.Player1Weapon, 7)]
    [InlineData(Built.Clone, FightLayers.EnemyShot, 12)]
    [InlineData(Built.Wave, FightLayers.OpponentWeapon, 3)]
    [InlineData(Built.Strike, FightLayers.Player1Weapon, 9)]
    public void Each_builder_makes_its_shot_inactive_on_the_owners_layer_and_group_with_pictures_that_are_drawn(Built kind, int layer, int group)
    {
        using var f = new FightHost();
        var go = Build(kind, layer, group);
        Assert.False(go.activeSelf);
        Assert.Equal("Bullet", go.tag);
        // The argument true takes in inactive objects, which is needed because the whole shot is
        // still switched off.
        var all = go.GetComponentsInChildren<Transform>(true).Select(t => t.gameObject).ToList();
        Assert.All(all, o => Assert.Equal(layer, o.layer));
        var colliders = go.GetComponentsInChildren<Collider2D>(true);
        Assert.Single(colliders);
        Assert.Equal(group, colliders[0].collisionGroup);
        // Only the strike is solid; the others fly through what they meet.
        Assert.Equal(kind != Built.Strike, colliders[0].isTrigger);

        // Sprites are referred to by name, so a misspelt one would not fail on building.
        // Registering the game's art gives the list of names that can be drawn.
        var lib = new SpriteLibrary();
        GameArt.Register(lib);
        var sprites = go.GetComponentsInChildren<SpriteRenderer>(true).Select(s => s.sprite)
            .Concat(go.GetComponentsInChildren<ParticleEffect>(true).Select(p => p.sprite)).ToList();
        Assert.NotEmpty(sprites);
        Assert.All(sprites, s => Assert.Contains(s, lib.names));
    }

    [Theory]
    [InlineData(SpellSounds.Zap, 0.2f, 0.5f)]
    [InlineData(SpellSounds.Whoosh, 0.3f, 0.8f)]
    [InlineData(SpellSounds.Wave, 0.4f, 0.9f)]
    [InlineData(SpellSounds.Thunder, 0.9f, 1.6f)]
    public void Spell_sounds_are_audible_never_clip_and_have_their_length(string name, float minSeconds, float maxSeconds)
    {
        var clip = new SoundBank().Get(name);
        Assert.NotNull(clip);
        Assert.InRange(clip!.length, minSeconds, maxSeconds);
        // The loudest sample, whatever its sign, must reach 0.3 to be heard and may not exceed 1,
        // above which it would clip.
        Assert.InRange(clip.samples.Max(MathF.Abs), 0.3f, 1f);
        // Needed besides the range check, because Max passes over NaN as long as there is another
        // number, so a single bad sample would go unnoticed there.
        Assert.All(clip.samples, v => Assert.True(float.IsFinite(v)));
    }
}
