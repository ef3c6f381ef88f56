using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>
/// A music or effects switch of a settings panel: it switches that kind of sound through the scene's
/// <see cref="SoundController"/> and shows "MUSIC ON" or "MUSIC OFF" with the icon crossed out while off. It starts
/// showing on; a toggle drives it with <see cref="Apply"/> (on meaning off), a button with <see cref="Press"/>.
/// </summary>
public sealed class SoundSwitch : Behaviour
{
    public bool music;
    public string caption = "";
    public UILabel? label;
    /// <summary>The line across the icon, shown while the sound is off.</summary>
    public GameObject? crossed;
    public bool switchedOff;

    protected override void Awake() => Show();

    /// <summary>A button's press: the other state.</summary>
    public void Press() => Apply(!switchedOff);

    public void Apply(bool off)
    {
        switchedOff = off;
        var sound = SoundController.Instance;
        if (sound == null) Debug.LogWarning("No sound controller: the sound switch is not stored.");
        else if (music)
        {
            if (off) sound.DisableBGMusic();
            else sound.EnableBGMusic();
        }
        else
        {
            if (off) sound.DisableSound();
            else sound.EnableSound();
        }
        Show();
    }

    private void Show()
    {
        if (label != null) label.text = caption + (switchedOff ? " OFF" : " ON");
        crossed?.SetActive(switchedOff);
    }
}
