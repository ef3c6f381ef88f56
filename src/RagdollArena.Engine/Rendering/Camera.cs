using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering;

/// <summary>An orthographic camera: <see cref="orthographicSize"/> is half the visible height in world units.</summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 10f;
    public Color backgroundColor = new(0x1B, 0x23, 0x40);
    public int depth;

    /// <summary>The screen the camera draws to, in pixels; the host sets it.</summary>
    public static Point screenSize = new(1280, 720);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main => RenderRegistry.current.mainCamera;

    public float aspect => screenSize.Y == 0 ? 1f : (float)screenSize.X / screenSize.Y;
    public float visibleHeight => orthographicSize * 2f;
    public float visibleWidth => visibleHeight * aspect;

    /// <summary>World point to screen pixels (y down, origin top left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        float ppu = screenSize.Y / visibleHeight;
        return new Vector2(screenSize.X / 2f + (world.X - c.X) * ppu, screenSize.Y / 2f - (world.Y - c.Y) * ppu);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = transform.position;
        float upp = visibleHeight / screenSize.Y;
        return new Vector3(c.X + (screen.X - screenSize.X / 2f) * upp, c.Y - (screen.Y - screenSize.Y / 2f) * upp, 0f);
    }

    protected internal override void OnEnable() => RenderRegistry.Of(runtime).cameras.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(runtime).cameras.Remove(this);
}
