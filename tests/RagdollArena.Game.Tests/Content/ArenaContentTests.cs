/*
 * Checks the arena tables against the objects and pictures built from them: spawn points, layouts,
 * catalogue entries, walls, sprites, backdrops and picker atlases. The layout tests read
 * ArenaCatalog.Layout as plain data, while the others build GameObjects and inspect their
 * components. Tests that need pictures share one lazily built SpriteLibrary, and a new
 * SingletonHost surrounds each test. Several checks use plain geometry worked out here, so a
 * change to sizes, camera limits or parallax factors can fail them without any error in the
 * engine.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Content;

public sealed class ArenaContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own host,
    /// and Dispose ends it.
    /// </summary>
    private readonly SingletonHost s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Built on first use and then shared by the tests, which only read it. Both sets of
    /// definitions must be registered before Build lays out the pages.
    /// </summary>
    private static readonly Lazy<SpriteLibrary> Art = new(() =>
    {
        var lib = new SpriteLibrary();
        GameArt.Register(lib);
        ArenaPictures.Define(lib);
        lib.Build();
        return lib;
    });

    /// <summary>
    /// Yields one theory row per pair of group and number, so a failure names the arena at fault.
    /// </summary>
    public static TheoryData<int, int> Arenas()
    {
        var data = new TheoryData<int, int>();
        for (int g = 0; g < ArenaCatalog.Groups; g++)
            for (int p = 0; p < ArenaCatalog.PerGroup; p++) data.Add(g, p);
        return data;
    }

    /// <summary>
    /// Compares a box with a platform using strict signs, so edges that only touch do not count as
    /// overlap. The platform's underside is derived from its centre and half its height.
    /// </summary>
    private static bool Overlaps(float l0, float r0, float b0, float t0, ArenaLayout.Platform p) =>
        l0 < p.right && r0 > p.left && b0 < p.top && t0 > p.centre.Y - p.size.Y / 2f;

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Spawn_points_stand_on_ground_inside_the_walls_clear_of_platforms_and_of_each_other(int g, int p)
    {
        var layout = ArenaCatalog.Layout(g, p);
        Assert.True(layout.spawns.Length >= 6, $"{layout.name}: {layout.spawns.Length} spawn points");
        // A spawn point is stored above the ground by this lift, so subtracting it gives the
        // height of the feet.
        float w = ArenaLayout.FighterHalfWidth, h = ArenaLayout.FighterHeight, lift = StoneYard.SpawnHeight;
        var solid = layout.platforms.ToList();
        // This arena also has a slab that moves sideways. One ledge as wide as the slab plus its
        // travel on both sides stands for every place it can reach. It goes only into the solid
        // list, so it can block a spawn point but cannot serve as the ground below one.
        if (g == LavaForge.Group && p == LavaForge.CrucibleNumber)
            solid.Add(ArenaLayout.Ledge(0f, LavaForge.SlabTop, LavaForge.SlabWidth + 2f * LavaForge.SlabTravel));
        foreach (var at in layout.spawns)
        {
            float feet = at.Y - lift;
            // The left side is tested against both limits: at.X - w <= HalfWidth - 2w is the same
            // as at.X + w <= HalfWidth, so the right side is inside too.
            Assert.InRange(at.X - w, -StoneYard.HalfWidth, StoneYard.HalfWidth - 2f * w);
            Assert.True(feet < StoneYard.Height - h, $"{layout.name}: {at} under the ceiling");
            bool onFloor = MathF.Abs(feet) < 1e-3f;
            bool onPlatform = layout.platforms.Any(q => MathF.Abs(q.top - feet) < 1e-3f && at.X >= q.left && at.X <= q.right);
            Assert.True(onFloor || onPlatform, $"{layout.name}: {at} stands on nothing");
            // The feet are raised by 0.01 so that the platform being stood on, whose top may
            // differ from them by up to 0.001, is not reported as an overlap.
            Assert.All(solid, q => Assert.False(Overlaps(at.X - w, at.X + w, feet + 0.01f, feet + h, q), $"{layout.name}: {at} inside {q}"));
        }
        // Two fighters side by side at the minimum distance have 4 units of free space between
        // them.
        foreach (var a in layout.spawns)
            foreach (var b in layout.spawns)
                if (a != b) Assert.True(Vector2.Distance(a, b) >= 2f * w + 4f, $"{layout.name}: {a} and {b} too close");
        // The floor counts as height 0, so a single platform with its top at another height is
        // enough.
        Assert.True(layout.platforms.Select(q => q.top).Append(0f).Distinct().Count() >= 2, $"{layout.name}: one walking height only");
    }

    [Fact]
    public void Within_a_group_every_arena_has_its_own_layout()
    {
        for (int g = 0; g < ArenaCatalog.Groups; g++)
        {
            // Writes each layout as a string of platform centres and sizes, which makes whole
            // layouts comparable. Names and spawn points are left out, so arenas that differ only
            // in those count as equal.
            var shapes = Enumerable.Range(0, ArenaCatalog.PerGroup)
                .Select(p => string.Join(';', ArenaCatalog.Layout(g, p).platforms.Select(q => $"{q.centre}{q.size}"))).ToList();
            Assert.Equal(shapes.Count, shapes.Distinct().Count());
            Assert.True(Enumerable.Range(0, ArenaCatalog.PerGroup).SelectMany(p => ArenaCatalog.Layout(g, p).platforms.Select(q => q.top))
                .Distinct().Count() >= 4, $"group {g}: few platform heights");
        }
    }

    [Fact]
    public void The_catalogue_holds_every_group_and_number_once_and_each_arena_carries_its_numbers_and_spawns()
    {
        var entries = ArenaCatalog.Entries().ToList();
        Assert.Equal(ArenaCatalog.Groups * ArenaCatalog.PerGroup, entries.Count);
        // With the right count, no duplicates and both numbers in range, every pair must be
        // present exactly once.
        Assert.Equal(entries.Count, entries.Select(e => (e.mapGroupID, e.mapID)).Distinct().Count());
        Assert.All(entries, e => Assert.InRange(e.mapGroupID, 0, ArenaCatalog.Groups - 1));
        Assert.All(entries, e => Assert.InRange(e.mapID, 0, ArenaCatalog.PerGroup - 1));
        foreach (var e in entries)
        {
            // Builds the arena from its template, so the checks below see the components a match
            // would get and not just the table.
            var arena = EngineObject.Instantiate(e.template);
            var map = arena.GetComponent<Map>()!;
            Assert.Equal((e.mapGroupID, e.mapID), (map.mapGroupID, map.mapID));
            var expected = ArenaCatalog.Layout(e.mapGroupID, e.mapID).spawns;
            // The order matters here: spawn transforms must follow the order of the layout's spawn
            // array.
            Assert.Equal(expected, map.spawnPos.Select(t => new Vector2(t.position.X, t.position.Y)));
            var blocks = arena.GetComponentsInChildren<BoxCollider2D>()
                .Where(c => c.gameObject.name == "Floor" || c.gameObject.name.StartsWith("Platform", StringComparison.Ordinal)).ToList();
            // The extra block is the floor, which the layout does not list among its platforms.
            Assert.Equal(ArenaCatalog.Layout(e.mapGroupID, e.mapID).platforms.Length + 1, blocks.Count);
            Assert.All(blocks, c => Assert.Equal(ArenaParts.WallTag, c.gameObject.tag));
            // Map18 must be present on the crucible arena and absent from all the others.
            Assert.Equal(e.mapGroupID == LavaForge.Group && e.mapID == LavaForge.CrucibleNumber, arena.GetComponent<Map18>() != null);
            EngineObject.Destroy(arena);
        }
    }

    /// <summary>A shot is gone once outside its room: the room holds every wall and ceiling, with space to spare.</summary>
    [Fact]
    public void The_room_a_shot_flies_in_holds_both_arenas_walls_and_ceilings()
    {
        // Inactive objects are included because wall sets may be switched off when built. Triggers
        // are dropped since they do not block movement.
        var solid = new[] { ArenaCatalog.Walls().gameObject, SurvivalYard.Build() }
            .SelectMany(r => r.GetComponentsInChildren<BoxCollider2D>(true)).Where(c => !c.isTrigger).ToList();
        // Keeps the loop below from passing just because few or no colliders were found.
        Assert.True(solid.Count >= 9, $"{solid.Count} walls");
        var room = (min: Projectiles.ArenaMin, max: Projectiles.ArenaMax);
        foreach (var wall in solid)
        {
            var centre = new Vector2(wall.transform.position.X, wall.transform.position.Y) + wall.offset;
            var half = wall.size * new Vector2(wall.transform.lossyScale.X, wall.transform.lossyScale.Y) / 2f;
            // The left, right and top sides need more than 10 units to spare. The lower side is
            // not compared.
            Assert.True(centre.X - half.X > room.min.X + 10f && centre.X + half.X < room.max.X - 10f
                && centre.Y + half.Y < room.max.Y - 10f, $"{wall.name} reaches {centre - half}..{centre + half}, the room {room}");
        }
    }

    [Fact]
    public void Every_sprite_the_arenas_walls_backdrops_and_survival_arena_draw_is_defined()
    {
        // The order of these first three matters: the survival arena is read back below as
        // roots[2].
        var roots = new List<GameObject> { ArenaCatalog.Walls().gameObject, ArenaCatalog.Backdrops().gameObject, SurvivalYard.Build() };
        roots.AddRange(ArenaCatalog.Entries().Select(e => EngineObject.Instantiate(e.template)));
        roots.Add(LavaForge.Fire(new GameObject("Controller").transform).gameObject);
        // Gathers names from three kinds of drawing component, inactive ones included, and drops
        // repeats. A component without a sprite leaves a null in the list, which fails the check
        // below.
        var names = roots.SelectMany(r => r.GetComponentsInChildren<SpriteRenderer>(true).Select(x => x.sprite)
            .Concat(r.GetComponentsInChildren<FullScreenImage>(true).Select(x => x.sprite))
            .Concat(r.GetComponentsInChildren<ParticleEffect>(true).Select(x => x.sprite))).Distinct().ToList();
        Assert.True(names.Count > 20);
        Assert.All(names, n => Assert.True(n != null && Art.Value.IsDefined(n), $"'{n}' is not drawn"));
        var survival = roots[2].GetComponent<SurvivalRandomMap>()!;
        // These titles are sprite names held in a list, so the search through the components would
        // not find them.
        Assert.All(survival.listTitles, t => Assert.True(Art.Value.IsDefined(t), t));
    }

    [Fact]
    public void Each_group_has_its_own_walls_ground_backdrop_and_weather()
    {
        var looks = ArenaCatalog.Looks;
        Assert.Equal(ArenaCatalog.Groups, looks.Length);
        // Each function picks one trait of a look, and no two groups may share a value for it.
        foreach (var pick in new Func<ArenaLook, string>[] { l => l.ground, l => l.wall, l => l.sky, l => l.farBand, l => l.nearBand, l => l.weather.name })
            Assert.Equal(looks.Length, looks.Select(pick).Distinct().Count());
        var backdrops = ArenaCatalog.Backdrops();
        for (int g = 0; g < looks.Length; g++)
        {
            // Child g must belong to group g. The sets start switched off, so the search for
            // weather has to include inactive objects.
            var set = backdrops.GetChild(g).gameObject;
            Assert.False(set.activeSelf);
            var weather = set.GetComponentsInChildren<ParticleEffect>(true);
            Assert.Single(weather);
            Assert.True(weather[0].looping && weather[0].emissionRate > 0f);
        }
    }

    /// <summary>
    /// The widest view (the duel camera's largest size plus its shake, on a screen up to 2.4 times wider than tall)
    /// from any spot the camera can follow fighters to: both bands are unbroken across it, a band's lower edge never
    /// rises above the ground fill, and the fill reaches the view's sides and bottom.
    /// </summary>
    [Fact]
    public void Backdrops_cover_the_widest_view_from_anywhere_in_the_arena()
    {
        const float aspect = 2.4f;
        // Half the view's height is the largest zoom plus 1 for the shake, and half its width is
        // 2.4 times that.
        float hh = FightCamera.MaxZoom + 1f, hw = hh * aspect;
        var backdrops = ArenaCatalog.Backdrops();
        for (int g = 0; g < backdrops.childCount; g++)
        {
            var set = backdrops.GetChild(g);
            // A piece without a Parallax gets a follow of 0 and stays fixed in the world, while a
            // follow of 1 would keep it still relative to the camera.
            var pieces = set.gameObject.GetComponentsInChildren<SpriteRenderer>(true)
                .Select(r => (r, follow: r.GetComponent<Parallax>()?.follow ?? 0f, sprite: Art.Value.Get(r.sprite!))).ToList();
            var fill = pieces.Single(x => x.r.gameObject.name == "GroundFill");
            // Samples camera positions on a grid with steps of 4 units, reaching 10 past each side
            // wall and 16 above the ceiling height.
            for (float cx = -StoneYard.HalfWidth - 10f; cx <= StoneYard.HalfWidth + 10f; cx += 4f)
                for (float cy = 0f; cy <= StoneYard.Height + 16f; cy += 4f)
                {
                    var (fl, fr, fb, ft) = Rect(fill, cx, cy);
                    Assert.True(fl <= cx - hw && fr >= cx + hw && fb <= cy - hh, $"group {g}: fill short of the view at ({cx}, {cy})");
                    foreach (var band in new[] { ArenaCatalog.Looks[g].farBand, ArenaCatalog.Looks[g].nearBand })
                    {
                        // Sorting by left edge lets the first tile answer for the view's left side
                        // and the last for its right, after which only neighbours need checking
                        // for gaps.
                        var tiles = pieces.Where(x => x.r.sprite == band).Select(x => Rect(x, cx, cy)).OrderBy(t => t.l).ToList();
                        Assert.True(tiles[0].l <= cx - hw && tiles[^1].r >= cx + hw, $"group {g}: {band} short at ({cx}, {cy})");
                        for (int i = 1; i < tiles.Count; i++) Assert.True(tiles[i].l <= tiles[i - 1].r + 0.01f, $"group {g}: gap in {band}");
                        Assert.All(tiles, t => Assert.True(t.b <= ft, $"group {g}: {band} lifts off the ground at camera ({cx}, {cy})"));
                    }
                }
        }
    }

    /// <summary>
    /// Gives a piece's world rectangle with the camera at (cx, cy), moving it by the camera
    /// position times its follow. The pivot is a fraction measured from the top left, so a 10 by 4
    /// piece at the origin with pivot (0.5, 0.5) spans -5 to 5 across and -2 to 2 in height.
    /// </summary>
    private static (float l, float r, float b, float t) Rect((SpriteRenderer r, float follow, Sprite sprite) x, float cx, float cy)
    {
        var pos = x.r.transform.position;
        var size = x.r.size;
        float px = pos.X + cx * x.follow, py = pos.Y + cy * x.follow;
        float l = px - x.sprite.pivot.X * size.X, t = py + x.sprite.pivot.Y * size.Y;
        return (l, l + size.X, t - size.Y, t);
    }

    [Fact]
    public void The_arena_picker_finds_each_arena_picture_in_its_groups_atlas()
    {
        int n = ArenaCatalog.PerGroup;
        // Atlas 0 holds only the random choice, so the atlases of the groups start at index 1.
        Assert.Equal(new[] { ArenaArt.Random }, ArenaPictures.Atlases[0]);
        for (int entry = 1; entry <= ArenaCatalog.Groups * n; entry++)
        {
            // Entries count from 1, and this divides by n rounding up. If n were 4, entry 4 would
            // give atlas 1 with g 0 and p 3, and entry 5 would give atlas 2 with g 1 and p 0.
            int k = entry / n + (entry % n != 0 ? 1 : 0);
            int g = (entry - 1) / n, p = (entry - 1) % n;
            Assert.Contains(ArenaPictures.Name(g, p), ArenaPictures.Atlases[k]);
        }
        var pictures = ArenaPictures.Atlases.SelectMany(a => a).ToList();
        Assert.Equal(ArenaCatalog.Groups * n + 1, pictures.Distinct().Count());
        // Turns each picture into a string of every seventh pixel along each row, shifted from row
        // to row, so pictures drawn alike under different names are caught without comparing every
        // pixel.
        var pixels = pictures.Select(name =>
        {
            var sprite = Art.Value.Get(name);
            var page = Art.Value.pages[sprite.pageIndex];
            var r = sprite.sourceRect;
            return string.Join(',', Enumerable.Range(r.Y, r.Height).SelectMany(y => Enumerable.Range(r.X, r.Width)
                .Where(x => (x + y) % 7 == 0).Select(x => page.pixels[y * page.width + x].PackedValue)));
        }).ToList();
        Assert.Equal(pictures.Count, pixels.Distinct().Count());
    }
}
