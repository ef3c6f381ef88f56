/*
 * Measures the music tracks listed by SceneSound as signals: length, loudness, the join from end
 * to start, and how the strongest pitch moves. Loop fetches a track's samples and confirms their
 * rate, so that sample counts can be turned into seconds and hertz. The last two tests compare
 * track lengths and check which clips the built scenes carry.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.Sounds;

namespace RagdollArena.Game.Tests.Content;

public sealed class MusicLoopTests
{
    public static TheoryData<string> Tracks => new(SceneSound.AllTracks);

    private static float[] Loop(string name)
    {
        var clip = new SoundBank().Get(name);
        Assert.NotNull(clip);
        Assert.Equal(Synth.SampleRate, clip.sampleRate);
        return clip.samples;
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_loop_is_long_loud_enough_and_never_clips(string name)
    {
        var s = Loop(name);
        Assert.InRange(s.Length / (float)Synth.SampleRate, 12f, 40f);
        Assert.InRange(s.Max(MathF.Abs), 0.4f, 0.9f);
        float rms = MathF.Sqrt(s.Average(v => v * v));
        Assert.InRange(rms, 0.05f, 0.3f);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_loop_joins_its_start_without_a_jump(string name)
    {
        var s = Loop(name);
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        // When the loop repeats, s[0] follows s[^1], so this difference is the step heard at the
        // join.
        float seam = MathF.Abs(s[0] - s[^1]);
        // The 99th percentile of the steps: of 1000 sorted steps, the one at index 990.
        float typical = steps.Order().ElementAt((int)(steps.Length * 0.99));
        // The loudest of the last 16 steps. The join is held to three times this as well, so a
        // quiet ending cannot hide a click; 1e-4 leaves room when the ending is silent.
        float justBefore = steps[^16..].Max();
        Assert.True(seam <= typical, $"the seam steps {seam}, more than 99% of the loop's steps ({typical})");
        Assert.True(seam <= 3 * justBefore + 1e-4f, $"the seam steps {seam} where the music before it moves by {justBefore}");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_loop_carries_a_tune_not_a_tone(string name)
    {
        var s = Loop(name);
        // Only the first half of each window is analysed. A 12-second loop has windows of about
        // 0.19 s, of which 0.09 s are measured.
        int windows = 64, length = s.Length / windows;
        var strongest = new List<int>();
        for (int w = 0; w < windows; w++)
        {
            var segment = new ArraySegment<float>(s, w * length, length / 2);
            // Tries the 25 notes 60 to 84, two octaves, and keeps the one with the most power. The
            // segments are equally long, so their powers compare directly.
            strongest.Add(Enumerable.Range(60, 25).MaxBy(midi => Power(segment, Synth.NoteHz(midi))));
        }
        Assert.True(strongest.Distinct().Count() >= 5, $"the strongest pitch only takes {string.Join(",", strongest.Distinct())}");
        Assert.True(strongest.GroupBy(m => m).Max(g => g.Count()) <= windows / 2, "one pitch holds most of the loop");
    }

    /// <summary>The signal's power at one frequency (Goertzel).</summary>
    private static double Power(IEnumerable<float> x, float hz)
    {
        // s1 and s2 carry the filter's last two outputs; the return line turns them into a squared
        // magnitude without complex numbers.
        double c = 2 * Math.Cos(2 * Math.PI * hz / Synth.SampleRate), s1 = 0, s2 = 0;
        foreach (float v in x)
        {
            double s0 = v + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        return s1 * s1 + s2 * s2 - c * s1 * s2;
    }

    [Fact]
    public void The_tracks_differ_in_tempo_or_key_so_no_two_loops_match()
    {
        // Compares sample counts only, so two tracks of equal length fail even if they sound
        // different.
        var lengths = SceneSound.AllTracks.Select(n => Loop(n).Length).ToArray();
        Assert.Equal(lengths.Length, lengths.Distinct().Count());
    }

    [Fact]
    public void Scenes_get_every_track_they_name_and_the_fight_gets_its_hit_source()
    {
        using var host = new HeadlessHost();
        var fight = SceneSound.Build(SceneSound.FightTracks, withFightAudio: true);
        var menu = SceneSound.Build(SceneSound.MenuTracks);
        Assert.Equal(SceneSound.FightTracks, fight.listBGSound.Select(c => c.name));
        Assert.Equal(SceneSound.MenuTracks, menu.listBGSound.Select(c => c.name));
        Assert.NotNull(fight.fightAudio);
        Assert.Null(menu.fightAudio);
        Assert.All(new[] { fight, menu }, sc => Assert.NotNull(sc.soundEffectAudio));
        Assert.Equal(0, host.errorCount);
    }
}
