using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Hazards;

namespace RagdollArena.Game.Content.Hazards;

/// <summary>The fight HUD's screen flash: a white full-screen image, clear until a flash bomb goes off; it never takes presses.</summary>
public static class FlashScreen
{
    //                                    value    what it does
    public const float HoldTime = 0.5f;       // seconds at full strength
    public const float FadeSpeed = 0.9f;      // opacity lost per second: a second to clear

    /// <summary>The flash over the whole of <paramref name="hudRoot"/>; build it before the panels, so they show over it.</summary>
    public static FlashImage Build(Transform hudRoot)
    {
        var rect = UiKit.Stretch("FlashImage", hudRoot);
        var image = rect.gameObject.AddComponent<UIImage>();
        image.sprite = "white";
        image.color = new Color(255, 255, 255, 0);
        image.raycastTarget = false;
        var flash = rect.gameObject.AddComponent<FlashImage>();
        flash.flashImage = image;
        flash.flashTime = HoldTime;
        flash.speed = FadeSpeed;
        return flash;
    }
}
