using RagdollArena.Engine.Rendering;
using static RagdollArena.Game.Shop.ShopPrice;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// Every hat, one row each, in hat-holder order (a stored skin index of i + 2 wears hat i; the shop's skin i is hat
/// i): the free ones first, then the ones sold for gold and for ruby. The pictures are drawn in <see cref="HatArt"/>.
/// </summary>
public static class HatCatalog
{
    //      index  name             owned  price       picture
    public static IReadOnlyList<HatCatalogEntry> All { get; } =
    [
        new(0,  "Cap",           true,  Gold(0),    HatArt.Cap),
        new(1,  "Headband",      true,  Gold(0),    HatArt.Headband),
        new(2,  "Party Hat",     true,  Gold(0),    HatArt.PartyHat),
        new(3,  "Beanie",        false, Gold(200),  HatArt.Beanie),
        new(4,  "Chef Hat",      false, Gold(350),  HatArt.ChefHat),
        new(5,  "Straw Hat",     false, Gold(500),  HatArt.StrawHat),
        new(6,  "Top Hat",       false, Gold(800),  HatArt.TopHat),
        new(7,  "Cowboy Hat",    false, Gold(1200), HatArt.CowboyHat),
        new(8,  "Propeller Cap", false, Gold(1600), HatArt.PropellerCap),
        new(9,  "Pirate Hat",    false, Ruby(30),   HatArt.PirateHat),
        new(10, "Wizard Hat",    false, Ruby(50),   HatArt.WizardHat),
        new(11, "Viking Helmet", false, Ruby(80),   HatArt.VikingHelmet),
        new(12, "Crown",         false, Ruby(120),  HatArt.Crown),
    ];

    public static int Count => All.Count;

    /// <summary>How far the tallest hat rises above its seat, in the fighter art's units.</summary>
    public static readonly float TallestHeight = All.Max(h => h.draw().height) / FighterArtSizes.PixelsPerUnit;

    internal static void Register(SpriteLibrary lib)
    {
        foreach (var h in All) lib.Define(h.sprite, h.draw());
    }
}
