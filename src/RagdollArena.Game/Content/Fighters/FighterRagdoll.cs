using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// The fighter's body: the parts of <see cref="RagdollLayout"/> at <see cref="FighterTemplate.Scale"/> times their
/// size, each with a rigid body, a collider tagged "Body" that reports to the fighter, its picture and a hinge; the
/// arms and legs on the fighter's limb layer.
/// </summary>
internal static class FighterRagdoll
{
    /// <summary>The weapon hand's point in the front forearm's space: the centre of its bottom cap.</summary>
    public static readonly Vector2 HandPoint = ForearmBottom(RagdollLayout.Get(RagdollLayout.ForearmFront));

    /// <summary>The shoulder in the torso's space.</summary>
    public static readonly Vector2 ShoulderPoint =
        (RagdollLayout.Get(RagdollLayout.UpperArmFront).hinge - RagdollLayout.Get(RagdollLayout.Torso).centre) * FighterTemplate.Scale;

    /// <summary>Builds the parts under <paramref name="body"/>, in layout order (the torso first).</summary>
    public static Dictionary<string, Rigidbody2D> Build(GameObject body, PlayerController owner, Color tint, int group) =>
        RagdollBuilder.BuildParts(body.transform, body.layer, tint, group, new RagdollOptions(
            scale: FighterTemplate.Scale,
            tag: PlayerController.BodyTag,
            linearDrag: FighterTuning.LinearDrag,
            fullTurnFree: true,
            limbLayer: FightLayers.LimbLayer(body.layer),
            addComponents: go => go.AddComponent<Body>()._playerController = owner,
            addPictures: (go, part) =>
            {
                if (part.name is RagdollLayout.ForearmFront or RagdollLayout.ForearmBack) Hand(go, tint, part.sortingOrder + 1);
            }));

    private static void Hand(GameObject forearm, Color tint, int order)
    {
        var pic = new GameObject(FighterArtSizes.Hand.sprite) { layer = forearm.layer };
        pic.transform.SetParent(forearm.transform, false);
        pic.transform.localPosition = new Vector3(HandPoint, 0f);
        var sr = pic.AddComponent<SpriteRenderer>();
        sr.sprite = FighterArtSizes.Hand.sprite;
        sr.size = FighterArtSizes.Hand.size * FighterTemplate.Scale;
        sr.color = tint;
        sr.sortingOrder = order;
    }

    private static Vector2 ForearmBottom(RagdollPart forearm) =>
        new Vector2(0f, -(forearm.size.Y - forearm.size.X) / 2f) * FighterTemplate.Scale;
}
