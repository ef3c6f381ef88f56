/*
 * Covers the conversion of float samples to 16-bit PCM and the way the desktop backend copes when
 * sound can't be played. The backend tests share one pattern: a log kept off the console counts
 * warnings and errors, so a failure must be reported once and not at every sound. Those that need
 * a working device select the null audio driver before they create the backend, so no sound
 * hardware is required.
 */
using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;
using RagdollArena.Desktop.Audio;
using RagdollArena.Desktop.Host;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop.Tests;

public class AudioTests
{
    /// <summary>One second: longer than flooding every voice takes.</summary>
    private static AudioClip Tone(string name = "tone", int rate = 22050) =>
        new(name, Enumerable.Range(0, rate).Select(i => MathF.Sin(i * 0.1f)).ToArray(), rate);

    [Fact]
    public void PcmIsClampedAndScaledTo16Bits()
    {
        var bytes = PcmConverter.ToPcm16(new[] { 0f, 1f, -1f, 2f, -3f, 0.5f, -0.25f, float.NaN });
        var samples = Enumerable.Range(0, bytes.Length / 2)
            .Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(2 * i))).ToArray();
        // Full scale is 32767 on both sides, so -1 gives -32767 and not -32768. Halves show the
        // rounding: 0.5 × 32767 = 16383.5 becomes 16384, and -0.25 × 32767 = -8191.75 becomes
        // -8192. NaN becomes silence.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 16384, -8192, 0 }, samples);
    }

    [Fact]
    public void PlaysWithoutASoundDevice()
    {
        NativeEnv.SetEnv(HostEnvironment.AudioDrivers, "null");
        using var log = new Log { WriteToConsole = false };
        Assert.IsType<SilentAudioBackend>(DesktopAudio.Create(log, audioAvailable: false));
        using var backend = Assert.IsType<MonoGameAudioBackend>(DesktopAudio.Create(log, audioAvailable: true));
        var clip = Tone();

        var music = backend.Play(clip, 2f, loop: true);
        Assert.True(music.isPlaying);
        // The volume asked for was 2, so this shows it is capped at 1.
        Assert.Equal(1f, music.volume);
        // Far more sounds than there are voices: the extra ones are dropped, the device stays on.
        for (int i = 0; i < 600; i++) backend.PlayOneShot(clip, 0.5f);
        var extra = backend.Play(clip, 0.5f, loop: false);
        music.volume = 0.3f;
        music.Stop();
        extra.Stop();
        Assert.False(music.isPlaying);

        // Without OpenAL the backend has gone silent, and the types below would not be the real
        // ones.
        if (!backend.IsSilent)
        {
            Assert.IsType<MonoGameVoice>(music);
            Assert.IsType<SilentVoice>(extra);
            Assert.IsType<SoundEffect>(clip.GetBackendData());
        }
        // No device at all (no OpenAL) is one warning; the null device is none.
        Assert.Equal(backend.IsSilent ? 1 : 0, log.WarningCount);
        Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public void DeviceFailureTurnsSilentWithOneWarning()
    {
        using var log = new Log { WriteToConsole = false };
        using var backend = new MonoGameAudioBackend(log);
        backend.SwitchOff(new NoAudioHardwareException("no device"));
        // The second failure arrives when the backend is already off and must not add a warning.
        backend.SwitchOff(new InvalidOperationException("OpenAL error"));
        backend.PlayOneShot(Tone(), 1f);
        var voice = backend.Play(Tone(), 0.4f, loop: true);

        Assert.True(backend.IsSilent);
        // A silent voice still reports that it plays until it is stopped, so callers needn't know
        // that there is no sound.
        Assert.True(voice.isPlaying);
        voice.Stop();
        Assert.False(voice.isPlaying);
        Assert.Equal(1, log.WarningCount);
    }

    /// <summary>
    /// An empty clip, and rates on either side of the 8000 to 48000 Hz that MonoGame's SoundEffect
    /// accepts.
    /// </summary>
    [Theory]
    [InlineData(0, 22050)]
    [InlineData(100, 1000)]
    [InlineData(100, 96000)]
    public void AClipMonoGameRefusesIsSkippedWithOneWarning(int samples, int rate)
    {
        NativeEnv.SetEnv(HostEnvironment.AudioDrivers, "null");
        using var log = new Log { WriteToConsole = false };
        var lines = new List<string>();
        log.LineWritten += (_, line) => lines.Add(line);
        using var backend = new MonoGameAudioBackend(log);
        var clip = new AudioClip("odd", new float[samples], rate);

        backend.PlayOneShot(clip, 1f);
        Assert.False(backend.Play(clip, 1f, loop: false) is null);
        // The third attempt at the same clip: the warning count below must still be 1, and the
        // refusal of one clip must not silence the backend.
        backend.PlayOneShot(clip, 1f);

        Assert.False(backend.IsSilent);
        Assert.Equal(1, log.WarningCount);
        Assert.Contains("'odd'", Assert.Single(lines));
    }
}
