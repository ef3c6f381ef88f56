/*
 * Synthesises the clips for pick-ups and platforms and hands them, under fixed names, to a
 * callback supplied by the caller. AddTo is the only way in: it runs the private recipes one after
 * another and passes on each finished sample array. The two pick-up jingles add overlapping notes
 * into one buffer, while the platform sounds compute each sample in a single pass. Scaling by
 * Synth.Normalize comes last in each recipe, after any low-pass filter.
 */
namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The pick-ups' and moving platforms' sounds: a warm rising chime (health), a bright shimmering fanfare
/// (invincibility), wood cracking, a saw's metal bite and a crystal's swelling hum.
/// </summary>
internal static class ItemSounds
{
    /// <summary>
    /// These strings are the keys AddTo passes to the callback, so anything that spells one out
    /// literally must change with it.
    /// </summary>
    public const string Heal = "item_heal", Invi = "item_invi", Crack = "plat_crack", SawBite = "plat_saw_bite", Grow = "plat_grow";

    /// <summary>
    /// Nothing is cached: a call renders all the clips before it returns, and a second call renders
    /// them again.
    /// </summary>
    public static void AddTo(Action<string, float[]> add)
    {
        add(Heal, HealClip());
        add(Invi, InviClip());
        add(Crack, CrackClip());
        add(SawBite, SawBiteClip());
        add(Grow, GrowClip());
    }

    /// <summary>Three soft notes rising a major chord, each with its octave.</summary>
    private static float[] HealClip()
    {
        int[] notes = { 72, 76, 79 };
        var s = new float[Synth.Samples(0.65f)];
        for (int k = 0; k < notes.Length; k++)
        {
            float hz = Synth.NoteHz(notes[k]), start = k * 0.09f;
            // Starts at the note's own onset (0, 0.09 or 0.18 s) and adds to the buffer, because
            // earlier notes are still sounding there.
            for (int i = Synth.Samples(start); i < s.Length; i++)
            {
                float t = i / (float)Synth.SampleRate - start;
                float env = Synth.Envelope(t, 0.01f, 0.5f);
                s[i] += (Synth.Sine(hz * t) + 0.3f * Synth.Sine(2 * hz * t)) * env;
            }
        }
        return Synth.Normalize(s, 0.55f);
    }

    /// <summary>A fast climbing arpeggio on a bright square, over a shimmer of high sparkles.</summary>
    private static float[] InviClip()
    {
        var n = new Synth(71);
        int[] notes = { 76, 79, 83, 88, 91 };
        var s = new float[Synth.Samples(0.9f)];
        for (int k = 0; k < notes.Length; k++)
        {
            float hz = Synth.NoteHz(notes[k]), start = k * 0.06f;
            for (int i = Synth.Samples(start); i < s.Length; i++)
            {
                float t = i / (float)Synth.SampleRate - start;
                // Only the last note rings on; it starts at 0.24 s, so its 0.6 s envelope ends at
                // 0.84 s, inside the 0.9 s clip.
                float env = Synth.Envelope(t, 0.005f, k == notes.Length - 1 ? 0.6f : 0.2f);
                s[i] += (Synth.Square(hz * t) * 0.35f + Synth.Sine(hz * t) * 0.6f) * env;
            }
        }
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // The first draw only decides whether this sample sparkles; the second sets its level,
            // so sparkles differ in strength.
            if (n.Noise() > 0.97f) s[i] += n.Noise() * 0.8f * Synth.Envelope(t, 0.05f, 0.9f);
        }
        Synth.LowPass(s, 6000);
        return Synth.Normalize(s, 0.5f);
    }

    /// <summary>Dry wooden snaps and a creak.</summary>
    private static float[] CrackClip()
    {
        var n = new Synth(73);
        var s = new float[Synth.Samples(0.5f)];
        float[] snaps = { 0f, 0.07f, 0.16f };
        double creak = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float v = 0f;
            // Before a snap's onset t - at is negative, so this relies on Envelope giving silence
            // for negative times.
            foreach (var at in snaps) v += n.Noise() * Synth.Envelope(t - at, 0.001f, 0.04f);
            // The creak's pitch wavers seven times a second between 140 and 220 Hz; accumulating
            // phase keeps the wave continuous as it does.
            creak += (180 + 40 * Synth.Sine(t * 7)) / Synth.SampleRate;
            v += Synth.Saw(creak) * 0.25f * Synth.Envelope(t - 0.1f, 0.05f, 0.4f);
            s[i] = v;
        }
        Synth.LowPass(s, 2600);
        return Synth.Normalize(s, 0.7f);
    }

    /// <summary>A grinding metal rasp with a ringing edge.</summary>
    private static float[] SawBiteClip()
    {
        var n = new Synth(79);
        var s = new float[Synth.Samples(0.35f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float env = Synth.Envelope(t, 0.003f, 0.35f);
            // The square wave switches the noise between full and 0.2 strength 90 times a second,
            // which makes the rasp grind.
            float rasp = n.Noise() * (0.6f + 0.4f * Synth.Square(t * 90));
            s[i] = (rasp * 0.7f + Synth.Sine(t * 2300) * 0.35f + Synth.Sine(t * 3410) * 0.2f) * env;
        }
        Synth.LowPass(s, 4200);
        return Synth.Normalize(s, 0.7f);
    }

    /// <summary>A glassy hum swelling upward.</summary>
    private static float[] GrowClip()
    {
        var s = new float[Synth.Samples(0.7f)];
        double a = 0, b = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // Both tones share this factor, so they stay a fifth apart (495 / 330 = 1.5) while
            // climbing to 1.84 times their starting pitch, about 607 and 911 Hz.
            float rise = 1f + 1.2f * t;
            a += 330 * rise / Synth.SampleRate;
            b += 495 * rise / Synth.SampleRate;
            // Half a sine over the 0.7 s clip: silent at both ends, loudest at 0.35 s. Change the
            // clip length and this divisor together, or the hum will no longer end in silence.
            float env = MathF.Sin(MathF.PI * t / 0.7f);
            s[i] = (Synth.Sine(a) * 0.6f + Synth.Triangle(b) * 0.3f) * env * (0.8f + 0.2f * Synth.Sine(t * 18));
        }
        return Synth.Normalize(s, 0.5f);
    }
}
