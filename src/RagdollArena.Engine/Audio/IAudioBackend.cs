namespace RagdollArena.Engine.Audio;

/// <summary>Plays clips: the Desktop's goes to the sound device, tests record what was asked.</summary>
public interface IAudioBackend
{
    void PlayOneShot(AudioClip clip, float volume);
    /// <summary>Starts a looping or one-time voice that the caller can stop and re-level.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}

public interface IAudioVoice
{
    bool isPlaying { get; }
    float volume { get; set; }
    void Stop();
}
