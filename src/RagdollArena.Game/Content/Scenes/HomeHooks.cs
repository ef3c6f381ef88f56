using RagdollArena.Engine;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// What the home screen's builders put on it beyond its own home page. A page's builder fills its page (a full-screen
/// rectangle with a <see cref="UI.HomePage"/>, whose events tell it when the page is shown and left) and counts its
/// payments on the home's gold and ruby header; the daily reward's builder makes its panel hidden under the given
/// parent, covering the given object while open, and returns what opens it. A missing builder leaves a titled
/// placeholder page, or no daily-reward button.
/// </summary>
public sealed record HomeHooks(
    Action<Transform, CurrencyHeader>? shop = null,
    Action<Transform, CurrencyHeader>? missions = null,
    Func<Transform, GameObject, CurrencyHeader, Action>? dailyReward = null)
{
    /// <summary>The builders the game mounts on its home screen.</summary>
    public static readonly HomeHooks Mounted = new(
        shop: HomeMount.Shop,
        missions: HomeMount.Missions,
        dailyReward: HomeMount.Calendar);
}
