/*
 * Tests SurvivalRandomMap, which picks a look for the survival arena when its object is switched
 * on. One test switches the yard built by SurvivalYard on and off repeatedly and reads the result
 * through Look. The other gives the component no pictures and expects a warning and an untouched
 * ground.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Modes;

public sealed class SurvivalRandomMapTests : IDisposable
{
    private readonly SingletonHost s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Returns the pictures of the ground tiles and the index of the active background. It fails
    /// unless exactly one background is active.
    /// </summary>
    private static (string[] tiles, int background) Look(GameObject arena)
    {
        var random = arena.GetComponent<SurvivalRandomMap>()!;
        var tiles = random.mainGroundParent!.gameObject.GetComponentsInChildren<SpriteRenderer>().Select(r => r.sprite!).ToArray();
        var bg = random.bgParent!;
        var on = Enumerable.Range(0, bg.childCount).Where(i => bg.GetChild(i).gameObject.activeSelf).ToList();
        Assert.Single(on);
        return (tiles, on[0]);
    }

    [Fact]
    public void Every_switch_on_gives_all_ground_tiles_one_picture_and_shows_its_background_alone()
    {
        var arena = SurvivalYard.Build();
        var random = arena.GetComponent<SurvivalRandomMap>()!;
        Assert.True(random.listTitles.Length >= 3);
        // Pictures and backgrounds are paired by index, so their counts must match.
        Assert.Equal(random.listTitles.Length, random.bgParent!.childCount);
        Assert.Equal("Spawn0", arena.transform.GetChild(0).gameObject.name);
        var seen = new HashSet<int>();
        // The 24 rounds must together show each look at least once; a much longer picture list
        // would need more of them.
        for (int i = 0; i < 24; i++)
        {
            arena.SetActive(true);
            var (tiles, background) = Look(arena);
            Assert.Equal(SurvivalYard.Tiles, tiles.Length);
            Assert.All(tiles, t => Assert.Equal(random.listTitles[background], t));
            Assert.Equal(background, random.currentIndex);
            seen.Add(background);
            arena.SetActive(false);
        }
        Assert.Equal(random.listTitles.Length, seen.Count);
    }

    [Fact]
    public void Without_pictures_it_warns_and_leaves_the_tiles_alone()
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<SpriteRenderer>().sprite = "ground";
        var go = new GameObject("Survival");
        // Kept inactive until the ground is assigned, so that the choice runs at SetActive(true)
        // below with listTitles left unset.
        go.SetActive(false);
        var random = go.AddComponent<SurvivalRandomMap>();
        random.mainGroundParent = ground.transform;
        int warnings = s.host.runtime.log.WarningCount;
        go.SetActive(true);
        Assert.Equal("ground", ground.GetComponent<SpriteRenderer>()!.sprite);
        // An index of -1 means that no look was chosen.
        Assert.Equal(-1, random.currentIndex);
        Assert.Equal(warnings + 1, s.host.runtime.log.WarningCount);
    }
}
