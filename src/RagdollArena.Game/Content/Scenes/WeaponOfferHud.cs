using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The two weapon offers at the right edge of the fight HUD, above player 1's skill indicator: the offered weapon's
/// icon on a dark disc inside a gold ring that empties as the offer runs out, a title over it and the keys under it.
/// Tapped, clicked, or Space / the pad's A, it is taken. Both are built hidden.
/// </summary>
public static class WeaponOfferHud
{
    //                                                value
    // Between the kill counter and the skill indicator, its title under the one and its keys over the other.
    public static readonly Vector2 Position = new(-112f, 144f), Size = new(120f, 120f);
    public const float IconSize = 76f;
    /// <summary>Seconds a survival offer stays.</summary>
    public const float SurvivalSeconds = 5f;
    /// <summary>Seconds between one-player offers.</summary>
    public const float DuelSeconds = 5f;
    public const string SurvivalTitle = "NEW WEAPON!", DuelTitle = "SWAP WEAPON", KeysHint = "Space / A";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Survival's offer, lent for ten seconds when taken.</summary>
    public static ChangeWeapon Survival(Transform root, Action onTap)
    {
        var (frame, fill, icons) = Offer(root, "ChangeWeapon", SurvivalTitle, onTap);
        var offer = frame.AddComponent<ChangeWeapon>();
        offer.fillImage = fill;
        offer.weaponParent = icons;
        offer.coundown = SurvivalSeconds;
        return offer;
    }

    /// <summary>The one-player offer, switched on when the countdown ends.</summary>
    public static ChangeWeapon1vs1 Duel(Transform root, Action onTap)
    {
        var (frame, fill, icons) = Offer(root, "ChangeWeapon1vs1", DuelTitle, onTap);
        var offer = frame.AddComponent<ChangeWeapon1vs1>();
        offer.fillImage = fill;
        offer.weaponParent = icons;
        offer.coundown = DuelSeconds;
        offer.defaultUnlockWeapon = WeaponCatalog.DefaultUnlockList();
        return offer;
    }

    private static (GameObject frame, UIImage fill, Transform icons) Offer(Transform root, string name, string title, Action onTap)
    {
        var frame = UiKit.Rect(name, root, new Vector2(1f, 0.5f), Position, Size);
        // Inactive while it is built: its component reads its tuning when it is first switched on.
        frame.gameObject.SetActive(false);
        var disc = UiKit.Image(frame, "circle", Centre, Vector2.Zero, Size, new Color(0x20, 0x26, 0x3B, 235));
        var track = UiKit.Image(frame, "ring", Centre, Vector2.Zero, Size, new Color(0, 0, 0, 150));
        track.raycastTarget = false;
        var fill = UiKit.Image(frame, "ring", Centre, Vector2.Zero, Size, UiKit.Gold);
        fill.fillMethod = UIFillMethod.Radial360;
        fill.raycastTarget = false;
        var icons = FightHudBuilder.WeaponIcons(frame, "Icons", new Vector2(IconSize, IconSize), -45f);
        var heading = UiKit.Label(frame, title, new Vector2(0.5f, 1f), new Vector2(0f, 22f), new Vector2(220f, 34f), 26f, UiKit.Gold);
        heading.bold = true;
        heading.outlineWidth = 3f;
        UiKit.Label(frame, KeysHint, new Vector2(0.5f, 0f), new Vector2(0f, -18f), new Vector2(200f, 28f), 21f).bold = true;

        var button = frame.gameObject.AddComponent<UIButton>();
        button.targetGraphic = disc;
        button.onClick.AddListener(onTap);
        button.clickSound = SoundBank.Clip("click");
        frame.gameObject.AddComponent<Engine.Audio.AudioSource>();
        return (frame.gameObject, fill, icons);
    }
}
