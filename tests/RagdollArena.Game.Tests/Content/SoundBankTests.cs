/*
 * Fetches clips by name from a new SoundBank and checks their duration, peak level and samples,
 * and that an unknown name gives null instead of an exception.
 */
using RagdollArena.Game.Content.Sounds;

namespace RagdollArena.Game.Tests.Content;

public class SoundBankTests
{
    [Theory]
    [InlineData("click", 0.03f, 0.1f)]
    [InlineData("hit", 0.1f, 0.4f)]
    [InlineData("clash", 0.2f, 0.6f)]
    [InlineData("swing", 0.1f, 0.4f)]
    [InlineData("coin", 0.2f, 0.5f)]
    [InlineData("explosion", 0.6f, 1.5f)]
    [InlineData("music_fight", 10f, 20f)]
    public void Clips_are_audible_never_clip_and_have_their_length(string name, float minSeconds, float maxSeconds)
    {
        var clip = new SoundBank().Get(name);
        Assert.NotNull(clip);
        Assert.InRange(clip!.length, minSeconds, maxSeconds);
        float peak = clip.samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        // Max passes over NaN when other values exist, so the peak check alone would miss a broken
        // sample.
        Assert.All(clip.samples, v => Assert.True(float.IsFinite(v)));
    }

    [Fact]
    public void Unknown_clip_is_silence()
    {
        Assert.Null(new SoundBank().Get("no such sound"));
    }
}
