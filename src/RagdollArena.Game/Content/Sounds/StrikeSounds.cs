namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The axe's, flame hand's and pickaxe's own sounds: the leap's rising rush, the slam's ground-shaking thud with
/// crumbling stone, the hand's catching whoomp with crackles, the pick's clink and hissing fuse, and the charge's
/// sharp blast with scattering splinters.
/// </summary>
internal static class StrikeSounds
{
    public const string AxeLeap = "strike_axe_leap", AxeSlam = "strike_axe_slam", FlameHand = "strike_flame_hand",
        PickPlant = "strike_pick_plant", ChargeBlast = "strike_charge_blast";

    private const int Rate = Synth.SampleRate;

    public static void AddTo(Action<string, float[]> add)
    {
        add(AxeLeap, AxeLeapClip());
        add(AxeSlam, AxeSlamClip());
        add(FlameHand, FlameHandClip());
        add(PickPlant, PickPlantClip());
        add(ChargeBlast, ChargeBlastClip());
    }

    // Air rushing past, rising in pitch, with a grunt of effort at the start.
    private static float[] AxeLeapClip()
    {
        var n = new Synth(151);
        var s = new float[Synth.Samples(0.5f)];
        double phase = 0;
        float band = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (120f + 90f * t) / Rate;
            float grunt = Synth.Saw(phase) * Synth.Envelope(t, 0.01f, 0.14f) * 0.5f;
            // Noise through a filter that opens as the fighter rises.
            float a = 0.05f + 0.35f * t / 0.5f;
            band += a * (n.Noise() - band);
            float rush = band * MathF.Sin(MathF.PI * t / 0.5f) * 1.6f;
            s[i] = grunt + rush;
        }
        Synth.LowPass(s, 3500);
        return Synth.Normalize(s, 0.6f);
    }

    // A deep body-blow into the ground, a crack on top and stones tumbling after it.
    private static float[] AxeSlamClip()
    {
        var n = new Synth(153);
        var s = new float[Synth.Samples(1.1f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (70f - 45f * MathF.Min(t, 0.5f)) / Rate;
            float thud = Synth.Sine(phase) * Synth.Envelope(t, 0.002f, 0.6f) * 1.5f;
            float crack = n.Noise() * Synth.Envelope(t, 0.0005f, 0.06f) * 1.3f;
            float rumble = n.Noise() * Synth.Envelope(t, 0.01f, 1.0f) * 0.45f;
            float stones = t > 0.12f && n.Noise() > 0.992f ? n.Noise() * Synth.Envelope(t - 0.12f, 0.01f, 0.95f) * 3.5f : 0f;
            s[i] = thud + crack + rumble + stones;
        }
        Synth.LowPass(s, 1400);
        return Synth.Normalize(s, 0.95f);
    }

    // Fire catching all at once (a soft low whoomp), then a bright crackle over a breathy burn.
    private static float[] FlameHandClip()
    {
        var n = new Synth(157);
        var s = new float[Synth.Samples(0.9f)];
        double phase = 0;
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (55f + 140f * t) / Rate;
            float whoomp = Synth.Sine(phase) * Synth.Envelope(t, 0.04f, 0.35f);
            low += 0.08f * (n.Noise() - low);
            float burn = low * Synth.Envelope(t, 0.05f, 0.9f) * 2.2f;
            float crackle = n.Noise() > 0.985f ? n.Noise() * Synth.Envelope(t, 0.1f, 0.9f) * 1.8f : 0f;
            s[i] = whoomp + burn + crackle;
        }
        Synth.LowPass(s, 4200);
        return Synth.Normalize(s, 0.65f);
    }

    // The pick's iron clink on stone, then the hiss of a fuse taking light.
    private static float[] PickPlantClip()
    {
        var n = new Synth(159);
        var s = new float[Synth.Samples(0.6f)];
        double a = 0, b = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            a += 1850.0 / Rate;
            b += 2730.0 / Rate;
            float clink = (Synth.Sine(a) + 0.6f * Synth.Sine(b)) * Synth.Envelope(t, 0.001f, 0.18f) * 0.7f;
            float knock = n.Noise() * Synth.Envelope(t, 0.0005f, 0.03f);
            float hiss = t > 0.12f ? n.Noise() * MathF.Min(1f, (t - 0.12f) / 0.05f) * (1f - t / 0.6f) * 0.35f : 0f;
            s[i] = clink + knock + hiss;
        }
        return Synth.Normalize(s, 0.6f);
    }

    // A sharp, dry blast, higher than a bomb's, with splinters pattering down.
    private static float[] ChargeBlastClip()
    {
        var n = new Synth(163);
        var s = new float[Synth.Samples(1f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (160f - 110f * MathF.Min(t, 0.4f)) / Rate;
            float bang = n.Noise() * Synth.Envelope(t, 0.0005f, 0.14f) * 1.6f;
            float body = Synth.Sine(phase) * Synth.Envelope(t, 0.002f, 0.4f);
            float tail = n.Noise() * Synth.Envelope(t, 0.01f, 0.9f) * 0.4f;
            float splinters = t > 0.18f && n.Noise() > 0.99f ? n.Noise() * Synth.Envelope(t - 0.18f, 0.01f, 0.8f) * 2.5f : 0f;
            s[i] = bang + body + tail + splinters;
        }
        Synth.LowPass(s, 2600);
        return Synth.Normalize(s, 0.9f);
    }
}
