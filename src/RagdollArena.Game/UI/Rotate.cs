using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Game.UI;

/// <summary>Spins its object about the view axis at 100 degrees per second, keeping its other two angles.</summary>
public sealed class Rotate : Behaviour
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = transform.eulerAngles;

    protected override void Update()
    {
        angle.Z += Time.deltaTime * DegreesPerSecond;
        transform.eulerAngles = angle;
    }
}
