using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// What the firing weapons share: their own reuse list of projectile copies, the launch sequence and the aim fan.
/// </summary>
public static class Launch
{
    /// <summary>The three-shot fan, in firing order.</summary>
    public static ReadOnlySpan<float> ThreeFan => [-10f, 0f, 10f];

    /// <summary>The gun's five-shot fan, in firing order.</summary>
    public static ReadOnlySpan<float> FiveFan => [-20f, -10f, 0f, 10f, 20f];

    /// <summary>
    /// The first copy in <paramref name="list"/> whose object is not active, else a new copy of
    /// <paramref name="template"/> under <paramref name="parent"/>, appended. Copies are never destroyed.
    /// </summary>
    public static T Get<T>(List<GameObject> list, Template template, Transform? parent) where T : Component
    {
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (!go.isDestroyed && !go.activeInHierarchy && go.GetComponent<T>() is { } found) return found;
        }
        var copy = EngineObject.Instantiate(template, parent);
        list.Add(copy);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"{template.name} has no {typeof(T).Name}");
    }

    /// <summary>
    /// The launch sequence: switch the projectile off (unless <paramref name="deactivateFirst"/> is false), give it
    /// <paramref name="dame"/> when one is given, put it at <paramref name="position"/> with no local rotation,
    /// switch it on (restarting its life) and launch it along <paramref name="direction"/>.
    /// </summary>
    public static void Fire<T>(T projectile, Vector3 position, Vector2 direction, float? dame = null, bool deactivateFirst = true)
        where T : Component, IProjectile
    {
        var go = projectile.gameObject;
        if (deactivateFirst) go.SetActive(false);
        if (dame.HasValue) projectile.Damage = dame.Value;
        go.transform.position = position;
        go.transform.localRotation = Quaternion.Identity;
        go.SetActive(true);
        projectile.OnShot(direction);
    }

    /// <summary><paramref name="aim"/> turned by <paramref name="degrees"/> counter-clockwise on screen.</summary>
    public static Vector2 Fan(Vector2 aim, float degrees)
    {
        float r = MathHelper.ToRadians(degrees), c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(aim.X * c - aim.Y * s, aim.X * s + aim.Y * c);
    }
}
