using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// How the thunder hammer and the spell book pick the fighter they strike. Only a living fighter counts: a limp
/// corpse is still an active object, but a skill spent on it would be wasted.
/// </summary>
internal static class EnemySearch
{
    /// <summary>The fighter of <paramref name="enemy"/> when it is in the scene and alive, else null.</summary>
    public static PlayerController? Live(GameObject? enemy)
    {
        if (enemy == null || enemy.isDestroyed || !enemy.activeInHierarchy) return null;
        var fighter = enemy.GetComponent<PlayerController>();
        return fighter != null && fighter.isAlive ? fighter : null;
    }

    /// <summary>
    /// Makes every living fighter other than <paramref name="own"/> whose torso is closer than <paramref name="radius"/>
    /// to its own torso its enemy in turn, so the last one the scene lists wins (not the nearest); with no match the
    /// enemy stays as it was. <paramref name="onMatch"/> runs at each match.
    /// </summary>
    public static void Find(PlayerController own, float radius, Action<PlayerController>? onMatch = null)
    {
        var from = own.corpRigid;
        if (from == null) return;
        foreach (var other in EngineObject.FindObjectsOfType<PlayerController>())
        {
            if (other == own || !other.gameObject.activeInHierarchy || !other.isAlive || other.corpRigid == null) continue;
            if (Vector2.Distance(other.corpRigid.position, from.position) >= radius) continue;
            own.enemy = other.gameObject;
            onMatch?.Invoke(other);
        }
    }

    /// <summary>The living enemy to strike now: the one known, or, when none is known or it is dead, one searched for.</summary>
    public static PlayerController? ForSkill(PlayerController own, bool searchAlways, float radius, Action<PlayerController>? onMatch = null)
    {
        if (searchAlways || Live(own.enemy) == null) Find(own, radius, onMatch);
        return Live(own.enemy);
    }

    /// <summary>Where a fighter's torso is, or its object's position when it has none.</summary>
    public static Vector2 Torso(PlayerController fighter) =>
        fighter.corpRigid?.position ?? BlastHit.Flat(fighter.transform.position);
}
