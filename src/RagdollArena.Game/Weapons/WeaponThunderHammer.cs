using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The thunder hammer: its skill calls lightning down on the enemy wherever it stands, costing it the hammer's own
/// damage. It cannot miss, but it needs a living enemy: with none known or found within
/// <see cref="distanceFindEnemy"/> the skill stays ready and nothing is spent.
/// </summary>
public sealed class WeaponThunderHammer : Weapon
{
    public float distanceFindEnemy;
    /// <summary>The thunder shown on the enemy; moved onto its torso at each strike.</summary>
    public ParticleEffect? effectThunder;
    /// <summary>Search for the enemy at each skill; set at the first update when the fighter has no enemy.</summary>
    public bool enableFindEnemy;
    /// <summary>The bolt from the sky (a child of <see cref="effectThunder"/>'s object), shown for <see cref="boltDuration"/>.</summary>
    public GameObject? bolt;
    public float boltDuration;
    /// <summary>Sparks on the hammer itself as it calls the strike.</summary>
    public ParticleEffect? effectCast;

    private WaitForSeconds? boltDurationWait;

    protected override void OnEnable()
    {
        base.OnEnable();
        bolt?.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        if (playerController != null && EnemySearch.Live(playerController.enemy) == null) enableFindEnemy = true;
    }

    protected override void StopSkill()
    {
        StopAllCoroutines();
        bolt?.SetActive(false);
    }

    protected override void ActiveSkill()
    {
        var owner = playerController;
        if (owner == null) return;
        var enemy = EnemySearch.ForSkill(owner, enableFindEnemy, distanceFindEnemy);
        if (enemy == null) return;
        base.ActiveSkill();
        Skill(owner, enemy);
    }

    private void Skill(PlayerController owner, PlayerController enemy)
    {
        if (!owner.isDemo) SoundController.Instance?.PlayEffectSound(skillSound);
        var at = EnemySearch.Torso(enemy);
        effectCast?.Play();
        if (effectThunder != null)
        {
            effectThunder.transform.position = new Vector3(at, 0f);
            effectThunder.Play();
        }
        if (bolt != null)
        {
            StopAllCoroutines();
            bolt.SetActive(false);
            bolt.SetActive(true);
            Run(HideBolt(bolt));
        }
        enemy.OnGetDame(Dame, at, false, null, BlastHit.ByPlayer1(gameObject));
    }

    private IEnumerator HideBolt(GameObject shown)
    {
        yield return WaitForSeconds.Kept(ref boltDurationWait, boltDuration);
        shown.SetActive(false);
    }
}
