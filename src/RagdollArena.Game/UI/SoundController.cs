using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.UI;

/// <summary>
/// The scene's sound: a random music track, one-shot effects and the fighters' hit sounds, each kind switched on or
/// off by the stored choices. The stored volumes and mute scale the scene's own mix levels.
/// A source follows the stored switch from the moment it is wired, so nothing sounds before the scene starts.
/// </summary>
public sealed class SoundController : Behaviour
{
    internal static SoundController? soundController
    {
        get => Singleton<SoundController>.current;
        set => Singleton<SoundController>.current = value;
    }

    private AudioSource? bg, effects, fight;
    private float musicLevelValue = 1f, effectLevelValue = 1f;
    private float musicSetting = 1f, effectSetting = 1f;
    private bool muted, loaded;

    public AudioClip[] listBGSound = [];

    public AudioSource? bgAudioSource
    {
        get => bg;
        set { bg = value; Wire(bg, MusicSwitchOn); }
    }

    public AudioSource? soundEffectAudio
    {
        get => effects;
        set { effects = value; Wire(effects, EffectSwitchOn); }
    }

    /// <summary>The fighters' hit sounds; they play on it directly.</summary>
    public AudioSource? fightAudio
    {
        get => fight;
        set { fight = value; Wire(fight, EffectSwitchOn); }
    }

    public static SoundController? Instance => Singleton<SoundController>.Find();

    /// <summary>The scene's music level with the music volume at full.</summary>
    public float musicLevel
    {
        get => musicLevelValue;
        set { musicLevelValue = Math.Clamp(value, 0f, 1f); ApplyLevels(); }
    }

    /// <summary>The scene's effects level with the effect volume at full.</summary>
    public float effectLevel
    {
        get => effectLevelValue;
        set { effectLevelValue = Math.Clamp(value, 0f, 1f); ApplyLevels(); }
    }

    /// <summary>The player's music volume, 0..1, stored.</summary>
    public float musicVolume
    {
        get { LoadSettings(); return musicSetting; }
        set
        {
            LoadSettings();
            musicSetting = Clamp01(value);
            Prefs.SetFloat(StaticString.BGMusicVolume, musicSetting);
            ApplyLevels();
        }
    }

    /// <summary>The player's effect volume, 0..1, stored.</summary>
    public float effectVolume
    {
        get { LoadSettings(); return effectSetting; }
        set
        {
            LoadSettings();
            effectSetting = Clamp01(value);
            Prefs.SetFloat(StaticString.SoundEffectVolume, effectSetting);
            ApplyLevels();
        }
    }

    /// <summary>Silences music and effects without touching their switches; stored.</summary>
    public bool mute
    {
        get { LoadSettings(); return muted; }
        set
        {
            LoadSettings();
            muted = value;
            Prefs.SetInt(StaticString.SoundMute, value ? 1 : 0);
            ApplyLevels();
        }
    }

    protected override void Awake() => LoadSettings();

    /// <summary>Reads the stored volumes and mute once; wiring a source may come first when the object starts inactive.</summary>
    private void LoadSettings()
    {
        if (loaded) return;
        loaded = true;
        musicSetting = StoredVolume(StaticString.BGMusicVolume);
        effectSetting = StoredVolume(StaticString.SoundEffectVolume);
        muted = Prefs.GetInt(StaticString.SoundMute) != 0;
    }

    protected override void Start()
    {
        ApplyLevels();
        if (Prefs.HasKey(StaticString.SoundEffect) && Prefs.GetInt(StaticString.SoundEffect) == 0) SetEffectSound(false);
        if (MusicSwitchOn) RandomBGMusic();
        else SetBGMusic(false);
    }

    public void PlayEffectSound(AudioClip? clip) => effects?.PlayOneShot(clip);

    public void SetEffectSound(bool isActive)
    {
        if (effects == null) return;
        effects.enabled = isActive;
        if (fight != null) fight.enabled = isActive;
        Prefs.SetInt(StaticString.SoundEffect, isActive ? 1 : 0);
    }

    public void EnableSound() => SetEffectSound(true);
    public void DisableSound() => SetEffectSound(false);

    public void SetBGMusic(bool isActive)
    {
        if (bg == null) return;
        bg.enabled = isActive;
        if (isActive && !bg.isPlaying)
        {
            if (bg.clip == null) RandomBGMusic();
            else bg.Play();
        }
        Prefs.SetInt(StaticString.BGMusic, isActive ? 1 : 0);
    }

    public void EnableBGMusic()
    {
        RandomBGMusic();
        SetBGMusic(true);
    }

    public void DisableBGMusic() => SetBGMusic(false);

    /// <summary>Starts a track picked uniformly among <see cref="listBGSound"/>; a switched-off source only takes the clip.</summary>
    public void RandomBGMusic()
    {
        if (bg == null || listBGSound.Length == 0) return;
        bg.clip = listBGSound[GameRandom.Range(0, listBGSound.Length)];
        bg.loop = true;
        bg.Play();
    }

    private static bool MusicSwitchOn => Prefs.GetInt(StaticString.BGMusic, 1) != 0;
    private static bool EffectSwitchOn => Prefs.GetInt(StaticString.SoundEffect, 1) != 0;
    private float MusicVolumeNow => musicLevelValue * musicSetting;
    private float EffectVolumeNow => effectLevelValue * effectSetting;

    private void Wire(AudioSource? source, bool on)
    {
        if (source == null) return;
        source.enabled = on;
        ApplyLevels();
    }

    private void ApplyLevels()
    {
        LoadSettings();
        Level(bg, MusicVolumeNow);
        Level(effects, EffectVolumeNow);
        Level(fight, EffectVolumeNow);
    }

    private void Level(AudioSource? source, float volume)
    {
        if (source == null) return;
        source.volume = volume;
        source.mute = muted;
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);

    private float StoredVolume(string key)
    {
        float v = Prefs.GetFloat(key, 1f);
        if (v is >= 0f and <= 1f) return v;
        Debug.LogWarning($"Stored {key} {v} is not a volume between 0 and 1; using {Clamp01(v)}.");
        return Clamp01(v);
    }
}
