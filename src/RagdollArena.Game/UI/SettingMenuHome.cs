using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.UI;

/// <summary>The home screen's settings panel: its effects and music switches show the stored choices each time it opens, and it pops in.</summary>
public sealed class SettingMenuHome : Behaviour
{
    /// <summary>On means effects are switched off.</summary>
    public UIToggle? disableSoundToggle;
    /// <summary>On means music is switched off.</summary>
    public UIToggle? disableBGMusic;
    public TweenScale? tweenScale;

    protected override void OnEnable()
    {
        if (Prefs.HasKey(StaticString.SoundEffect) && Prefs.GetInt(StaticString.SoundEffect) == 0 && disableSoundToggle != null)
            disableSoundToggle.isOn = true;
        if (Prefs.HasKey(StaticString.BGMusic) && Prefs.GetInt(StaticString.BGMusic) == 0 && disableBGMusic != null)
            disableBGMusic.isOn = true;
        if (tweenScale == null) return;
        tweenScale.enabled = true;
        tweenScale.ResetToBeginning();
        tweenScale.PlayForward();
    }
}
