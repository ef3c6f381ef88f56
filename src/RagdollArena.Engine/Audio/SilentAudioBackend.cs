namespace RagdollArena.Engine.Audio;

/// <summary>Plays nothing and remembers what it was asked to play (tests, machines without a sound device).</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public readonly List<(string clip, float volume)> played = new();

    public void PlayOneShot(AudioClip clip, float volume) => played.Add((clip.name, volume));

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        played.Add((clip.name, volume));
        return new Voice { volume = volume, isPlaying = true };
    }

    private sealed class Voice : IAudioVoice
    {
        public bool isPlaying { get; set; }
        public float volume { get; set; }
        public void Stop() => isPlaying = false;
    }

    public static IAudioBackend Of(Runtime runtime)
    {
        var b = runtime.GetService<IAudioBackend>();
        if (b == null) runtime.SetService(b = new SilentAudioBackend());
        return b;
    }
}
