/*
 * Checks how Transform composes poses through a parent, how reparenting treats the pose, how
 * EulerMath converts angles both ways, and how children and components are looked up. Tests that
 * build GameObjects first open a HeadlessHost and hold it until they end; the Euler test is pure
 * maths and needs none. Positions are compared through Near, because composed rotations leave
 * small float errors.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Passes when the points are less than 0.001 units apart, so rounding in sines and cosines
    /// does not fail a test.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_world_pose_composes_parent_translation_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 5);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);
        child.localEulerAngles = new Vector3(0, 0, 30);

        // Scale applies first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0),
        // turns 90° to (0, 2, 0) and moves to (10, 2, 5). The angles add, 90 + 30 = 120.
        Near(new Vector3(10, 2, 5), child.position);
        Assert.Equal(120f, child.eulerAngles.Z, 2);
        Near(new Vector3(2, 2, 1), child.lossyScale);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_or_resets_the_world_pose(bool worldPositionStays)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(3, 4, 0);
        parent.localEulerAngles = new Vector3(0, 0, 45);
        var child = new GameObject("c").transform;
        child.position = new Vector3(1, 1, 2);
        child.SetParent(parent, worldPositionStays);
        if (worldPositionStays)
        {
            Near(new Vector3(1, 1, 2), child.position);
            // DeltaAngle measures the shortest way round, so an angle read back as just under 360
            // still counts as 0.
            Assert.Equal(0f, EulerMath.DeltaAngle(0, child.eulerAngles.Z), 2);
        }
        else
        {
            // With false, the old numbers are reread as local values, so the unturned child takes
            // on the parent's 45°.
            Near(new Vector3(1, 1, 2), child.localPosition);
            Assert.Equal(45f, child.eulerAngles.Z, 2);
        }
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 180, 30)]
    [InlineData(20, 40, 60)]
    [InlineData(0, 0, -90)]
    public void Euler_angles_round_trip_through_rotations(float x, float y, float z)
    {
        var q = EulerMath.FromEulerDegrees(new Vector3(x, y, z));
        var back = EulerMath.FromEulerDegrees(EulerMath.ToEulerDegrees(q));
        // Rotations are compared, not angles, since different Euler triples can give one rotation.
        // The absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Children_by_index_sibling_order_and_find_by_path()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").transform;
        foreach (var n in new[] { "a", "b", "c" }) new GameObject(n).transform.SetParent(root);
        new GameObject("deep").transform.SetParent(root.Find("b"));
        // Moving index 2 to the front shifts the others up by one: a, b, c becomes c, a, b.
        root.GetChild(2).SetSiblingIndex(0);
        Assert.Equal(new[] { "c", "a", "b" }, Enumerable.Range(0, root.childCount).Select(i => root.GetChild(i).name));
        Assert.Equal("deep", root.Find("b/deep")?.name);
        Assert.Null(root.Find("b/none"));
    }

    [Fact]
    public void Component_queries_include_inactive_children_only_when_asked()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform);
        hidden.AddComponent<ObjectPool>();
        hidden.SetActive(false);
        Assert.Empty(root.GetComponentsInChildren<ObjectPool>());
        Assert.Single(root.GetComponentsInChildren<ObjectPool>(includeInactive: true));
        // The upward search starts from the inactive object and still finds a Transform.
        Assert.NotNull(hidden.transform.GetComponentInParent<Transform>());
    }
}
