namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The casting weapons' skills: the electric sword's snapping arc, the magic wand's rising chime and its hex, the war
/// hammer's clang with a triple crack of lightning, the yo-yo's whirring zip and the mace's ringing shing of spikes.
/// </summary>
internal static class CasterSounds
{
    public const string Arc = "caster_arc", Chime = "caster_chime", Hex = "caster_hex", Smite = "caster_smite",
        Whirr = "caster_whirr", Shing = "caster_shing";

    private const int Rate = Synth.SampleRate;

    public static void AddTo(Action<string, float[]> add)
    {
        add(Arc, ArcClip());
        add(Chime, ChimeClip());
        add(Hex, HexClip());
        add(Smite, SmiteClip());
        add(Whirr, WhirrClip());
        add(Shing, ShingClip());
    }

    // A hard snap, then a sizzling buzz on a low hum that swells and cuts off short.
    private static float[] ArcClip()
    {
        var n = new Synth(211);
        var s = new float[Synth.Samples(0.3f)];
        double hum = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            hum += 120.0 / Rate;
            float snap = n.Noise() * Synth.Envelope(t, 0.0005f, 0.02f) * 1.5f;
            float body = t < 0.26f ? MathF.Min(1f, t / 0.05f) * (1f - t / 0.3f) : 0f;
            float sizzle = n.Noise() * (0.5f + 0.5f * Synth.Square(hum * 2)) * 0.6f;
            s[i] = snap + (Synth.Saw(hum) * 0.5f + Synth.Square(hum * 3) * 0.2f + sizzle) * body;
        }
        Synth.LowPass(s, 6500);
        return Synth.Normalize(s, 0.6f);
    }

    // Three bell tones climbing a chord, each with its bell's odd overtone, and a shimmer over them.
    private static float[] ChimeClip()
    {
        var n = new Synth(223);
        var s = new float[Synth.Samples(0.8f)];
        int[] notes = { 88, 92, 95 };
        for (int k = 0; k < notes.Length; k++)
        {
            float hz = Synth.NoteHz(notes[k]);
            int i0 = Synth.Samples(0.07f * k);
            for (int i = i0; i < s.Length; i++)
            {
                float t = (i - i0) / (float)Rate;
                float env = Synth.Envelope(t, 0.003f, 0.6f);
                s[i] += (Synth.Sine(hz * t) + 0.35f * Synth.Sine(hz * 2.76 * t) * MathF.Exp(-8f * t)) * env;
            }
        }
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            s[i] += n.Noise() * Synth.Envelope(t, 0.1f, 0.7f) * 0.12f;
        }
        return Synth.Normalize(s, 0.6f);
    }

    // Two sour tones sliding down against each other over a hiss: the wand's poison taking hold.
    private static float[] HexClip()
    {
        var n = new Synth(227);
        var s = new float[Synth.Samples(0.4f)];
        double a = 0, b = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            a += (620 - 700 * t) / Rate;
            b += (655 - 740 * t) / Rate;
            float env = Synth.Envelope(t, 0.01f, 0.4f);
            s[i] = (Synth.Triangle(a) + Synth.Triangle(b)) * 0.5f * env + n.Noise() * Synth.Envelope(t, 0.005f, 0.25f) * 0.3f;
        }
        Synth.LowPass(s, 3000);
        return Synth.Normalize(s, 0.55f);
    }

    // The hammer's clang (a struck bar's out-of-tune partials), three cracks of lightning and a low boom after them.
    private static float[] SmiteClip()
    {
        var n = new Synth(229);
        var s = new float[Synth.Samples(1.0f)];
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float clang = (Synth.Sine(340 * t) + 0.6f * Synth.Sine(340 * 2.32 * t) + 0.4f * Synth.Sine(340 * 4.25 * t))
                * Synth.Envelope(t, 0.001f, 0.7f) * 0.5f;
            float cracks = 0f;
            for (int k = 0; k < 3; k++) cracks += n.Noise() * Synth.Envelope(t - 0.06f - 0.05f * k, 0.0005f, 0.05f);
            low += 0.02f * (n.Noise() - low);
            float boom = (low * 6f + Synth.Sine((70 - 30 * t) * t) * 0.6f) * Synth.Envelope(t - 0.1f, 0.03f, 0.9f);
            s[i] = clang + cracks * 1.2f + boom;
        }
        return Synth.Normalize(s, 0.85f);
    }

    // A spinning whirr rising in pitch as the yo-yos fly out, fluttering with their spin, over the string's thrum.
    private static float[] WhirrClip()
    {
        var n = new Synth(233);
        var s = new float[Synth.Samples(0.45f)];
        double phase = 0, thrum = 0;
        float band = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (280 + 1300 * t) / Rate;
            thrum += 98.0 / Rate;
            float flutter = 0.55f + 0.45f * Synth.Sine(t * (28 + 60 * t));
            band += 0.25f * (n.Noise() - band);
            float env = Synth.Envelope(t, 0.03f, 0.45f);
            s[i] = (Synth.Triangle(phase) * 0.5f + band * 0.8f) * flutter * env + Synth.Saw(thrum) * Synth.Envelope(t, 0.005f, 0.2f) * 0.35f;
        }
        Synth.LowPass(s, 4200);
        return Synth.Normalize(s, 0.6f);
    }

    // Steel leaving steel: a bright ring with a metallic scrape, and the rush of the spikes going.
    private static float[] ShingClip()
    {
        var n = new Synth(239);
        var s = new float[Synth.Samples(0.5f)];
        float rush = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float ring = (Synth.Sine(3150 * t) + 0.7f * Synth.Sine(4870 * t) + 0.4f * Synth.Sine(6320 * t)) * Synth.Envelope(t, 0.002f, 0.45f);
            float scrape = n.Noise() * Synth.Envelope(t, 0.004f, 0.12f) * (0.6f + 0.4f * Synth.Square(t * 900));
            rush += (0.05f + 0.1f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.5f))) * (n.Noise() - rush);
            s[i] = ring * 0.35f + scrape * 0.6f + rush * 2.2f * Synth.Envelope(t, 0.08f, 0.5f);
        }
        return Synth.Normalize(s, 0.65f);
    }
}
