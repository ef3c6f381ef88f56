/*
 * Draws the world into the quad batch from the lists the registries hold. Draw sorts the
 * full-screen images and draws those with a negative order, then builds a WorldView from the main
 * camera and sends the sorted sprites, lines and particle effects through it. The quad batch is
 * ended before the world-space canvases, because UiPainter opens its own batches, and begun again
 * for the remaining images. Items hold indices into the registry's lists, so those lists must not
 * change between collecting and drawing.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Rendering;

/// <summary>
/// The world through the main camera: full-screen images with a negative sorting order, then sprites, lines and
/// particle effects by sorting order (equal orders in the order they were enabled), then world-space canvases (health
/// bars), then the other full-screen images.
/// </summary>
public sealed class WorldLayer : IDrawLayer
{
    /// <summary>
    /// The declared order matters: at equal sorting order, sprites go below lines and lines below
    /// particles.
    /// </summary>
    private enum Kind : byte { Sprite, Line, Particles }

    /// <summary>
    /// The index points into the registry list that belongs to the kind; items in fullScreen carry
    /// Kind.Sprite but index fullScreenImages.
    /// </summary>
    private readonly record struct Item(int order, Kind kind, int index);

    private static readonly Comparison<Item> ByOrder = (x, y) =>
        x.order != y.order ? x.order.CompareTo(y.order)
        : x.kind != y.kind ? ((int)x.kind).CompareTo((int)y.kind)
        : x.index.CompareTo(y.index);

    private readonly Runtime runtime;
    private readonly RenderRegistry registry;
    private readonly CanvasRegistry canvasRegistry;
    private readonly AtlasTextures atlas;
    private readonly UiPainter canvases;
    private readonly LinePainter lines = new();
    private readonly List<Item> items = new();
    private readonly List<Item> fullScreen = new();
    /// <summary>
    /// Set at the first unusable camera and not cleared again, so the log gets one warning rather
    /// than one per frame.
    /// </summary>
    private bool warnedCamera;

    /// <summary>Quads put into the batch by the last frame.</summary>
    public int LastQuadCount { get; private set; }

    public WorldLayer(Runtime runtime, AtlasTextures atlas, UiPainter canvases)
    {
        this.runtime = runtime;
        registry = RenderRegistry.Of(runtime);
        canvasRegistry = CanvasRegistry.Of(runtime);
        this.atlas = atlas;
        this.canvases = canvases;
    }

    public void Draw(DrawContext context)
    {
        var reg = registry;
        LastQuadCount = 0;
        CollectFullScreen(reg);
        var batch = context.Quads;
        batch.Begin();
        try
        {
            // Remembers where the images under the world stop, so the last call can carry on from
            // there.
            int next = DrawFullScreen(batch, reg, 0, under: true);
            var camera = reg.mainCamera;
            // With no camera or an unusable one, the world and its canvases are skipped, while the
            // full-screen images are still drawn.
            if (camera != null && WorldView.TryFor(camera, out var view))
            {
                Collect(reg);
                for (int i = 0; i < items.Count; i++) DrawItem(batch, reg, items[i], view);
                batch.End();
                canvases.Draw(context, canvasRegistry.canvases, worldSpace: true);
                batch.Begin();
            }
            else if (camera != null && !warnedCamera)
            {
                warnedCamera = true;
                runtime.log.Warning($"camera '{camera.name}' has size {camera.orthographicSize} or an unusable position; the world is not drawn");
            }
            DrawFullScreen(batch, reg, next, under: false);
        }
        finally
        {
            batch.End();
        }
    }

    private void Collect(RenderRegistry reg)
    {
        items.Clear();
        for (int i = 0; i < reg.sprites.Count; i++) items.Add(new Item(reg.sprites[i].sortingOrder, Kind.Sprite, i));
        for (int i = 0; i < reg.lines.Count; i++) items.Add(new Item(reg.lines[i].sortingOrder, Kind.Line, i));
        for (int i = 0; i < reg.particles.Count; i++) items.Add(new Item(reg.particles[i].sortingOrder, Kind.Particles, i));
        items.Sort(ByOrder);
    }

    private void DrawItem(QuadBatch batch, RenderRegistry reg, Item item, in WorldView view)
    {
        switch (item.kind)
        {
            case Kind.Sprite:
                DrawSprite(batch, reg.sprites[item.index], view);
                break;
            case Kind.Line:
                // A line has no sprite, so it is drawn from the atlas's white point.
                var white = atlas.WhitePoint(out var uv);
                lines.Draw(batch, white, uv, reg.lines[item.index], view);
                break;
            default:
                DrawParticles(batch, reg.particles[item.index], view);
                break;
        }
    }

    private void DrawSprite(QuadBatch batch, SpriteRenderer sr, in WorldView view)
    {
        if (sr.sprite == null || sr.color.A == 0) return;
        var sprite = atlas.Library.Get(sr.sprite);
        // A zero size stands for the sprite's natural world size; setting a size also turns
        // slicing on.
        bool own = sr.size == Vector2.Zero;
        var size = own ? sprite.worldSize : sr.size;
        var map = view.Compose(sr.transform.localToWorldMatrix);
        // A size of its own on a sprite with a slice border draws it sliced.
        if (SpriteQuad.Draw(batch, atlas, sprite, map, size, sr.flipX, sr.flipY, SpriteQuad.Premultiply(sr.color), sliced: !own))
            LastQuadCount++;
    }

    private void DrawParticles(QuadBatch batch, ParticleEffect effect, in WorldView view)
    {
        var live = effect.liveParticles;
        if (live.Length == 0 || string.IsNullOrEmpty(effect.sprite)) return;
        var sprite = atlas.Library.Get(effect.sprite);
        var own = sprite.worldSize;
        // A particle's size sets its longer side and keeps the proportions: a 2 by 1 sprite at
        // size 0.5 is drawn 0.5 by 0.25. The check below stops a division by zero and also rejects
        // NaN.
        float longer = MathF.Max(own.X, own.Y);
        if (!(longer > 0f)) return;
        // The texture region is looked up once for the whole effect, then passed to the Draw
        // overload that takes it resolved.
        var tex = atlas.Region(sprite, out var uvMin, out var uvMax);
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            var color = effect.ColorAt(p.life01);
            if (color.A == 0) continue;
            float size = effect.SizeAt(p);
            if (!(size > 0f)) continue;
            var map = view.Compose(effect.WorldPosition(p), p.rotation);
            if (SpriteQuad.Draw(batch, tex, uvMin, uvMax, sprite, map, own * (size / longer), false, false, SpriteQuad.Premultiply(color)))
                LastQuadCount++;
        }
    }

    private void CollectFullScreen(RenderRegistry reg)
    {
        fullScreen.Clear();
        for (int i = 0; i < reg.fullScreenImages.Count; i++)
            fullScreen.Add(new Item(reg.fullScreenImages[i].sortingOrder, Kind.Sprite, i));
        // Sorting puts the negative orders at the front, which DrawFullScreen needs in order to
        // stop at the first other one.
        fullScreen.Sort(ByOrder);
    }

    /// <summary>Draws the sorted full-screen images from <paramref name="start"/> on, those under the world or the rest; returns where it stopped.</summary>
    private int DrawFullScreen(QuadBatch batch, RenderRegistry reg, int start, bool under)
    {
        var max = new Vector2(ReferenceFrame.Width, ReferenceFrame.Height);
        int i = start;
        for (; i < fullScreen.Count; i++)
        {
            // With orders -5, -1, 0, 3 the first pass draws two images and returns 2; the second
            // starts there and draws the rest.
            if (under && fullScreen[i].order >= 0) break;
            var image = reg.fullScreenImages[fullScreen[i].index];
            // A transparent image is passed over but still counts towards the returned position.
            if (image.color.A == 0) continue;
            var color = SpriteQuad.Premultiply(image.color);
            var tex = atlas.RegionOrWhite(image.sprite, out _, out var uvMin, out var uvMax);
            batch.Rect(tex, Vector2.Zero, max, uvMin, uvMax, color);
            LastQuadCount++;
        }
        return i;
    }
}
