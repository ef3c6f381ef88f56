namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The shooters' skill cues, each unlike the shots they come with: the gun's slide racked before a heavy volley
/// boom, the gatling's motor winding up, and the bow's ward, a rising bell chord with a shimmer.
/// </summary>
internal static class ShooterSounds
{
    public const string Volley = "shooter_volley", SpinUp = "shooter_spin_up", Ward = "shooter_ward";

    public static void AddTo(Action<string, float[]> add)
    {
        add(Volley, VolleyClip());
        add(SpinUp, SpinUpClip());
        add(Ward, WardClip());
    }

    /// <summary>Two metal clicks (the slide racked), then a deep boom with a rolling tail.</summary>
    private static float[] VolleyClip()
    {
        var n = new Synth(101);
        var s = new float[Synth.Samples(0.7f)];
        double boom = 0, ring = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            ring += 3100 / (double)Synth.SampleRate;
            float click = (Synth.Envelope(t, 0.0005f, 0.025f) + Synth.Envelope(t - 0.07f, 0.0005f, 0.03f))
                          * (n.Noise() * 0.6f + Synth.Sine(ring) * 0.5f);
            float tb = t - 0.13f;
            float body = 0f;
            if (tb >= 0f)
            {
                boom += (110 - 60 * tb) / Synth.SampleRate;
                body = Synth.Sine(boom) * Synth.Envelope(tb, 0.002f, 0.5f) * 1.2f
                       + n.Noise() * Synth.Envelope(tb, 0.001f, 0.35f) * 0.9f;
            }
            s[i] = click + body;
        }
        Synth.LowPass(s, 2800);
        return Synth.Normalize(s, 0.8f);
    }

    /// <summary>A motor whine climbing in pitch with a clatter that speeds up: the barrels winding up to pour.</summary>
    private static float[] SpinUpClip()
    {
        var n = new Synth(103);
        const float length = 0.55f;
        var s = new float[Synth.Samples(length)];
        double whine = 0, clatter = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float u = t / length;
            whine += (180 + 520 * u * u) / Synth.SampleRate;
            clatter += (8 + 40 * u) / Synth.SampleRate;
            float tick = clatter % 1.0 < 0.12 ? n.Noise() * 0.7f : 0f;
            float swell = MathF.Min(1f, t / 0.04f) * MathF.Min(1f, (length - t) / 0.06f);
            s[i] = (Synth.Saw(whine) * 0.45f + Synth.Sine(whine * 0.5) * 0.35f + tick) * swell;
        }
        Synth.LowPass(s, 3600);
        return Synth.Normalize(s, 0.6f);
    }

    /// <summary>A bright three-note bell chord rising into a soft shimmer.</summary>
    private static float[] WardClip()
    {
        var n = new Synth(107);
        const float length = 1.1f;
        var s = new float[Synth.Samples(length)];
        int[] notes = [76, 81, 88];
        var phase = new double[notes.Length];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float v = 0f;
            for (int k = 0; k < notes.Length; k++)
            {
                float tk = t - 0.07f * k;
                if (tk < 0f) continue;
                phase[k] += Synth.NoteHz(notes[k]) / Synth.SampleRate;
                v += (Synth.Sine(phase[k]) + 0.3f * Synth.Sine(phase[k] * 2.01)) * Synth.Envelope(tk, 0.004f, length - 0.07f * k);
            }
            float shimmer = n.Noise() * 0.08f * (0.6f + 0.4f * Synth.Sine(t * 14)) * Synth.Envelope(t, 0.2f, length);
            s[i] = v * 0.5f + shimmer;
        }
        Synth.LowPass(s, 6000);
        return Synth.Normalize(s, 0.6f);
    }
}
