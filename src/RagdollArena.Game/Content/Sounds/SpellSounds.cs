namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The spell projectiles' sounds: the electric ball's buzzing zap, the shadow clone's dark whoosh, the shield wave's
/// ringing thrum and the lightning's crack with its rolling thunder.
/// </summary>
internal static class SpellSounds
{
    public const string Zap = "spell_zap", Whoosh = "spell_whoosh", Wave = "spell_wave", Thunder = "spell_thunder";

    public static void AddTo(Action<string, float[]> add)
    {
        add(Zap, ZapClip());
        add(Whoosh, WhooshClip());
        add(Wave, WaveClip());
        add(Thunder, ThunderClip());
    }

    /// <summary>A buzzing square wave falling in pitch, broken up by crackles.</summary>
    private static float[] ZapClip()
    {
        var n = new Synth(71);
        var s = new float[Synth.Samples(0.35f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (900 - 1800 * t + 120 * n.Noise()) / Synth.SampleRate;
            float env = Synth.Envelope(t, 0.004f, 0.35f);
            float crackle = n.Noise() > 0.93f ? n.Noise() * 1.6f : 0f;
            s[i] = (Synth.Square(phase) * 0.45f + Synth.Saw(phase * 1.5) * 0.25f + crackle) * env;
        }
        Synth.LowPass(s, 5200);
        return Synth.Normalize(s, 0.6f);
    }

    /// <summary>A breathy rush that swells and falls away under a low, sinking hum.</summary>
    private static float[] WhooshClip()
    {
        var n = new Synth(73);
        var s = new float[Synth.Samples(0.55f)];
        double phase = 0;
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (220 - 180 * t) / Synth.SampleRate;
            float swell = MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.55f));
            // A cutoff that opens and closes with the swell: the rush passes by.
            float a = 0.02f + 0.12f * swell;
            low += a * (n.Noise() - low);
            s[i] = (low * 3.2f + Synth.Triangle(phase) * 0.3f) * swell * swell;
        }
        return Synth.Normalize(s, 0.55f);
    }

    /// <summary>A deep pulse with a ringing overtone and a shimmer that fades as the wave goes out.</summary>
    private static float[] WaveClip()
    {
        var n = new Synth(79);
        var s = new float[Synth.Samples(0.65f)];
        double a = 0, b = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            a += (150 - 60 * t) / Synth.SampleRate;
            b += 600 / (double)Synth.SampleRate;
            float thrum = Synth.Sine(a) * Synth.Envelope(t, 0.01f, 0.65f);
            float ring = Synth.Sine(b) * Synth.Envelope(t, 0.02f, 0.5f) * (0.7f + 0.3f * Synth.Sine(t * 14));
            float shimmer = n.Noise() * Synth.Envelope(t, 0.03f, 0.4f) * 0.25f;
            s[i] = thrum + ring * 0.35f + shimmer;
        }
        Synth.LowPass(s, 3500);
        return Synth.Normalize(s, 0.7f);
    }

    /// <summary>A bright split-second crack, then thunder rolling in slow swells of rumble.</summary>
    private static float[] ThunderClip()
    {
        var n = new Synth(83);
        var s = new float[Synth.Samples(1.3f)];
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float crack = n.Noise() * Synth.Envelope(t, 0.0005f, 0.07f) * 1.8f;
            low += 0.015f * (n.Noise() - low);
            float roll = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 3.1f * t) * MathF.Sin(2f * MathF.PI * 1.3f * t);
            float rumble = low * 9f * Synth.Envelope(t - 0.03f, 0.08f, 1.25f) * roll;
            s[i] = crack + rumble;
        }
        return Synth.Normalize(s, 0.9f);
    }
}
