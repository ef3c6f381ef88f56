using RagdollArena.Engine;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Fights;

/// <summary>The one-player fight scene as the game builds it, with player 1 and N − 1 computer opponents instead of three.</summary>
public static class FightRoster
{
    /// <summary>Builds the fight scene into <paramref name="scene"/> with <paramref name="fighters"/> fighters and returns its controller.</summary>
    public static FightSceneController Build(Scene scene, int fighters)
    {
        FightScene.Build(scene);
        var controller = scene.GetRootGameObjects().Select(r => r.GetComponent<FightSceneController>()).First(c => c != null)!;
        controller.players = Profiles(fighters).Select(FighterTemplate.Make).ToArray();
        controller.playerAliveCount = fighters;
        return controller;
    }

    private static IEnumerable<FighterProfile> Profiles(int fighters)
    {
        yield return FightScene.Fighters[0];
        var colours = PlaygroundScene.FighterColours;
        for (int i = 1; i < fighters; i++)
            yield return new FighterProfile($"Opponent{i}", PlayerController.Player2Tag, colours[i % colours.Length], player1: false);
    }
}
