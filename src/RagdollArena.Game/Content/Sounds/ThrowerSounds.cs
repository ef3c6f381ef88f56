namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The slingshot's, throwing stars' and bomb's own sounds: a rubber ball's wobbling boing, the gurgle of its poison,
/// the whirr of the three special stars and the bomb volley's mortar thump with its rising whistle.
/// </summary>
internal static class ThrowerSounds
{
    public const string Boing = "thrower_boing", Poison = "thrower_poison", StarVolley = "thrower_star_volley",
        BombVolley = "thrower_bomb_volley";

    private const int Rate = Synth.SampleRate;

    public static void AddTo(Action<string, float[]> add)
    {
        add(Boing, BoingClip());
        add(Poison, PoisonClip());
        add(StarVolley, StarVolleyClip());
        add(BombVolley, BombVolleyClip());
    }

    // A low tone whose pitch wobbles fast and settles, over a soft slap.
    private static float[] BoingClip()
    {
        var n = new Synth(101);
        var s = new float[Synth.Samples(0.38f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float hz = 210f + 260f * t + 110f * MathF.Sin(MathF.Tau * 11f * t) * MathF.Exp(-6f * t);
            phase += hz / Rate;
            float tone = (Synth.Sine(phase) + 0.3f * Synth.Triangle(phase * 2)) * Synth.Envelope(t, 0.004f, 0.38f);
            s[i] = tone + n.Noise() * Synth.Envelope(t, 0.001f, 0.025f) * 0.5f;
        }
        Synth.LowPass(s, 2200);
        return Synth.Normalize(s, 0.7f);
    }

    // Bubbles rising in a thick liquid: short upward bloops at uneven times over a low hiss.
    private static float[] PoisonClip()
    {
        var n = new Synth(103);
        var s = new float[Synth.Samples(0.7f)];
        float[] starts = { 0f, 0.07f, 0.16f, 0.22f, 0.33f, 0.41f, 0.52f };
        for (int b = 0; b < starts.Length; b++)
        {
            double phase = 0;
            float from = 260f + 70f * b, length = 0.06f + 0.012f * (b % 3);
            int i0 = Synth.Samples(starts[b]), count = Synth.Samples(length);
            for (int k = 0; k < count && i0 + k < s.Length; k++)
            {
                float t = k / (float)Rate;
                phase += (from + 1400f * t / length * 0.6f) / Rate;
                s[i0 + k] += Synth.Sine(phase) * Synth.Envelope(t, 0.006f, length) * (1f - 0.08f * b);
            }
        }
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            s[i] += n.Noise() * Synth.Envelope(t, 0.05f, 0.7f) * 0.25f;
        }
        Synth.LowPass(s, 1700);
        return Synth.Normalize(s, 0.65f);
    }

    // Three spinning blades cutting the air one after the other, each a fluttering whirr with a thin ring.
    private static float[] StarVolleyClip()
    {
        var n = new Synth(107);
        var s = new float[Synth.Samples(0.6f)];
        for (int star = 0; star < 3; star++)
        {
            int i0 = Synth.Samples(0.08f * star);
            float ring = 2300f + 350f * star;
            for (int i = i0; i < s.Length; i++)
            {
                float t = (i - i0) / (float)Rate;
                float env = Synth.Envelope(t, 0.02f, 0.42f);
                float flutter = 0.5f + 0.5f * Synth.Sine(t * (70f - 40f * t));
                s[i] += (n.Noise() * flutter * 0.8f + Synth.Sine(t * ring) * 0.25f) * env;
            }
        }
        Synth.LowPass(s, 5000);
        return Synth.Normalize(s, 0.6f);
    }

    // A mortar's hollow thump, then a whistle that rises as the bombs climb.
    private static float[] BombVolleyClip()
    {
        var n = new Synth(109);
        var s = new float[Synth.Samples(0.8f)];
        double thump = 0, whistle = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            thump += (95f - 55f * MathF.Min(1f, t / 0.15f)) / Rate;
            whistle += (700f + 900f * t) / Rate;
            float low = Synth.Sine(thump) * Synth.Envelope(t, 0.003f, 0.3f) * 1.2f;
            float puff = n.Noise() * Synth.Envelope(t, 0.002f, 0.12f) * 0.6f;
            float high = t > 0.12f ? Synth.Sine(whistle) * Synth.Envelope(t - 0.12f, 0.15f, 0.68f) * 0.35f : 0f;
            s[i] = low + puff + high;
        }
        Synth.LowPass(s, 3000);
        return Synth.Normalize(s, 0.8f);
    }
}
