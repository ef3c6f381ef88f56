namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The skills that strike the enemy where it stands: the thunder hammer's charge whine ending in a crack and a deep
/// boom, and the spell book's hex, a dark shimmering chord under the rush of the clones leaving.
/// </summary>
internal static class EnemyStrikeSounds
{
    public const string Skyfall = "strike_skyfall", Hex = "strike_hex";

    public static void AddTo(Action<string, float[]> add)
    {
        add(Skyfall, SkyfallClip());
        add(Hex, HexClip());
    }

    /// <summary>A buzzing whine rising for a fifth of a second, then a crack, a sinking sub boom and a short rumble.</summary>
    private static float[] SkyfallClip()
    {
        const float charge = 0.2f;
        var n = new Synth(97);
        var s = new float[Synth.Samples(1.1f)];
        double whine = 0, boom = 0;
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate, after = t - charge;
            float rising = t < charge ? t / charge : 0f;
            whine += (250 + 1700 * rising * rising) / Synth.SampleRate;
            float buzz = (Synth.Saw(whine) * 0.5f + (n.Noise() > 0.9f ? n.Noise() : 0f)) * rising * 0.5f;
            boom += (70 - 35 * Math.Clamp(after, 0f, 1f)) / Synth.SampleRate;
            float sub = after >= 0f ? Synth.Sine(boom) * Synth.Envelope(after, 0.004f, 0.8f) * 1.2f : 0f;
            float crack = n.Noise() * Synth.Envelope(after, 0.0005f, 0.09f) * 2f;
            low += 0.02f * (n.Noise() - low);
            float rumble = low * 7f * Synth.Envelope(after - 0.05f, 0.05f, 0.8f);
            s[i] = buzz + sub + crack + rumble;
        }
        Synth.LowPass(s, 6000);
        return Synth.Normalize(s, 0.9f);
    }

    /// <summary>A minor chord of detuned bells swelling in, with a hollow rush passing under it.</summary>
    private static float[] HexClip()
    {
        var n = new Synth(101);
        var s = new float[Synth.Samples(0.9f)];
        float[] notes = { Synth.NoteHz(57), Synth.NoteHz(60), Synth.NoteHz(64), Synth.NoteHz(69) };
        var phases = new double[notes.Length * 2];
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float chord = 0f;
            for (int k = 0; k < notes.Length; k++)
            {
                phases[2 * k] += notes[k] / Synth.SampleRate;
                phases[2 * k + 1] += notes[k] * 1.006 / Synth.SampleRate;
                chord += Synth.Sine(phases[2 * k]) + Synth.Triangle(phases[2 * k + 1]) * 0.4f;
            }
            float swell = Synth.Envelope(t, 0.18f, 0.9f);
            float tremolo = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 9f * t);
            low += (0.03f + 0.08f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.9f))) * (n.Noise() - low);
            float rush = low * 2.5f * Synth.Envelope(t - 0.1f, 0.2f, 0.7f);
            s[i] = chord * 0.22f * swell * tremolo + rush;
        }
        Synth.LowPass(s, 4200);
        return Synth.Normalize(s, 0.7f);
    }
}
