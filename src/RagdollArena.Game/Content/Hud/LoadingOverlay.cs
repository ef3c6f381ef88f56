/*
 * Builds the loading screen's widgets and wires them into a LoadingScreen component. The component
 * sits on the canvas while the widgets sit on a child overlay, so the overlay can be hidden
 * without switching the component off. Build gives back the registered instance when there is one,
 * otherwise the screen it has just made.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Hud;

/// <summary>The persistent loading screen: a canvas above everything with a hidden overlay of bar and percentage.</summary>
public static class LoadingOverlay
{
    /// <summary>
    /// The service canvas, the save notice and the unlock banner derive their orders from this one,
    /// at -100, +1 and +2, so changing it moves them too.
    /// </summary>
    public const int SortingOrder = SceneCurtain.SortingOrder + 1;

    /// <summary>Creates the loading screen object; a second call's copy destroys itself, keeping the first.</summary>
    public static LoadingScreen Build()
    {
        var canvas = UiKit.Canvas("LoadingScreen", SortingOrder);
        var overlay = UiKit.Stretch("Loading", canvas);
        overlay.gameObject.SetActive(false);
        var backdrop = overlay.gameObject.AddComponent<UIImage>();
        backdrop.sprite = "white";
        backdrop.color = new Color(0x1B, 0x23, 0x40);

        var centre = new Vector2(0.5f, 0.5f);
        UiKit.Label(overlay, "LOADING", centre, new Vector2(0f, 70f), new Vector2(500f, 70f), 54f).bold = true;
        var frame = UiKit.Image(overlay, "panel", centre, new Vector2(0f, -10f), new Vector2(620f, 44f));
        frame.sliced = true;
        frame.raycastTarget = false;
        // The 596 by 22 fill is centred in the 620 by 44 frame, which leaves a rim of 12 units at
        // either side.
        var fill = UiKit.Image(frame, "white", centre, Vector2.Zero, new Vector2(596f, 22f), UiKit.Gold);
        fill.fillMethod = UIFillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        var percent = UiKit.Label(overlay, "0%", centre, new Vector2(0f, -70f), new Vector2(300f, 44f), 32f);

        var screen = canvas.gameObject.AddComponent<LoadingScreen>();
        screen.percentText = percent;
        screen.fillLoading = fill;
        screen.loading = overlay.gameObject;
        return LoadingScreen.Instance ?? screen;
    }
}
