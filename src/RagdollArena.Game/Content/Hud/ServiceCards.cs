/*
 * Builds two full-screen cards and a banner for the platform services, and returns the component
 * that runs each of them. Both cards start from Frame, which gives a blocking root with a panel,
 * and end with CloseButton and a focus scope over the root. The house card also holds three pages
 * laid over one another on the same panel, made hidden by Page so that the card can show the one
 * it wants. The notice is a banner at the bottom of the canvas and takes no pointer through its
 * frame.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Services;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Hud;

/// <summary>The services' full-screen cards (the bonus break, the house card) and their notice, all built hidden.</summary>
public static class ServiceCards
{
    /// <summary>
    /// These reach the components as watchSeconds and showSeconds. The countdown label is built
    /// with the text 5, which matches BreakSeconds, so change the two together.
    /// </summary>
    public const float BreakSeconds = 5f, NoticeSeconds = 4f;
    public const string BreakTitle = "BONUS BREAK", BreakHint = "Stay to the end of the countdown for your reward.";
    public const string BreakCloseHint = "Closing early earns nothing.";
    public const string WeaponTitle = "A WEAPON TO UNLOCK", WeaponLine = "Unlock it and master its skill";
    public const string SurvivalTitle = "SURVIVAL", SurvivalLine = "Hold out against wave after wave of the horde";
    public const string TwoPlayerTitle = "2 PLAYERS", TwoPlayerLine = "Challenge a friend on one keyboard or two pads";

    /// <summary>Radial fills of the services' rings start at the top.</summary>
    public const int TopOrigin = 2;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Caption = new(0xC8, 0xD0, 0xF0);

    /// <summary>
    /// The card component sits on the root, so hiding the root hides the dimming, the panel and the
    /// close button with it.
    /// </summary>
    public static BonusBreak BonusBreak(Component canvas)
    {
        var (root, panel) = Frame(canvas, "BonusBreak", new Vector2(720f, 460f));
        var card = root.gameObject.AddComponent<BonusBreak>();
        card.watchSeconds = BreakSeconds;
        UiKit.Label(panel, BreakTitle, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(640f, 64f), 54f, UiKit.Gold).bold = true;
        // A dark ring of the same size and place lies under the gold one, so the part of the
        // circle that the radial fill leaves out still shows as a track.
        UiKit.Image(panel, "ring", Centre, new Vector2(0f, 10f), new Vector2(190f, 190f), new Color(0, 0, 0, 120)).raycastTarget = false;
        card.countdownRing = UiKit.Image(panel, "ring", Centre, new Vector2(0f, 10f), new Vector2(190f, 190f), UiKit.Gold);
        card.countdownRing.fillMethod = UIFillMethod.Radial360;
        card.countdownRing.fillOrigin = TopOrigin;
        card.countdownRing.raycastTarget = false;
        card.countdownText = UiKit.Label(panel, "5", Centre, new Vector2(0f, 10f), new Vector2(160f, 110f), 84f);
        card.countdownText.bold = true;
        UiKit.Label(panel, BreakHint, new Vector2(0.5f, 0f), new Vector2(0f, 88f), new Vector2(660f, 34f), 26f);
        UiKit.Label(panel, BreakCloseHint, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(660f, 30f), 22f, Caption);
        // The button hangs on the root and not on the panel, which is why the focus scope also
        // takes the root: a scope over the panel would not contain it.
        var close = CloseButton(root, card.Close);
        UiKit.FocusScope(root, close);
        return card;
    }

    public static HouseCard HouseCard(Component canvas)
    {
        var (root, panel) = Frame(canvas, "HouseCard", new Vector2(760f, 480f));
        var card = root.gameObject.AddComponent<HouseCard>();
        // Belongs to the panel and not to a page, so it stays whichever page is showing.
        UiKit.Label(panel, "RAGDOLL ARENA", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(400f, 30f), 22f, Caption).bold = true;

        var weapon = Page(panel, "WeaponPage", WeaponTitle, WeaponLine);
        // Weapon 1's picture and an empty name are just the starting state. The card gets both
        // widgets, along with the name, sprite and unlock lists, to fill in the weapon it
        // presents.
        card.weaponImage = UiKit.Image(weapon, WeaponArtEntry.SpriteName(1), Centre, new Vector2(0f, 30f), new Vector2(320f, 150f));
        card.weaponImage.preserveAspect = true;
        card.weaponImage.raycastTarget = false;
        card.weaponName = UiKit.Label(weapon, "", Centre, new Vector2(0f, -70f), new Vector2(600f, 48f), 40f, UiKit.Gold);
        card.weaponName.bold = true;
        UiKit.Image(weapon, "lock", Centre, new Vector2(85f, 75f), new Vector2(48f, 48f)).raycastTarget = false;
        card.weaponNames = WeaponCatalog.Names().listString.ToArray();
        // The range starts at 0 and has one entry more than there are weapons, so the index equals
        // the weapon number: with 3 weapons it holds the sprite names for 0, 1, 2 and 3.
        card.weaponSprites = Enumerable.Range(0, WeaponCatalog.Count + 1).Select(WeaponArtEntry.SpriteName).ToArray();
        card.defaultUnlock = WeaponCatalog.DefaultUnlockList().listBool.ToArray();
        card.weaponPage = weapon.gameObject;

        // The outer heads are made first, at x -200 and 200 and y -20, then the inner ones at -100
        // and 100 and y -10. The two on the left take fighter colour 5 and the two on the right
        // colour 4.
        var survival = Page(panel, "SurvivalPage", SurvivalTitle, SurvivalLine);
        // The horde on either side, the player's fighter in front of it.
        foreach (int i in new[] { 0, 4, 1, 3 })
            Head(survival, new Vector2((i - 2) * 100f, -Math.Abs(i - 2) * 10f), 92f, Palette.Fighters[i < 2 ? 5 : 4]);
        // Made last so that it is drawn over the horde: at 130 units wide it reaches 65 from the
        // centre, while the inner heads begin at 54.
        Head(survival, new Vector2(0f, -20f), 130f, Palette.Fighters[1]);
        card.survivalPage = survival.gameObject;

        var duel = Page(panel, "TwoPlayerPage", TwoPlayerTitle, TwoPlayerLine);
        Head(duel, new Vector2(-150f, -20f), 130f, Palette.Fighters[0]);
        Head(duel, new Vector2(150f, -20f), 130f, Palette.Fighters[1]);
        UiKit.Label(duel, "VS", Centre, new Vector2(0f, -20f), new Vector2(120f, 80f), 64f, UiKit.Gold).bold = true;
        card.twoPlayerPage = duel.gameObject;

        var close = CloseButton(root, card.Close);
        // The bonus break's close button gets no such component, since closing that card early
        // forfeits the reward, as its hint tells the player.
        close.gameObject.AddComponent<AutoplayPress>();
        UiKit.FocusScope(root, close);
        return card;
    }

    public static ServiceNotice Notice(Component canvas)
    {
        var banner = UiKit.Rect("ServiceNotice", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(900f, 96f));
        var frame = banner.gameObject.AddComponent<UIImage>();
        frame.sprite = "panel";
        frame.sliced = true;
        frame.raycastTarget = false;
        // The component is added to the canvas and not to the banner, so it stays active while the
        // banner is switched off and can switch it on again.
        var notice = canvas.gameObject.AddComponent<ServiceNotice>();
        notice.notice = banner.gameObject;
        notice.showSeconds = NoticeSeconds;
        notice.title = UiKit.Label(banner, "", Centre, new Vector2(0f, 18f), new Vector2(860f, 40f), 30f, UiKit.Gold);
        notice.title.bold = true;
        notice.detail = UiKit.Label(banner, "", Centre, new Vector2(0f, -22f), new Vector2(860f, 32f), 22f);
        banner.gameObject.SetActive(false);
        return notice;
    }

    /// <summary>A hidden full-screen root that covers and blocks the game, with a panel in its middle.</summary>
    private static (UIRect root, UIRect panel) Frame(Component canvas, string name, Vector2 size) =>
        UiKit.DimmedPanel(canvas, name, size, Palette.WithAlpha(Palette.NightTop, 0.94f));

    /// <summary>
    /// The page stretches over the whole panel, so positions on it match positions on the panel. It
    /// is switched off before its caller adds the pictures, which can be parented to an inactive
    /// page all the same.
    /// </summary>
    private static UIRect Page(UIRect panel, string name, string title, string line)
    {
        var page = UiKit.Stretch(name, panel);
        UiKit.Label(page, title, new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(700f, 60f), 50f, UiKit.Gold).bold = true;
        UiKit.Label(page, line, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(700f, 36f), 28f, Caption);
        page.gameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// The face is a child of the head, centred in a box of the same size, so the two stay aligned
    /// at whatever size is asked for. The colour tints the head alone.
    /// </summary>
    private static void Head(UIRect page, Vector2 at, float size, Color colour)
    {
        var head = UiKit.Image(page, FighterArtSizes.Head.sprite, Centre, at, new Vector2(size, size), colour);
        head.preserveAspect = true;
        head.raycastTarget = false;
        var face = UiKit.Image(head, FighterArtSizes.Face.sprite, Centre, Vector2.Zero, new Vector2(size, size));
        face.preserveAspect = true;
        face.raycastTarget = false;
    }

    /// <summary>The card's close button at the screen's top right, also on Escape.</summary>
    private static UIButton CloseButton(UIRect root, Action close)
    {
        // With the anchor in the corner, half the button's size comes off the offset: -110 plus 85
        // leaves 25 units to the right edge, and -56 plus 32 leaves 24 to the top.
        var button = UiKit.Button(root, "Close", new Vector2(1f, 1f), new Vector2(-110f, -56f), new Vector2(170f, 64f), close, "button_blue");
        button.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
        return button;
    }
}
