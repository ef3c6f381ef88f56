/*
 * For each arena group, loads a fight in the group's first arena, runs it for 1.5 seconds and
 * checks which weather is playing. One looping effect is allowed at the weather's sorting order,
 * named as the group's look says. The camera's weather holder must be empty, inactive children
 * included.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Core;
using RagdollArena.Game.Tests.Fight;

namespace RagdollArena.Game.Tests.Content;

public sealed class FightWeatherTests
{
    public static TheoryData<int> Groups()
    {
        var data = new TheoryData<int>();
        for (int g = 0; g < ArenaCatalog.Groups; g++) data.Add(g);
        return data;
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void A_fight_shows_one_weather_its_arena_groups_and_the_camera_adds_none(int group)
    {
        using var f = new FightHost(options: new GameOptions { arena = (group, 0) }).Load();
        f.Run(1.5f);
        // Other looping effects may play in the fight, so weather is told apart by its sorting
        // order.
        var weathers = EngineObject.FindObjectsOfType<ParticleEffect>()
            .Where(fx => fx.isPlaying && fx.looping && fx.sortingOrder == ArenaWeather.Order).ToList();
        Assert.Equal([ArenaCatalog.Looks[group].weather.name], weathers.Select(fx => fx.gameObject.name));
        var sky = f.scene.cam!.weatherParent!;
        Assert.Empty(sky.gameObject.GetComponentsInChildren<ParticleEffect>(includeInactive: true));
    }
}
