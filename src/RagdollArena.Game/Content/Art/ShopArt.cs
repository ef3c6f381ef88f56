using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The shop's own pictures: the row card, the price tag, the "Owned" badge, and the quest mark.
/// The items on the rows are the weapons' and hats' own pictures; coins, rubies and the lock are the starter icons.
/// </summary>
public static class ShopArt
{
    public const string Card = "shop_card", PriceTag = "shop_price_tag", OwnedBadge = "shop_owned", QuestMark = "shop_quest";

    public static readonly Color Owned = Palette.Hex("#4CC38A"), OwnedDeep = Palette.Hex("#1F8A5A");

    internal static void Register(SpriteLibrary lib)
    {
        lib.Define(Card, CardFrame());
        lib.Define(PriceTag, Tag());
        lib.Define(OwnedBadge, Badge());
        lib.Define(QuestMark, Quest());
    }

    private static ShapeSet Icon() => new ShapeSet(128, 128).WithPixelsPerUnit(128);

    /// <summary>A lighter panel with a glow behind where the item stands.</summary>
    private static ShapeSet CardFrame() => new ShapeSet(96, 96).WithPixelsPerUnit(96).WithSlice(26, 26, 26, 26)
        .RoundRect(0, 0, 96, 96, 20, Paint.Vertical(Palette.Hex("#34406A"), Palette.Hex("#232A45")), new Outline(Palette.Hex("#4D5B8C"), 3))
        .RoundRect(10, 6, 76, 4, 2, Palette.White(0.12f));

    private static ShapeSet Tag() => new ShapeSet(96, 48).WithPixelsPerUnit(96).WithSlice(22, 22, 22, 22)
        .RoundRect(0, 0, 96, 48, 22, Palette.Hex("#151A2C"), new Outline(Palette.Hex("#3A4466"), 2.5f))
        .RoundRect(12, 5, 72, 4, 2, Palette.White(0.08f));

    /// <summary>A green seal with a white tick.</summary>
    private static ShapeSet Badge() => Icon()
        .Star(64, 64, 12, 62, 54, Paint.Vertical(Owned, OwnedDeep), Outline.Dark(5), 4)
        .Circle(64, 64, 42, Paint.Vertical(Palette.Hex("#6FE0A8"), Owned), new Outline(Palette.Hex("#E9FFF3"), 3))
        .Polyline(Points.Of(42, 66, 58, 82, 88, 48), 13, Palette.Outline)
        .Polyline(Points.Of(42, 66, 58, 82, 88, 48), 8, Color.White)
        .Ellipse(46, 42, 12, 6, Palette.White(0.45f)).Rotate(-35);

    /// <summary>A scroll with a star: a weapon earned by play.</summary>
    private static ShapeSet Quest() => Icon()
        .RoundRect(22, 20, 84, 92, 12, Paint.Vertical(Palette.Hex("#F6E7C1"), Palette.Hex("#D9B97A")), Outline.Dark(5))
        .RoundRect(14, 12, 100, 18, 9, Paint.Vertical(Palette.Hex("#E3C68A"), Palette.Hex("#B8914E")), Outline.Dark(4))
        .RoundRect(14, 100, 100, 18, 9, Paint.Vertical(Palette.Hex("#E3C68A"), Palette.Hex("#B8914E")), Outline.Dark(4))
        .Star(64, 66, 5, 26, 11, Paint.Vertical(Palette.Hex("#FFE27A"), Palette.GoldDeep), Outline.Dark(3.5f), 2);
}
