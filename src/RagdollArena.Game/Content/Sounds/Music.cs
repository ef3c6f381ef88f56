namespace RagdollArena.Game.Content.Sounds;

/// <summary>
/// The music loops, each a tune, a chord pad, a bass line and drums. Tunes are written one token per eighth note:
/// a scale degree (1 the key note, 8 its octave; a trailing '#' raises it a semitone), '-' holds, '.' rests, '|'
/// marks a bar. Bass tokens: 'r' the chord's root, 'f' its fifth, 'o' the octave above, '-' and '.' as in tunes.
/// Drum patterns are sixteen steps a bar: 'x' a hit, 'o' a soft one.
/// </summary>
internal static class Music
{
    private static readonly int[] Minor = { 0, 2, 3, 5, 7, 8, 10 };
    private static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] Phrygian = { 0, 1, 3, 5, 7, 8, 10 };

    // The loops are the same every time: rendered once, side by side, and each new bank gets its own copy.
    private static readonly Lazy<float[][]> loops = new(() =>
    {
        Func<float[]>[] render = { FightLoop, TenseLoop, MenuLoop };
        var done = new float[render.Length][];
        Parallel.For(0, render.Length, i => done[i] = render[i]());
        return done;
    });

    public static float[] Fight => (float[])loops.Value[0].Clone();
    public static float[] Tense => (float[])loops.Value[1].Clone();
    public static float[] Menu => (float[])loops.Value[2].Clone();

    /// <summary>Driving: A minor at 138 beats a minute, four on the floor, a saw lead.</summary>
    public static float[] FightLoop()
    {
        var s = new MusicScore(138f, 8, 5);
        int[][] chords = { Triad(57, 0), Triad(53, 1), Triad(48, 1), Triad(55, 1), Triad(57, 0), Triad(53, 1), Triad(50, 0), Triad(52, 1) };
        Pad(s, chords, 0.06f);
        for (int bar = 0; bar < chords.Length; bar++) Bass(s, bar, BassRoot(chords[bar]), "r r o r r r o f", 0.36f);
        Tune(s, Instrument.Lead, 57, Minor, 0.26f,
            "8 - 5 - 8 9 10 - | 10 - 9 8 6 - 8 - | 7 8 10 - 12 - 10 - | 11 - 10 9 7 - . . |" +
            "8 - 5 - 8 9 10 - | 10 - 12 - 13 - 12 10 | 11 - 10 - 9 - 8 - | 7# - 9 - 5 - . .");
        for (int bar = 0; bar < 8; bar++)
        {
            Beat(s, bar, "x...x...x...x...", (st, g) => s.Kick(st, 0.75f * g));
            Beat(s, bar, bar == 7 ? "....x...x.x.xoxx" : "....x.......x...", (st, g) => s.Snare(st, 0.38f * g));
            Beat(s, bar, "o.x.o.x.o.x.o.xo", (st, g) => s.Hat(st, 0.16f * g));
        }
        return s.Mix(0.7f);
    }

    /// <summary>Tense: D phrygian at 96, a pulsing bass, half-time drums and a bell that worries at a semitone.</summary>
    public static float[] TenseLoop()
    {
        var s = new MusicScore(96f, 8, 9);
        int[][] chords = { Triad(50, 0), Triad(50, 0), Triad(51, 1), Triad(50, 0), Triad(58, 1), Triad(55, 0), Triad(45, 1), Triad(45, 1) };
        Pad(s, chords, 0.09f);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            int root = BassRoot(chords[bar]);
            for (int e = 0; e < 8; e++) s.Note(bar * 16 + e * 2, 1, root + (e == 6 && bar % 2 == 1 ? 1 : 0), Instrument.Bass, e % 4 == 0 ? 0.4f : 0.26f);
        }
        Tune(s, Instrument.Bell, 62, Phrygian, 0.2f,
            "5 - - 6 5 - . . | 3 - 2 - 1 - . . | 6 - - 5 6 - 7 - | 5 - - - . . . . |" +
            "8 - 7 - 6 - 5 - | 6 - 4 - 3 - 2 - | 5 - 7# - 9# - 7# - | 5 - - - . . 2 -");
        for (int bar = 0; bar < 8; bar++)
        {
            Beat(s, bar, "x..x........x...", (st, g) => s.Kick(st, 0.7f * g));
            Beat(s, bar, "........x.......", (st, g) => s.Snare(st, 0.3f * g));
            Beat(s, bar, "oooxoooxoooxooox", (st, g) => s.Hat(st, 0.12f * g));
            if (bar % 4 == 3) Beat(s, bar, "..........x.x.x.", (st, g) => s.Tom(st, 110f - st % 16 * 3f, 0.4f * g));
        }
        return s.Mix(0.65f);
    }

    /// <summary>Bright: G major at 112, a bouncing bass, a bell tune over a plucked arpeggio.</summary>
    public static float[] MenuLoop()
    {
        var s = new MusicScore(112f, 8, 13);
        int[][] chords = { Triad(55, 1), Triad(50, 1), Triad(52, 0), Triad(48, 1), Triad(55, 1), Triad(50, 1), Triad(52, 0), Triad(48, 1) };
        Pad(s, chords, 0.06f);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            Bass(s, bar, BassRoot(chords[bar]), "r - . f o - f .", 0.34f);
            int[] c = chords[bar];
            int[] arp = { c[0] + 12, c[1] + 12, c[2] + 12, c[1] + 12 };
            for (int st = 0; st < 16; st++) s.Note(bar * 16 + st, 1, arp[st % 4] + (st >= 8 ? 12 : 0), Instrument.Pluck, 0.05f);
        }
        Tune(s, Instrument.Bell, 67, Major, 0.24f,
            "3 - 5 - 8 - 7 5 | 9 - 7 - 5 - 6 7 | 6 - 8 - 10 - 8 6 | 5 - 4 - 3 - 2 - |" +
            "3 - 5 - 8 - 10 - | 9 - 8 - 7 - 5 - | 8 - 10 - 12 - 10 8 | 5 - 4 - 3 - 2 -");
        for (int bar = 0; bar < 8; bar++)
        {
            Beat(s, bar, "x.....x.x.......", (st, g) => s.Kick(st, 0.6f * g));
            Beat(s, bar, "....x.......x...", (st, g) => s.Snare(st, 0.3f * g));
            Beat(s, bar, "x.o.x.o.x.o.x.oo", (st, g) => s.Hat(st, 0.16f * g, st % 8 == 6));
        }
        return s.Mix(0.7f);
    }

    /// <summary>A root-position triad on <paramref name="root"/>; <paramref name="major"/> 1 for major, 0 for minor.</summary>
    private static int[] Triad(int root, int major) => new[] { root, root + 3 + major, root + 7 };

    /// <summary>The chord's root in the bass octave (C2 to A2).</summary>
    private static int BassRoot(int[] chord)
    {
        int root = chord[0] - 12;
        while (root > 45) root -= 12;
        return root;
    }

    private static void Pad(MusicScore s, int[][] chords, float gain)
    {
        for (int bar = 0; bar < chords.Length; bar++)
            foreach (int note in chords[bar]) s.Note(bar * MusicScore.StepsPerBar, MusicScore.StepsPerBar, note, Instrument.Pad, gain);
    }

    private static void Bass(MusicScore s, int bar, int root, string tokens, float gain)
    {
        var parts = tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Eighths(parts, (i, len) =>
        {
            int midi = root + parts[i] switch { "f" => 7, "o" => 12, _ => 0 };
            s.Note(bar * MusicScore.StepsPerBar + i * 2, len * 2, midi, Instrument.Bass, gain);
        });
    }

    private static void Tune(MusicScore s, Instrument instrument, int key, int[] scale, float gain, string tokens)
    {
        var parts = tokens.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        Eighths(parts, (i, len) => s.Note(i * 2, len * 2, Degree(key, scale, parts[i]), instrument, gain));
    }

    /// <summary>Calls <paramref name="note"/> with each sounding token's index and its length in eighths.</summary>
    private static void Eighths(string[] parts, Action<int, int> note)
    {
        for (int i = 0; i < parts.Length;)
        {
            if (parts[i] is "-" or ".") { i++; continue; }
            int len = 1;
            while (i + len < parts.Length && parts[i + len] == "-") len++;
            note(i, len);
            i += len;
        }
    }

    private static int Degree(int key, int[] scale, string token)
    {
        int sharp = token.EndsWith('#') ? 1 : 0;
        int d = int.Parse(token.TrimEnd('#')) - 1;
        return key + 12 * (d / 7) + scale[d % 7] + sharp;
    }

    private static void Beat(MusicScore s, int bar, string pattern, Action<int, float> hit)
    {
        for (int i = 0; i < pattern.Length; i++)
            if (pattern[i] != '.') hit(bar * MusicScore.StepsPerBar + i, pattern[i] == 'x' ? 1f : 0.55f);
    }
}
