using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Engine.Tests.Tweening;

/// <summary>A stand-in for a drawn component: just a colour.</summary>
public sealed class Tint : Component, IColorTarget
{
    public Color color { get; set; } = Color.White;
}
