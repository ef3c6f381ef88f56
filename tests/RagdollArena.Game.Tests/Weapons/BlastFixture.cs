using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>Small worlds for the blasts and meteors: no gravity, one fighter that takes damage, and static blocks.</summary>
internal static class BlastFixture
{
    /// <summary>An opponent fighter floating at <paramref name="at"/> (torso), hurt like one in a fight.</summary>
    public static PlayerController Fighter(Vector2 at)
    {
        Physics2D.gravity = Vector2.Zero;
        var fighter = EngineObject.Instantiate(FighterTemplate.Make(FightScene.Fighters[1])).GetComponent<PlayerController>()!;
        fighter.isDemo = false;
        fighter.SetPosition(at);
        return fighter;
    }

    /// <summary>An empty holder for a blast on <paramref name="layer"/> at <paramref name="at"/>.</summary>
    public static GameObject Holder(Vector2 at, int layer)
    {
        var go = new GameObject("Holder") { layer = layer };
        go.transform.position = new Vector3(at, 0f);
        return go;
    }

    /// <summary>A static box tagged <paramref name="tag"/> on the arena layer.</summary>
    public static GameObject Block(Vector2 centre, Vector2 size, string tag)
    {
        var go = new GameObject("Block") { tag = tag, layer = FightLayers.Arena };
        go.transform.position = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    public static bool ShowsHitEffect(PlayerController fighter) => fighter.effectHits.Any(e => e.gameObject.activeSelf);
}
