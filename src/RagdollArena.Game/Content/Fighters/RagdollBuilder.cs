using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>Builds a ragdoll hierarchy from <see cref="RagdollLayout"/>: one body, collider, sprite and hinge per part.</summary>
public static class RagdollBuilder
{
    /// <summary>Builds under a new root at <paramref name="feet"/>; parts are the root's children, by layout name.</summary>
    public static GameObject Build(string name, Vector2 feet, Color tint, int layer = 0)
    {
        var root = new GameObject(name) { layer = layer };
        root.transform.position = new Vector3(feet, 0f);
        int group = CollisionGroups.Next();
        BuildParts(root.transform, layer, tint, group, new RagdollOptions());
        return root;
    }

    /// <summary>
    /// Builds the parts of <see cref="RagdollLayout"/> under <paramref name="parent"/>, in layout order (the torso
    /// first): per part a rigid body, a collider in <paramref name="group"/>, its pictures and a hinge to its parent.
    /// </summary>
    internal static Dictionary<string, Rigidbody2D> BuildParts(Transform parent, int layer, Color tint, int group, RagdollOptions options)
    {
        float s = options.scale;
        var bodies = new Dictionary<string, Rigidbody2D>();
        foreach (var part in RagdollLayout.Parts)
        {
            var go = new GameObject(part.name) { layer = options.limbLayer is { } limbs && RagdollLayout.IsLimb(part.name) ? limbs : layer };
            if (options.tag != null) go.tag = options.tag;
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(part.centre * s, 0f);

            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = part.mass;
            rb.angularDrag = FighterTuning.AngularDrag;
            if (options.linearDrag is { } drag) rb.drag = drag;
            bodies[part.name] = rb;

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
            options.addComponents?.Invoke(go);

            AddPicture(go, part.sprite, part, tint, part.sortingOrder, s);
            if (part.name == RagdollLayout.Head) AddPicture(go, FighterArtSizes.Face.sprite, part, Color.White, part.sortingOrder + 1, s);
            options.addPictures?.Invoke(go, part);

            if (part.parent == null) continue;
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.connectedBody = bodies[part.parent];
            hinge.anchor = (part.hinge - part.centre) * s;
            hinge.useLimits = !options.fullTurnFree || part.maxAngle - part.minAngle < 360f;
            hinge.limits = new JointAngleLimits2D(part.minAngle, part.maxAngle);
        }
        return bodies;
    }

    /// <summary>The part's picture on a child placed at the sprite's pivot, so the picture covers the collider.</summary>
    private static void AddPicture(GameObject part, string sprite, RagdollPart layout, Color tint, int order, float scale)
    {
        var pic = new GameObject(sprite) { layer = part.layer };
        pic.transform.SetParent(part.transform, false);
        pic.transform.localPosition = new Vector3(layout.spriteOffset * scale, 0f);
        var sr = pic.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = layout.size * scale;
        sr.color = tint;
        sr.sortingOrder = order;
    }
}

/// <summary>
/// How a caller's ragdoll differs from the plain one: its size, the parts' tag and linear drag, hinges spanning a full
/// turn left free, components added after each collider and pictures added after each part's own.
/// </summary>
internal sealed record RagdollOptions(
    float scale = 1f,
    string? tag = null,
    float? linearDrag = null,
    bool fullTurnFree = false,
    Action<GameObject>? addComponents = null,
    Action<GameObject, RagdollPart>? addPictures = null,
    int? limbLayer = null);
