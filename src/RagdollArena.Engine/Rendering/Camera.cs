using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering;

/// <summary>An orthographic camera: <see cref="orthographicSize"/> is half the visible height in world units.</summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 10f;

    /// <summary>The current runtime's screen in pixels, which its cameras draw to; the host sets it.</summary>
    public static Point screenSize
    {
        get => RenderRegistry.current.screenSize;
        set => RenderRegistry.current.screenSize = value;
    }

    private Point screen => RenderRegistry.Of(runtime).screenSize;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main => RenderRegistry.current.mainCamera;

    public float aspect => screen.Y == 0 ? 1f : (float)screen.X / screen.Y;
    public float visibleHeight => orthographicSize * 2f;
    public float visibleWidth => visibleHeight * aspect;

    /// <summary>World point to screen pixels (y down, origin top left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        var s = screen;
        float ppu = s.Y / visibleHeight;
        return new Vector2(s.X / 2f + (world.X - c.X) * ppu, s.Y / 2f - (world.Y - c.Y) * ppu);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = transform.position;
        var s = this.screen;
        float upp = visibleHeight / s.Y;
        return new Vector3(c.X + (screen.X - s.X / 2f) * upp, c.Y - (screen.Y - s.Y / 2f) * upp, 0f);
    }

    protected internal override void OnEnable() => RenderRegistry.Of(runtime).cameras.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(runtime).cameras.Remove(this);
}
