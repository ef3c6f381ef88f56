/*
 * Defines one thumbnail sprite per arena, drawn from the same layout functions the playable arenas
 * are built from, so a moved platform or spawn point shows up in both. Define turns each layout
 * into boxes and passes them, with the spawn points, to the art code.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>The arena picker's picture of every arena ("arena_G_P"), drawn from its layout, and the atlases they form.</summary>
public static class ArenaPictures
{
    /// <summary>Atlas k's sprite names: atlas 0 the random choice, atlas g + 1 the arenas of group g.</summary>
    public static IReadOnlyList<string[]> Atlases { get; } = ArenaArt.Atlases(ArenaCatalog.Groups, ArenaCatalog.PerGroup);

    public static string Name(int group, int id) => ArenaArt.Name(group, id);

    public static void Define(SpriteLibrary lib)
    {
        float x = StoneYard.HalfWidth + StoneYard.WallThickness;
        var view = new ArenaArt.Box(new Vector2(-x, -10f), new Vector2(x, StoneYard.Height + StoneYard.WallThickness));
        for (int g = 0; g < ArenaCatalog.Groups; g++)
            for (int p = 0; p < ArenaCatalog.PerGroup; p++)
            {
                var layout = ArenaCatalog.Layout(g, p);
                // Repeats the floor block of ArenaBuilder.Arena, 8 thick with its top at y = 0;
                // change both together.
                var boxes = new List<ArenaArt.Box> { new(new Vector2(-x, -8f), new Vector2(x, 0f)) };
                boxes.AddRange(layout.platforms.Select(q => new ArenaArt.Box(q.centre - q.size / 2f, q.centre + q.size / 2f)));
                Vector2? fire = null;
                // The crucible's layout holds only its side ledges, so its slab and fire are added
                // by hand.
                if (g == LavaForge.Group && p == LavaForge.CrucibleNumber)
                {
                    var half = new Vector2(LavaForge.SlabWidth / 2f, 1.5f);
                    // Mid-travel: centre y = 22 - 1.5 = 20.5, so the box spans y 19 to 22 and x
                    // -13 to 13.
                    var slab = new Vector2(0f, LavaForge.SlabTop - 1.5f);
                    boxes.Add(new ArenaArt.Box(slab - half, slab + half));
                    fire = new Vector2(LavaForge.FireTravel * 0.5f, LavaForge.FireY);
                }
                lib.Define(Name(g, p), ArenaArt.Thumbnail(g, view, boxes, layout.spawns, fire));
            }
    }
}
