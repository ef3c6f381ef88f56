/*
 * Wraps one playing MonoGame instance and keeps answering after that instance is gone. Two fields
 * encode the state: stopped says whether the voice has ended, and a null instance without stopped
 * means the device was lost. Errors are passed to the owning backend, which then goes silent as a
 * whole.
 */
using Microsoft.Xna.Framework.Audio;
using RagdollArena.Engine.Audio;

namespace RagdollArena.Desktop.Audio;

/// <summary>A sound effect instance; when the device fails it turns silent like <see cref="SilentVoice"/>.</summary>
internal sealed class MonoGameVoice : IAudioVoice
{
    private readonly MonoGameAudioBackend owner;
    private SoundEffectInstance? instance;
    private float level;
    private bool stopped;

    public MonoGameVoice(MonoGameAudioBackend owner, SoundEffectInstance instance, float volume)
    {
        this.owner = owner;
        this.instance = instance;
        level = volume;
    }

    public bool isPlaying
    {
        get
        {
            if (stopped) return false;
            // A lost voice counts as playing until someone calls Stop, even if its clip was not
            // looped.
            if (instance == null) return true;
            try
            {
                // Reading the property also cleans up: a sound that ran to its end is disposed
                // here.
                if (instance.State == SoundState.Stopped) Stop();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Lose(e);
            }
            return !stopped;
        }
    }

    public float volume
    {
        get => level;
        set
        {
            level = MonoGameAudioBackend.Level(value);
            if (instance == null) return;
            try { instance.Volume = level; }
            catch (Exception e) when (e is not OutOfMemoryException) { Lose(e); }
        }
    }

    public void Stop()
    {
        // State changes before the device calls, so the voice counts as stopped even if they
        // throw, and a second Stop does nothing.
        stopped = true;
        var playing = instance;
        instance = null;
        if (playing == null) return;
        try
        {
            playing.Stop();
            playing.Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            owner.SwitchOff(e);
        }
    }

    private void Lose(Exception e)
    {
        instance = null;
        owner.SwitchOff(e);
    }
}
