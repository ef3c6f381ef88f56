using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// A heart that heals the first fighter whose body part touches it by <see cref="healHp"/>, then hides for
/// <see cref="delayRespawn"/> seconds. Its collider stays solid while it is hidden: it still blocks, but heals nobody.
/// </summary>
public sealed class ItemHeal : Behaviour, ICollisionReceiver
{
    public float healHp;
    public float delayRespawn;
    public SpriteRenderer? itemSprite;
    /// <summary>Can be taken; cleared from the first touch until the heart shows again.</summary>
    public bool isActive = true;

    /// <summary>Sparkles around the heart while it shows.</summary>
    public ParticleEffect? idleEffect;
    /// <summary>The burst played where it is taken.</summary>
    public ParticleEffect? pickEffect;
    public AudioClip? pickSound;

    private WaitForSeconds? delayRespawnWait;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isActive) return;
        var fighter = PickUp.TakerOf(collision.collider);
        if (fighter == null) return;
        isActive = false;
        fighter.OnGetHeal(healHp);
        PickUp.Taken(itemSprite, idleEffect, pickEffect, pickSound);
        Run(Respawn());
    }

    private IEnumerator Respawn()
    {
        yield return WaitForSeconds.Kept(ref delayRespawnWait, delayRespawn);
        PickUp.Shown(itemSprite, idleEffect);
        isActive = true;
    }

    // A routine cut short by the arena going away must not leave the heart hidden and unarmed for good.
    protected override void OnEnable()
    {
        if (isActive) return;
        PickUp.Shown(itemSprite, idleEffect);
        isActive = true;
    }
}
