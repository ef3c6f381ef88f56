/*
 * Plays sounds through the runtime's audio backend, keeping hold of only the main clip's voice.
 * Play replaces that voice, Stop and disabling end it, and volume or mute changes reach it while
 * it plays. One-shots are handed to the backend and not tracked, so later changes here do not
 * affect them.
 */
namespace RagdollArena.Engine.Audio;

/// <summary>
/// Plays clips for its object: one-shots over each other, and one main clip that may loop (music).
/// A disabled or muted source is silent.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private IAudioVoice? voice;
    private float vol = 1f;
    private bool muted;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, 1f);
            if (voice != null) voice.volume = audibleVolume;
        }
    }

    public bool mute
    {
        get => muted;
        set
        {
            muted = value;
            if (voice != null) voice.volume = audibleVolume;
        }
    }

    public bool isPlaying => voice is { isPlaying: true };
    /// <summary>
    /// Muting only silences the main voice without stopping it, and vol keeps the value to restore.
    /// </summary>
    private float audibleVolume => muted ? 0f : vol;
    private IAudioBackend backend => SilentAudioBackend.Of(runtime);

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled || muted) return;
        backend.PlayOneShot(oneShot, Math.Clamp(vol * volumeScale, 0f, 1f));
    }

    public void Play()
    {
        // Stopping first keeps a second main voice from overlapping the old one, even when nothing
        // new can start.
        Stop();
        if (clip == null || !isActiveAndEnabled) return;
        voice = backend.Play(clip, audibleVolume, loop);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();
}
