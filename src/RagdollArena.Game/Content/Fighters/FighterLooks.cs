using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>The fighters' colour choices and the hats a new player owns.</summary>
public static class FighterLooks
{
    /// <summary>Entry 0 is the swatch of the random choice (never worn); then the saturated hues.</summary>
    public static ListColor Colours() => new() { listColor = [Palette.Hex("#F1F4FB"), .. Palette.Fighters] };

    /// <summary>One entry per hat, in hat-holder order; true for the free ones.</summary>
    public static ListBool DefaultOwnedHats() => new() { listBool = HatCatalog.All.Select(h => h.owned).ToList() };
}
