/*
 * Checks the two ways of recycling objects built from a template: a ReuseList, where an inactive
 * copy counts as free, and an ObjectPool, where copies are handed back through Despawn.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

public class PoolTests
{
    /// <summary>
    /// Counts runs of the template's builder. It is static and both tests raise it, so a test that
    /// reads it must reset it first.
    /// </summary>
    private static int built;
    private static readonly Template Bullet = new("bullet", () => { built++; return new GameObject("bullet"); });

    [Fact]
    public void Reuse_list_hands_out_inactive_copies_and_grows_only_when_all_are_busy()
    {
        using var host = new HeadlessHost();
        var list = new ReuseList(Bullet);
        var a = list.Get();
        var b = list.Get();
        Assert.NotSame(a, b);
        // Deactivating is all it takes to free a copy; the third Get() then returns it and the
        // list stays at two.
        a.SetActive(false);
        Assert.Same(a, list.Get());
        Assert.Equal(2, list.count);
    }

    [Fact]
    public void Pool_spawns_at_a_pose_and_takes_copies_back_after_a_delay()
    {
        using var host = new HeadlessHost();
        var pool = new GameObject("pool").AddComponent<ObjectPool>();
        built = 0;
        var first = pool.Spawn(Bullet, new Vector3(1, 2, 0), Quaternion.Identity);
        Assert.Equal(new Vector3(1, 2, 0), first.transform.position);
        pool.Despawn(first, 2f);
        // Checks at 1.9 s and 2.1 s, either side of the 2 s delay.
        host.RunSeconds(1.9f);
        Assert.True(first.activeSelf);
        host.RunSeconds(0.2f);
        Assert.False(first.activeSelf);

        var again = pool.Spawn(Bullet, new Vector3(5, 0, 0), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.True(again.activeInHierarchy);
        Assert.Equal(new Vector3(5, 0, 0), again.transform.position);
        // One build for two spawns proves that the second was a reuse.
        Assert.Equal(1, built);
    }
}
