using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The fight's pause panel as a settings menu: its effects and music switch buttons take the stored choices when it is
/// first opened, a two-player fight has no stick-swap button, and the panel pops in each time it opens.
/// </summary>
public sealed class SettingMenuCanvas : Behaviour
{
    public UIButton? disableSoundButton;
    public UIButton? disableBGMusicButton;
    /// <summary>The button that swaps the sticks' sides.</summary>
    public GameObject? switchJoystick;
    public TweenScale? tweenScale;

    protected override void Awake()
    {
        if (FightMode.current.people > 1) switchJoystick?.SetActive(false);
        if (Prefs.HasKey(StaticString.SoundEffect) && Prefs.GetInt(StaticString.SoundEffect) == 0) disableSoundButton?.onClick.Invoke();
        if (Prefs.HasKey(StaticString.BGMusic) && Prefs.GetInt(StaticString.BGMusic) == 0) disableBGMusicButton?.onClick.Invoke();
    }

    protected override void OnEnable()
    {
        if (tweenScale == null) return;
        tweenScale.enabled = true;
        tweenScale.ResetToBeginning();
        tweenScale.PlayForward();
    }
}
