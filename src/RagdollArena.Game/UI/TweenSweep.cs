using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Game.UI;

/// <summary>A position tween for a band of light: it fades in and out of sight at both ends of its trip.</summary>
public sealed class TweenSweep : TweenPosition
{
    /// <summary>The band's alpha half way.</summary>
    public float peakAlpha = 1f;

    protected override void OnSample(float t, bool isFinished)
    {
        base.OnSample(t, isFinished);
        if (GetComponent<IColorTarget>() is not { } target) return;
        var c = target.color;
        c.A = (byte)MathF.Round(Math.Clamp(MathF.Sin(MathF.PI * t) * peakAlpha, 0f, 1f) * 255f);
        target.color = c;
    }
}
