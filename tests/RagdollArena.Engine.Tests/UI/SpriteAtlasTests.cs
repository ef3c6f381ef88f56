/*
 * Checks how a UISpriteAtlas is filled, from an explicit list or from a SpriteLibrary by name
 * prefix, and how its lookups behave on hits and misses.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class SpriteAtlasTests
{
    [Fact]
    public void Atlas_gives_its_sprites_by_index_and_by_name_and_misses_give_null_with_a_warning()
    {
        using var f = new UIFixture();
        // The empty name is dropped rather than kept as a gap, so arena_b moves up to index 1 and
        // the count is 3.
        var atlas = new UISpriteAtlas("group1", new[] { "arena_a", "", "arena_b", "arena_c" });
        Assert.Equal(3, atlas.count);
        Assert.Equal("arena_b", atlas.GetSprite(1));
        Assert.Equal("arena_c", atlas.GetSprite("arena_c"));
        Assert.Equal(2, atlas.IndexOf("arena_c"));

        // Counted after the successful lookups, so the three misses below must add exactly one
        // warning each.
        int warnings = f.host.runtime.log.WarningCount;
        Assert.Null(atlas.GetSprite(3));
        Assert.Null(atlas.GetSprite(-1));
        Assert.Null(atlas.GetSprite("arena_z"));
        Assert.Equal(warnings + 3, f.host.runtime.log.WarningCount);

        var image = f.Make<UIImage>(f.MakeCanvas(), "picture", Vector2.Zero, new Vector2(10, 10));
        image.sprite = "before";
        Assert.True(atlas.Apply(image, 0));
        Assert.Equal("arena_a", image.sprite);
        // A missing index returns false and leaves the sprite the image already shows.
        Assert.False(atlas.Apply(image, 7));
        Assert.Equal("arena_a", image.sprite);
    }

    [Fact]
    public void Atlas_from_the_library_holds_the_sprites_of_one_prefix_in_definition_order()
    {
        var library = new SpriteLibrary(_ => { });
        var dot = new ShapeSet(4, 4);
        // The prefix includes the underscore, so map22_c stays out, and map2_b comes before map2_a
        // because it was defined first, not by sorting.
        foreach (var n in new[] { "map2_b", "map1_x", "map2_a", "map22_c" }) library.Define(n, dot);
        var atlas = UISpriteAtlas.FromLibrary("group2", library, "map2_");
        Assert.Equal(new[] { "map2_b", "map2_a" }, atlas.spriteNames);
        Assert.Equal("group2", atlas.name);
    }
}
