using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using Camera = RagdollArena.Engine.Rendering.Camera;

namespace RagdollArena.Game.Modes;

/// <summary>Backdrop scenery that moves with the camera by <see cref="follow"/> (0 stays put, 1 moves along), after the camera has moved.</summary>
public sealed class Parallax : Behaviour
{
    public float follow;
    private Vector3 home;

    protected override void Awake() => home = transform.position;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var c = cam.transform.position;
        transform.position = new Vector3(home.X + c.X * follow, home.Y + c.Y * follow, home.Z);
    }
}
