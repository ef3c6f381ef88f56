namespace RagdollArena.Game.Content.Sounds;

/// <summary>Survival's own cue: the horn that announces a boss, two low brassy notes over a drum.</summary>
internal static class SurvivalSounds
{
    public const string BossHorn = "survival_boss_horn";

    public static void AddTo(Action<string, float[]> add) => add(BossHorn, HornClip());

    /// <summary>A low fifth, detuned saws swelling and fading, the upper note a little late, over one deep drum hit.</summary>
    private static float[] HornClip()
    {
        var n = new Synth(131);
        var s = new float[Synth.Samples(1.4f)];
        float low = Synth.NoteHz(38), high = Synth.NoteHz(45);
        double a = 0, b = 0, c = 0, drum = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            a += low / Synth.SampleRate;
            b += low * 1.008 / Synth.SampleRate;
            c += high / Synth.SampleRate;
            float horn = (Synth.Saw(a) + Synth.Saw(b)) * Synth.Envelope(t, 0.12f, 1.3f)
                         + Synth.Saw(c) * 0.8f * Synth.Envelope(t - 0.25f, 0.1f, 1.05f);
            drum += (60 - 25 * Math.Clamp(t / 0.4f, 0f, 1f)) / Synth.SampleRate;
            float hit = Synth.Sine(drum) * Synth.Envelope(t, 0.003f, 0.45f) * 1.4f + n.Noise() * Synth.Envelope(t, 0.001f, 0.05f) * 0.4f;
            s[i] = horn * 0.3f + hit;
        }
        Synth.LowPass(s, 1800);
        return Synth.Normalize(s, 0.85f);
    }
}
