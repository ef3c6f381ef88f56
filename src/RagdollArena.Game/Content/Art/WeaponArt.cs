using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// Draws every weapon of <see cref="WeaponArtTable"/> on a canvas of its table size, pivot at the grip. The same
/// shape set serves the world sprite and the icons (<see cref="SpriteLibrary.GetIcon"/>).
/// </summary>
internal static class WeaponArt
{
    /// <summary>The mace's second picture, while its spikes are away.</summary>
    public const string BareMace = "weapon_8_bare";

    public static void Register(SpriteLibrary lib)
    {
        foreach (var entry in WeaponArtTable.All) lib.Define(entry.sprite, Draw(entry));
        lib.Define(BareMace, HeavyWeaponArt.Mace(WeaponArtTable.All[7], spikes: false));
        var buzzSaw = WeaponArtTable.All[24];
        lib.Define(MachineWeaponArt.BuzzSawHandle, MachineWeaponArt.BuzzSawWithoutBlade(buzzSaw));
        lib.Define(MachineWeaponArt.BuzzSawBlade, MachineWeaponArt.BuzzSawBladeOnly());
        var chainsaw = WeaponArtTable.All[25];
        lib.Define(MachineWeaponArt.ChainsawBody, MachineWeaponArt.ChainsawMotor(chainsaw));
        lib.Define(MachineWeaponArt.ChainsawBar, MachineWeaponArt.ChainsawNormalBar(chainsaw));
        lib.Define(MachineWeaponArt.ChainsawSkillBar, MachineWeaponArt.ChainsawHotBar(chainsaw));
    }

    public static ShapeSet Draw(WeaponArtEntry e) => e.index switch
    {
        1 => BladeArt.Sword(e),
        2 => HeavyWeaponArt.Axe(e),
        3 => HeavyWeaponArt.Hammer(e),
        4 => BladeArt.Lance(e),
        5 => BladeArt.Dagger(e),
        6 => BladeArt.Katana(e),
        7 => BladeArt.Scythe(e),
        8 => HeavyWeaponArt.Mace(e, spikes: true),
        9 => CasterWeaponArt.Shield(e),
        10 => RangedWeaponArt.Bow(e),
        11 => GunArt.Pistol(e),
        12 => GunArt.Gatling(e),
        13 => GunArt.RocketLauncher(e),
        14 => RangedWeaponArt.Slingshot(e),
        15 => RangedWeaponArt.Shuriken(e),
        16 => RangedWeaponArt.Bomb(e),
        17 => RangedWeaponArt.Boomerang(e),
        18 => RangedWeaponArt.YoYo(e),
        19 => CasterWeaponArt.Wand(e),
        20 => CasterWeaponArt.SpellBook(e),
        21 => CasterWeaponArt.FlameHand(e),
        22 => BladeArt.ElectricSword(e),
        23 => HeavyWeaponArt.ThunderHammer(e),
        24 => CasterWeaponArt.DemonBook(e),
        25 => MachineWeaponArt.BuzzSaw(e),
        26 => MachineWeaponArt.Chainsaw(e),
        27 => HeavyWeaponArt.SpikedClub(e),
        28 => CasterWeaponArt.Gauntlet(e),
        29 => MachineWeaponArt.Remote(e),
        30 => HeavyWeaponArt.Pickaxe(e),
        31 => CasterWeaponArt.FireShield(e),
        32 => RangedWeaponArt.Hook(e),
        _ => Canvas(e, out _, out _),
    };

    /// <summary>An empty canvas of the entry's size; (<paramref name="gx"/>, <paramref name="gy"/>) is the grip in
    /// canvas pixels.</summary>
    public static ShapeSet Canvas(WeaponArtEntry e, out float gx, out float gy)
    {
        const float ppu = WeaponArtTable.PixelsPerUnit;
        int w = (int)MathF.Round(e.width * ppu), h = (int)MathF.Round(e.length * ppu);
        gx = w * 0.5f + e.grip.X * ppu;
        gy = h - e.grip.Y * ppu;
        return new ShapeSet(w, h).WithPixelsPerUnit(ppu).WithPivot(gx / w, gy / h);
    }

    /// <summary>A wooden or leather-wrapped shaft from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static ShapeSet Shaft(this ShapeSet s, float cx, float top, float bottom, float width, Paint fill)
    {
        float r = width * 0.5f;
        return s.RoundRect(cx - r, top, width, bottom - top, r, fill, Ink.Thin)
            .Line(cx - r * 0.35f, top + r + 2, cx - r * 0.35f, bottom - r - 2, MathF.Max(1.5f, r * 0.4f), Materials.Shine(0.4f));
    }

    /// <summary>A leather grip with diagonal wraps, centred on the hand.</summary>
    public static ShapeSet Grip(this ShapeSet s, float cx, float top, float bottom, float width)
    {
        float r = width * 0.5f;
        s.RoundRect(cx - r, top, width, bottom - top, MathF.Min(r, 4f), Materials.Leather, Ink.Thin);
        for (float y = top + 7; y < bottom - 4; y += 7)
            s.Line(cx - r + 3, y + 2, cx + r - 3, y - 2, 2.2f, ArtColors.LeatherDark);
        return s;
    }

    /// <summary>A halo behind magic or hot parts.</summary>
    public static ShapeSet Halo(this ShapeSet s, float cx, float cy, float rx, float ry, Color c, float alpha) =>
        s.Ellipse(cx, cy, rx, ry, Materials.Glow(c, alpha));
}
