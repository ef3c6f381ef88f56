/*
 * Tests whether sound can play by building a tiny silent effect and discarding it; the listed
 * failures become a logged warning and false.
 */
using Microsoft.Xna.Framework.Audio;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop.Host;

/// <summary>Opens MonoGame's OpenAL device once; without one the game runs silent.</summary>
public static class AudioBootstrap
{
    public static bool TryStart(Log log)
    {
        try
        {
            // Constructing an effect makes MonoGame open the device; 64 bytes are 32 samples of
            // 16-bit mono.
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            return true;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
                                      or InvalidOperationException)
        {
            log.Warning($"audio: no usable device ({e.GetType().Name}: {e.Message}); running silent");
            return false;
        }
    }
}
