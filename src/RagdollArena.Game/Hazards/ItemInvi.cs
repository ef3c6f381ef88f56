using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// A charm that makes the first fighter whose body part touches it invincible for <see cref="inviTime"/> seconds, then
/// vanishes (collider off) for <see cref="countdownTime"/> seconds. In survival every pick-up, whoever takes it, counts
/// towards the invincibility quest.
/// </summary>
public sealed class ItemInvi : Behaviour, ICollisionReceiver
{
    public int inviTime;
    public SpriteRenderer? thisSprite;
    public Collider2D? thisCol;
    public float countdownTime;
    /// <summary>Can be taken. Several body parts can touch it in one physics step: only the first counts.</summary>
    public bool isActive = true;

    public ParticleEffect? idleEffect;
    public ParticleEffect? pickEffect;
    public AudioClip? pickSound;

    private WaitForSeconds? countdownTimeWait;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isActive) return;
        var fighter = PickUp.TakerOf(collision.collider);
        if (fighter == null) return;
        isActive = false;
        if (FightMode.current.countsSurvivalQuests)
            AchievementController.instance?.OnAddAchievement(QuestType.Use_Invicible_item, 1);
        fighter.EffectInvi(inviTime);
        if (thisCol != null) thisCol.enabled = false;
        PickUp.Taken(thisSprite, idleEffect, pickEffect, pickSound);
        Run(Countdown());
    }

    private IEnumerator Countdown()
    {
        yield return WaitForSeconds.Kept(ref countdownTimeWait, countdownTime);
        Show();
    }

    private void Show()
    {
        if (thisCol != null) thisCol.enabled = true;
        PickUp.Shown(thisSprite, idleEffect);
        isActive = true;
    }

    // A countdown cut short by the arena going away must not leave the charm gone for good.
    protected override void OnEnable()
    {
        if (!isActive) Show();
    }
}
