using RagdollArena.Engine;
using RagdollArena.Engine.Audio;

namespace RagdollArena.Game.Content.Sounds;

/// <summary>The game's sound effects and music, synthesised once at start-up and addressed by name.</summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public IReadOnlyCollection<AudioClip> all => clips.Values;

    public SoundBank()
    {
        Add("click", Effects.Click());
        Add("hit", Effects.Hit());
        Add("clash", Effects.Clash());
        Add("swing", Effects.Swing());
        Add("coin", Effects.Coin());
        Add("explosion", Effects.Explosion());
        Add("music_fight", Music.Fight);
        Add("music_tense", Music.Tense);
        Add("music_menu", Music.Menu);
        BlastSounds.AddTo(Add);
        MeleeSkillSounds.AddTo(Add);
        BladeSkillSounds.AddTo(Add);
        ProjectileSounds.AddTo(Add);
        ThrowerSounds.AddTo(Add);
        SpellSounds.AddTo(Add);
        ShooterSounds.AddTo(Add);
        ThrownSounds.AddTo(Add);
        CasterSounds.AddTo(Add);
        EnemyStrikeSounds.AddTo(Add);
        StrikeSounds.AddTo(Add);
        HazardSounds.AddTo(Add);
        ItemSounds.AddTo(Add);
        SurvivalSounds.AddTo(Add);
    }

    private void Add(string name, float[] samples) => clips[name] = new AudioClip(name, samples, Synth.SampleRate);

    /// <summary>The clip, or null with no fuss for an unknown name (callers treat it as silence).</summary>
    public AudioClip? Get(string name) => clips.GetValueOrDefault(name);

    /// <summary>The current runtime's bank, synthesised on first use.</summary>
    public static SoundBank current => Runtime.Current.Service<SoundBank>();

    /// <summary>A clip of the current runtime's bank by name.</summary>
    public static AudioClip? Clip(string name) => current.Get(name);
}
