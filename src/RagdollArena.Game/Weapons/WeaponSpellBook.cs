using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The spell book: its skill stuns the enemy for a second and sends four shadow clones at it from the corners around
/// it, each dealing twice the book's damage as it was when the book was first taken out. The reader stands frozen for
/// that second too. With no living enemy known or found within <see cref="distanceFindEnemy"/> the skill stays ready.
/// </summary>
public sealed class WeaponSpellBook : Weapon
{
    public const float CloneDameFactor = 2f, StunSeconds = 1f;

    public ShadowClone? shadowCloneLeft, shadowCloneRight, shadowCloneLeft1, shadowCloneRight1;
    /// <summary>How far the clones start from the enemy, sideways and up or down.</summary>
    public float bonusPosX, bonusPosY;
    public float distanceFindEnemy;
    /// <summary>Played on the book when the skill is used.</summary>
    public ParticleEffect? effect;
    /// <summary>Search for the enemy at each skill; set at the first update when the fighter has no enemy.</summary>
    public bool enableFindEnemy;

    /// <summary>The reader is frozen by the running skill and must be let go if the book is put away.</summary>
    private bool isFreezing;
    private WaitForSeconds? stunSecondsWait;

    private IEnumerable<ShadowClone> clones
    {
        get
        {
            foreach (var c in new[] { shadowCloneLeft, shadowCloneRight, shadowCloneLeft1, shadowCloneRight1 })
                if (c != null) yield return c;
        }
    }

    protected override void Start()
    {
        base.Start();
        var enemy = playerController != null ? EnemySearch.Live(playerController.enemy) : null;
        if (enemy != null) SetTargets(enemy);
        foreach (var c in clones) c.dame = CloneDameFactor * Dame;
        if (enemy == null) enableFindEnemy = true;
    }

    protected override void StopSkill()
    {
        StopAllCoroutines();
        Release();
    }

    protected override void ActiveSkill()
    {
        var owner = playerController;
        if (owner == null) return;
        var enemy = EnemySearch.ForSkill(owner, enableFindEnemy, distanceFindEnemy, SetTargets);
        if (enemy == null) return;
        base.ActiveSkill();
        effect?.Play();
        Skill(owner, enemy);
    }

    private void Skill(PlayerController owner, PlayerController enemy)
    {
        SoundController.Instance?.PlayEffectSound(skillSound);
        Run(StunEnemy(owner, enemy));
        // The enemy may have changed since the last aim: the clones go for the one stunned now.
        SetTargets(enemy);
        var e = enemy._listColliderBody.Length > 0
            ? BlastHit.Flat(enemy._listColliderBody[0].transform.position)
            : EnemySearch.Torso(enemy);
        shadowCloneLeft?.Launch(new Vector3(e.X - bonusPosX, e.Y - bonusPosY, 0f));
        shadowCloneRight?.Launch(new Vector3(e.X + bonusPosX, e.Y - bonusPosY, 0f));
        shadowCloneLeft1?.Launch(new Vector3(e.X - bonusPosX, e.Y + bonusPosY, 0f));
        shadowCloneRight1?.Launch(new Vector3(e.X + bonusPosX, e.Y + bonusPosY, 0f));
    }

    private IEnumerator StunEnemy(PlayerController owner, PlayerController enemy)
    {
        enemy.OnStun(StunSeconds);
        owner.FreezePlayer(true);
        isFreezing = true;
        yield return WaitForSeconds.Kept(ref stunSecondsWait, StunSeconds);
        Release();
    }

    /// <summary>Lets the reader go if the skill still holds it. The enemy's stun is its own and ends by itself.</summary>
    private void Release()
    {
        if (!isFreezing) return;
        isFreezing = false;
        if (playerController != null && !playerController.isDestroyed) playerController.FreezePlayer(false);
    }

    private void SetTargets(PlayerController enemy)
    {
        var torso = enemy.corpRigid?.transform ?? enemy.transform;
        foreach (var c in clones) c.target = torso;
    }
}
