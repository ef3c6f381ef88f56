using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// The weapon holder: one inactive weapon object per slot (slot i holds weapon i + 1; a minion's holds its cudgels),
/// each a plain stick with the weapon's picture and a box of its size, held in the front hand by a fixed joint and
/// pointing forward, with its damage, cooldown, push and skill.
/// </summary>
internal static class WeaponHolder
{
    public const float Mass = 0.5f;
    public const string SkillSound = "swing";
    public const float RestAngle = -90f;

    /// <summary>Every catalog weapon, slot i holding weapon i + 1.</summary>
    public static Transform Build(GameObject root, Rigidbody2D hand, PlayerController owner, int layer, int group) =>
        Build(root, hand, owner, layer, group, WeaponCatalog.All);

    /// <summary>A minion's holder: <see cref="WeaponCatalog.Minions"/>.</summary>
    public static Transform BuildMinion(GameObject root, Rigidbody2D hand, PlayerController owner, int layer, int group) =>
        Build(root, hand, owner, layer, group, WeaponCatalog.Minions);

    private static Transform Build(GameObject root, Rigidbody2D hand, PlayerController owner, int layer, int group,
        IEnumerable<WeaponCatalogEntry> slots)
    {
        var holder = new GameObject("Weapons") { layer = layer };
        holder.transform.SetParent(root.transform, false);
        var grip = FighterRagdoll.HandPoint;
        var gripLocal = hand.transform.localPosition + new Vector3(grip, 0f);
        var skillSound = SoundBank.Clip(SkillSound);
        foreach (var entry in slots)
        {
            var art = entry.art;
            var go = new GameObject(entry.name) { layer = layer, tag = Weapon.WeaponTag };
            go.transform.SetParent(holder.transform, false);
            go.transform.localPosition = gripLocal;
            go.transform.localEulerAngles = new Vector3(0f, 0f, RestAngle);
            go.SetActive(false);

            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = Mass;
            go.AddComponent<Body>()._playerController = owner; // shots that strike the weapon find its fighter
            var box = go.AddComponent<BoxCollider2D>();
            box.size = art.size * FighterTemplate.Scale;
            box.offset = art.centreFromGrip * FighterTemplate.Scale;
            box.collisionGroup = group;

            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = art.sprite;
            sr.size = art.size * FighterTemplate.Scale;
            sr.sortingOrder = 9;

            var weapon = entry.kind(new WeaponBuild(go, entry, rb, hand, grip, owner, layer, group, FighterTemplate.Scale));
            if (go.GetComponent<Joint2D>() == null)
            {
                var joint = go.AddComponent<FixedJoint2D>();
                joint.connectedBody = hand;
                joint.anchor = Vector2.Zero;
                joint.connectedAnchor = grip;
            }
            weapon.Dame = entry.damage;
            weapon.CountdownTime = entry.cooldown;
            weapon.powerWeapon = entry.push;
            weapon.isHasActiveSkill = entry.skill;
            weapon.skillSound ??= skillSound; // a kind may bring its own
            weapon.rg = rb;
            weapon.playerController = owner;
        }
        return holder.transform;
    }
}
