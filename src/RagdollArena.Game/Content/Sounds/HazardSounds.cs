namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The traps' sounds: the spikes' metal stab, the bumper's rubbery boing, the ice's glassy skid, the wind machine's
/// whirring gust, the frost's crackling hiss, the arrow launcher's clack and twang, the freeze bomb's icy shatter and
/// the flash bomb's bright zap.
/// </summary>
internal static class HazardSounds
{
    public const string Stab = "hazard_stab", Boing = "hazard_boing", Skid = "hazard_skid", Gust = "hazard_gust",
        Frost = "hazard_frost", Launch = "hazard_launch", Shatter = "hazard_shatter", Zap = "hazard_zap";

    private const int Rate = Synth.SampleRate;

    public static void AddTo(Action<string, float[]> add)
    {
        add(Stab, StabClip());
        add(Boing, BoingClip());
        add(Skid, SkidClip());
        add(Gust, GustClip());
        add(Frost, FrostClip());
        add(Launch, LaunchClip());
        add(Shatter, ShatterClip());
        add(Zap, ZapClip());
    }

    // A short ringing metal hit over a dull thud.
    private static float[] StabClip()
    {
        var n = new Synth(201);
        var s = new float[Synth.Samples(0.35f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float ring = (Synth.Sine(t * 1870f) + 0.6f * Synth.Sine(t * 2950f)) * Synth.Envelope(t, 0.001f, 0.3f) * 0.5f;
            float thud = Synth.Sine(t * 110f) * Synth.Envelope(t, 0.002f, 0.12f);
            float scrape = n.Noise() * Synth.Envelope(t, 0.001f, 0.05f) * 0.8f;
            s[i] = ring + thud + scrape;
        }
        return Synth.Normalize(s, 0.7f);
    }

    // A rubbery boing: a wobbling tone that falls then rises.
    private static float[] BoingClip()
    {
        var s = new float[Synth.Samples(0.45f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float hz = 180f + 220f * MathF.Exp(-9f * t) + 60f * MathF.Sin(2f * MathF.PI * 14f * t) * MathF.Exp(-4f * t);
            phase += hz / Rate;
            s[i] = (Synth.Sine(phase) + 0.3f * Synth.Triangle(phase * 2)) * Synth.Envelope(t, 0.004f, 0.45f);
        }
        return Synth.Normalize(s, 0.65f);
    }

    // A glassy squeal sliding down, with a little hiss of ice.
    private static float[] SkidClip()
    {
        var n = new Synth(203);
        var s = new float[Synth.Samples(0.4f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (2600f - 1400f * t) / Rate;
            float squeal = Synth.Sine(phase) * MathF.Sin(MathF.PI * t / 0.4f) * 0.35f;
            float hiss = n.Noise() * MathF.Sin(MathF.PI * t / 0.4f) * 0.3f;
            s[i] = squeal + hiss;
        }
        return Synth.Normalize(s, 0.45f);
    }

    // A whirring motor spinning up under a rising rush of air.
    private static float[] GustClip()
    {
        var n = new Synth(205);
        var s = new float[Synth.Samples(1.1f)];
        double phase = 0;
        float band = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (40f + 60f * MathF.Min(t, 0.5f)) / Rate;
            float whirr = Synth.Saw(phase) * 0.25f * MathF.Min(1f, t * 4f);
            band += 0.12f * (n.Noise() - band);
            float rush = band * 2.4f * MathF.Sin(MathF.PI * t / 1.1f);
            s[i] = (whirr + rush) * MathF.Min(1f, (1.1f - t) * 5f);
        }
        Synth.LowPass(s, 3000);
        return Synth.Normalize(s, 0.6f);
    }

    // A cold hiss with crackles of frost forming.
    private static float[] FrostClip()
    {
        var n = new Synth(207);
        var s = new float[Synth.Samples(0.9f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float hiss = n.Noise() * Synth.Envelope(t, 0.05f, 0.9f) * 0.5f;
            float crackle = n.Noise() > 0.985f ? n.Noise() * Synth.Envelope(t, 0.02f, 0.8f) * 2f : 0f;
            float chime = Synth.Sine(t * 3300f) * Synth.Envelope(t, 0.005f, 0.5f) * 0.2f;
            s[i] = hiss + crackle + chime;
        }
        return Synth.Normalize(s, 0.55f);
    }

    // A wooden clack and a taut string's twang.
    private static float[] LaunchClip()
    {
        var n = new Synth(209);
        var s = new float[Synth.Samples(0.4f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (220f + 40f * MathF.Exp(-20f * t)) / Rate;
            float clack = n.Noise() * Synth.Envelope(t, 0.0005f, 0.03f) * 1.2f;
            float twang = (Synth.Saw(phase) * 0.5f + Synth.Sine(phase * 2)) * Synth.Envelope(t, 0.002f, 0.35f) * 0.5f;
            s[i] = clack + twang;
        }
        Synth.LowPass(s, 4000);
        return Synth.Normalize(s, 0.6f);
    }

    // Ice bursting: a crack, then bright shards tinkling away.
    private static float[] ShatterClip()
    {
        var n = new Synth(211);
        var s = new float[Synth.Samples(0.8f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float crack = n.Noise() * Synth.Envelope(t, 0.0005f, 0.08f) * 1.4f;
            float boom = Synth.Sine(t * 90f) * Synth.Envelope(t, 0.002f, 0.2f);
            float shards = n.Noise() > 0.993f ? Synth.Envelope(t, 0.01f, 0.75f) * 2.5f : 0f;
            float ring = Synth.Sine(t * 4200f) * Synth.Envelope(t, 0.01f, 0.6f) * 0.15f;
            s[i] = crack + boom + shards + ring;
        }
        return Synth.Normalize(s, 0.75f);
    }

    // A bright electric zap rising in pitch, over a soft pop.
    private static float[] ZapClip()
    {
        var n = new Synth(213);
        var s = new float[Synth.Samples(0.6f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (600f + 2400f * t) / Rate;
            float zap = Synth.Square(phase) * Synth.Envelope(t, 0.002f, 0.45f) * 0.35f;
            float pop = n.Noise() * Synth.Envelope(t, 0.0005f, 0.06f);
            float shimmer = Synth.Sine(t * 5200f) * Synth.Envelope(t, 0.05f, 0.6f) * 0.2f;
            s[i] = zap + pop + shimmer;
        }
        Synth.LowPass(s, 5000);
        return Synth.Normalize(s, 0.6f);
    }
}
