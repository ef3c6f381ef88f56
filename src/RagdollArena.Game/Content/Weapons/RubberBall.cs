using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// The slingshot's rubber ball, for one slingshot: every copy names that slingshot (whose poison it carries), lies on
/// its weapon's layer and in its fighter's collision group, flies with continuous collision and goes when it leaves
/// the arena. Green and dripping while the poison is ready; it pops with a boing, and bubbles where it poisons.
/// </summary>
public static class RubberBall
{
    /// <summary>The ball's tuning: see the slingshot's table.</summary>
    public sealed record Tuning(float radius, float speed, float life, float delayDealDame, float skillDame);

    public static Template Template(WeaponSlingshot slingshot, int layer, int group, Tuning t) => new("RubberBall", () =>
    {
        var go = Projectiles.Shot("RubberBall", layer, Projectiles.ShotMass, t.speed);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = t.radius;
        c.density = 1f;
        c.collisionGroup = group;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ThrowerArt.Ball;
        sr.size = new Vector2(t.radius * ThrowerArt.BallFill);
        sr.sortingOrder = ThrowerEffects.ShotOrder;
        ThrowerEffects.BallTrail(go.transform, t.radius);

        var poison = EffectParts.Object("Poison", go.transform, Vector2.Zero);
        var look = poison.AddComponent<SpriteRenderer>();
        look.sprite = ThrowerArt.BallPoison;
        look.size = new Vector2(t.radius * ThrowerArt.PoisonFill);
        look.sortingOrder = ThrowerEffects.ShotOrder + 1;
        ThrowerEffects.Drip(poison.transform, t.radius, 40f);
        poison.SetActive(false);

        var ball = go.AddComponent<RubberBullet>();
        ball.speed = t.speed;
        ball.rg = go.GetComponent<Rigidbody2D>();
        ball.lifeDuration = t.life;
        ball.delayDealDame = t.delayDealDame;
        ball._slingshot = slingshot;
        ball.skillDame = t.skillDame;
        ball.poisonLook = poison;
        ball.hitEffect = ThrowerEffects.BallPop(t.radius);
        ball.poisonEffect = ThrowerEffects.PoisonCloud(2.2f);
        ball.hitSound = SoundBank.Clip(ThrowerSounds.Boing);
        ball.poisonSound = SoundBank.Clip(ThrowerSounds.Poison);
        return go;
    });
}
