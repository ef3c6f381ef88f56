/*
 * Turns calls placed on a step grid into samples. Note shapes a Wave with an Adsr envelope, while
 * the drum methods hand Hit a function of the seconds since the strike; both paths sum into the
 * shared ring through Add. An instance holds one loop: construct it, place the notes and hits,
 * then call Mix last, since its scaling depends on the loudest sum. Snares and hats draw from one
 * noise generator, so adding or reordering them changes the noise in those that follow.
 */
namespace RagdollArena.Game.Content.Sounds;

/// <summary>The instruments a loop is written for.</summary>
internal enum Instrument { Bass, Lead, Bell, Pad, Pluck }

/// <summary>
/// A music loop being written: notes and drum hits on a sixteenth-note grid, rendered into a ring so that a tail
/// running past the end sounds again at the start and the loop point has no seam. Every sound starts and ends at 0.
/// </summary>
internal sealed class MusicScore
{
    public const int StepsPerBar = 16;
    private const int TableSize = 2048;
    private const float EndFade = 0.005f;

    private readonly float[] ring;
    /// <summary>
    /// Kept fractional so that At rounds each position once and no error builds up along the loop.
    /// </summary>
    private readonly double stepSamples;
    private readonly Synth noise;
    private readonly float[] saw = Table(h => 1f / h, 12);
    private readonly float[] square = Table(h => h % 2 == 1 ? 1f / h : 0f, 11);
    private readonly float[] soft = Table(h => 1f / (h * h), 8);

    public MusicScore(float bpm, int bars, uint seed)
    {
        // A beat is four steps, hence the final 4: at 96 bpm a step lasts 60 / 96 / 4 = 0.15625 s,
        // so eight bars (128 steps) last 20 s.
        stepSamples = Synth.SampleRate * 60.0 / bpm / 4;
        ring = new float[(int)Math.Round(bars * StepsPerBar * stepSamples)];
        noise = new Synth(seed);
    }

    private int At(int step) => (int)Math.Round(step * stepSamples);

    /// <summary>A note of <paramref name="steps"/> sixteenths; its release rings on after that.</summary>
    public void Note(int step, int steps, int midi, Instrument instrument, float gain)
    {
        double hz = Synth.NoteHz(midi);
        // Subtracting two rounded positions makes the release begin exactly on the sample where
        // the following step starts.
        int held = At(step + steps) - At(step);
        var (attack, decay, sustain, release) = Shape(instrument);
        int total = held + (int)(release * Synth.SampleRate);
        int start = At(step);
        float heldSeconds = held / (float)Synth.SampleRate;
        for (int k = 0; k < total; k++)
        {
            float t = k / (float)Synth.SampleRate;
            // The release falls in a straight line from the level reached at heldSeconds, so a
            // note shorter than its attack does not jump: a Pad held 0.1 s has climbed to 0.1 /
            // 0.25 = 0.4 and fades from there.
            float env = t < heldSeconds
                ? Adsr(t, attack, decay, sustain)
                : Adsr(heldSeconds, attack, decay, sustain) * (1f - (t - heldSeconds) / release);
            Add(start + k, Wave(instrument, hz, t) * env * gain);
        }
    }

    public void Kick(int step, float gain) => Hit(step, 0.32f, t =>
    {
        // Phase in cycles, the integral of a pitch that falls from 150 Hz towards 50 Hz.
        double phase = 50 * t + 100 * (1 - Math.Exp(-t * 25)) / 25;
        return Synth.Sine(phase) * MathF.Exp(-t * 14f);
    }, gain);

    public void Snare(int step, float gain) => Hit(step, 0.24f,
        t => noise.Noise() * MathF.Exp(-t * 20f) * 0.8f + Synth.Sine(190 * t) * MathF.Exp(-t * 35f) * 0.6f, gain);

    public void Hat(int step, float gain, bool open = false)
    {
        // Subtracting the previous noise sample removes the low frequencies; prev is local, so
        // each hit starts afresh.
        float prev = 0f;
        float rate = open ? 14f : 70f;
        Hit(step, open ? 0.22f : 0.06f, t =>
        {
            float n = noise.Noise();
            float bright = n - prev;
            prev = n;
            return bright * 0.5f * MathF.Exp(-t * rate);
        }, gain);
    }

