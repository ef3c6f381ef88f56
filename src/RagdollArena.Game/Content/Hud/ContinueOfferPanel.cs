/*
 * Builds the panel that offers player 1 a way back into the fight, wiring a WatchVideoPanel to the
 * visuals and buttons it drives. Build puts that component on the dimmed root first, because the
 * buttons made later bind straight to its ButtonYes and ButtonNo methods. The two callbacks are
 * only stored here; the component carries them for the outcomes of the offer.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Progression;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Hud;

/// <summary>The continue offer after player 1's death, built hidden over a dimmed screen.</summary>
public static class ContinueOfferPanel
{
    /// <summary>
    /// Seconds, handed to the component as timeCircle and timeShowButtonNo; keep the second below
    /// the first, as 2 is below 5.
    /// </summary>
    public const float OfferSeconds = 5f, DeclineAfter = 2f;
    public const string Title = "CONTINUE?", Line = "Watch a bonus break and fight on", Accept = "Yes!", Decline = "No thanks";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <param name="respawn">brings player 1 back once a video has paid</param>
    /// <param name="showResult">opens the result panel (declined or lapsed)</param>
    public static WatchVideoPanel Build(Transform parent, Action respawn, Action showResult)
    {
        var (root, panel) = UiKit.DimmedPanel(parent, "WatchVideoPanel", new Vector2(560f, 520f));

        var offer = root.gameObject.AddComponent<WatchVideoPanel>();
        offer.timeCircle = OfferSeconds;
        offer.timeShowButtonNo = DeclineAfter;
        offer.respawn = respawn;
        offer.showResult = showResult;
        UiKit.Label(panel, Title, new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(480f, 60f), 48f).bold = true;
        var ringAt = new Vector2(0f, 70f);
        // Shares sprite, place and size with the gold ring made next, so the dark one shows
        // wherever the gold's radial fill is not drawn.
        UiKit.Image(panel, "ring", Centre, ringAt, new Vector2(170f, 170f), new Color(0, 0, 0, 120)).raycastTarget = false;
        offer.circleVideo = UiKit.Image(panel, "ring", Centre, ringAt, new Vector2(170f, 170f), UiKit.Gold);
        offer.circleVideo.fillMethod = UIFillMethod.Radial360;
        offer.circleVideo.fillOrigin = ServiceCards.TopOrigin;
        offer.circleVideo.raycastTarget = false;
        var head = UiKit.Image(panel, FighterArtSizes.Head.sprite, Centre, ringAt, new Vector2(96f, 96f));
        head.preserveAspect = true;
        head.raycastTarget = false;
        // Parented to the head rather than the panel, so the zero offset centres the face on it
        // and the two move together.
        UiKit.Image(head, FighterArtSizes.Face.sprite, Centre, Vector2.Zero, new Vector2(96f, 96f)).preserveAspect = true;
        UiKit.Label(panel, Line, Centre, new Vector2(0f, -50f), new Vector2(500f, 36f), 28f, new Color(0xC8, 0xD0, 0xF0));

        var yes = UiKit.Button(panel, Accept, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(260f, 80f), offer.ButtonYes);
        var no = UiKit.Button(panel, Decline, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(220f, 60f), offer.ButtonNo, "button_blue");
        no.gameObject.AddComponent<AutoplayPress>();
        // The component gets the whole button object, not just its click.
        offer.noButton = no.gameObject;
        UiKit.FocusScope(root, yes);
        return offer;
    }
}
