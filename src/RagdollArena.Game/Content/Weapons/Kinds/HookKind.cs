using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Content.Weapons.Kinds.MeleeSkillParts;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The grappling hook: shot point first on a rope, it bites into the first fighter, weapon, wall or trap it strikes
/// and hauls its fighter there at two and a half times walking pace. In the duel arena, which has no traps, it bites
/// the opponent (and the fighter is hauled into them, hook first) or the floor, walls and ledges (and the fighter
/// crosses the arena, or is hauled up onto a ledge). It lets go when the torso arrives, when the rope is stretched
/// past its length, or three seconds after the throw.
/// </summary>
public static class HookKind
{
    //                                        value   what it does
    public const float HookSpeed   = 45f;     // throw impulse: 90 units a second for the weapon's 0.5 kg, the fastest the world allows
    public const float MaxDistance = 50f;     // rope length in world units: two fifths of the 124-wide arena
    public const float MoveSpeed   = 55f;     // units a second the torso is hauled at; the fighter walks at 22
    public const float RopeWidth   = 0.7f;    // world units: a cord about as thick as a finger of a fighter 16 tall
    // hingeJoint and hand: the fixed joint to the front hand. onShot, onMoveToTarget, haveHook (true) and targetPos
    // are the hook's own state; the 3 s return and the 3-unit arrival are the hook's own rules.

    /// <summary>Behind the weapon (9) and over the fighter's arm, so the rope runs out of the fist.</summary>
    private const int RopeOrder = BehindWeapon;

    public static Weapon Add(WeaponBuild b)
    {
        var hook = b.weapon.AddComponent<WeaponHook>();
        hook.hingeJoint = ThrownParts.Joint(b);
        hook.hand = b.hand;
        hook.hookSpeed = HookSpeed;
        hook.maxDistance = MaxDistance;
        hook.moveSpeed = MoveSpeed;
        hook._trailRenderer = Rope(b);
        hook.stickEffect = Clang(b);
        hook.skillSound = SoundBank.Clip(ThrownSounds.HookShot);
        hook.hitSound = SoundBank.Clip(ThrownSounds.HookClank);
        b.body.gravityScale = 0f;
        return hook;
    }

    // A dark cord with a pale core, from the fist to the hook's handle, shown while the hook is out.
    private static LineRenderer Rope(WeaponBuild b)
    {
        var start = new GameObject("HookRopeStart") { layer = b.layer };
        start.transform.SetParent(b.hand.transform, false);
        start.transform.localPosition = new Vector3(b.grip, 0f);
        var rope = b.Child("Rope", Vector2.Zero);
        var outline = RopeLine(rope, start.transform, b.weapon.transform, RopeWidth * 1.7f, Palette.Outline, RopeOrder - 1);
        var core = b.Child("RopeCore", Vector2.Zero);
        core.transform.SetParent(rope.transform, false);
        RopeLine(core, start.transform, b.weapon.transform, RopeWidth, ThrownArt.RopeLight, RopeOrder);
        rope.SetActive(false);
        return outline;
    }

    private static LineRenderer RopeLine(GameObject go, Transform from, Transform to, float width, Color colour, int order)
    {
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = line.endWidth = width;
        line.color = colour;
        line.sortingOrder = order;
        var draw = go.AddComponent<HookLine>();
        draw.thisLineRenderer = line;
        draw.startpos = from;
        draw.endPos = to;
        return line;
    }

    // A white-hot spark and a spray of steel flecks where the hook bites, left in the world; per unit of the hook's width.
    private static readonly ParticleDef ClangDef = ParticleDef.Burst with
    {
        sprite = ThrownArt.Clang, sortingOrder = OverFighter, playOnEnable = false, burstCount = 10, duration = 0.05f, speed = (1f, 4f),
        drag = 5f, lifetime = (0.15f, 0.35f), size = (0.8f, 0.1f), spinMax = 360f, color = (Color.White, ArtColors.Faded(ArtColors.Spark)),
    };

    private static ParticleEffect Clang(WeaponBuild b) =>
        ClangDef.Scaled(b.art.width * b.scale).AddTo(b.Child("Clang", b.art.tipFromGrip * b.scale));
}
