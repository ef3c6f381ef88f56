/*
 * Checks which arena a fight gets and what the scene shows for it, by loading fights in a
 * FightHost and reading the scene that comes up. Shown makes the checks the rotation and
 * chosen-arena tests share and returns the (group, arena) pair they compare. The survival test
 * reads the scene itself, because currentMap is null there and Shown would fail on it. The last
 * test runs the crucible for a while and compares positions before and after.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class ArenaChoiceTests
{
    /// <summary>
    /// Indices of the active direct children. Walls and backdrops have one child per group at the
    /// group's index, so a result of exactly one index also proves that the other groups are
    /// hidden.
    /// </summary>
    private static List<int> Active(Transform parent) =>
        Enumerable.Range(0, parent.childCount).Where(i => parent.GetChild(i).gameObject.activeSelf).ToList();

    private static (int g, int m) Shown(FightHost f)
    {
        // Spawn points are compared as sets, because their order is shuffled on each load.
        var map = f.scene.mapController!.currentMap!;
        Assert.Equal(new[] { map.mapGroupID }, Active(f.scene.wallParent!));
        Assert.Equal(new[] { map.mapGroupID }, Active(f.scene.bgParent!));
        Assert.Equal(map.spawnPos.ToHashSet(), f.scene.listSpawnPos.ToHashSet());
        Assert.True(f.scene.limitedArea!.activeSelf);
        return (map.mapGroupID, map.mapID);
    }

    [Fact]
    public void Arena_fights_follow_the_rotation_with_the_groups_walls_and_backdrop_and_a_new_group_each_fight()
    {
        using var f = new FightHost(rotation: true).Load();
        var rotation = MixMap.instance!;
        Assert.Equal((ArenaCatalog.Groups, ArenaCatalog.PerGroup), (rotation.numberOfMapGroup, rotation.numberOfMapPerGroup));
        var fights = new List<(int g, int m)> { Shown(f) };
        // Starts at 1 because the fight loaded with the host is already in the list.
        for (int i = 1; i < ArenaCatalog.Groups * ArenaCatalog.PerGroup; i++)
        {
            f.Load();
            // The rotation object must outlive the scene change, since its position in the
            // rotation is what keeps arenas from repeating.
            Assert.Same(rotation, MixMap.instance);
            fights.Add(Shown(f));
            Assert.NotEqual(fights[^2].g, fights[^1].g);
        }
        // Distinct pairs show that no arena repeats within one round, and fewer than 16 fights
        // could not reach this count.
        Assert.Equal(16, fights.Distinct().Count());
    }

    /// <summary>
    /// (3, 2) and (2, 3) mirror each other, so code that swapped group and arena would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(2, 3)]
    public void A_chosen_arena_is_used_for_every_fight_and_leaves_the_rotation_alone(int g, int m)
    {
        using var f = new FightHost(options: new GameOptions { arena = (g, m) }).Load();
        Assert.Equal((g, m), Shown(f));
        f.Load();
        Assert.Equal((g, m), Shown(f));
        // Still -1 after two loads: a chosen arena does not advance the rotation.
        Assert.Equal(-1, MixMap.instance!.currentMapLv);
        Assert.Equal(g == LavaForge.Group && m == LavaForge.CrucibleNumber, f.scene.mapController!.currentMap!.GetComponent<Map18>() != null);
    }

    [Fact]
    public void The_survival_arena_skips_the_rotation_hides_the_border_and_spawns_on_its_first_child()
    {
        // With rotation on, no arena is preset in the options, so it is the mode that keeps the
        // rotation from being used. Prepare runs after the host has set the mode and before the
        // scene loads.
        using var f = new FightHost(TargetScene.SurvavilMode, rotation: true,
            beforeLoad: () => RepairFightScene.Prepare(TargetScene.SurvavilMode)).Load();
        Assert.Equal(FightSceneController.SurvivalMapIndex, Prefs.GetInt(StaticString.MapIndex));
        Assert.False(f.scene.limitedArea!.activeSelf);
        Assert.True(f.scene.survivalMap!.activeSelf);
        Assert.Null(f.scene.mapController!.currentMap);
        Assert.Equal(-1, MixMap.instance!.currentMapLv);
        Assert.Empty(Active(f.scene.wallParent!));
        Assert.Equal(new[] { f.scene.survivalMap.transform.GetChild(0) }, f.scene.listSpawnPos);
        var random = f.scene.survivalMap.GetComponent<SurvivalRandomMap>()!;
        Assert.InRange(random.currentIndex, 0, random.listTitles.Length - 1);
    }

    [Fact]
    public void The_moving_ground_and_the_fire_move_in_the_crucible()
    {
        using var f = new FightHost(options: new GameOptions { arena = (LavaForge.Group, LavaForge.CrucibleNumber) }).Load();
        var slab = f.scene.mapController!.currentMap!.GetComponent<Map18>()!.ground!.transform;
        var fire = f.scene.mapController.fire!.transform;
        // Positions are read before the run because both transforms go on moving.
        var (slabStart, fireStart) = (slab.position.X, fire.position.X);
        Assert.Equal(-LavaForge.SlabTravel, slabStart, 1);
        // The slab starts at -SlabTravel, and half of SlabSeconds brings it to within 3 units of x
        // = 0.
        f.Run(LavaForge.SlabSeconds / 2f);
        Assert.InRange(slab.position.X, -3f, 3f);
        Assert.True(fire.gameObject.activeInHierarchy);
        Assert.True(fire.position.X > fireStart + 10f);
    }
}
