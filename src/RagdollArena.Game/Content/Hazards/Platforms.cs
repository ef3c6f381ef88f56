using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Content.Hazards.MoverParts;

namespace RagdollArena.Game.Content.Hazards;

/// <summary>
/// The arenas' moving parts, built under an arena's root at positions in its space (world units; a fighter is about
/// 10 tall, the floor's top is y = 0). Each returns the part's root.
/// </summary>
public static class Platforms
{
    /// <summary>Height of every slab: the same as the arenas' ledges.</summary>
    public const float Thickness = 3f;
    /// <summary>Saw blade: radius, damage per touch, turns per second of its picture.</summary>
    public const float SawRadius = 3f, SawDamage = 15f, SawTurnSeconds = 0.5f;
    /// <summary>Crumbling planks: how far they rock either way (degrees) and how long one rock takes.</summary>
    public const float WobbleDegrees = 3.5f, WobbleSwingSeconds = 0.09f;
    /// <summary>
    /// Lift: speed up and down while stood on (a fighter keeps hopping off a sinking plate, so it sinks faster while
    /// touched to make up for it), how far it may go from its rest height, and the speed back once left.
    /// </summary>
    public const float LiftSpeed = 8f, SinkSpeed = 15f, LiftTravel = 14f, LiftReturnSpeed = 3f;
    /// <summary>Crystal: seconds to reach its new size.</summary>
    public const float CrystalSeconds = 0.6f;

    private static readonly Color LiftUp = new(0x7C, 0xFF, 0x9B), LiftDown = new(0xFF, 0x9A, 0x4A);

    private static readonly TweenDef<Vector3> Wobble = new(new Vector3(0f, 0f, -WobbleDegrees), new Vector3(0f, 0f, WobbleDegrees),
        WobbleSwingSeconds) { style = TweenStyle.PingPong, playing = false };
    // Splinters falling from the planks as they drop; the area is the planks' width.
    private static readonly ParticleDef Dust = ParticleDef.Burst with
    {
        sprite = PlatformArt.Dust, sortingOrder = PlatformOrder + 1, playOnEnable = false, burstCount = 14, direction = -90f, spread = 70f,
        speed = (1f, 4f), gravity = 10f, lifetime = (0.4f, 0.8f), size = (1.4f, 0.4f),
        color = (new Color(0xE8, 0xD8, 0xB8, 220), new Color(0x9A, 0x80, 0x60, 0)),
    };

    /// <summary>A girder that shuttles from <paramref name="from"/> to <paramref name="to"/> and back, one way in <paramref name="seconds"/>.</summary>
    public static GameObject Looping(Transform parent, Vector2 from, Vector2 to, float width, float seconds) =>
        Looping(parent, "LoopingPlatform", [from, to], width, Vector2.Distance(from, to) / MathF.Max(seconds, 0.1f));

    /// <summary>A girder that shuttles along <paramref name="waypoints"/> (first to last and back) at <paramref name="speed"/>.</summary>
    public static GameObject Looping(Transform parent, string name, Vector2[] waypoints, float width, float speed, bool revertWhenHit = false)
    {
        var go = Slab(parent, name, waypoints[0], new Vector2(width, Thickness), RigidbodyType2D.Kinematic, PlatformArt.Girder);
        Mover(go, parent, waypoints, speed, 0f, revertWhenHit);
        return go;
    }

    /// <summary>A spinning saw blade that shuttles along <paramref name="waypoints"/>, hurting every body part it meets and turning back when struck.</summary>
    public static GameObject Saw(Transform parent, Vector2[] waypoints, float speed, float dame = SawDamage)
    {
        var go = new GameObject("LoopingSaw") { tag = Meteore.TrapTag, layer = FightLayers.Hazard };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(waypoints[0], 0f);
        go.AddComponent<CircleCollider2D>().radius = SawRadius * 0.9f;
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var look = Picture(go.transform, "Blade", PlatformArt.Saw, Vector2.Zero, new Vector2(SawRadius * 2f), PlatformOrder + 1);
        Tweens.Spin(SawTurnSeconds).AddTo<TweenRotation>(look.gameObject);
        var mover = Mover(go, parent, waypoints, speed, dame, true);
        mover.hitSound = SoundBank.Clip(ItemSounds.SawBite);
        for (int i = 1; i < waypoints.Length; i++) Rail(parent, waypoints[i - 1], waypoints[i]);
        return go;
    }

    /// <summary>The track between two waypoints, drawn behind the blade.</summary>
    private static void Rail(Transform parent, Vector2 a, Vector2 b)
    {
        var d = b - a;
        var go = Child(parent, "SawRail", (a + b) / 2f);
        go.transform.localEulerAngles = new Vector3(0f, 0f, MathHelper.ToDegrees(MathF.Atan2(d.Y, d.X)));
        const float scale = 0.5f;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = PlatformArt.Rail;
        sr.size = new Vector2(d.Length() + 2f, 1.4f) / scale;
        sr.sortingOrder = PlatformOrder - 2;
    }

