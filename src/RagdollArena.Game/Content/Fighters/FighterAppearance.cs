using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// The fighter's body colour, its hat holder (one inactive hat per hat picture, seated on the head) and the tag beside
/// its health bar that names a person's fighter.
/// </summary>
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
        if (fighter.heathBar != null) Tag(fighter.heathBar, fighter, profile.player1);
    }

    /// <summary>A pill just left of the bar, in the bar's world units; player 1's in gold.</summary>
    private static void Tag(UISlider bar, PlayerController fighter, bool player1)
    {
        float h = FighterExtras.HealthBarSize.Y;
        var pill = UiKit.Image(bar, player1 ? "button_gold" : "button_blue", new Vector2(0f, 0.5f), new Vector2(-0.3f * h, 0f),
            new Vector2(5f * h, 3f * h));
        pill.rectTransform.pivot = new Vector2(1f, 0.5f);
        pill.sliced = true;
        pill.raycastTarget = false;
        pill.gameObject.name = "PersonTag";
        var label = UiKit.Label(pill, "", new Vector2(0.5f, 0.5f), Vector2.Zero, pill.rectTransform.sizeDelta, 2.4f * h,
            player1 ? UiKit.DarkText : Color.White);
        label.bold = true;
        label.outlineWidth = 0f;
        var tag = bar.gameObject.AddComponent<PersonTag>();
        tag.fighter = fighter;
        tag.label = label;
        tag.frame = pill.gameObject;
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
