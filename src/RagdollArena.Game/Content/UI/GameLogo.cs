using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.UI;

/// <summary>
/// The game's logo: the name on its plate and ribbon. It drops in, strikes its lightning and then runs its light
/// sweep, flash and pulses for as long as it is shown.
/// </summary>
public static class GameLogo
{
    public const float EntranceDelay = 0.2f, EntranceSeconds = 0.6f, DropHeight = 420f;
    public const float SweepSeconds = 0.6f, FlashSeconds = 0.45f, PulseHalfSeconds = 0.3f;
    /// <summary>Where the sweep starts and ends, from the plate's centre.</summary>
    public const float SweepReach = 266f;
    /// <summary>The plate on screen; the art is drawn larger, for sharp edges.</summary>
    public static readonly Vector2 PlateSize = new(640f, 178f);

    private static readonly Color FlashWhite = new(255, 240, 200, 150);
    private static readonly Color Clear = new(255, 240, 200, 0);

    /// <summary>
    /// Builds the logo at <paramref name="position"/> from the centre of <paramref name="parent"/>; its drop-in entrance
    /// plays at once, unless <paramref name="dropIn"/> is false and the screen runs an entrance of its own.
    /// </summary>
    public static LogoEffect Build(Component parent, Vector2 position, bool dropIn = true)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var logo = UiKit.Rect("Logo", parent, centre, position, new Vector2(PlateSize.X, 240f));

        var thunder = UiKit.Rect("Thunder", logo, centre, Vector2.Zero, Vector2.Zero).gameObject;
        Bolt(thunder, new Vector2(-352f, 30f), -12f);
        Bolt(thunder, new Vector2(352f, 30f), 12f);
        thunder.SetActive(false);

        var plate = Image(logo, LogoArt.Plate, new Vector2(0f, 31f), PlateSize);
        UiKit.Label(plate, "RAGDOLL", centre, new Vector2(5f, -7f), new Vector2(600f, 130f), 108f, UiKit.DarkText).bold = true;
        var name = UiKit.Label(plate, "RAGDOLL", centre, Vector2.Zero, new Vector2(600f, 130f), 108f, UiKit.Gold);
        name.bold = true;
        name.outlineWidth = 5f;

        var effect = BuildEffect(plate);

        var ribbon = Image(logo, LogoArt.Ribbon, new Vector2(0f, -77f), new Vector2(392f, 86f));
        var arena = UiKit.Label(ribbon, "ARENA", centre, new Vector2(0f, 7f), new Vector2(300f, 62f), 52f);
        arena.bold = true;
        arena.outlineWidth = 4f;

        // The effect sets the swell's sizes each time it pulses.
        effect.scaleLogo = new TweenDef<Vector3>(Vector3.One, Vector3.One, PulseHalfSeconds) { curve = Easing.EaseInOut, playing = false }
            .AddTo<TweenScale>(logo.gameObject);
        effect.thunderEffect = thunder;
        effect.delayScaleLogo = PulseHalfSeconds;
        if (!dropIn) return effect;

        var drop = new TweenDef<Vector3>(new Vector3(position.X, position.Y + DropHeight, 0f), new Vector3(position, 0f), EntranceSeconds)
            { delay = EntranceDelay, curve = BackOut }.AddTo<TweenPosition>(logo.gameObject);
        drop.ResetToBeginning();
        drop.AddOnFinished(() =>
        {
            effect.ShowThunderEffect();
            effect.OnMoving();
        }, oneShot: true);
        return effect;
    }

    // The sweep and the flash, over the plate: the part of the logo that the effect switches off when hidden.
    private static LogoEffect BuildEffect(UIImage plate)
    {
        var holder = UiKit.Stretch("Effect", plate);
        var sweepImage = Image(holder, LogoArt.Sweep, new Vector2(-SweepReach, 0f), new Vector2(107f, PlateSize.Y), Clear);
        var sweep = new TweenDef<Vector3>(new Vector3(-SweepReach, 0f, 0f), new Vector3(SweepReach, 0f, 0f), SweepSeconds)
            { curve = Easing.EaseInOut, playing = false }.AddTo<TweenSweep>(sweepImage.gameObject);

        var flashImage = Image(holder, LogoArt.Flash, Vector2.Zero, PlateSize, Clear);
        var flash = new TweenDef<Color>(FlashWhite, Clear, FlashSeconds) { curve = Easing.EaseOut, playing = false }
            .AddTo<TweenColor>(flashImage.gameObject);

        var effect = holder.gameObject.AddComponent<LogoEffect>();
        effect.moveSprite = sweep;
        effect.splashSprite = flash;
        effect.splashImage = flashImage;
        return effect;
    }

    // A lightning bolt that flickers into sight each time the thunder is shown.
    private static void Bolt(GameObject thunder, Vector2 position, float tilt)
    {
        var bolt = Image(thunder.GetComponent<UIRect>()!, LogoArt.Bolt, position, new Vector2(80f, 142f), Clear);
        bolt.transform.localEulerAngles = new Vector3(0f, 0f, tilt);
        var fade = bolt.gameObject.AddComponent<FadeAlpha>();
        fade.isFadeIn = false;
        fade.fadeSpeed = 4f;
        fade.thisImage = bolt;
    }

    private static UIImage Image(Component parent, string sprite, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = UiKit.Image(parent, sprite, new Vector2(0.5f, 0.5f), position, size, color);
        image.raycastTarget = false;
        return image;
    }

    private static float BackOut(float t)
    {
        const float s = 1.70158f;
        float u = t - 1f;
        return 1f + (s + 1f) * u * u * u + s * u * u;
    }
}
