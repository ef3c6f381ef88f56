using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering;

/// <summary>The drawn components that are enabled now, for the renderer to walk without searching the scene.</summary>
public sealed class RenderRegistry
{
    public readonly List<Camera> cameras = new();
    public readonly List<SpriteRenderer> sprites = new();
    public readonly List<LineRenderer> lines = new();
    public readonly List<ParticleEffect> particles = new();
    public readonly List<FullScreenImage> fullScreenImages = new();
    /// <summary>The size in pixels of the screen that cameras and the UI lay out on.</summary>
    public Point screenSize = new(1280, 720);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? mainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag("MainCamera")) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The runtime's registry, made on first use.</summary>
    public static RenderRegistry Of(Runtime runtime)
    {
        var r = runtime.GetService<RenderRegistry>();
        if (r == null) runtime.SetService(r = new RenderRegistry());
        return r;
    }

    public static RenderRegistry current => Of(Runtime.Current);
}