    private static TrapLooping Mover(GameObject go, Transform parent, Vector2[] waypoints, float speed, float dame, bool revertWhenHit)
    {
        var mover = go.AddComponent<TrapLooping>();
        mover.thisRigidbody = go.GetComponent<Rigidbody2D>();
        mover.speed = speed;
        mover.dame = dame;
        mover.revertWhenHit = revertWhenHit;
        mover.listPos = waypoints.Select((p, i) => Child(parent, $"{go.name}Waypoint{i}", p).transform).ToArray();
        return mover;
    }

    /// <summary>Cracked planks that rock for two seconds once a fighter lands on them, drop, and (unless <paramref name="comesBack"/> is false) are back two seconds later.</summary>
    public static GameObject Unstable(Transform parent, Vector2 at, float width, bool comesBack = true)
    {
        var go = Slab(parent, "UnstablePlatform", at, new Vector2(width, Thickness), RigidbodyType2D.Dynamic, PlatformArt.Planks);
        var wobble = Wobble.AddTo<TweenRotation>(go);
        var platform = go.AddComponent<UnstablePlatf>();
        platform.rg = go.GetComponent<Rigidbody2D>();
        platform.tweenRotation = wobble;
        platform.isLoop = comesBack;
        platform.crackSound = SoundBank.Clip(ItemSounds.Crack);
        var dust = (Dust with { emitArea = new Vector2(width * 0.45f, 0.3f) }).AddChild(go.transform, "Dust", new Vector2(0f, -Thickness / 2f));
        platform.crumbleEffect = dust;
        return go;
    }

    /// <summary>A lift plate that rises (<paramref name="up"/>) or sinks while a fighter stands on it, at most <paramref name="travel"/> from its rest height, and drifts back when left.</summary>
    public static GameObject TouchAndMove(Transform parent, Vector2 at, float width, bool up, float travel = LiftTravel)
    {
        var go = Slab(parent, up ? "RisingPlatform" : "SinkingPlatform", at, new Vector2(width, Thickness), RigidbodyType2D.Kinematic, PlatformArt.Lift);
        var lift = go.AddComponent<TouchAndMove>();
        lift.isMoveUp = up;
        lift.speed = up ? LiftSpeed : SinkSpeed;
        lift.travel = travel;
        lift.returnSpeed = LiftReturnSpeed;
        var arrow = Picture(go.transform, "Arrow", PlatformArt.LiftArrow, new Vector2(0f, 0.2f), new Vector2(2.6f, 2.6f), PlatformOrder + 1);
        arrow.flipY = !up;
        arrow.color = up ? LiftUp : LiftDown;
        return go;
    }

    /// <summary>A crystal block of <paramref name="size"/> that grows (or shrinks) to <paramref name="toScale"/> times its size the first time a fighter touches it.</summary>
    public static GameObject Scaling(Transform parent, Vector2 at, Vector2 size, float toScale)
    {
        var go = Root(parent, "ScalingCrystal", at, size, Pied.GroundTag, FightLayers.Arena, out _);
        Picture(go.transform, "Look", PlatformArt.Crystal, Vector2.Zero, size, PlatformOrder);
        new TweenDef<Vector3>(Vector3.One, new Vector3(toScale, toScale, 1f), CrystalSeconds) { curve = Easing.EaseOut, playing = false }
            .AddTo<TweenScale>(go);
        go.AddComponent<ScaleTrap>().growSound = SoundBank.Clip(ItemSounds.Grow);
        return go;
    }

    /// <summary>A piston slab that goes out from <paramref name="from"/> to <paramref name="to"/> and back in <paramref name="tripSeconds"/>, every <paramref name="interval"/> seconds.</summary>
    public static GameObject Invoked(Transform parent, Vector2 from, Vector2 to, float width, float tripSeconds, float interval)
    {
        var go = Slab(parent, "TimedPlatform", from, new Vector2(width, Thickness), RigidbodyType2D.Kinematic, PlatformArt.Piston);
        var tween = new TweenDef<Vector3>(new Vector3(from, 0f), new Vector3(to, 0f), tripSeconds) { curve = OutAndBack, playing = false }
            .AddTo<TweenPosition>(go);
        var timer = go.AddComponent<InvokeTweenPos>();
        timer.tweenPosition = tween;
        timer.delay = interval;
        return go;
    }

    /// <summary>A floating rock that keeps drifting between <paramref name="low"/> and <paramref name="high"/>, starting half way.</summary>
    public static GameObject RandomMover(Transform parent, Vector2 low, Vector2 high, float width)
    {
        var go = Slab(parent, "DriftingPlatform", (low + high) / 2f, new Vector2(width, Thickness), RigidbodyType2D.Kinematic, PlatformArt.Drifter);
        // Each leg's ends and seconds are the drift's to pick.
        var tween = new TweenDef<Vector3>(Vector3.Zero, Vector3.Zero, 0f) { curve = Easing.EaseInOut, playing = false }.AddTo<TweenPosition>(go);
        var drift = go.AddComponent<RandomTweenPos>();
        drift.tweenPosition = tween;
        drift.lowPos = low;
        drift.highPos = high;
        return go;
    }

    /// <summary>0 → 1 → 0, easing at both ends and at the turn.</summary>
    private static float OutAndBack(float t)
    {
        float u = 1f - MathF.Abs(2f * t - 1f);
        return u * u * (3f - 2f * u);
    }
}
