using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>The fighter's body colour and its hat holder: one inactive hat per hat picture, seated on the head.</summary>
internal static class FighterAppearance
{
    /// <summary>Just over the face, so a hat's brim hides no eye.</summary>
    public const int HatOrder = 9;

    public static void Add(GameObject root, GameObject body, Rigidbody2D head, PlayerController fighter, FighterProfile profile)
    {
        var colour = root.AddComponent<PlayerColor>();
        // Only the body's own pictures: not the face, nor what weapons hang on the body.
        var tinted = FighterArtSizes.All.Where(p => p != FighterArtSizes.Face).Select(p => p.sprite).ToHashSet();
        colour.listSprites = body.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(sr => sr.sprite != null && tinted.Contains(sr.sprite)).ToArray();
        colour.listColors = FighterLooks.Colours();
        colour.isPlayer = profile.player1;
        colour.isPlayer1 = profile.player1;
        if (profile.boss) colour.ownColour = profile.colour;
        colour.face = head.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .FirstOrDefault(sr => sr.sprite == FighterArtSizes.Face.sprite);
        colour.knockedOutFace = FighterArt.KnockedOutFace;

        var skin = root.AddComponent<PlayerSkin>();
        skin.hatsParent = Hats(head.gameObject);
        skin.isPlayer1 = profile.player1;
        skin.PlayerController = fighter;
        skin.defaultUnlockSkin = FighterLooks.DefaultOwnedHats();
    }

    private static Transform Hats(GameObject head)
    {
        var part = RagdollLayout.Get(RagdollLayout.Head);
        var holder = new GameObject("Hats") { layer = head.layer };
        holder.transform.SetParent(head.transform, false);
        holder.transform.localPosition = new Vector3((part.spriteOffset + FighterArtSizes.HatSeat) * FighterTemplate.Scale, 0f);
        holder.transform.localScale = new Vector3(FighterTemplate.Scale, FighterTemplate.Scale, 1f);
        foreach (var h in HatCatalog.All)
        {
            var hat = new GameObject(h.name) { layer = head.layer };
            hat.transform.SetParent(holder.transform, false);
            hat.SetActive(false);
            var sr = hat.AddComponent<SpriteRenderer>();
            sr.sprite = h.sprite;
            sr.sortingOrder = HatOrder;
        }
        return holder.transform;
    }
}
