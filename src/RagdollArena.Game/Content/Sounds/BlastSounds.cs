namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The blasts' and the meteor rain's sounds: a cracking boom, a deeper bomb with falling debris, the fire's roar, the
/// gauntlet's rising call, a meteor's falling whistle and its crunching landing.
/// </summary>
internal static class BlastSounds
{
    public const string Boom = "blast_boom", Kaboom = "bomb_kaboom", FireRoar = "fire_roar", GauntletCall = "gauntlet_call",
        MeteorFall = "meteor_fall", MeteorImpact = "meteor_impact";

    public static void AddTo(Action<string, float[]> add)
    {
        add(Boom, BoomClip());
        add(Kaboom, KaboomClip());
        add(FireRoar, FireRoarClip());
        add(GauntletCall, GauntletCallClip());
        add(MeteorFall, MeteorFallClip());
        add(MeteorImpact, MeteorImpactClip());
    }

    /// <summary>A sharp crack on a short rumble, brighter and shorter than the bomb.</summary>
    private static float[] BoomClip()
    {
        var n = new Synth(41);
        var s = new float[Synth.Samples(0.8f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (110 - 90 * t) / Synth.SampleRate;
            float crack = n.Noise() * Synth.Envelope(t, 0.001f, 0.09f);
            float rumble = n.Noise() * Synth.Envelope(t, 0.004f, 0.8f) * 0.6f;
            s[i] = crack * 1.4f + rumble + Synth.Sine(phase) * Synth.Envelope(t, 0.002f, 0.35f);
        }
        Synth.LowPass(s, 1800);
        return Synth.Normalize(s, 0.9f);
    }

    /// <summary>A low thump with a long rumble and a patter of debris.</summary>
    private static float[] KaboomClip()
    {
        var n = new Synth(43);
        var s = new float[Synth.Samples(1.4f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (55 - 25 * t) / Synth.SampleRate;
            float thump = Synth.Sine(phase) * Synth.Envelope(t, 0.003f, 0.7f) * 1.2f;
            float rumble = n.Noise() * Synth.Envelope(t, 0.01f, 1.4f) * 0.7f;
            float debris = t > 0.25f && n.Noise() > 0.985f ? n.Noise() * Synth.Envelope(t - 0.25f, 0.01f, 1.1f) * 4f : 0f;
            s[i] = thump + rumble + debris;
        }
        Synth.LowPass(s, 900);
        return Synth.Normalize(s, 0.95f);
    }

    /// <summary>A breathy roar that swells and fades: the fire ring and the flame hand.</summary>
    private static float[] FireRoarClip()
    {
        var n = new Synth(47);
        var s = new float[Synth.Samples(0.7f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float swell = MathF.Sin(MathF.PI * t / 0.7f);
            float flutter = 0.75f + 0.25f * Synth.Sine(t * 23);
            s[i] = n.Noise() * swell * flutter;
        }
        Synth.LowPass(s, 1300);
        Synth.LowPass(s, 2400);
        return Synth.Normalize(s, 0.6f);
    }

    /// <summary>The gauntlet raised: a low chord rising under a roar of fire.</summary>
    private static float[] GauntletCallClip()
    {
        var n = new Synth(53);
        var s = new float[Synth.Samples(0.9f)];
        double a = 0, b = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float rise = 1f + 0.6f * t;
            a += 98 * rise / Synth.SampleRate;
            b += 147 * rise / Synth.SampleRate;
            float env = Synth.Envelope(t, 0.15f, 0.9f);
            s[i] = (Synth.Saw(a) * 0.5f + Synth.Saw(b) * 0.35f + n.Noise() * 0.45f) * env;
        }
        Synth.LowPass(s, 1600);
        return Synth.Normalize(s, 0.7f);
    }

    /// <summary>A whistle falling in pitch over a rush of air.</summary>
    private static float[] MeteorFallClip()
    {
        var n = new Synth(59);
        var s = new float[Synth.Samples(0.6f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (1400 - 1500 * t) / Synth.SampleRate;
            float env = MathF.Min(1f, t / 0.08f) * (1f - t / 0.6f);
            s[i] = (Synth.Sine(phase) * 0.35f + n.Noise() * 0.5f) * env;
        }
        Synth.LowPass(s, 3000);
        return Synth.Normalize(s, 0.45f);
    }

    /// <summary>A heavy crunch: a dull thud with a gravelly tail.</summary>
    private static float[] MeteorImpactClip()
    {
        var n = new Synth(61);
        var s = new float[Synth.Samples(0.5f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (90 - 120 * t) / Synth.SampleRate;
            float thud = Synth.Sine(phase) * Synth.Envelope(t, 0.002f, 0.3f);
            float gravel = n.Noise() * Synth.Envelope(t, 0.001f, 0.5f) * (0.6f + 0.4f * Synth.Square(t * 37));
            s[i] = thud + gravel * 0.6f;
        }
        Synth.LowPass(s, 1200);
        return Synth.Normalize(s, 0.8f);
    }
}
