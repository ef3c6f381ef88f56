/*
 * Overlays physics shapes on the scene by giving the debug view an orthographic projection that
 * matches the main camera. Draw looks up the current world and camera on each call, then has
 * Ensure build or rebuild the view before rendering. Toggle only flips a flag, so nothing is built
 * until a draw with the layer enabled.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Content;
using Microsoft.Xna.Framework.Graphics;
using nkast.Aether.Physics2D.Diagnostics;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Desktop.Rendering;

/// <summary>
/// Collider shapes and joints of the runtime's physics world over the world, through the main camera (F3).
/// Drawn by Aether's debug view, made on first use; if its content cannot be loaded the view stays off.
/// </summary>
public sealed class PhysicsDebugLayer : IDrawLayer, IDisposable
{
    private readonly Runtime runtime;
    private readonly RenderRegistry registry;
    private readonly ContentManager content;
    private DebugView? view;
    private PrimitiveBatch? primitives;
    private PhysicsWorld2D? viewedWorld;
    // A world emptied between scenes is made anew: the view follows it.
    private nkast.Aether.Physics2D.Dynamics.World? viewedAether;
    /// <summary>
    /// Set by the first failed build and not cleared again, so later frames neither retry nor
    /// repeat the warning, even after a toggle.
    /// </summary>
    private bool failed;

    public bool Enabled { get; set; }

    public PhysicsDebugLayer(Runtime runtime, ContentManager content)
    {
        this.runtime = runtime;
        registry = RenderRegistry.Of(runtime);
        this.content = content;
    }

    public void Toggle()
    {
        Enabled = !Enabled;
        runtime.log.Debug(Enabled ? "physics debug view on" : "physics debug view off");
    }

    public void Draw(DrawContext context)
    {
        if (!Enabled || failed) return;
        var world = runtime.GetService<PhysicsWorld2D>();
        var camera = registry.mainCamera;
        if (world == null || camera == null || !WorldView.TryFor(camera, out var v)) return;
        if (!Ensure(context.Device, world)) return;

        // Half the frame in world units: at 40 pixels per unit, 720 rows give halfH = 9 and 1280
        // columns give halfW = 16. The bounds put the smaller y at the bottom, so world y points
        // up.
        float halfH = ReferenceFrame.Height * 0.5f / v.pixelsPerUnit, halfW = ReferenceFrame.Width * 0.5f / v.pixelsPerUnit;
        var projection = Matrix.CreateOrthographicOffCenter(v.centre.X - halfW, v.centre.X + halfW,
            v.centre.Y - halfH, v.centre.Y + halfH, -1f, 1f);
        var identity = Matrix.Identity;
        view!.RenderDebugData(ref projection, ref identity, BlendState.NonPremultiplied, SamplerState.LinearClamp,
            DepthStencilState.None, RasterizerState.CullNone, 1f);
    }

    private bool Ensure(GraphicsDevice device, PhysicsWorld2D world)
    {
        // Both references must match, since the same PhysicsWorld2D can come to hold a different
        // aetherWorld, and the old view would go on drawing the one it was built with.
        if (view != null && viewedWorld == world && viewedAether == world.aetherWorld) return true;
        view?.Dispose();
        view = null;
        try
        {
            // Kept across rebuilds; only the view is tied to a world.
            primitives ??= new PrimitiveBatch(device, 4000);
            view = new DebugView(world.aetherWorld) { Flags = DebugViewFlags.Shape | DebugViewFlags.Joint };
            view.LoadContent(device, content, primitives);
            viewedWorld = world;
            viewedAether = world.aetherWorld;
            return true;
        }
        catch (Exception e) when (e is ContentLoadException or IOException or InvalidOperationException or ArgumentException)
        {
            failed = true;
            view = null;
            runtime.log.Warning($"physics debug view unavailable ({e.GetType().Name}: {e.Message})");
            return false;
        }
    }

    public void Dispose()
    {
        // The runtime and content manager come from the caller and are left alone.
        view?.Dispose();
        primitives?.Dispose();
    }
}
