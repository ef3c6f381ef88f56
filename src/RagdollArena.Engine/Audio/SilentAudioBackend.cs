/*
 * Stands in for a sound device by recording requests: one-shots and voices both pass through one
 * method that counts them and keeps clip name and volume.
 */
namespace RagdollArena.Engine.Audio;

/// <summary>Plays nothing and remembers the last things it was asked to play (tests, machines without a sound device).</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private const int Remembered = 256;

    public readonly List<(string clip, float volume)> played = new();
    public int playCount { get; private set; }

    public void PlayOneShot(AudioClip clip, float volume) => Remember(clip, volume);

    private void Remember(AudioClip clip, float volume)
    {
        playCount++;
        // Drops the oldest entry at the limit while playCount keeps rising: after 300 plays the
        // list holds 256, starting with the 45th.
        if (played.Count == Remembered) played.RemoveAt(0);
        played.Add((clip.name, volume));
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        Remember(clip, volume);
        return new Voice { volume = volume, isPlaying = true };
    }

    private sealed class Voice : IAudioVoice
    {
        public bool isPlaying { get; set; }
        public float volume { get; set; }
        public void Stop() => isPlaying = false;
    }

    /// <summary>
    /// Registers a new silent backend with the runtime when it has none, so callers need no null
    /// check.
    /// </summary>
    public static IAudioBackend Of(Runtime runtime)
    {
        var b = runtime.GetService<IAudioBackend>();
        if (b == null) runtime.SetService(b = new SilentAudioBackend());
        return b;
    }
}
