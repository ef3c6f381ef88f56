using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// The explosive charge, for the weapons that place one and the arenas' traps: a bundle of red sticks (tagged "Trap")
/// that falls and rests where it is put, its fuse burning, and goes off with a flash, fire, smoke and splinters. Built
/// inactive; switching it on lights the fuse. On player 1's layer its damage is player 1's; the owner's collision
/// group keeps it off the owner's fighter (0 for a trap). Sizes are world units.
/// </summary>
public static class Charges
{
    //                                          value   what it does
    /// <summary>The bundle's solid box: about a fighter's shin, small enough to kick about.</summary>
    public static readonly Vector2 BodySize = new(2.2f, 2.9f);
    public const float Mass = 1.5f;           // a third of a torso: fighters shove it, it does not shove them
    public const float PictureScale = 1.3f;   // the picture over the box, its outline showing round it

    /// <summary>
    /// A charge that goes off <paramref name="fuse"/> seconds after it is switched on, with a blast of
    /// <paramref name="radius"/>.
    /// </summary>
    public static TNT Charge(Transform? parent, int layer, int group, float radius, float fuse)
    {
        var go = new GameObject("TNT") { layer = layer, tag = Meteore.TrapTag };
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = Mass;
        rb.freezeRotation = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = BodySize;
        box.collisionGroup = group;
        box.friction = 0.9f;

        var picture = go.AddComponent<SpriteRenderer>();
        picture.sprite = StrikeArt.Charge;
        picture.size = new Vector2(BodySize.X * PictureScale, BodySize.X * PictureScale * 128f / 96f);
        picture.sortingOrder = BlastEffects.GroundOrder;
        var fuseAt = StrikeArt.FuseTip * picture.size;
        var spark = BlastEffects.FuseSpark(go.transform, fuseAt, BodySize.X * 0.7f);

        var blastObject = new GameObject("Blast") { layer = layer };
        blastObject.transform.SetParent(go.transform, false);
        var blast = blastObject.AddComponent<CircleCollider2D>();
        blast.radius = radius;
        blast.density = 0f;
        blast.collisionGroup = group;
        blast.enabled = false;

        var effect = BlastEffects.Explosion(go.transform, radius);
        BlastEffects.Shock(effect.transform, radius);
        StrikeEffects.Splinters(effect.transform, radius);

        var charge = go.AddComponent<TNT>();
        charge.TNTsprite = picture;
        charge.effectTNT = effect;
        charge._collider2D = blast;
        charge.duration = fuse;
        charge.explotion = SoundBank.Clip(StrikeSounds.ChargeBlast);
        charge.rg = rb;
        charge.fuseEffect = spark.gameObject;
        return charge;
    }
}
