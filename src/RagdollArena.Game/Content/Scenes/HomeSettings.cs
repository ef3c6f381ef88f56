using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The home screen's settings panel, built hidden over a dimmed screen: the music and effects switches, the volumes
/// and mute, and a close button (also Escape). It pops in each time it opens.
/// </summary>
internal static class HomeSettings
{
    public const string Title = "SETTINGS", Close = "CLOSE", MusicCaption = "MUSIC", EffectsCaption = "EFFECTS";
    public static readonly Vector2 PanelSize = new(760f, 520f), SwitchSize = new(300f, 96f);
    public const float PopSeconds = 0.25f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The panel's root: a clear picture over the whole screen that takes every press while it is open.</summary>
    public static UIImage Build(Canvas canvas)
    {
        var root = UiKit.Image(canvas, "white", Centre, Vector2.Zero, Vector2.Zero, Color.Transparent);
        root.rectTransform.anchorMin = Vector2.Zero;
        root.rectTransform.anchorMax = Vector2.One;
        root.gameObject.name = "SettingPanel";
        var dim = UiKit.Stretch("Dim", root).gameObject.AddComponent<UIImage>();
        dim.sprite = "white";
        dim.color = new Color(0, 0, 0, 150);
        var frame = UiKit.Image(root, "panel", Centre, Vector2.Zero, PanelSize);
        frame.sliced = true;
        UiKit.Label(frame, Title, new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(600f, 60f), 46f).bold = true;

        var menu = root.gameObject.AddComponent<SettingMenuHome>();
        menu.disableBGMusic = Switch(frame, MusicCaption, HomeArt.Music, new Vector2(-170f, 100f), music: true);
        menu.disableSoundToggle = Switch(frame, EffectsCaption, HomeArt.Sound, new Vector2(170f, 100f), music: false);
        FightPanels.SoundRows(frame.rectTransform, new Vector2(0f, -20f));
        menu.tweenScale = new TweenDef<Vector3>(new Vector3(0.85f, 0.85f, 1f), Vector3.One, PopSeconds)
            { curve = Easing.EaseOut, ignoreTimeScale = true, playing = false }.AddTo<TweenScale>(frame.gameObject);

        var opener = root.gameObject.AddComponent<ButtonSetting>();
        opener.settingPanel = root.gameObject;
        var close = UiKit.Button(frame, Close, new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(240f, 76f), opener.DisableSettingPanel, "button_blue");
        close.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
        UiKit.FocusScope(frame, menu.disableBGMusic);
        root.gameObject.SetActive(false);
        return root;
    }

    /// <summary>A switch that shows its sound on, or off with the icon crossed out; the toggle is on while the sound is off.</summary>
    internal static UIToggle Switch(UIImage frame, string caption, string icon, Vector2 at, bool music)
    {
        var toggle = UiKit.Toggle(frame, caption, Centre, at, SwitchSize, null, _ => { });
        var look = Look(toggle, caption, icon, music);
        toggle.checkmark?.SetActive(false);
        toggle.checkmark = look.crossed;
        toggle.onValueChanged.AddListener(look.Apply);
        return toggle;
    }

    /// <summary>The icon at the left, the caption with its state, and the red line across the icon while off.</summary>
    internal static SoundSwitch Look(UISelectable control, string caption, string icon, bool music)
    {
        float height = control.rectTransform.sizeDelta.Y;
        var label = control.GetComponentInChildren<UILabel>(includeInactive: true)!;
        label.rectTransform.anchoredPosition = new Vector2(height * 0.32f, 0f);
        label.fontSize = height * 0.3f;
        var picture = UiKit.Image(control, icon, new Vector2(0f, 0.5f), new Vector2(height * 0.5f, 0f), new Vector2(height * 0.58f, height * 0.58f));
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var cross = UiKit.Image(picture, "white", Centre, Vector2.Zero, new Vector2(72f, 9f), new Color(0xE0, 0x24, 0x5E));
        cross.raycastTarget = false;
        cross.transform.localEulerAngles = new Vector3(0f, 0f, -40f);
        cross.gameObject.name = "Off";
        var look = control.gameObject.AddComponent<SoundSwitch>();
        look.music = music;
        look.caption = caption;
        look.label = label;
        look.crossed = cross.gameObject;
        return look;
    }
}
