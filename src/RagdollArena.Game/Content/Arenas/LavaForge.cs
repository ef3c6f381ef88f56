using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Effects;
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

    // The slab and the fire go to and fro, easing at both ends; the arena's controllers start them.
    private static readonly TweenDef<Vector3> SlabSlide = new(new Vector3(-SlabTravel, SlabTop - 1.5f, 0f),
        new Vector3(SlabTravel, SlabTop - 1.5f, 0f), SlabSeconds) { style = TweenStyle.PingPong, curve = Easing.EaseInOut, playing = false };
    private static readonly TweenDef<Vector3> FireSweep = new(new Vector3(-FireTravel, FireY, 0f), new Vector3(FireTravel, FireY, 0f),
        FireSeconds) { style = TweenStyle.PingPong, curve = Easing.EaseInOut, playing = false };
    private static readonly ParticleDef FireSparks = ParticleDef.Stream with
    {
        sortingOrder = -7, emissionRate = 14f, maxParticles = 40, lifetime = (0.8f, 1.4f), speed = (3f, 7f), spread = 50f,
        emitArea = new Vector2(FireSize * 0.35f, 1f), size = (1.4f, 0.2f), color = (new Color(255, 190, 80, 230), new Color(255, 70, 30, 0)),
    };

    public static readonly ArenaLook Look = new("LavaForge", "ground_basalt", "platform_basalt", "wall_basalt", "fill_basalt",
        "sky_forge", null, "lava_glow", new Vector2(0f, 20f), 90f, "forge_far", "forge_near",
        new ArenaWeather("Embers", ArenaWeather.Sky(rate: 10f, life: 5f) with
        {
            speed = (6f, 12f), spread = 40f, size = (0.9f, 0.2f), color = (new Color(255, 170, 70, 230), new Color(255, 80, 40, 0)),
        }, fromY: 2f));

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
        root.AddComponent<Map18>().ground = SlabSlide.AddTo<TweenPosition>(slab);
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
        FireSparks.AddTo(go);
        return FireSweep.AddTo<TweenPosition>(go);
    }

    // Hazards, pick-ups and moving platforms of each arena go here.
    public static void AnvilsHazards(Transform root) => LavaForgeHazards.Anvils(root);
    public static void LiftsHazards(Transform root) => LavaForgeHazards.Lifts(root);
    public static void CrucibleHazards(Transform root) => LavaForgeHazards.Crucible(root);
    public static void SlagPitsHazards(Transform root) => LavaForgeHazards.SlagPits(root);
}
