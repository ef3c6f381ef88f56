using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>Fades its image once each time it is enabled: out to transparent, or in to opaque.</summary>
public sealed class FadeAlpha : Behaviour
{
    /// <summary>True fades the image out to transparent; false fades it in to opaque.</summary>
    public bool isFadeIn;
    /// <summary>Alpha change per second.</summary>
    public float fadeSpeed;
    public UIImage? thisImage;
    public bool onFade = true;

    private float? alpha;

    protected override void OnEnable()
    {
        onFade = true;
        alpha = null;
    }

    protected override void Update()
    {
        if (!onFade || thisImage == null) return;
        var c = thisImage.color;
        // The colour keeps the alpha in a byte; the fade keeps its own running value so small steps add up.
        alpha ??= c.A / 255f;
        float step = Time.deltaTime * fadeSpeed;
        alpha += isFadeIn ? -step : step;
        c.A = (byte)Math.Clamp(MathF.Round(alpha.Value * 255f), 0f, 255f);
        thisImage.color = c;
        if (isFadeIn ? alpha <= 0f : alpha >= 1f)
        {
            onFade = false;
            alpha = null;
        }
    }
}
