namespace RagdollArena.Game.Content.Sounds;

/// <summary>Small building blocks for synthesising effects: oscillators, noise, envelopes and a low-pass filter.</summary>
public sealed class Synth
{
    public const int SampleRate = 22050;
    private uint noise;

    public Synth(uint seed) => noise = seed == 0 ? 1u : seed;

    public static int Samples(float seconds) => (int)(seconds * SampleRate);

    public float Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise >> 8) * (2f / 16777216f) - 1f;
    }

    public static float Sine(double phase) => (float)Math.Sin(phase * 2 * Math.PI);
    public static float Square(double phase) => phase % 1.0 < 0.5 ? 1f : -1f;
    public static float Saw(double phase) => (float)(2 * (phase % 1.0) - 1);
    public static float Triangle(double phase) => (float)(4 * Math.Abs(phase % 1.0 - 0.5) - 1);

    /// <summary>Attack then exponential decay: 0 at t=0, peak at attack, about 1% at the end.</summary>
    public static float Envelope(float t, float attack, float length)
    {
        if (t < 0f || t >= length) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-4.6f * (t - attack) / Math.Max(1e-4f, length - attack));
    }

    /// <summary>One-pole low-pass in place; cutoff in Hz.</summary>
    public static void LowPass(float[] s, float cutoff)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        float y = 0f;
        for (int i = 0; i < s.Length; i++) s[i] = y += a * (s[i] - y);
    }

    /// <summary>Scales so the loudest sample is at <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] s, float peak = 0.8f)
    {
        float max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0f)
            for (int i = 0; i < s.Length; i++) s[i] *= peak / max;
        return s;
    }

    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
