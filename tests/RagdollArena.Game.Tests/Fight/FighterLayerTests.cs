/*
 * Checks which layers let fighters' arms and legs collide, first in the collision matrix that a
 * loaded fight sets up, then by dropping real boxes. The matrix test compares limbs with their
 * torso layer by layer in both modes. The drop test repeats chosen pairs in the physics
 * simulation, using Box to build the pieces.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using static RagdollArena.Game.Fight.FightLayers;

namespace RagdollArena.Game.Tests.Fight;

public sealed class FighterLayerTests
{
    /// <summary>
    /// Torso, limb and invincible layers together; limbs must pass through these even where the
    /// torso would collide.
    /// </summary>
    private static readonly int[] FighterLayers = { Player1Body, OpponentBody, MinionBody, Invincible, Player1Limb, OpponentLimb, MinionLimb };

    [Theory]
    [InlineData(TargetScene.OnePlayerMode)]
    [InlineData(TargetScene.SurvavilMode)]
    public void Arms_and_legs_collide_like_their_fighters_torso_with_everything_but_other_fighters(TargetScene mode)
    {
        using var f = new FightHost(mode).Load();
        foreach (var body in new[] { Player1Body, OpponentBody, MinionBody })
            for (int layer = 0; layer < 32; layer++)
            {
                // Outside the fighter layers a limb must copy its torso's setting; against a
                // fighter layer the answer is always no collision.
                bool expected = !FighterLayers.Contains(layer) && !Physics2D.GetIgnoreLayerCollision(body, layer);
                Assert.True(expected == !Physics2D.GetIgnoreLayerCollision(LimbLayer(body), layer), $"limbs of layer {body} against layer {layer}");
            }
    }

    [Theory]
    [InlineData(OpponentLimb, OpponentLimb, false)]
    [InlineData(OpponentLimb, OpponentBody, false)]
    [InlineData(MinionLimb, Player1Limb, false)]
    [InlineData(OpponentLimb, Invincible, false)]
    [InlineData(OpponentBody, OpponentBody, true)]
    [InlineData(OpponentBody, Player1Body, true)]
    [InlineData(OpponentLimb, Arena, true)]
    [InlineData(Player1Weapon, OpponentLimb, true)]
    [InlineData(EnemyShot, Player1Limb, true)]
    [InlineData(Hazard, MinionLimb, true)]
    public void A_falling_piece_rests_on_another_or_passes_it_by_their_layers(int falling, int resting, bool rests)
    {
        using var f = new FightHost().Load();
        var ledge = Box(resting, new Vector2(500f, 0f), new Vector2(4f, 1f));
        // A dynamic ledge would fall along with the piece and could not hold it.
        ledge.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Static;
        var piece = Box(falling, new Vector2(500f, 1.5f), new Vector2(1f, 1f));
        f.host.RunSeconds(1f);
        float y = piece.transform.position.Y;
        // The ledge's top is at 0.5 and the piece is 1 high, so resting puts its centre near 1,
        // above 0.9. A piece that passes through falls from 1.5 to below -2 within the second.
        Assert.True(rests ? y > 0.9f : y < -2f, $"the piece ended at y = {y}");
    }

    private static GameObject Box(int layer, Vector2 at, Vector2 size)
    {
        var go = new GameObject("Piece") { layer = layer };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }
}
