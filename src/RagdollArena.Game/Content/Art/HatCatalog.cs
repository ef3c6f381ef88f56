using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// Every hat, one row each, in hat-holder order (a stored skin index of i + 2 wears hat i): the free ones first. The
/// pictures are drawn in <see cref="HatArt"/>.
/// </summary>
public static class HatCatalog
{
    //      index  name             owned  picture
    public static IReadOnlyList<HatCatalogEntry> All { get; } =
    [
        new(0,  "Cap",           true,  HatArt.Cap),
        new(1,  "Headband",      true,  HatArt.Headband),
        new(2,  "Party Hat",     true,  HatArt.PartyHat),
        new(3,  "Beanie",        false, HatArt.Beanie),
        new(4,  "Chef Hat",      false, HatArt.ChefHat),
        new(5,  "Straw Hat",     false, HatArt.StrawHat),
        new(6,  "Top Hat",       false, HatArt.TopHat),
        new(7,  "Cowboy Hat",    false, HatArt.CowboyHat),
        new(8,  "Propeller Cap", false, HatArt.PropellerCap),
        new(9,  "Pirate Hat",    false, HatArt.PirateHat),
        new(10, "Wizard Hat",    false, HatArt.WizardHat),
        new(11, "Viking Helmet", false, HatArt.VikingHelmet),
        new(12, "Crown",         false, HatArt.Crown),
    ];

    public static int Count => All.Count;

    /// <summary>How far the tallest hat rises above its seat, in the fighter art's units.</summary>
    public static readonly float TallestHeight = All.Max(h => h.draw().height) / FighterArtSizes.PixelsPerUnit;

    internal static void Register(SpriteLibrary lib)
    {
        foreach (var h in All) lib.Define(h.sprite, h.draw());
    }
}
