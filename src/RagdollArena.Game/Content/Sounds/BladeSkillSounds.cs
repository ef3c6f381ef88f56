namespace RagdollArena.Game.Content.Sounds;

/// <summary>The lance's jab, the scythe's whirl, the dagger's blink and the blood katana's heal.</summary>
internal static class BladeSkillSounds
{
    public const string LanceThrust = "lance_thrust", ScytheSpin = "scythe_spin", KnifeBlink = "knife_blink", KatanaHeal = "katana_heal";

    public static void AddTo(Action<string, float[]> add)
    {
        add(LanceThrust, Thrust());
        add(ScytheSpin, Whirl());
        add(KnifeBlink, Blink());
        add(KatanaHeal, Heal());
    }

    // Short, as it comes five times a skill: a hiss that snaps shut on a bright steel tick.
    private static float[] Thrust()
    {
        var n = new Synth(41);
        var s = new float[Synth.Samples(0.16f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float hiss = n.Noise() * Synth.Envelope(t, 0.03f, 0.1f);
            float tick = (Synth.Sine(t * 2350) + 0.5f * Synth.Sine(t * 3710)) * Synth.Envelope(t - 0.035f, 0.001f, 0.11f);
            s[i] = hiss * 0.6f + tick * 0.5f;
        }
        Synth.LowPass(s, 6000);
        return Synth.Normalize(s, 0.6f);
    }

    // Air cut four times over the spin's 1.5 s, each pass a little higher, fading out at the end.
    private static float[] Whirl()
    {
        var n = new Synth(43);
        var s = new float[Synth.Samples(1.5f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float pass = MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * 2.5f * t)), 3f);
            phase += (180 + 60 * t) / Synth.SampleRate;
            float hum = Synth.Sine(phase) * 0.35f;
            float hold = MathF.Min(1f, t / 0.05f) * MathF.Min(1f, (1.5f - t) / 0.3f);
            s[i] = (n.Noise() * 0.8f + hum) * (0.15f + pass) * hold;
        }
        Synth.LowPass(s, 1600);
        return Synth.Normalize(s, 0.55f);
    }

    // A quick rising zip into a glassy ping.
    private static float[] Blink()
    {
        var s = new float[Synth.Samples(0.38f)];
        double zip = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            zip += (400 + 9000 * MathF.Min(t, 0.09f)) / Synth.SampleRate;
            float sweep = Synth.Triangle(zip) * Synth.Envelope(t, 0.004f, 0.11f);
            float ping = t < 0.08f ? 0f : (Synth.Sine(t * 1760) + 0.6f * Synth.Sine(t * 2637)) * Synth.Envelope(t - 0.08f, 0.002f, 0.3f);
            s[i] = sweep * 0.55f + ping * 0.45f;
        }
        Synth.LowPass(s, 7000);
        return Synth.Normalize(s, 0.6f);
    }

    // Soft: two rising notes, as it comes with every hit the katana lands.
    private static float[] Heal()
    {
        var s = new float[Synth.Samples(0.34f)];
        float lo = Synth.NoteHz(76), hi = Synth.NoteHz(83);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float first = Synth.Sine(t * lo) * Synth.Envelope(t, 0.01f, 0.16f);
            float second = t < 0.09f ? 0f : (Synth.Sine(t * hi) + 0.3f * Synth.Sine(t * hi * 2)) * Synth.Envelope(t - 0.09f, 0.01f, 0.25f);
            s[i] = first * 0.6f + second * 0.7f;
        }
        return Synth.Normalize(s, 0.4f);
    }
}
