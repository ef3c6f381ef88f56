namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The sounds of the weapons that leave the hand: the boomerang's wooden tock when it is taken out and its pulsing
/// whirr when thrown, the fire shield's heavy throw and the whump of its ring catching, the hook's rattling zip and
/// the clank of it biting.
/// </summary>
internal static class ThrownSounds
{
    public const string BoomerangReady = "thrown_boomerang_ready", BoomerangWhirr = "thrown_boomerang_whirr",
        ShieldThrow = "thrown_shield_throw", ShieldIgnite = "thrown_shield_ignite",
        HookShot = "thrown_hook_shot", HookClank = "thrown_hook_clank";

    private const int Rate = Synth.SampleRate;

    public static void AddTo(Action<string, float[]> add)
    {
        add(BoomerangReady, ReadyClip());
        add(BoomerangWhirr, WhirrClip());
        add(ShieldThrow, ShieldThrowClip());
        add(ShieldIgnite, IgniteClip());
        add(HookShot, HookShotClip());
        add(HookClank, ClankClip());
    }

    // A short hollow knock of wood, as the boomerang is turned in the hand.
    private static float[] ReadyClip()
    {
        var n = new Synth(201);
        var s = new float[Synth.Samples(0.18f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float knock = (Synth.Sine(t * 620f) + 0.5f * Synth.Sine(t * 1170f)) * Synth.Envelope(t, 0.002f, 0.12f);
            s[i] = knock + n.Noise() * Synth.Envelope(t, 0.001f, 0.02f) * 0.4f;
        }
        Synth.LowPass(s, 3500);
        return Synth.Normalize(s, 0.45f);
    }

    // Air beaten by a spinning blade: noise pulsing a dozen times a second, rising then falling away.
    private static float[] WhirrClip()
    {
        var n = new Synth(203);
        var s = new float[Synth.Samples(0.9f)];
        double hum = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float pulse = 0.5f + 0.5f * Synth.Sine(t * (14f - 4f * t));
            hum += (180f + 60f * Synth.Sine(t * 14f)) / Rate;
            float env = Synth.Envelope(t, 0.08f, 0.9f);
            s[i] = (n.Noise() * pulse * pulse + 0.25f * Synth.Sine(hum) * pulse) * env;
        }
        Synth.LowPass(s, 1800);
        return Synth.Normalize(s, 0.6f);
    }

    // A broad metal plate thrown hard: a low whoosh with a ringing edge and a crackle of fire under it.
    private static float[] ShieldThrowClip()
    {
        var n = new Synth(205);
        var s = new float[Synth.Samples(0.55f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float whoosh = n.Noise() * Synth.Envelope(t, 0.09f, 0.5f);
            float ring = (Synth.Sine(t * 430f) + 0.6f * Synth.Sine(t * 1093f)) * Synth.Envelope(t, 0.003f, 0.4f) * 0.3f;
            float crackle = n.Noise() > 0.93f ? n.Noise() * Synth.Envelope(t, 0.05f, 0.55f) * 0.9f : 0f;
            s[i] = whoosh + ring + crackle;
        }
        Synth.LowPass(s, 2600);
        return Synth.Normalize(s, 0.7f);
    }

    // Fire catching all at once: a deep falling whump, then a roar of crackling flame dying down.
    private static float[] IgniteClip()
    {
        var n = new Synth(207);
        var s = new float[Synth.Samples(1.1f)];
        double whump = 0;
        float roar = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            whump += (120f - 70f * MathF.Min(1f, t / 0.25f)) / Rate;
            float low = Synth.Sine(whump) * Synth.Envelope(t, 0.01f, 0.4f) * 1.1f;
            roar += 0.08f * (n.Noise() - roar);
            float pops = n.Noise() > 0.97f ? n.Noise() * 0.8f : 0f;
            s[i] = low + (roar * 3f + pops) * Synth.Envelope(t, 0.06f, 1.1f);
        }
        Synth.LowPass(s, 3000);
        return Synth.Normalize(s, 0.8f);
    }

    // A hook shot on its rope: a rising zip with a fast chain rattle that thins out as the rope pays out.
    private static float[] HookShotClip()
    {
        var n = new Synth(209);
        var s = new float[Synth.Samples(0.5f)];
        double zip = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            zip += (500f + 2200f * t) / Rate;
            float rattle = (t * (40f - 30f * t)) % 1f < 0.25f ? n.Noise() * 0.7f : 0f;
            s[i] = (0.45f * Synth.Saw(zip) * (0.5f + 0.5f * n.Noise()) + rattle) * Synth.Envelope(t, 0.01f, 0.5f);
        }
        Synth.LowPass(s, 4200);
        return Synth.Normalize(s, 0.65f);
    }

    // Steel biting in: a hard tick and a short clank of out-of-tune partials.
    private static float[] ClankClip()
    {
        var n = new Synth(211);
        var s = new float[Synth.Samples(0.4f)];
        float[] partials = { 780f, 1310f, 2050f, 2990f };
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float clank = 0f;
            for (int k = 0; k < partials.Length; k++)
                clank += Synth.Sine(t * partials[k]) * Synth.Envelope(t, 0.001f, 0.35f - 0.06f * k) / (1f + k * 0.6f);
            s[i] = clank + n.Noise() * Synth.Envelope(t, 0.0005f, 0.015f) * 1.2f;
        }
        return Synth.Normalize(s, 0.75f);
    }
}
