/*
 * Holds the shared colours as values parsed from hex text when the class is first used, and offers
 * the same parser to callers. Hex wraps TryHex and turns a failure into visible magenta, while
 * TryHex also reports the failure. Alpha stays separate from RGB here, so a consumer that blends
 * must premultiply first.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>The game's colours, and hex parsing for content code. Colours are straight (not premultiplied) alpha.</summary>
public static class Palette
{
    public static readonly Color NightTop = Hex("#1B2340");
    public static readonly Color NightBottom = Hex("#2E3B66");
    public static readonly Color Stone = Hex("#6B5B4E");
    public static readonly Color Outline = Hex("#1A1A24");
    public static readonly Color Panel = Hex("#20263B");
    public static readonly Color PanelBorder = Hex("#3A4466");
    public static readonly Color Gold = Hex("#FFC93C");
    public static readonly Color GoldDeep = Hex("#F29E1F");
    public static readonly Color GoldRim = Hex("#D9860F");
    public static readonly Color Ruby = Hex("#E0245E");
    public static readonly Color BlueLight = Hex("#5AA8F0");
    public static readonly Color Blue = Hex("#3E8EDE");
    public static readonly Color BlueDeep = Hex("#2A63B8");
    public static readonly Color Steel = Hex("#C9D1E3");
    public static readonly Color SteelDeep = Hex("#8591AD");
    public static readonly Color Magenta = new(255, 0, 255);

    /// <summary>Fighter hues, in order.</summary>
    public static readonly Color[] Fighters =
    [
        Hex("#E84A5F"), Hex("#3E8EDE"), Hex("#F5C542"), Hex("#4CC38A"),
        Hex("#9B6CF0"), Hex("#F08A3E"), Hex("#3ECFD6"), Hex("#F06EB2"),
    ];

    /// <summary>White with the given opacity (0..1).</summary>
    public static Color White(float alpha) => WithAlpha(Color.White, alpha);

    /// <summary>
    /// Replaces the alpha and leaves RGB unscaled. 0.5 becomes 127.5 and rounds to 128; 1.5 is
    /// clamped to 255.
    /// </summary>
    public static Color WithAlpha(Color c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255));

    /// <summary>"#RGB", "#RRGGBB" or "#RRGGBBAA" (the '#' is optional). Anything else gives magenta, so it shows.</summary>
    public static Color Hex(string hex) => TryHex(hex, out var c) ? c : Magenta;

    public static bool TryHex(string? hex, out Color color)
    {
        // Set first, so each failing return leaves magenta in color.
        color = Magenta;
        if (string.IsNullOrEmpty(hex)) return false;
        var s = hex.AsSpan().TrimStart('#');
        if (s.Length == 3)
        {
            // Doubles each digit, so "F80" becomes "FF8800"; the second call then takes the
            // six-digit path.
            Span<char> wide = stackalloc char[6];
            for (int i = 0; i < 3; i++) wide[2 * i] = wide[2 * i + 1] = s[i];
            return TryHex(new string(wide), out color);
        }
        // The length test keeps the value within 32 bits, and the hex style rejects signs and
        // spaces.
        if ((s.Length != 6 && s.Length != 8) ||
            !uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
            return false;
        // Six digits get an opaque alpha byte: 0x1B2340 becomes 0x1B2340FF, matching the RGBA
        // shifts below.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
