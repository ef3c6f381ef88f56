/*
 * Stores the local pose and derives the world matrix and rotation from it on demand. Pose writes
 * change the local fields and call MarkDirty, which flags this transform and its descendants; the
 * next world read calls EnsureWorld, which brings the ancestors up to date first. World setters
 * convert through the parent's pose into local values. SetParent keeps the parent link, child
 * lists, scene roots and depths in step. Physics writes come in through SetWorldPoseFromPhysics,
 * which dirties the caches without flagging a user move.
 */
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine;

/// <summary>
/// Position (z kept), rotation and scale relative to the parent, with cached world pose.
/// Euler angles are degrees in the z-then-x-then-y convention; 2D code uses only z.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localEuler;
    // The physics bridge writes rotations every step; their Euler angles are worked out only when read.
    private bool eulerStale;
    private Vector3 localScl = Vector3.One;

    private Matrix world = Matrix.Identity;
    private Quaternion worldRot = Quaternion.Identity;
    private bool worldDirty = true;
    private Matrix worldInverse;
    /// <summary>
    /// Separate from worldDirty, so a world read does not pay for an inversion that nobody asked
    /// for.
    /// </summary>
    private bool inverseStale = true;

    private Transform? parentTransform;
    internal readonly List<Transform> children = new();

    /// <summary>Set whenever user code moves this transform or an ancestor; the physics bridge clears it.</summary>
    internal bool poseChangedByUser = true;
    /// <summary>
    /// 0 for a root, otherwise the parent's depth plus one; UpdateDepth refreshes the whole subtree
    /// after a move.
    /// </summary>
    internal int hierarchyDepth;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index)
    {
        // The cast turns a negative index into a huge one, so a single comparison rejects both
        // ends.
        if ((uint)index >= (uint)children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{name}' has {children.Count} children; no child {index}.");
        return children[index];
    }

    public int GetSiblingIndex() => parentTransform != null
        ? parentTransform.children.IndexOf(this)
        : gameObject.scene?.IndexOfRoot(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
        {
            gameObject.scene?.MoveRoot(gameObject, index);
            return;
        }
        var list = parentTransform.children;
        list.Remove(this);
        // The count is taken after the removal, so any index past the end means last: with three
        // children, index 5 is clamped to 2, behind the two that remain.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Finds a child by name; "a/b" walks down the path.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
            {
                // The first match in child order wins and there is no backtracking: for "a/b" with
                // two children named "a", only the first is searched for "b".
                if (c.gameObject.name == part) { next = c; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// True for the transform itself too, which is how SetParent also refuses to make a transform
    /// its own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        if (newParent != null && newParent.IsChildOf(this))
        {
            Runtime.Current.log.Warning($"Cannot parent '{name}' under its own descendant '{newParent.name}'.");
            return;
        }
        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        // Read before the links change, while these getters still go through the old parent.
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }

        var go = gameObject;
        if (parentTransform != null) parentTransform.children.Remove(this);
        else go.scene?.RemoveRoot(go);

        parentTransform = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            go.SetSceneRecursive(newParent.gameObject.scene);
        }
        else
        {
            // An object that leaves its parent stays in its scene as a root; one without a scene
            // joins the active scene.
            var scene = go.scene ?? Runtime.Current.scenes.activeScene;
            scene.AddRoot(go);
            go.SetSceneRecursive(scene);
        }
        UpdateDepth();

        if (worldPositionStays)
        {
            SetWorldPose(wp, wr);
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Undoes the new parent's scale axis by axis: world scale 3 under a parent scale of 2
            // gives local 1.5.
            localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        // Needed even when the local pose is kept, since the world pose now hangs on another
        // parent; done before OnParentChanged so that its handlers read fresh values.
        MarkDirty(true);
        go.OnParentChanged();
    }

    /// <summary>
    /// A parent axis scaled to zero cannot be undone, so the world scale is then kept as the local
    /// one.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private void UpdateDepth()
    {
        hierarchyDepth = parentTransform == null ? 0 : parentTransform.hierarchyDepth + 1;
        foreach (var c in children) c.UpdateDepth();
    }

    // ---- local pose ----

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(true); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            localRot = Quaternion.Normalize(value);
            localEuler = EulerMath.ToEulerDegrees(localRot);
            eulerStale = false;
            MarkDirty(true);
        }
    }

    /// <summary>Degrees, each in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get
        {
            if (eulerStale)
            {
                localEuler = EulerMath.ToEulerDegrees(localRot);
                eulerStale = false;
            }
            return localEuler;
        }
        set
        {
            // Keeps the angles that were set rather than deriving them back from the quaternion,
            // which could return a different triple for the same rotation.
            localEuler = EulerMath.Normalize(value);
            eulerStale = false;
            localRot = EulerMath.FromEulerDegrees(value);
            MarkDirty(true);
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(true); }
    }

    // ---- world pose ----

    public Matrix localToWorldMatrix
    {
        get { EnsureWorld(); return world; }
    }

    /// <summary>The inverse of <see cref="localToWorldMatrix"/>, kept until this transform or an ancestor moves.</summary>
    public Matrix worldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            if (inverseStale)
            {
                worldInverse = Matrix.Invert(world);
                inverseStale = false;
            }
            return worldInverse;
        }
    }

    public Vector3 position
    {
        get { EnsureWorld(); return world.Translation; }
        set
        {
            localPos = parentTransform == null ? value : Vector3.Transform(value, parentTransform.worldToLocalMatrix);
            MarkDirty(true);
        }
    }

    public Quaternion rotation
    {
        get { EnsureWorld(); return worldRot; }
        set
        {
            // EnsureWorld applies the local rotation first and the parent's second, so the
            // parent's inverse comes last here to cancel it.
            var local = parentTransform == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parentTransform.rotation));
            localRotation = local;
        }
    }

    /// <summary>World rotation in degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => parentTransform == null ? localEulerAngles : EulerMath.ToEulerDegrees(rotation);
        set => rotation = EulerMath.FromEulerDegrees(value);
    }

    /// <summary>Product of the scales up the hierarchy (rotation is ignored).</summary>
    public Vector3 lossyScale => parentTransform == null ? localScl : parentTransform.lossyScale * localScl;

    /// <summary>
    /// Uses the rotation alone, so scale does not change the length.
    /// </summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);

    public void Rotate(float zDegrees) => localEulerAngles = localEulerAngles + new Vector3(0, 0, zDegrees);

    /// <summary>Written by the physics bridge after a step: sets the world pose without flagging a user move here.</summary>
    internal void SetWorldPoseFromPhysics(Vector2 worldPosition, float angleDegrees)
    {
        var wr = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(angleDegrees));
        float z = localPos.Z;
        if (parentTransform != null)
        {
            // Called for every moving body each step: keep the world z from the parent's matrix instead of rebuilding this one's.
            var pm = parentTransform.localToWorldMatrix;
            // The z of the local position times the parent's matrix. Physics supplies only x and
            // y, and SetWorldPose needs a full world point to convert back.
            z = localPos.X * pm.M13 + localPos.Y * pm.M23 + localPos.Z * pm.M33 + pm.M43;
        }
        SetWorldPose(new Vector3(worldPosition, z), wr);
        MarkDirty(false);
    }

    /// <summary>
    /// Leaves the cached world pose as it was, so callers must follow with MarkDirty.
    /// </summary>
    private void SetWorldPose(Vector3 wp, Quaternion wr)
    {
        if (parentTransform == null)
        {
            localPos = wp;
            localRot = wr;
        }
        else
        {
            localPos = Vector3.Transform(wp, parentTransform.worldToLocalMatrix);
            localRot = Quaternion.Normalize(Quaternion.Concatenate(wr, Quaternion.Inverse(parentTransform.rotation)));
        }
        eulerStale = true;
    }

    private void MarkDirty(bool byUser)
    {
        // EnsureWorld cleans a parent before its child, so a dirty transform has only dirty
        // descendants and the walk can stop. A user move must still go on, because
        // poseChangedByUser may have been cleared below while the caches stayed dirty.
        if (!byUser && worldDirty) return;
        worldDirty = true;
        inverseStale = true;
        if (byUser) poseChangedByUser = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty(byUser);
    }

    private void EnsureWorld()
    {
        if (!worldDirty) return;
        // Vectors multiply from the left, so scale applies first, then rotation, translation and
        // the parent: local x 1 under an unrotated parent at x 5 with scale 2 lands at 7.
        var local = Matrix.CreateScale(localScl) * Matrix.CreateFromQuaternion(localRot) * Matrix.CreateTranslation(localPos);
        if (parentTransform == null)
        {
            world = local;
            worldRot = localRot;
        }
        else
        {
            world = local * parentTransform.localToWorldMatrix;
            worldRot = Quaternion.Concatenate(localRot, parentTransform.rotation);
        }
        worldDirty = false;
    }
}
