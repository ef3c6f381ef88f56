using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>The two pieces every effect builder starts from: a child object on its parent's layer, and a short particle effect on it.</summary>
public static class EffectParts
{
    /// <summary>A child of <paramref name="parent"/> at <paramref name="at"/>, on the parent's layer.</summary>
    public static GameObject Object(string name, Transform parent, Vector2 at)
    {
        var go = new GameObject(name) { layer = parent.gameObject.layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0f);
        return go;
    }

    /// <summary>A half-second particle effect of <paramref name="sprite"/> on <paramref name="go"/>; the caller sets the rest.</summary>
    public static ParticleEffect Effect(GameObject go, string sprite, int order, bool playOnEnable)
    {
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = sprite;
        fx.sortingOrder = order;
        fx.playOnEnable = playOnEnable;
        fx.duration = 0.5f;
        return fx;
    }
}
