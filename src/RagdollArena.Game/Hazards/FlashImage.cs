using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// The screen flash of the fight HUD, one per scene: <see cref="Flash"/> turns the full-screen
/// <see cref="flashImage"/> to <see cref="FullOpacity"/>, holds it <see cref="flashTime"/> seconds, then it fades at
/// <see cref="speed"/> opacity per second.
/// </summary>
public sealed class FlashImage : Behaviour
{
    public const float FullOpacity = 0.9f;

    public UIImage? flashImage;
    public float flashTime;
    public float speed;
    public bool active;

    private float opacity;

    public static FlashImage? instance => Singleton<FlashImage>.current;

    /// <summary>The image's opacity, 0 to 1.</summary>
    public float Opacity => opacity;

    private WaitForSeconds? flashTimeWait;

    protected override void Awake()
    {
        if (!Singleton<FlashImage>.KeepFirst(this, keepOnLoad: false)) return;
        opacity = flashImage != null ? flashImage.color.A / 255f : 0f;
    }

    protected override void OnDestroy() => Singleton<FlashImage>.Release(this);

    public void ActiveFlash() => Run(Flash());

    public void ResetImage() => SetOpacity(0f);

    /// <summary>The flash: full strength for <see cref="flashTime"/> seconds, then the fade.</summary>
    public IEnumerator Flash()
    {
        // A flash over a fading one is held at full strength again.
        active = false;
        SetOpacity(FullOpacity);
        yield return WaitForSeconds.Kept(ref flashTimeWait, flashTime);
        active = true;
    }

    protected override void Update()
    {
        if (!active) return;
        if (opacity > 0f) SetOpacity(MathF.Max(0f, opacity - speed * Time.deltaTime));
        else
        {
            SetOpacity(0f);
            active = false;
        }
    }

    private void SetOpacity(float value)
    {
        opacity = value;
        if (flashImage == null) return;
        var c = flashImage.color;
        flashImage.color = new Color(c.R, c.G, c.B, (byte)MathF.Round(value * 255f));
    }
}
