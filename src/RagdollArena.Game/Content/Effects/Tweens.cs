using Microsoft.Xna.Framework;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Game.Content.Effects;

/// <summary>Tween shapes that several looks share.</summary>
public static class Tweens
{
    /// <summary>One clockwise turn every <paramref name="seconds"/>, over and over.</summary>
    public static TweenDef<Vector3> Spin(float seconds) =>
        new(Vector3.Zero, new Vector3(0f, 0f, -360f), seconds) { style = TweenStyle.Loop };
}
