using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A knife whose skill blinks its fighter along the aim: every body part is put on the landing point and the joints
/// pull the ragdoll back into shape. A landing circle that touches the arena or anything untagged refuses the dash
/// silently: no skill is used and no cooldown starts.
/// </summary>
public sealed class WeaponKnife : Weapon
{
    public const float LandingRadius = 3f;
    public const string WallTag = "Wall", UntaggedTag = "Untagged";

    /// <summary>Dash length as a multiple of the aim direction.</summary>
    public float powerDash;
    /// <summary>Played at the torso where it lands.</summary>
    public ParticleEffect? effectBlink;
    /// <summary>Optional; played at the torso where it left.</summary>
    public ParticleEffect? effectBlinkFrom;

    private readonly List<Collider2D> landing = new();

    protected override void ActiveSkill()
    {
        var owner = playerController;
        if (owner == null || owner.listRg.Count == 0) return;
        var d = (owner.playerDirection?.direction ?? Vector2.Zero) * powerDash;
        var at = new Vector2(transform.position.X, transform.position.Y) + d;
        if (Blocked(at)) return;

        base.ActiveSkill();
        SoundController.Instance?.PlayEffectSound(skillSound);
        var torso = owner.corpRigid;
        if (torso != null) Blink(effectBlinkFrom, torso.position);
        foreach (var rb in owner.listRg) rb.position = at;
        if (torso != null) Blink(effectBlink, torso.position);
    }

    /// <summary>Whether the landing circle around <paramref name="at"/> touches a wall or an untagged collider.</summary>
    public bool Blocked(Vector2 at)
    {
        Physics2D.OverlapCircle(at, LandingRadius, landing);
        bool blocked = false;
        foreach (var c in landing)
            if (c.CompareTag(WallTag) || c.CompareTag(UntaggedTag)) blocked = true;
        landing.Clear();
        return blocked;
    }

    // Switched off and on, so that the effect's own children (played when enabled) start again with it.
    private static void Blink(ParticleEffect? effect, Vector2 at)
    {
        if (effect == null) return;
        var go = effect.gameObject;
        go.SetActive(false);
        effect.transform.position = new Vector3(at, 0f);
        go.SetActive(true);
        effect.Play();
    }
}
