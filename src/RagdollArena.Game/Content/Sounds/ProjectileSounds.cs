namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The shooting weapons' sounds: a gun's crack, the gatling's lighter rattle, the bow's twang, a slingshot's snap, the
/// rocket's launch whoosh, a lit fuse's hiss and a shot striking something hard. Explosions are the blasts' own.
/// </summary>
internal static class ProjectileSounds
{
    public const string Shot = "shot_gun", Rattle = "shot_rattle", Twang = "shot_bow", Snap = "shot_snap",
        Launch = "shot_rocket", Fuse = "shot_fuse", Ricochet = "shot_ricochet", Throw = "shot_throw";

    public static void AddTo(Action<string, float[]> add)
    {
        add(Shot, ShotClip(61, 0.32f, 170f, 3200f));
        add(Rattle, ShotClip(67, 0.14f, 240f, 4200f));
        add(Twang, TwangClip());
        add(Snap, SnapClip());
        add(Launch, LaunchClip());
        add(Fuse, FuseClip());
        add(Ricochet, RicochetClip());
        add(Throw, ThrowClip());
    }

    /// <summary>A sharp crack on a short low thump; the gatling's is shorter and brighter.</summary>
    private static float[] ShotClip(uint seed, float length, float thumpHz, float cutoff)
    {
        var n = new Synth(seed);
        var s = new float[Synth.Samples(length)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (thumpHz - thumpHz * 1.5f * t) / Synth.SampleRate;
            float crack = n.Noise() * Synth.Envelope(t, 0.0005f, length * 0.35f);
            float tail = n.Noise() * Synth.Envelope(t, 0.002f, length) * 0.35f;
            s[i] = crack * 1.3f + tail + Synth.Sine(phase) * Synth.Envelope(t, 0.001f, length * 0.6f);
        }
        Synth.LowPass(s, cutoff);
        return Synth.Normalize(s, 0.75f);
    }

    /// <summary>A plucked string whose pitch drops as it settles, with the thud of the bow's limbs.</summary>
    private static float[] TwangClip()
    {
        var s = new float[Synth.Samples(0.4f)];
        double phase = 0, low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (230 + 120 * MathF.Exp(-t * 30f)) / Synth.SampleRate;
            low += 90 / (double)Synth.SampleRate;
            float wobble = 1f + 0.08f * Synth.Sine(t * 18);
            s[i] = Synth.Triangle(phase) * Synth.Envelope(t, 0.002f, 0.4f) * wobble
                   + Synth.Sine(low) * Synth.Envelope(t, 0.001f, 0.1f) * 0.8f;
        }
        Synth.LowPass(s, 2600);
        return Synth.Normalize(s, 0.7f);
    }

    /// <summary>A rubber band let go: a quick upward chirp and a slap.</summary>
    private static float[] SnapClip()
    {
        var n = new Synth(71);
        var s = new float[Synth.Samples(0.18f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (300 + 2600 * t) / Synth.SampleRate;
            s[i] = Synth.Sine(phase) * Synth.Envelope(t, 0.002f, 0.12f) * 0.7f + n.Noise() * Synth.Envelope(t, 0.0005f, 0.03f);
        }
        Synth.LowPass(s, 3000);
        return Synth.Normalize(s, 0.65f);
    }

    /// <summary>A thump, then a hissing roar that rises in pitch and fades as the rocket leaves.</summary>
    private static float[] LaunchClip()
    {
        var n = new Synth(73);
        var s = new float[Synth.Samples(0.9f)];
        float y = 0f;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // A low-pass whose cutoff climbs: the roar brightens as it goes.
            float a = 1f - MathF.Exp(-2f * MathF.PI * (500f + 2500f * t) / Synth.SampleRate);
            y += a * (n.Noise() - y);
            float swell = MathF.Min(1f, t / 0.05f) * MathF.Exp(-2.6f * t);
            phase += (70 - 40 * t) / Synth.SampleRate;
            s[i] = y * swell * 1.6f + Synth.Sine(phase) * Synth.Envelope(t, 0.002f, 0.25f) * 0.8f;
        }
        return Synth.Normalize(s, 0.75f);
    }

    /// <summary>A crackling hiss, for a bomb's lit fuse.</summary>
    private static float[] FuseClip()
    {
        var n = new Synth(79);
        var s = new float[Synth.Samples(0.6f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float hiss = n.Noise() * 0.35f;
            float crackle = n.Noise() > 0.97f ? n.Noise() * 1.2f : 0f;
            s[i] = (hiss + crackle) * MathF.Min(1f, t / 0.03f) * MathF.Min(1f, (0.6f - t) / 0.1f);
        }
        Synth.LowPass(s, 5000);
        return Synth.Normalize(s, 0.45f);
    }

    /// <summary>A shot striking stone: a short bright tick with a ringing whine.</summary>
    private static float[] RicochetClip()
    {
        var n = new Synth(83);
        var s = new float[Synth.Samples(0.25f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (2400 - 3000 * t) / Synth.SampleRate;
            s[i] = n.Noise() * Synth.Envelope(t, 0.0005f, 0.03f) + Synth.Sine(phase) * Synth.Envelope(t, 0.004f, 0.22f) * 0.35f;
        }
        return Synth.Normalize(s, 0.5f);
    }

    /// <summary>A quick airy whoosh, for thrown stars and bombs.</summary>
    private static float[] ThrowClip()
    {
        var n = new Synth(89);
        var s = new float[Synth.Samples(0.2f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float swell = MathF.Sin(MathF.PI * t / 0.2f);
            s[i] = n.Noise() * swell * swell * swell;
        }
        Synth.LowPass(s, 2200);
        return Synth.Normalize(s, 0.55f);
    }
}
