using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>Builds a ragdoll hierarchy from <see cref="RagdollLayout"/>: one body, collider, sprite and hinge per part.</summary>
public static class RagdollBuilder
{
    private static int nextGroup = 1;

    /// <summary>Builds under a new root at <paramref name="feet"/>; parts are the root's children, by layout name.</summary>
    public static GameObject Build(string name, Vector2 feet, Color tint, int layer = 0)
    {
        var root = new GameObject(name) { layer = layer };
        root.transform.position = new Vector3(feet, 0f);
        int group = nextGroup++;
        var bodies = new Dictionary<string, Rigidbody2D>();
        foreach (var part in RagdollLayout.Parts)
        {
            var go = new GameObject(part.name) { layer = layer };
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(part.centre, 0f);

            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = part.mass;
            rb.angularDrag = 0.5f;
            bodies[part.name] = rb;

            Collider2D collider;
            if (part.round)
            {
                var circle = go.AddComponent<CircleCollider2D>();
                circle.radius = part.size.X / 2f;
                collider = circle;
            }
            else
            {
                var capsule = go.AddComponent<CapsuleCollider2D>();
                capsule.size = part.size;
                capsule.direction = part.size.X > part.size.Y ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;
                collider = capsule;
            }
            collider.friction = 0.6f;
            collider.collisionGroup = group;

            AddPicture(go, part.sprite, part, tint, part.sortingOrder);
            if (part.name == RagdollLayout.Head) AddPicture(go, FighterArtSizes.Face.sprite, part, Color.White, part.sortingOrder + 1);

            if (part.parent != null)
            {
                var hinge = go.AddComponent<HingeJoint2D>();
                hinge.connectedBody = bodies[part.parent];
                hinge.anchor = part.hinge - part.centre;
                hinge.useLimits = true;
                hinge.limits = new JointAngleLimits2D(part.minAngle, part.maxAngle);
            }
        }
        return root;
    }

    /// <summary>The part's picture on a child placed at the sprite's pivot, so the picture covers the collider.</summary>
    private static void AddPicture(GameObject part, string sprite, RagdollPart layout, Color tint, int order)
    {
        var pic = new GameObject(sprite) { layer = part.layer };
        pic.transform.SetParent(part.transform, false);
        pic.transform.localPosition = new Vector3(layout.spriteOffset, 0f);
        var sr = pic.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = layout.size;
        sr.color = tint;
        sr.sortingOrder = order;
    }
}
