using Microsoft.Xna.Framework;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.UI;

/// <summary>
/// A scene's night-blue curtain, just under the loading screen: the scene fades it in to cover itself before it
/// leaves, and the next scene opens by fading its own out.
/// </summary>
public static class SceneCurtain
{
    public const int SortingOrder = 999;
    public const float CoverSeconds = 0.35f, UncoverSeconds = 0.6f;
    public static readonly Color Colour = new(0x1B, 0x23, 0x40);

    public static TransionInOut Build()
    {
        var canvas = UiKit.Canvas("Transition", SortingOrder);
        var transition = canvas.gameObject.AddComponent<TransionInOut>();
        // Covering blocks the pointer; uncovering does not, and the curtain goes away once it is clear.
        transition.trasionIn = Fade(canvas, "TransitionIn", 0f, 1f, CoverSeconds, blocks: true);
        transition.trasionOut = Fade(canvas, "TransitionOut", 1f, 0f, UncoverSeconds, blocks: false);
        transition.trasionOut.AddOnFinished(() => transition.SetActiveFadeOut(false));
        return transition;
    }

    private static TweenAlpha Fade(Canvas canvas, string name, float from, float to, float seconds, bool blocks)
    {
        var rect = UiKit.Stretch(name, canvas);
        var image = rect.gameObject.AddComponent<UIImage>();
        image.sprite = "white";
        image.color = new Color(Colour, from);
        image.raycastTarget = blocks;
        // Transitions run on through a paused game.
        var fade = new TweenDef<float>(from, to, seconds) { curve = Easing.EaseInOut, ignoreTimeScale = true, playing = false }
            .AddTo<TweenAlpha>(rect.gameObject);
        rect.gameObject.SetActive(false);
        return fade;
    }
}
