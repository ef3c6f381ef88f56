using RagdollArena.Engine.Audio;

namespace RagdollArena.Desktop.Audio;

/// <summary>What a voice is once the device is gone: it keeps its volume and plays until stopped.</summary>
internal sealed class SilentVoice : IAudioVoice
{
    public SilentVoice(float volume) => this.volume = volume;

    public bool isPlaying { get; private set; } = true;
    public float volume { get; set; }
    public void Stop() => isPlaying = false;
}
