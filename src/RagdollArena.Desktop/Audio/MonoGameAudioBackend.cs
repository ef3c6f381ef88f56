/*
 * Turns audio clips into MonoGame sound effects and plays them, either fire-and-forget through
 * PlayOneShot or as a controllable voice through Play. Both go through EffectOf, which returns the
 * effect cached on the clip, builds it on first use, or returns null when nothing can be heard.
 * Device errors, including those met by a MonoGameVoice, end in SwitchOff, which sets IsSilent for
 * good. The backend owns the effects it creates and releases them in Dispose.
 */
using Microsoft.Xna.Framework.Audio;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame's sound effects. Each clip is converted once and kept on the clip. The first failure
/// of the sound device switches the backend to silence with one warning; a clip MonoGame cannot take is skipped
/// with a warning naming it. Running out of voices only drops that sound.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Stored as a clip's backend data to mark it as rejected, so the check and its warning happen
    /// once per clip. It is recognised by reference.
    /// </summary>
    private static readonly object Unplayable = new();

    private readonly Log log;
    private readonly List<SoundEffect> effects = new();
    private bool voiceLimitLogged;

    public MonoGameAudioBackend(Log log) => this.log = log;

    /// <summary>The device failed; everything from now on is silent.</summary>
    public bool IsSilent { get; private set; }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        var effect = EffectOf(clip);
        if (effect == null) return;
        try
        {
            effect.Play(Level(volume), 0f, 0f);   // false when all voices are busy
        }
        catch (InstancePlayLimitException)
        {
            VoiceLimit();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            SwitchOff(e);
        }
    }

    /// <summary>
    /// Callers get a usable voice on every handled path: when there is no effect or starting it
    /// fails, a SilentVoice stands in with the same clamped volume.
    /// </summary>
    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var effect = EffectOf(clip);
        if (effect == null) return new SilentVoice(Level(volume));
        // Declared outside the try so that the handlers can release an instance that was created
        // but failed to start.
        SoundEffectInstance? instance = null;
        try
        {
            instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Level(volume);
            instance.Play();
            return new MonoGameVoice(this, instance, Level(volume));
        }
        catch (InstancePlayLimitException)
        {
            // This handler has to precede the general one, which would treat a passing shortage of
            // voices as a dead device and silence everything.
            VoiceLimit();
            DisposeQuietly(instance);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            SwitchOff(e);
            DisposeQuietly(instance);
        }
        return new SilentVoice(Level(volume));
    }

    internal void SwitchOff(Exception e)
    {
        // Several voices may report the same failure; only the first is logged.
        if (IsSilent) return;
        IsSilent = true;
        log.Warning($"audio: the sound device failed ({e.GetType().Name}: {e.Message}); continuing without sound");
    }

    /// <summary>
    /// NaN needs its own test because Math.Clamp passes it through unchanged.
    /// </summary>
    internal static float Level(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (IsSilent) return null;
        switch (clip.GetBackendData())
        {
            // A disposed effect matches neither case, nor does a clip without data, so both fall
            // through and are converted afresh.
            case SoundEffect { IsDisposed: false } made: return made;
            case var mark when ReferenceEquals(mark, Unplayable): return null;
        }
        // Unsuitable data is caught before the constructor, since an exception there counts as a
        // device failure and would mute every clip. A rate of 96000 Hz, above the 48000 limit,
        // rejects just this clip.
        if (PcmConverter.Problem(clip.samples.Length, clip.sampleRate) is { } problem)
        {
            log.Warning($"audio: clip '{clip.name}' {problem}; it stays silent");
            clip.SetBackendData(Unplayable);
            return null;
        }
        try
        {
            var effect = new SoundEffect(PcmConverter.ToPcm16(clip.samples), clip.sampleRate, AudioChannels.Mono) { Name = clip.name };
            effects.Add(effect);
            clip.SetBackendData(effect);
            return effect;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            SwitchOff(e);
            return null;
        }
    }

    private void VoiceLimit()
    {
        if (voiceLimitLogged) return;
        voiceLimitLogged = true;
        log.Debug("audio: all voices busy; sounds are dropped until one is free");
    }

    private static void DisposeQuietly(SoundEffectInstance? instance)
    {
        try { instance?.Dispose(); }
        catch (Exception e) when (e is not OutOfMemoryException) { }
    }

    public void Dispose()
    {
        // Clips still refer to these effects afterwards; EffectOf detects that through IsDisposed.
        // A failure on one effect does not keep the rest from being released.
        foreach (var effect in effects)
        {
            try { effect.Dispose(); }
            catch (Exception e) when (e is not OutOfMemoryException) { }
        }
        effects.Clear();
    }
}
