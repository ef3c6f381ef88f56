using RagdollArena.Engine.Rendering;

namespace RagdollArena.Engine.Tweening;

/// <summary>Finds and keeps the first colour target on a tweener's object; warns once while there is none.</summary>
internal sealed class ColorTargetLink
{
    private IColorTarget? target;
    private bool warned;

    public IColorTarget? Get(Component owner)
    {
        if (target is EngineObject { isDestroyed: true }) target = null;
        if (target != null) return target;
        target = owner.GetComponent<IColorTarget>();
        if (target != null)
        {
            warned = false;
        }
        else if (!warned)
        {
            warned = true;
            TweenLog.Warning($"{owner.GetType().Name} on '{owner.name}' has no colour target (sprite, image or label); nothing to tween.");
        }
        return target;
    }

    /// <summary>A channel value 0..255, rounded and clamped (curves may overshoot).</summary>
    public static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)MathF.Round(Math.Clamp(v, 0f, 255f));
}
