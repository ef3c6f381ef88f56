/*
 * Runs the playground scene in a headless host with a fixed seed and checks its physics and its
 * poke counter. Each test registers the game on its own host, loads the scene and lets simulated
 * time pass; only then does it look up the PlaygroundDirector, through which it reads the results.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Scenes;

namespace RagdollArena.Game.Tests.Scenes;

public class PlaygroundSceneTests
{
    [Fact]
    public void Ragdolls_fall_onto_the_ground_and_stay_in_one_piece_without_errors()
    {
        using var host = new HeadlessHost(seed: 3);
        GameBoot.Register(host.runtime);
        SceneManager.LoadScene(PlaygroundScene.Name);
        host.RunSeconds(6f);

        var director = EngineObject.FindObjectOfType<PlaygroundDirector>()!;
        Assert.Equal(4, director.ragdolls.Count);
        foreach (var ragdoll in director.ragdolls)
        {
            var torso = ragdoll.transform.Find(RagdollLayout.Torso)!.GetComponent<Rigidbody2D>()!;
            var head = ragdoll.transform.Find(RagdollLayout.Head)!.GetComponent<Rigidbody2D>()!;
            Assert.InRange(torso.position.Y, 0f, 6f);
            Assert.InRange(torso.position.X, -10f, 10f);
            // The two bodies are simulated separately, so a broken hinge shows up as a growing
            // distance between them.
            Assert.True((head.position - torso.position).Length() < 1.2f, "the head stays on its hinge");
        }
        Assert.Equal(0, host.errorCount);
    }

    [Fact]
    public void Poking_kicks_a_torso_and_counts()
    {
        using var host = new HeadlessHost(seed: 5);
        GameBoot.Register(host.runtime);
        SceneManager.LoadScene(PlaygroundScene.Name);
        host.RunSeconds(2f);
        var director = EngineObject.FindObjectOfType<PlaygroundDirector>()!;
        // An interval of 1000 seconds keeps automatic pokes out of the two frames below, so the
        // counter can rise only through the explicit call.
        director.autoPokeEvery = 1000f;
        string before = director.pokeCount!.text;
        director.Poke();
        host.RunFrames(2);
        Assert.Equal(int.Parse(before) + 1, int.Parse(director.pokeCount.text));
        Assert.True(director.burst!.particleCount > 0);
    }
}
