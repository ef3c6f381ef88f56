using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop.Audio;

/// <summary>The game's audio backend: install it with <c>runtime.SetService&lt;IAudioBackend&gt;(...)</c> before the first sound.</summary>
public static class DesktopAudio
{
    /// <param name="audioAvailable">what the audio bootstrap found; without a device the game is silent</param>
    public static IAudioBackend Create(Log log, bool audioAvailable) =>
        audioAvailable ? new MonoGameAudioBackend(log) : new SilentAudioBackend();
}
