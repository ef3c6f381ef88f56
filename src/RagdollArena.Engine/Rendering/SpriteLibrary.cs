/*
 * Turns named shape sets into sprites on shared atlas pages and hands them out by name. Define
 * only stores a set until Build draws them all together; after that it draws each new set at once.
 * Get, TryGet, GetIcon and placeholder run Build themselves if it has not happened yet. Everything
 * is packed by one SpriteAtlasBuilder, which only adds, so a redefined sprite takes new space.
 * Unknown names and sets that fail to draw fall back on a checkered placeholder, reported through
 * the warning callback.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Engine.Rendering;

/// <summary>
/// Sprites by name. Content defines shape sets; <see cref="Build"/> rasterises them all (in parallel) and packs them
/// onto <see cref="pages"/>. An unknown name gives a magenta placeholder and one warning per name. Icons are the
/// same shape sets drawn at another pixel size and are added to the pages on first use (the page's version changes).
/// Not thread-safe: use from the main thread.
/// </summary>
public sealed class SpriteLibrary
{
    private const string PlaceholderName = "missing";
    private readonly Dictionary<string, ShapeSet> definitions = new(StringComparer.Ordinal);
    /// <summary>
    /// Names in order of first definition. Build packs in this order where sizes tie, so it keeps
    /// the atlas repeatable, which a dictionary's enumeration order does not promise.
    /// </summary>
    private readonly List<string> order = [];
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, int), Sprite> icons = [];
    /// <summary>
    /// Holds unknown sprite names and also keys for bad icon sizes, which start with a NUL
    /// character to keep them apart from names.
    /// </summary>
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private readonly Action<string> warning;
    private readonly SpriteAtlasBuilder atlas;
    private readonly ShapeSet placeholderSet = MakePlaceholder();
    /// <summary>
    /// Null until Build sets it; code that reads it with ! must run after EnsureBuilt or when
    /// isBuilt is true.
    /// </summary>
    private Sprite? placeholderSprite;

    public SpriteLibrary(Action<string>? warning = null, int pageSize = 2048)
    {
        this.warning = warning ?? (m => Console.Error.WriteLine("warning: " + m));
        atlas = new SpriteAtlasBuilder(pageSize);
    }

    public IReadOnlyList<AtlasPage> pages => atlas.pages;
    public bool isBuilt { get; private set; }
    public double lastBuildMilliseconds { get; private set; }
    public IReadOnlyList<string> names => order;

    public Sprite placeholder
    {
        get
        {
            EnsureBuilt();
            return placeholderSprite!;
        }
    }

    /// <summary>Registers a sprite. After <see cref="Build"/> it is drawn and packed at once.</summary>
    public void Define(string name, ShapeSet set)
    {
        if (string.IsNullOrEmpty(name) || set is null)
        {
            warning($"sprite definition ignored: {(string.IsNullOrEmpty(name) ? "empty name" : $"'{name}' has no shapes")}");
            return;
        }
        if (definitions.ContainsKey(name)) warning($"sprite '{name}' defined twice; the last definition wins");
        else order.Add(name);
        definitions[name] = set;
        // The new Sprite replaces the old one for later lookups, but a Sprite already handed out
        // still points at its old region.
        if (isBuilt) sprites[name] = Draw(name, set, 1f, name);
    }

    public bool IsDefined(string name) => name is not null && definitions.ContainsKey(name);

    /// <summary>Rasterises and packs every definition; later calls do nothing.</summary>
    public void Build()
    {
        if (isBuilt) return;
        var clock = Stopwatch.StartNew();
        // The placeholder takes index 0, and names, sets, placements and failures share one index
        // from here on.
        var names = new List<string>(order.Count + 1) { PlaceholderName };
        var sets = new List<ShapeSet>(order.Count + 1) { placeholderSet };
        foreach (var n in order)
        {
            names.Add(n);
            sets.Add(definitions[n]);
        }

        // Space is reserved for all sets before any drawing, because packing is sequential. The
        // page list is then fixed and each worker writes only to its own rectangle, so the workers
        // can share a page's pixel array without a lock.
        var placements = atlas.ReserveAll(sets.Select(s => ShapeRasterizer.SizeAt(s, 1f)).ToArray());
        var failures = new Exception?[sets.Count];
        Parallel.For(0, sets.Count, i =>
        {
            var page = atlas.pages[placements[i].pageIndex];
            try
            {
                ShapeRasterizer.RasterizeInto(sets[i], 1f, page.pixels, page.width, placements[i].rect.X, placements[i].rect.Y);
            }
            catch (Exception e)
            {
                // Caught inside the worker so that one bad set does not end the whole loop with an
                // AggregateException. Warnings wait for the loop below, which calls the callback
                // on the building thread and in definition order.
                failures[i] = e;
            }
        });

        // Made first, since the loop below hands it to the sets that failed.
        placeholderSprite = MakeSprite(PlaceholderName, placements[0], placeholderSet, 1f);
        for (int i = 1; i < sets.Count; i++)
        {
            if (failures[i] is { } e)
            {
                warning($"sprite '{names[i]}' could not be drawn ({e.GetType().Name}: {e.Message}); using the placeholder");
                // Drawing may have stopped halfway, so the partial pixels are wiped; the region
                // itself stays reserved.
                Clear(placements[i]);
                sprites[names[i]] = placeholderSprite;
            }
            else sprites[names[i]] = MakeSprite(names[i], placements[i], sets[i], 1f);
        }
        // The workers wrote to the pixels directly, not through Blit, so the pages have to be
        // marked here.
        foreach (var page in atlas.pages) page.MarkChanged();
        isBuilt = true;
        lastBuildMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The sprite, or the placeholder (with one warning per unknown name).</summary>
    public Sprite Get(string name)
    {
        if (TryGet(name, out var sprite)) return sprite;
        WarnUnknown(name);
        return placeholderSprite!;
    }

    public bool TryGet(string name, out Sprite sprite)
    {
        EnsureBuilt();
        if (name is not null && sprites.TryGetValue(name, out var found))
        {
            sprite = found;
            return true;
        }
        // On failure the caller still receives a usable sprite, the placeholder, along with false
        // and no warning.
        sprite = placeholderSprite!;
        return false;
    }

    /// <summary>
    /// The named shape set drawn so that its longer side is <paramref name="pixelSize"/> pixels, for UI icons. Its
    /// pixels-per-unit scales along, so the world size stays the same. Cached per name and size.
    /// </summary>
    public Sprite GetIcon(string name, int pixelSize)
    {
        EnsureBuilt();
        // With the default page size, 0 becomes 1 and 5000 becomes 2048.
        int clamped = Math.Clamp(pixelSize, 1, atlas.pageSize);
        if (clamped != pixelSize) WarnOnce($"\0icon {pixelSize}", $"icon size {pixelSize} is out of range; using {clamped}");
        ShapeSet set;
        string key = name ?? "";
        if (!definitions.TryGetValue(key, out set!))
        {
            WarnUnknown(key);
            set = placeholderSet;
            // Unknown names share one cached placeholder icon per size instead of each taking
            // atlas space.
            key = PlaceholderName;
        }
        if (icons.TryGetValue((key, clamped), out var cached)) return cached;
        // A 128 by 64 set asked for at 32 gets scale 0.25 and is drawn 32 by 16. MakeSprite turns
        // its 128 pixels per unit into 32, so it is still 1 by 0.5 units.
        float scale = (float)clamped / Math.Max(set.width, set.height);
        var icon = Draw(key, set, scale, $"{key}@{clamped}");
        // If drawing failed this caches the placeholder, so the same icon is not tried, or warned
        // about, again.
        icons[(key, clamped)] = icon;
        return icon;
    }

    private void EnsureBuilt()
    {
        if (!isBuilt) Build();
    }

    /// <summary>
    /// Draws one set outside the batch and needs placeholderSprite to be set. Atlas space is taken
    /// only after rasterising succeeds, so a failing set uses none.
    /// </summary>
    private Sprite Draw(string name, ShapeSet set, float scale, string spriteName)
    {
        RasterImage image;
        try
        {
            image = ShapeRasterizer.Rasterize(set, scale);
        }
        catch (Exception e)
        {
            warning($"sprite '{name}' could not be drawn ({e.GetType().Name}: {e.Message}); using the placeholder");
            return placeholderSprite!;
        }
        return MakeSprite(spriteName, atlas.Add(image), set, scale);
    }

    /// <summary>
    /// Slice borders are in sprite pixels and must scale with the drawing: 24 at scale 0.25 becomes
    /// 6.
    /// </summary>
    private Sprite MakeSprite(string name, AtlasPlacement at, ShapeSet set, float scale) =>
        new(name, at.pageIndex, at.rect, set.pivot, set.pixelsPerUnit * scale, set.sliceBorder * scale);

    private void Clear(AtlasPlacement at)
    {
        var page = atlas.pages[at.pageIndex];
        // Page pixels are stored row after row, so each row of the rectangle is cleared on its own
        // to leave the neighbouring sprites intact.
        for (int row = 0; row < at.rect.Height; row++)
            Array.Clear(page.pixels, (at.rect.Y + row) * page.width + at.rect.X, at.rect.Width);
    }

    private void WarnUnknown(string? name) =>
        WarnOnce(name ?? "", $"unknown sprite '{name}'; drawing a placeholder");

    private void WarnOnce(string key, string message)
    {
        // Add returns false for a key already in the set, which silences repeats.
        if (warned.Add(key)) warning(message);
    }

    private static ShapeSet MakePlaceholder()
    {
        var set = new ShapeSet(32, 32).WithPixelsPerUnit(32f).Rect(0, 0, 32, 32, Palette.Magenta);
        // Darkens the 8 pixel cells where x + y is odd, 8 of the 16, such as the one at (8, 0).
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                if ((x + y) % 2 == 1) set.Rect(x * 8, y * 8, 8, 8, new Color(40, 0, 40));
        return set;
    }
}
