namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The skill sounds of the sword, demon book, buzz saw, chainsaw, spiked club and remote: an ignition, a growl, a
/// rising whine, an engine rev, a metallic shing and a beep, each easy to tell from the others in a fight.
/// </summary>
internal static class MeleeSkillSounds
{
    public const string SwordFire = "skill_sword_fire", DemonBook = "skill_demon_book", BuzzSaw = "skill_buzz_saw";
    public const string Chainsaw = "skill_chainsaw", Spikes = "skill_spikes", Remote = "skill_remote";

    private const int Rate = Synth.SampleRate;

    public static void AddTo(Action<string, float[]> add)
    {
        add(SwordFire, Ignite());
        add(DemonBook, Growl());
        add(BuzzSaw, Whine());
        add(Chainsaw, Rev());
        add(Spikes, Shing());
        add(Remote, Beep());
    }

    // A whoosh of air swelling into a crackling roar.
    private static float[] Ignite()
    {
        var n = new Synth(41);
        var s = new float[Synth.Samples(0.7f)];
        float crackle = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float swell = MathF.Min(1f, t / 0.12f) * Synth.Envelope(t, 0.12f, 0.7f);
            if (n.Noise() > 0.985f) crackle = 1f;
            crackle *= 0.993f;
            s[i] = n.Noise() * swell * 0.8f + n.Noise() * crackle * 0.6f;
        }
        Synth.LowPass(s, 1800);
        return Synth.Normalize(s, 0.6f);
    }

    // A low, detuned chord that rises out of the ground and falls back.
    private static float[] Growl()
    {
        var s = new float[Synth.Samples(1.2f)];
        float[] hz = { 55f, 55.8f, 82.4f, 110.6f };
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float env = MathF.Min(1f, t / 0.25f) * Synth.Envelope(t, 0.25f, 1.2f);
            float bend = 1f + 0.06f * MathF.Sin(t * 9f);
            float v = 0f;
            foreach (float f in hz) v += Synth.Saw(t * f * bend);
            s[i] = v * env * (0.7f + 0.3f * Synth.Sine(t * 6f));
        }
        Synth.LowPass(s, 700);
        return Synth.Normalize(s, 0.7f);
    }

    // The blade spinning up: a whine climbing an octave and a half, with the teeth's buzz on it.
    private static float[] Whine()
    {
        var s = new float[Synth.Samples(0.9f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float hz = 380f + 1100f * MathF.Min(1f, t / 0.5f);
            phase += hz / Rate;
            float teeth = 0.6f + 0.4f * Synth.Square(t * 46f);
            s[i] = (Synth.Saw(phase) * 0.6f + Synth.Sine(phase * 2) * 0.4f) * teeth * Synth.Envelope(t, 0.03f, 0.9f);
        }
        Synth.LowPass(s, 4000);
        return Synth.Normalize(s, 0.5f);
    }

    // A two-stroke engine revved hard: popping pulses speeding up, then a rough idle.
    private static float[] Rev()
    {
        var n = new Synth(53);
        var s = new float[Synth.Samples(1.3f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float rpm = t < 0.35f ? 22f + 60f * (t / 0.35f) : 82f - 20f * MathF.Min(1f, (t - 0.35f) / 0.5f);
            phase += rpm / Rate;
            float pulse = MathF.Pow(MathF.Max(0f, Synth.Sine(phase)), 6f);
            float tone = Synth.Saw(phase * 3) * 0.5f + n.Noise() * 0.5f;
            s[i] = tone * (0.25f + pulse) * Synth.Envelope(t, 0.02f, 1.3f);
        }
        Synth.LowPass(s, 1500);
        return Synth.Normalize(s, 0.7f);
    }

    // Steel sliding out: a short scrape, then a high ring.
    private static float[] Shing()
    {
        var n = new Synth(61);
        var s = new float[Synth.Samples(0.55f)];
        float[] partials = { 2300f, 3420f, 4710f };
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float scrape = n.Noise() * Synth.Envelope(t, 0.01f, 0.09f);
            float ring = 0f;
            for (int k = 0; k < partials.Length; k++)
                ring += Synth.Sine(t * partials[k] * (1f + 0.02f * t)) * Synth.Envelope(t - 0.05f, 0.005f, 0.5f - k * 0.1f) / (k + 1);
            s[i] = scrape * 0.6f + ring;
        }
        return Synth.Normalize(s, 0.55f);
    }

    // A button click and two quick beeps.
    private static float[] Beep()
    {
        var s = new float[Synth.Samples(0.34f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float click = Synth.Sine(t * 2400) * Synth.Envelope(t, 0.001f, 0.02f);
            float b1 = Synth.Square(t * 1320) * Synth.Envelope(t - 0.05f, 0.004f, 0.09f);
            float b2 = Synth.Square(t * 1760) * Synth.Envelope(t - 0.17f, 0.004f, 0.15f);
            s[i] = click + (b1 + b2) * 0.45f;
        }
        Synth.LowPass(s, 5000);
        return Synth.Normalize(s, 0.5f);
    }
}