    public void Tom(int step, float hz, float gain) => Hit(step, 0.4f, t =>
    {
        // Pitch glides from 1.2 to 0.8 times hz: 110 gives 132 Hz falling towards 88 Hz.
        double phase = hz * 0.8 * t + hz * 0.4 * (1 - Math.Exp(-t * 12)) / 12;
        return Synth.Sine(phase) * MathF.Exp(-t * 9f);
    }, gain);

    /// <summary>The finished loop, scaled so its loudest sample sits at <paramref name="peak"/>.</summary>
    public float[] Mix(float peak) => Synth.Normalize(ring, peak);

    private void Hit(int step, float length, Func<float, float> sound, float gain)
    {
        int start = At(step);
        int total = (int)(length * Synth.SampleRate);
        for (int k = 0; k < total; k++)
        {
            float t = k / (float)Synth.SampleRate;
            // The decays have not reached 0 when a hit is cut off (a kick is still near 0.011), so
            // this ramps in over 1 ms and out over EndFade to prevent clicks.
            float edges = MathF.Min(1f, MathF.Min(t / 0.001f, (length - t) / EndFade));
            Add(start + k, sound(t) * edges * gain);
        }
    }

    /// <summary>
    /// The remainder wraps late samples to the start; sample must not be negative, or the index
    /// would be too.
    /// </summary>
    private void Add(int sample, float v) => ring[sample % ring.Length] += v;

    private static (float attack, float decay, float sustain, float release) Shape(Instrument i) => i switch
    {
        Instrument.Bass => (0.006f, 0.18f, 0.6f, 0.05f),
        Instrument.Lead => (0.012f, 0.25f, 0.7f, 0.09f),
        Instrument.Bell => (0.003f, 0.7f, 0.0f, 0.12f),
        Instrument.Pad => (0.25f, 0.6f, 0.8f, 0.35f),
        _ => (0.003f, 0.16f, 0.0f, 0.05f),
    };

    private float Wave(Instrument i, double hz, float t)
    {
        switch (i)
        {
            case Instrument.Bass:
                return Look(square, hz * t) * 0.45f + Synth.Sine(hz * t) * 0.7f;
            case Instrument.Lead:
                double vibrato = t > 0.15f ? 0.003 * Math.Sin(2 * Math.PI * 5.5 * t) : 0;
                double p = hz * t * (1 + vibrato);
                // The slightly sharp second saw beats against the first, and the square sounds an
                // octave below.
                return Look(saw, p) * 0.5f + Look(saw, p * 1.004) * 0.35f + Look(square, p * 0.5) * 0.2f;
            case Instrument.Bell:
                return Synth.Sine(hz * t) + Synth.Sine(hz * 2 * t) * 0.45f * MathF.Exp(-t * 6f)
                    + Synth.Sine(hz * 3.01 * t) * 0.2f * MathF.Exp(-t * 10f);
            case Instrument.Pad:
                return Look(soft, hz * t * 0.997) * 0.5f + Look(soft, hz * t * 1.003) * 0.5f;
            default:
                return Look(square, hz * t) * 0.6f + Synth.Sine(hz * 2 * t) * 0.3f;
        }
    }

    private static float Adsr(float t, float attack, float decay, float sustain)
    {
        if (t < attack) return t / attack;
        // After one decay time, e^-4 or about 2% of the drop to sustain remains.
        return sustain + (1f - sustain) * MathF.Exp(-4f * (t - attack) / decay);
    }

    private static float Look(float[] table, double phase)
    {
        // Only the fraction of the phase counts: 2.25 cycles reads entry 512. Since i stays below
        // TableSize, i + 1 needs the table's extra entry.
        double x = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)x;
        float f = (float)(x - i);
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    /// <summary>One cycle built from harmonics (amplitude of harmonic h), one extra sample for interpolation.</summary>
    private static float[] Table(Func<int, float> amplitude, int harmonics)
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
            for (int h = 1; h <= harmonics; h++)
                t[i] += amplitude(h) * MathF.Sin(2f * MathF.PI * h * i / TableSize);
        // Scaling to a peak of 1 keeps the mix weights in Wave comparable between tables.
        float max = t.Max(MathF.Abs);
        for (int i = 0; i <= TableSize; i++) t[i] /= max;
        return t;
    }
}
