using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>
/// Music and effect volume sliders and the mute toggle of a settings panel. Each shows the stored value when the
/// panel opens and stores what the player sets through <see cref="SoundController"/>.
/// </summary>
public sealed class SoundSettings : Behaviour
{
    public UISlider? music, effects;
    public UIToggle? mute;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var sound = SoundController.Instance;
        if (sound == null) return;
        music?.SetValueWithoutNotify(sound.musicVolume);
        effects?.SetValueWithoutNotify(sound.effectVolume);
        mute?.SetIsOnWithoutNotify(sound.mute);
    }

    public static void SetMusicVolume(float volume) => With(s => s.musicVolume = volume);
    public static void SetEffectVolume(float volume) => With(s => s.effectVolume = volume);
    public static void SetMute(bool muted) => With(s => s.mute = muted);

    private static void With(Action<SoundController> change)
    {
        var sound = SoundController.Instance;
        if (sound == null) Debug.LogWarning("No sound controller: the sound setting is not stored.");
        else change(sound);
    }
}
