using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// While its stick rests, the stick's ring sits small and faint in its corner, and the skill indicators that go with
/// it are faint too, so that they cover little of the fight; a press shows them whole at once, and they ease back once
/// it is let go. (A stick that keys or a pad drive fades out on its own.)
/// </summary>
public sealed class StickRest : Behaviour
{
    public DynamicJoystick? joy;
    /// <summary>On the stick's ring.</summary>
    public UIGroupAlpha? ring;
    /// <summary>The skill indicators of the stick's player.</summary>
    public UIGroupAlpha[] followers = [];
    public float restScale = 0.55f, restAlpha = 0.45f;
    /// <summary>Seconds to ease back to rest.</summary>
    public float easeTime = 0.25f;

    /// <summary>0 at rest, 1 in use.</summary>
    public float use { get; private set; } = -1f;

    /// <summary>A press moves the ring off its resting place, or the knob off the ring's centre.</summary>
    public bool inUse => joy?.bgJoy is { } bg
        && (bg.anchoredPosition != joy.baseBgPos || (joy.handle != null && joy.handle.localPosition != Vector3.Zero));

    protected override void LateUpdate()
    {
        float target = inUse ? 1f : 0f;
        float next = target >= use || use < 0f || easeTime <= 0f ? target : MathF.Max(target, use - Time.unscaledDeltaTime / easeTime);
        if (next == use) return;
        use = next;
        float scale = restScale + (1f - restScale) * use, alpha = restAlpha + (1f - restAlpha) * use;
        if (ring != null)
        {
            ring.transform.localScale = new Vector3(scale, scale, 1f);
            ring.alpha = alpha;
        }
        foreach (var f in followers)
            if (f != null) f.alpha = alpha;
    }
}
