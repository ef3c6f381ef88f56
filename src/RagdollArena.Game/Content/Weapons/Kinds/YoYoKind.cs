using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The yo-yo: its skill flings three yo-yos on their strings in a narrow fan, each with the weapon's own damage. They
/// reach a little over two fighters' widths, so the skill is a long jab rather than a shot across the arena.
/// </summary>
public static class YoYoKind
{
    //                                          value   what it does
    public const float YoYoSpeed  = 65f;       // units a second
    public const float YoYoLife   = 0.8f;      // seconds out: 52 units, then gone with its string
    public const float YoYoRadius = 1.5f;      // units: a yo-yo as big as a fist
    public const float StringWidth = 0.3f;     // units: thin, but readable at the fight camera's distance
    public const int YoYos = 3;                // at -10, 0 and +10 degrees

    public static Weapon Add(WeaponBuild b)
    {
        var yoyo = b.weapon.AddComponent<WeaponYoYo>();
        yoyo.yoyoList = new Arrow[YoYos];
        yoyo.strings = new Engine.Rendering.LineRenderer[YoYos];
        for (int i = 0; i < YoYos; i++)
        {
            yoyo.yoyoList[i] = CasterEffects.SpinningShot("YoYo", b.layer, b.group, CasterArt.YoYo, YoYoRadius, 2.2f, 0f, YoYoSpeed, YoYoLife);
            yoyo.strings[i] = CasterEffects.String(b, i, StringWidth);
        }
        yoyo.skillSound = SoundBank.Clip(CasterSounds.Whirr);
        return yoyo;
    }
}
