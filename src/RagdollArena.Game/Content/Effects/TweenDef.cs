using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Game.Content.Effects;

/// <summary>
/// A tween as a value: from, to and seconds, then how it plays (once unless <see cref="style"/> says otherwise,
/// linear unless it has a <see cref="curve"/>, playing at once unless <see cref="playing"/> is false, when its owner
/// plays it). <see cref="AddTo{TTween}"/> is the one place that turns it into an engine tween.
/// </summary>
public sealed record TweenDef<T>(T from, T to, float duration) where T : struct
{
    public TweenStyle style { get; init; } = TweenStyle.Once;
    public Func<float, float>? curve { get; init; }
    public float delay { get; init; }
    /// <summary>Runs on real time, through a paused game.</summary>
    public bool ignoreTimeScale { get; init; }
    public bool playing { get; init; } = true;

    public TTween AddTo<TTween>(GameObject go) where TTween : ValueTweener<T>, new()
    {
        var tween = go.AddComponent<TTween>();
        tween.from = from;
        tween.to = to;
        tween.duration = duration;
        tween.delay = delay;
        tween.style = style;
        if (curve != null) tween.curve = curve;
        tween.ignoreTimeScale = ignoreTimeScale;
        tween.enabled = playing;
        return tween;
    }
}
