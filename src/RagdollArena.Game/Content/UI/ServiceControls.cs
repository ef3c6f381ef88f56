using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Content.UI;

/// <summary>The platform services' controls in the game's screens: the house-card switch and the share button.</summary>
public static class ServiceControls
{
    public const string HouseCardsCaption = "Feature cards", ShareCaption = "Share";

    /// <summary>A toggle that is on while house cards may show; it stores "CanShowAd".</summary>
    public static UIToggle HouseCards(Component panel, Vector2 anchor, Vector2 at)
    {
        var toggle = UiKit.Toggle(panel, HouseCardsCaption, anchor, at, new Vector2(230f, 76f), null, HouseCardSetting.Set, isOn: true);
        toggle.gameObject.AddComponent<HouseCardSetting>().toggle = toggle;
        return toggle;
    }

    /// <summary>A small button that shares a screenshot of the screen through the facade.</summary>
    public static UIButton Share(Component panel, Vector2 anchor, Vector2 at) =>
        UiKit.Button(panel, ShareCaption, anchor, at, new Vector2(130f, 52f), () => QVBridge.instance?.Share(), "button_blue");
}
