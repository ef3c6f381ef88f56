using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Content.Weapons.Kinds.MeleeSkillParts;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The chainsaw: a motor with a bar in front. Its skill swaps the steel bar for a red-hot one 1.55 times as long with
/// teeth twice the size, for the skill's 3 seconds: each bar is a child with its own box, so the hot bar reaches
/// 3.2 units (most of a head) further.
/// </summary>
public static class MechineSawKind
{
    // The skill's length (3 s) and the hot bar's reach (MachineWeaponArt.SkillBarStretch) are the chainsaw's own;
    // its cooldown of 5 s in the catalog keeps the hot bar out 60 % of the time.
    private const float BarTeeth = 10f, HotBarTeeth = 22f;

    // Per unit of the weapon's scale.
    private static readonly ParticleDef Chips = ParticleDef.Stream with
    {
        sprite = "spark", sortingOrder = OverFighter, emissionRate = 45f, emitArea = new Vector2(0.15f, 0.15f), lifetime = (0.15f, 0.3f),
        speed = (1.5f, 3.5f), gravity = 3f, size = (0.4f, 0.06f), color = (Color.White, ArtColors.Faded(ArtColors.FlameDark)),
    };

    public static Weapon Add(WeaponBuild b)
    {
        var chainsaw = b.weapon.AddComponent<WeaponMechineSaw>();
        chainsaw.skillSound = SoundBank.Clip(MeleeSkillSounds.Chainsaw);
        var sr = b.weapon.GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = MachineWeaponArt.ChainsawBody;
        FitBox(b, -b.art.grip.Y * b.scale, FromGrip(b, 96f), 52f / Ppu * b.scale);

        float barBottom = FromGrip(b, MachineWeaponArt.ChainBarBottom), barWidth = 2f * MachineWeaponArt.ChainBarHalf;
        var normal = b.Child("NormalSaw", Vector2.Zero);
        Picture(normal, MachineWeaponArt.ChainsawBar, b.art.size * b.scale, BehindWeapon);
        Bar(b, normal, barBottom, FromGrip(b, MachineWeaponArt.ChainBarTop), (barWidth + BarTeeth) / Ppu * b.scale);
        chainsaw.normalSaw = normal;

        var hot = b.Child("SkillSaw", Vector2.Zero);
        Picture(hot, MachineWeaponArt.ChainsawSkillBar, MachineWeaponArt.ChainsawHotBarCanvas(b.art) / Ppu * b.scale, BehindWeapon);
        float hotTop = FromGrip(b, MachineWeaponArt.ChainBarTop - MachineWeaponArt.SkillBarExtra);
        Bar(b, hot, barBottom, hotTop, (barWidth + HotBarTeeth) / Ppu * b.scale);
        Sparks(b, hot, hotTop);
        hot.SetActive(false);
        chainsaw.skillSaw = hot;
        return chainsaw;
    }

    private static void Bar(WeaponBuild b, GameObject go, float bottom, float top, float width)
    {
        var box = Blade<BoxCollider2D>(b, go);
        box.size = new Vector2(width, top - bottom);
        box.offset = new Vector2(0f, (top + bottom) * 0.5f);
    }

    // Hot chips thrown off the bar's nose while the teeth run.
    private static void Sparks(WeaponBuild b, GameObject hot, float top) =>
        Chips.Scaled(b.scale).AddChild(hot.transform, "Chips", new Vector2(0f, top * 0.92f));
}
