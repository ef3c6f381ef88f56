using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// The fighter's body: the parts of <see cref="RagdollLayout"/> at <see cref="FighterTemplate.Scale"/> times their
/// size, each with a rigid body, a collider tagged "Body" that reports to the fighter, its picture and a hinge.
/// </summary>
internal static class FighterRagdoll
{
    /// <summary>The weapon hand's point in the front forearm's space: the centre of its bottom cap.</summary>
    public static readonly Vector2 HandPoint = ForearmBottom(RagdollLayout.Get(RagdollLayout.ForearmFront));

    /// <summary>The shoulder in the torso's space.</summary>
    public static readonly Vector2 ShoulderPoint =
        (RagdollLayout.Get(RagdollLayout.UpperArmFront).hinge - RagdollLayout.Get(RagdollLayout.Torso).centre) * FighterTemplate.Scale;

    /// <summary>Builds the parts under <paramref name="body"/>, in layout order (the torso first).</summary>
    public static Dictionary<string, Rigidbody2D> Build(GameObject body, PlayerController owner, Color tint, int group)
    {
        float s = FighterTemplate.Scale;
        var parts = new Dictionary<string, Rigidbody2D>();
        foreach (var part in RagdollLayout.Parts)
        {
            var go = new GameObject(part.name) { layer = body.layer, tag = PlayerController.BodyTag };
            go.transform.SetParent(body.transform, false);
            go.transform.localPosition = new Vector3(part.centre * s, 0f);

            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = part.mass;
            rb.angularDrag = FighterTuning.AngularDrag;
            rb.drag = FighterTuning.LinearDrag;
            parts[part.name] = rb;

            Collider2D collider;
            if (part.round)
            {
                var circle = go.AddComponent<CircleCollider2D>();
                circle.radius = part.size.X / 2f * s;
                collider = circle;
            }
            else
            {
                var capsule = go.AddComponent<CapsuleCollider2D>();
                capsule.size = part.size * s;
                capsule.direction = part.size.X > part.size.Y ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;
                collider = capsule;
            }
            collider.friction = FighterTuning.Friction;
            collider.collisionGroup = group;
            go.AddComponent<Body>()._playerController = owner;

            Picture(go, part.sprite, part, tint, part.sortingOrder);
            if (part.name == RagdollLayout.Head) Picture(go, FighterArtSizes.Face.sprite, part, Color.White, part.sortingOrder + 1);
            if (part.name is RagdollLayout.ForearmFront or RagdollLayout.ForearmBack) Hand(go, tint, part.sortingOrder + 1);

            if (part.parent == null) continue;
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.connectedBody = parts[part.parent];
            hinge.anchor = (part.hinge - part.centre) * s;
            hinge.useLimits = part.maxAngle - part.minAngle < 360f; // a full turn: free
            hinge.limits = new JointAngleLimits2D(part.minAngle, part.maxAngle);
        }
        return parts;
    }

    /// <summary>The part's picture on a child at the sprite's pivot, so the picture covers the collider.</summary>
    private static void Picture(GameObject part, string sprite, RagdollPart layout, Color tint, int order)
    {
        var pic = new GameObject(sprite) { layer = part.layer };
        pic.transform.SetParent(part.transform, false);
        pic.transform.localPosition = new Vector3(layout.spriteOffset * FighterTemplate.Scale, 0f);
        var sr = pic.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = layout.size * FighterTemplate.Scale;
        sr.color = tint;
        sr.sortingOrder = order;
    }

    private static void Hand(GameObject forearm, Color tint, int order)
    {
        var pic = new GameObject(FighterArtSizes.Hand.sprite) { layer = forearm.layer };
        pic.transform.SetParent(forearm.transform, false);
        pic.transform.localPosition = new Vector3(HandPoint, 0f);
        var sr = pic.AddComponent<SpriteRenderer>();
        sr.sprite = FighterArtSizes.Hand.sprite;
        sr.size = FighterArtSizes.Hand.size * FighterTemplate.Scale;
        sr.color = tint;
        sr.sortingOrder = order;
    }

    private static Vector2 ForearmBottom(RagdollPart forearm) =>
        new Vector2(0f, -(forearm.size.Y - forearm.size.X) / 2f) * FighterTemplate.Scale;
}
