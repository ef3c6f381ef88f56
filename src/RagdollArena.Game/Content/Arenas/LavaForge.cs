using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Modes;
using static RagdollArena.Game.Content.Arenas.ArenaLayout;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// Group 3, the lava forge: dark basalt, glowing cracks and chimneys over a lava glow, with rising embers. Its
/// crucible (arena 2) carries <see cref="Map18"/>: a slab of ground that slides to and fro, and the fire of the
/// <see cref="MapController"/> that sweeps along the back.
/// </summary>
public static class LavaForge
{
    public const int Group = 3, CrucibleNumber = 2;
    //                                     value    meaning
    public const float SlabTop = 22f;   // the moving slab's top: above a standing fighter's head
    public const float SlabWidth = 26f;
    public const float SlabTravel = 26f;   // either side of the centre
    public const float SlabSeconds = 6f;   // one way
    public const float FireY = 7f, FireTravel = 48f, FireSeconds = 7f, FireSize = 14f;   // a blaze behind the floor, sweeping along the back

    public static readonly ArenaLook Look = new("LavaForge", "ground_basalt", "platform_basalt", "wall_basalt", "fill_basalt",
        "sky_forge", null, "lava_glow", new Vector2(0f, 20f), 90f, "forge_far", "forge_near",
        new ArenaWeather("Embers", "glow", rate: 10f, life: 5f, speedMin: 6f, speedMax: 12f, direction: 90f, spread: 40f,
            gravity: 0f, startSize: 0.9f, endSize: 0.2f, new Color(255, 170, 70, 230), new Color(255, 80, 40, 0), fromY: 2f));

    /// <summary>Two anvils and a hook between them.</summary>
    public static ArenaLayout Anvils()
    {
        Platform l = Ledge(-36f, 16f, 20f), r = Ledge(36f, 16f, 20f), top = Ledge(0f, 32f, 16f);
        return new("AnvilFloor", [l, r, top], [OnFloor(-52f), OnFloor(-14f), OnFloor(14f), OnFloor(52f), On(l), On(r), On(top)]);
    }

    /// <summary>Lift cages hanging at the sides, a wide gantry in the middle.</summary>
    public static ArenaLayout Lifts()
    {
        Platform l = Ledge(-46f, 26f, 16f), mid = Ledge(0f, 20f, 24f), r = Ledge(46f, 26f, 16f);
        return new("ChainLifts", [l, mid, r], [OnFloor(-46f), OnFloor(-20f), OnFloor(20f), OnFloor(46f), On(l), On(mid), On(r)]);
    }

    /// <summary>Side ledges; the middle is the moving slab's.</summary>
    public static ArenaLayout Crucible()
    {
        Platform l = Ledge(-51f, 32f, 16f), r = Ledge(51f, 32f, 16f);
        return new("Crucible", [l, r], [OnFloor(-50f), OnFloor(-24f), OnFloor(0f), OnFloor(24f), OnFloor(50f), On(l), On(r)]);
    }

    /// <summary>Scattered slag heaps at four heights.</summary>
    public static ArenaLayout SlagPits()
    {
        Platform a = Ledge(-42f, 14f, 16f), b = Ledge(-10f, 26f, 16f), c = Ledge(26f, 14f, 16f), d = Ledge(51f, 32f, 14f);
        return new("SlagPits", [a, b, c, d], [OnFloor(-56f), OnFloor(-24f), OnFloor(4f), OnFloor(46f), On(a), On(b), On(c), On(d)]);
    }

    public static IEnumerable<MapEntry> Entries()
    {
        yield return ArenaBuilder.Entry(Look, Group, 0, Anvils(), AnvilsHazards);
        yield return ArenaBuilder.Entry(Look, Group, 1, Lifts(), LiftsHazards);
        yield return new MapEntry(Group, CrucibleNumber, new Template("Crucible", CrucibleArena));
        yield return ArenaBuilder.Entry(Look, Group, 3, SlagPits(), SlagPitsHazards);
    }

    public static GameObject CrucibleArena()
    {
        var root = ArenaBuilder.Arena(Look, Group, CrucibleNumber, Crucible(), CrucibleHazards);
        var slab = new GameObject("MovingGround");
        slab.transform.SetParent(root.transform, false);
        slab.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var block = ArenaParts.Block(slab.transform, "Slab", Vector2.Zero, new Vector2(SlabWidth, 3f), Look.platform);
        block.transform.localPosition = Vector3.Zero;
        slab.transform.localPosition = new Vector3(-SlabTravel, SlabTop - 1.5f, 0f);
        var tween = slab.AddComponent<TweenPosition>();
        tween.from = new Vector3(-SlabTravel, SlabTop - 1.5f, 0f);
        tween.to = new Vector3(SlabTravel, SlabTop - 1.5f, 0f);
        tween.duration = SlabSeconds;
        tween.style = TweenStyle.PingPong;
        tween.curve = Easing.EaseInOut;
        tween.enabled = false;
        root.AddComponent<Map18>().ground = tween;
        return root;
    }

    /// <summary>The controller's fire, built inactive: a blaze that sweeps along the back of the crucible.</summary>
    public static TweenPosition Fire(Transform controller)
    {
        var go = new GameObject("Fire");
        go.transform.SetParent(controller, false);
        go.SetActive(false);
        go.transform.localPosition = new Vector3(-FireTravel, FireY, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = "forge_fire";
        sr.size = new Vector2(FireSize, FireSize * 1.4f);
        sr.sortingOrder = -8;
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = "glow";
        fx.sortingOrder = -7;
        fx.looping = true;
        fx.burstCount = 0;
        fx.emissionRate = 14f;
        fx.maxParticles = 40;
        fx.lifetimeMin = 0.8f;
        fx.lifetimeMax = 1.4f;
        fx.speedMin = 3f;
        fx.speedMax = 7f;
        fx.direction = 90f;
        fx.spread = 50f;
        fx.emitArea = new Vector2(FireSize * 0.35f, 1f);
        fx.startSize = 1.4f;
        fx.endSize = 0.2f;
        fx.startColor = new Color(255, 190, 80, 230);
        fx.endColor = new Color(255, 70, 30, 0);
        var tween = go.AddComponent<TweenPosition>();
        tween.from = new Vector3(-FireTravel, FireY, 0f);
        tween.to = new Vector3(FireTravel, FireY, 0f);
        tween.duration = FireSeconds;
        tween.style = TweenStyle.PingPong;
        tween.curve = Easing.EaseInOut;
        tween.enabled = false;
        return tween;
    }

    // Hazards, pick-ups and moving platforms of each arena go here.
    public static void AnvilsHazards(Transform root) => LavaForgeHazards.Anvils(root);
    public static void LiftsHazards(Transform root) => LavaForgeHazards.Lifts(root);
    public static void CrucibleHazards(Transform root) => LavaForgeHazards.Crucible(root);
    public static void SlagPitsHazards(Transform root) => LavaForgeHazards.SlagPits(root);
}
