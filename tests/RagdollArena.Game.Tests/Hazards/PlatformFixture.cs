using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Tests.Hazards;

/// <summary>Small worlds for the moving platforms and pick-ups: boxes that stand in for body parts, and static blocks.</summary>
internal static class PlatformFixture
{
    public static void FightGravity() => Physics2D.gravity = FightScene.Gravity;

    /// <summary>A dynamic box tagged "Body" carrying a <see cref="Body"/> of no fighter, like a loose body part.</summary>
    public static Rigidbody2D Part(Vector2 at, float size = 2f, string tag = PlayerController.BodyTag, bool withBody = true)
    {
        var go = new GameObject("Part") { tag = tag, layer = FightLayers.OpponentBody };
        go.transform.position = new Vector3(at, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        if (withBody) go.AddComponent<Body>();
        return rb;
    }

    /// <summary>A box on the arena layer at <paramref name="at"/>, with a body of <paramref name="type"/>.</summary>
    public static GameObject Platform(Vector2 at, Vector2 size, RigidbodyType2D type, string name = "Platform")
    {
        var go = new GameObject(name) { tag = Pied.GroundTag, layer = FightLayers.Arena };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>().bodyType = type;
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    /// <summary>Puts <paramref name="rb"/> far away, out of every contact.</summary>
    public static void Remove(Rigidbody2D rb) => rb.position = new Vector2(5000f, 5000f);

    public static float Y(GameObject go) => go.transform.position.Y;
    public static float X(GameObject go) => go.transform.position.X;
}
