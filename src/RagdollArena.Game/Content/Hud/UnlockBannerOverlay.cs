/*
 * Builds the unlock banner and hands its parts to an AchievementController on the canvas. The
 * controller stays active while the banner below it is off, and it holds the tweens, the text and
 * the parent of the weapon pictures it needs to present an unlock. One picture per weapon is made
 * in advance and left hidden. The quest table paths are set here as well, so the controller
 * depends on this method for its data as well as its looks.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Quests;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Content.Hud;

/// <summary>
/// The persistent quest controller and its unlock banner: a panel in the upper middle of the screen, under the
/// fight's countdown, above every scene, with the weapon's picture on a gold medal and "UNLOCKED: " and its name.
/// It never takes a pointer.
/// </summary>
public static class UnlockBannerOverlay
{
    /// <summary>
    /// Comes to two above the loading screen and one above the save notice, so the banner is drawn
    /// over both.
    /// </summary>
    public const int SortingOrder = SaveNoticeOverlay.SortingOrder + 1;
    public const float PopTime = 0.35f, FadeTime = 0.25f, MedalStartScale = 0.3f;
    public static readonly Vector2 Size = new(600f, 124f);
    private const float MedalSize = 104f;

    /// <summary>Creates the controller object; a second call's copy destroys itself, keeping the first.</summary>
    public static AchievementController Build()
    {
        var canvas = UiKit.Canvas("AchievementController", SortingOrder);
        var topCentre = new Vector2(0.5f, 1f);
        // The pivot is the top centre too, so -176 places the top edge and not the middle: the 124
        // unit banner covers 176 to 300 below the top of the screen.
        var bg = UiKit.Rect("Banner", canvas, topCentre, new Vector2(0f, -176f), Size, topCentre).gameObject.AddComponent<UIImage>();
        bg.sprite = "panel";
        bg.sliced = true;
        bg.raycastTarget = false;

        var left = new Vector2(0f, 0.5f);
        // Half the medal is added to a margin of 16, which puts its centre at 68 and its right
        // edge at 120.
        var medal = UiKit.Image(bg, "circle", left, new Vector2(16f + MedalSize / 2f, 0f), new Vector2(MedalSize, MedalSize), UiKit.Gold);
        medal.gameObject.name = "Medal";
        medal.raycastTarget = false;
        var ring = UiKit.Image(medal, "ring", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MedalSize, MedalSize), Palette.GoldDeep);
        ring.raycastTarget = false;
        var weapons = UiKit.Rect("Weapons", medal, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MedalSize, MedalSize));
        for (int i = 1; i <= WeaponCatalog.Count; i++)
        {
            var picture = UiKit.Image(weapons, WeaponArtEntry.SpriteName(i), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(136f, 96f));
            // The object's name is the weapon number, counted from 1, which lets a picture be
            // found by name under weaponParent. The invariant culture keeps that name the same
            // under any system language.
            picture.gameObject.name = i.ToString(CultureInfo.InvariantCulture);
            picture.preserveAspect = true;
            picture.raycastTarget = false;
            picture.gameObject.SetActive(false);
        }
        // Comes to 136, which is also where the pictures end: they are 136 wide around 68 and so
        // overhang the medal by 16 at either side. The text gets 600 - 136 - 20 = 444 units,
        // centred at 358.
        float textLeft = 32f + MedalSize;
        var text = UiKit.Label(bg, AchievementController.UnlockedText, left, new Vector2(textLeft + (Size.X - textLeft - 20f) / 2f, 0f),
            new Vector2(Size.X - textLeft - 20f, 60f), 36f, UiKit.Gold);
        text.bold = true;
        text.outlineWidth = 3f;

        var controller = canvas.gameObject.AddComponent<AchievementController>();
        controller.bg = Fade(bg.gameObject);
        controller.medal = Fade(medal.gameObject);
        controller.medalScale = Pop(medal.gameObject);
        controller.content = text;
        controller.weaponParent = weapons.transform;
        controller.allAchiPath = QuestTables.CounterPath;
        controller.onlineAchiPath = QuestTables.OnlinePath;
        bg.gameObject.SetActive(false);
        return AchievementController.instance ?? controller;
    }

    /// <summary>
    /// Used for the whole banner and for the medal inside it, so the medal has a fade of its own
    /// that can be played apart from the banner's.
    /// </summary>
    private static TweenAlpha Fade(GameObject go)
    {
        var tween = go.AddComponent<TweenAlpha>();
        tween.from = 0f;
        tween.to = 1f;
        tween.duration = FadeTime;
        Still(tween);
        return tween;
    }

    /// <summary>
    /// Grows the medal from 0.3 to full size in x and y, while z stays 1. It lasts 0.35 seconds
    /// against 0.25 for the fade, so when both start together the medal is opaque before it stops
    /// growing.
    /// </summary>
    private static TweenScale Pop(GameObject go)
    {
        var tween = go.AddComponent<TweenScale>();
        tween.from = new Vector3(MedalStartScale, MedalStartScale, 1f);
        tween.to = Vector3.One;
        tween.duration = PopTime;
        tween.curve = Easing.EaseOut;
        Still(tween);
        return tween;
    }

    // Played by the controller only, in real time like the banner's stay.
    private static void Still(Tweener tween)
    {
        tween.ignoreTimeScale = true;
        // A tween left enabled could run as soon as its object is activated, before the controller
        // asks for it.
        tween.enabled = false;
    }
}
