/*
 * Tests how MapController turns a group and arena number into a live arena, and when it sets the
 * fire and the ground moving. Arena builds the entries, Slide the tweens they carry, and
 * Controller puts both on a fresh MapController with a parked fire as its first child. Tests then
 * call ShowMap and read the controller's children, its currentMap and the log's warning count. The
 * SingletonHost field supplies the engine they run in and is disposed after each test.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Modes;

public sealed class MapControllerTests : IDisposable
{
    private readonly SingletonHost s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Group and id go in twice: on the entry, and on the built Map, where a test can read back
    /// which arena came out.
    /// </summary>
    private static MapEntry Arena(int group, int id, string name, bool moving = false) => new(group, id, new Template(name, () =>
    {
        var root = new GameObject(name);
        var map = root.AddComponent<Map>();
        map.mapGroupID = group;
        map.mapID = id;
        if (moving) root.AddComponent<Map18>().ground = Slide(root.transform, "Ground", new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f));
        return root;
    }));

    /// <summary>
    /// The tween is left disabled, so it moves only if the code under test enables it. With a
    /// duration of 2, one second of running is half the trip.
    /// </summary>
    private static TweenPosition Slide(Transform parent, string name, Vector3 from, Vector3 to)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var tween = go.AddComponent<TweenPosition>();
        tween.from = from;
        tween.to = to;
        tween.duration = 2f;
        tween.enabled = false;
        return tween;
    }

    private static MapController Controller(params MapEntry[] maps)
    {
        var go = new GameObject("MapController");
        var controller = go.AddComponent<MapController>();
        controller.allMaps.AddRange(maps);
        var fire = Slide(go.transform, "Fire", new Vector3(-10f, 40f, 0f), new Vector3(10f, 40f, 0f));
        fire.gameObject.SetActive(false);
        // Parks the fire off its from-to path, so an untouched fire at (3, 3) can be told from one
        // restarted at (-10, 40).
        fire.transform.localPosition = new Vector3(3f, 3f, 0f);
        controller.fire = fire;
        return controller;
    }

    [Fact]
    public void Show_map_copies_the_matching_arena_under_the_controller_and_the_last_duplicate_wins()
    {
        var c = Controller(Arena(0, 0, "A"), Arena(1, 0, "B"), Arena(1, 1, "C1"), Arena(1, 1, "C2"));
        c.ShowMap(1, 1);
        var children = Enumerable.Range(0, c.transform.childCount).Select(i => c.transform.GetChild(i).gameObject.name).ToList();
        // Both duplicates stay as children; the later one, C2, is what currentMap points to.
        Assert.Equal(new[] { "Fire", "C1", "C2" }, children);
        Assert.Equal("C2", c.currentMap!.gameObject.name);
        Assert.Equal((1, 1), (c.currentMap.mapGroupID, c.currentMap.mapID));
    }

    [Fact]
    public void Show_map_without_a_match_creates_nothing_and_warns()
    {
        var c = Controller(Arena(0, 0, "A"));
        int warnings = s.host.runtime.log.WarningCount;
        c.ShowMap(0, 3);
        Assert.Null(c.currentMap);
        // The one child is the fire that Controller added.
        Assert.Equal(1, c.transform.childCount);
        Assert.Equal(warnings + 1, s.host.runtime.log.WarningCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fire_and_the_ground_move_from_their_start_only_in_the_arena_with_a_moving_ground(bool moving)
    {
        var c = Controller(Arena(0, 0, "Plain"), Arena(0, 1, "Moving", moving: true));
        c.ShowMap(0, moving ? 1 : 0);
        // One of the two seconds takes the fire from -10 to about 0 and the ground from -5 to
        // about 0; the 0.5 tolerance absorbs frame steps.
        s.host.RunSeconds(1f);
        var fire = c.fire!;
        Assert.Equal(moving, fire.gameObject.activeSelf);
        if (!moving)
        {
            Assert.Equal(new Vector3(3f, 3f, 0f), fire.transform.localPosition);
            return;
        }
        // Half-way through both trips, having started at their beginnings.
        Assert.Equal(0f, fire.transform.localPosition.X, 0.5f);
        Assert.Equal(40f, fire.transform.localPosition.Y, 3);
        var ground = c.currentMap!.GetComponent<Map18>()!.ground!;
        Assert.True(ground.enabled);
        Assert.Equal(0f, ground.transform.localPosition.X, 0.5f);
    }
}
