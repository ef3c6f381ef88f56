using System.Buffers.Binary;

namespace RagdollArena.Desktop.Audio;

/// <summary>Float samples in -1..1 to signed 16-bit little-endian PCM, what MonoGame's sound effects take.</summary>
public static class PcmConverter
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 48000;

    /// <summary>Out-of-range samples are clamped, NaN is silence.</summary>
    public static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            short v = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), v);
        }
        return bytes;
    }

    /// <summary>Why MonoGame would refuse these samples, or null.</summary>
    public static string? Problem(int sampleCount, int sampleRate)
    {
        if (sampleCount == 0) return "has no samples";
        if (sampleRate < MinSampleRate || sampleRate > MaxSampleRate)
            return $"has sample rate {sampleRate} Hz (playable: {MinSampleRate}-{MaxSampleRate})";
        return null;
    }
}
