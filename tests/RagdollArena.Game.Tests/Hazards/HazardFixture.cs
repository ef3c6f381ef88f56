using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Tests.Hazards;

/// <summary>Small worlds for the hazards, on top of the blasts' fixture: contacts made by hand and the force a torso got this step.</summary>
internal static class HazardFixture
{
    /// <summary>A static collider of the given kind on the hazard layer at <paramref name="at"/>, tagged "Trap".</summary>
    public static GameObject Piece(string name, Vector2 at, Vector2 size, bool trigger, bool round = false)
    {
        var go = new GameObject(name) { layer = FightLayers.Hazard, tag = "Trap" };
        go.transform.position = new Vector3(at, 0f);
        Collider2D c = round ? go.AddComponent<CircleCollider2D>() : go.AddComponent<BoxCollider2D>();
        if (c is CircleCollider2D circle) circle.radius = size.X / 2f;
        else ((BoxCollider2D)c).size = size;
        c.isTrigger = trigger;
        return go;
    }

    /// <summary>A contact of <paramref name="self"/> with <paramref name="other"/> at <paramref name="point"/>, as the engine reports it to self.</summary>
    public static Collision2D Contact(Collider2D self, Collider2D other, Vector2 point)
    {
        var c = new Collision2D();
        c.Set(other, self, Vector2.Zero);
        c.AddPoint(point, Vector2.UnitX);
        return c;
    }

    /// <summary>The force gathered on <paramref name="rb"/> for the coming step.</summary>
    public static Vector2 Force(Rigidbody2D rb) => rb.TakeStepForce(rb.world!.stepIndex);

    /// <summary>A collider of one of the fighter's body parts other than the torso.</summary>
    public static Collider2D Part(PlayerController fighter, int index = 1) => fighter.listRg[index].GetComponent<Collider2D>()!;

    /// <summary>Sends every part of the fighter moving at <paramref name="velocity"/>.</summary>
    public static void Move(PlayerController fighter, Vector2 velocity)
    {
        foreach (var rb in fighter.listRg) rb.velocity = velocity;
    }

    /// <summary>The lowest point of the fighter's parts.</summary>
    public static float Feet(PlayerController fighter) => fighter.listRg.Min(rb => rb.position.Y) - 1.5f;
}
