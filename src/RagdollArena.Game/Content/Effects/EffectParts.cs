using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Game.Content.Effects;

/// <summary>The piece that effect, trap and projectile builders start from: a child object on its parent's layer.</summary>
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
}
