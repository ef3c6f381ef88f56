using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Tweening;

/// <summary>Tweens the colour (alpha included) of the first colour target on the object, channel by channel.</summary>
public class TweenColor : ValueTweener<Color>
{
    private readonly ColorTargetLink link = new();

    public TweenColor()
    {
        from = Color.White;
        to = Color.White;
    }

    /// <summary>The target's colour, transparent black when there is no target.</summary>
    public override Color value
    {
        get => link.Get(this)?.color ?? Color.Transparent;
        set
        {
            if (link.Get(this) is { } c) c.color = value;
        }
    }

    protected override Color Lerp(Color a, Color b, float t) =>
        new(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    private static byte Channel(byte a, byte b, float t) => ColorTargetLink.ToByte(Mix(a, b, t));

    /// <summary>Changes <paramref name="go"/>'s colour target from its current colour to <paramref name="color"/>.</summary>
    public static TweenColor? Begin(GameObject go, float duration, Color color)
    {
        var tw = Prepare<TweenColor>(go, duration);
        tw?.LaunchFromCurrent(color);
        return tw;
    }
}
