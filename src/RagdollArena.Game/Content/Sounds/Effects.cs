/*
 * Synthesises short one-shot effects sample by sample from tones and noise. Each method allocates
 * an array sized in seconds, fills it with layers shaped by envelopes and finishes with
 * Synth.Normalize, which comes last because mixing and low-pass filtering both change the level.
 * The methods share no state and don't call one another, so one recipe can be retuned alone.
 */
namespace RagdollArena.Game.Content.Sounds;

/// <summary>Short effect recipes.</summary>
internal static class Effects
{
    public static float[] Click()
    {
        var s = new float[Synth.Samples(0.06f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // The pitch heard is the slope of the whole phase, 1800 - 18000 * t, so it drops from
            // 1800 Hz to 720 Hz at 0.06 s.
            s[i] = Synth.Sine(t * (1800 - 9000 * t)) * Synth.Envelope(t, 0.002f, 0.06f);
        }
        return Synth.Normalize(s, 0.5f);
    }

    public static float[] Hit()
    {
        var n = new Synth(7);
        var s = new float[Synth.Samples(0.22f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // Adding up frequency per sample keeps the wave unbroken while it sinks from 140 Hz to
            // about 83 Hz.
            phase += (140 - 260 * t) / Synth.SampleRate;
            float body = Synth.Sine(phase) * Synth.Envelope(t, 0.003f, 0.2f);
            float crack = n.Noise() * Synth.Envelope(t, 0.001f, 0.05f);
            s[i] = body * 0.9f + crack * 0.5f;
        }
        Synth.LowPass(s, 2500);
        return Synth.Normalize(s, 0.85f);
    }

    public static float[] Clash()
    {
        var n = new Synth(11);
        var s = new float[Synth.Samples(0.45f)];
        float[] partials = { 1250f, 1873f, 2716f, 3590f };
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float ring = 0f;
            // Higher partials are quieter and shorter: k = 3 gets a quarter of the first one's
            // level and an envelope time of 0.21 instead of 0.45.
            for (int k = 0; k < partials.Length; k++)
                ring += Synth.Sine(t * partials[k]) * Synth.Envelope(t, 0.001f, 0.45f - k * 0.08f) / (k + 1);
            s[i] = ring + n.Noise() * Synth.Envelope(t, 0.001f, 0.03f) * 0.6f;
        }
        return Synth.Normalize(s, 0.7f);
    }

    public static float[] Swing()
    {
        var n = new Synth(23);
        var s = new float[Synth.Samples(0.25f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // Half a sine across the clip, squared below: silent at both ends and full at 0.125 s.
            // The 0.25 must match the clip length.
            float swell = MathF.Sin(MathF.PI * t / 0.25f);
            s[i] = n.Noise() * swell * swell;
        }
        Synth.LowPass(s, 900);
        Synth.LowPass(s, 1400);
        return Synth.Normalize(s, 0.45f);
    }

    public static float[] Coin()
    {
        var s = new float[Synth.Samples(0.35f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float hz = t < 0.07f ? Synth.NoteHz(83) : Synth.NoteHz(88);
            float tone = Synth.Square(t * hz) * 0.35f + Synth.Sine(t * hz) * 0.65f;
            // Restarting the envelope's clock at 0.07 s gives the second note its own attack, and
            // 0.07 + 0.28 fills the 0.35 s clip.
            s[i] = tone * Synth.Envelope(t < 0.07f ? t : t - 0.07f, 0.002f, t < 0.07f ? 0.07f : 0.28f);
        }
        Synth.LowPass(s, 5000);
        return Synth.Normalize(s, 0.5f);
    }

    public static float[] Explosion()
    {
        var n = new Synth(31);
        var s = new float[Synth.Samples(1.1f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // Falls from 70 Hz to 50 Hz by 0.5 s, where the thump's envelope time ends and the
            // longer rumble carries on.
            phase += (70 - 40 * t) / Synth.SampleRate;
            float rumble = n.Noise() * Synth.Envelope(t, 0.005f, 1.1f);
            float thump = Synth.Sine(phase) * Synth.Envelope(t, 0.002f, 0.5f);
            s[i] = rumble * 0.8f + thump;
        }
        Synth.LowPass(s, 700);
        return Synth.Normalize(s, 0.9f);
    }
}
