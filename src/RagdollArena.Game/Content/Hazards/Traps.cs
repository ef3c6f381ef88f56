using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Hazards;

/// <summary>
/// One-call builders of the arenas' traps, each with its picture, effects and sound, placed under an arena's root.
/// Sizes are world units (a fighter stands about 10 tall; the first arena's floor top is y = 0). Traps lie on the
/// hazard layer, so an invincible fighter passes them by, and none of them credits player 1. This file: the
/// contact traps (spikes, bumper, ice) and the explosive barrel; the wind and frost and the launchers and droppers
/// follow in the other parts of the class.
/// </summary>
public static partial class Traps
{
    //                                    value    what it does
    public const float SpikeDame = 10f;       // per body part struck, the grace time between
    public const float SpikeHeight = 2.8f;    // the strip's height; its tiles are half as wide again
    public const float BumperRadius = 3f;     // about a fighter's head and a half
    public const float BumperPower = 12000f;  // per part struck: two parts send a fighter flying about a jump high
    public const float IceThickness = 2.5f;
    public const float IcePower = 1500f;      // per part landing: with the ice's low friction, a steady skid its way
    public const float BarrelDame = 20f;
    public const float BarrelBlast = 9f;      // blast radius: the fighters right round the barrel
    public const float BarrelRearm = 6f;      // seconds until it stands again
    public static readonly Vector2 BarrelSize = new(3.6f, 4.8f);

    /// <summary>
    /// A strip of steel spikes <paramref name="width"/> long standing on <paramref name="at"/> (the middle of its base):
    /// each body part landing on it costs <paramref name="dame"/> and is thrown off.
    /// </summary>
    public static Trap Spikes(Transform parent, Vector2 at, float width, float dame = SpikeDame)
    {
        width = MathF.Max(width, SpikeHeight);
        var go = Piece(parent, "Spikes", at + new Vector2(0f, SpikeHeight / 2f), Meteore.TrapTag, FightLayers.Hazard);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, SpikeHeight * 0.8f);
        int tiles = Math.Max(1, (int)MathF.Round(width / (SpikeHeight * 1.5f)));
        float tile = width / tiles;
        for (int i = 0; i < tiles; i++)
        {
            var t = EffectParts.Object("Tile", go.transform, new Vector2(-width / 2f + tile * (i + 0.5f), 0f));
            Picture(t, HazardArt.Spikes, new Vector2(tile * 1.02f, SpikeHeight), HazardEffects.TrapOrder);
        }
        var trap = go.AddComponent<Trap>();
        trap.dame = dame;
        trap.hitSound = SoundBank.Clip(HazardSounds.Stab);
        return trap;
    }

    /// <summary>A round red bumper centred on <paramref name="at"/>: whatever part strikes it is thrown straight away from its centre.</summary>
    public static TrapAddForce Bumper(Transform parent, Vector2 at, float radius = BumperRadius, float power = BumperPower)
    {
        var go = Piece(parent, "Bumper", at, Meteore.TrapTag, FightLayers.Hazard);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.bounciness = 0.6f;
        var look = EffectParts.Object("Look", go.transform, Vector2.Zero);
        Picture(look, HazardArt.Bumper, new Vector2(radius * 2.15f), HazardEffects.TrapOrder);
        var squash = new TweenDef<Vector3>(new Vector3(1.25f, 1.25f, 1f), Vector3.One, 0.3f) { curve = Easing.EaseOut, playing = false }
            .AddTo<TweenScale>(look);
        var bumper = go.AddComponent<TrapAddForce>();
        bumper.power = power;
        bumper.squash = squash;
        bumper.bounceSound = SoundBank.Clip(HazardSounds.Boing);
        return bumper;
    }

    /// <summary>
    /// A slab of ice <paramref name="width"/> long whose top's middle is <paramref name="at"/>: ground to stand on (tagged
    /// "Wall", on the arena layer) that shoves every part landing on it along <paramref name="dir"/>.
    /// </summary>
    public static IcePlatf IceFloor(Transform parent, Vector2 at, float width, Vector2 dir, float power = IcePower)
    {
        var go = Piece(parent, "Ice", at - new Vector2(0f, IceThickness / 2f), Pied.GroundTag, FightLayers.Arena);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, IceThickness);
        box.friction = 0.02f;
        Picture(go, HazardArt.Ice, new Vector2(width + 0.4f, IceThickness + 0.4f), HazardEffects.TrapOrder);
        var ice = go.AddComponent<IcePlatf>();
        ice.dir = dir == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(dir);
        ice.power = power;
        ice.slideSound = SoundBank.Clip(HazardSounds.Skid);
        ice.glint = HazardEffects.IceGlint(go.transform);
        return ice;
    }

    /// <summary>
    /// An explosive barrel standing on <paramref name="at"/>: a weapon, a shot or a fighter touching it sets it off
    /// (a blast of <paramref name="radius"/> and <paramref name="dame"/>, counted for the survival mission); it stands
    /// again <paramref name="countdown"/> seconds later.
    /// </summary>
    public static TrapBoom ExplosiveBarrel(Transform parent, Vector2 at, float dame = BarrelDame, float radius = BarrelBlast,
        float countdown = BarrelRearm)
    {
        var go = Piece(parent, "Barrel", at + new Vector2(0f, BarrelSize.Y / 2f), Meteore.TrapTag, FightLayers.Hazard);
        var area = go.AddComponent<BoxCollider2D>();
        area.size = BarrelSize;
        area.isTrigger = true;
        var sr = Picture(go, HazardArt.Barrel, BarrelSize * 1.1f, HazardEffects.TrapOrder);
        var trap = go.AddComponent<TrapBoom>();
        trap.explotion = Blasts.Explosion(go, radius, dame, needCheck: true);
        trap.thisSprite = sr;
        trap.thisCol = area;
        trap.countdownTime = countdown;
        return trap;
    }

    private static GameObject Piece(Transform parent, string name, Vector2 at, string tag, int layer)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0f);
        return go;
    }

    private static SpriteRenderer Picture(GameObject go, string sprite, Vector2 size, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>The angle in degrees of <paramref name="dir"/> from +x.</summary>
    private static float Angle(Vector2 dir) => MathHelper.ToDegrees(MathF.Atan2(dir.Y, dir.X));
}
