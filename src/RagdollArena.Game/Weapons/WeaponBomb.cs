using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Engine.Audio;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The bomb: while its fighter aims it throws a bomb every <see cref="delayShoot"/> seconds, its hand bomb tinted
/// with <see cref="onCoundownColor"/> while it reloads. Its skill throws one bomb along each entry of
/// <see cref="listDirection"/>, as they stand, whatever the aim.
/// </summary>
public sealed class WeaponBomb : Weapon
{
    public float delayShoot;
    public Template? bombTemplate;
    public Transform? bombParent;
    public float currentDelayTime;
    public List<GameObject> listBomb = new();
    public SpriteRenderer? bombSprite;
    public Color baseColor = Color.White;
    public Color onCoundownColor;
    public List<Vector2> listDirection = new();

    /// <summary>Played at the weapon on every throw.</summary>
    public ParticleEffect? shootEffect;
    /// <summary>Shown afresh at the weapon for each skill volley.</summary>
    public GameObject? skillEffect;
    /// <summary>The volley's own sound, over <see cref="Weapon.skillSound"/>.</summary>
    public AudioClip? volleySound;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (bombTemplate == null) Debug.LogWarning($"Bomb weapon '{name}' has no bomb template; it throws nothing.");
        if (bombSprite == null) return;
        baseColor = bombSprite.color;
        if (currentDelayTime > 0f) bombSprite.color = onCoundownColor;
    }

    // Put away mid-reload, the hand bomb gets its own colour back: taken out again it would take the tint for its own.
    // The reload goes on where it stopped, tinted again, when it is taken out.
    protected override void OnDisable()
    {
        base.OnDisable();
        // Else it would play again whenever the weapon is taken out.
        skillEffect?.SetActive(false);
        if (bombSprite != null) bombSprite.color = baseColor;
    }

    protected override void Update()
    {
        base.Update();
        if (currentDelayTime > 0f)
        {
            currentDelayTime -= Time.deltaTime;
            return;
        }
        if (bombSprite != null) bombSprite.color = baseColor;
        if (bombTemplate == null || !Shooter.Holding(playerController)) return;
        var aim = Shooter.Aim(playerController);
        if (aim == Vector2.Zero) return;
        Shooter.Play(playerController, skillSound);
        Shoot(GetBomb(), aim);
        currentDelayTime = delayShoot;
        if (bombSprite != null) bombSprite.color = onCoundownColor;
    }

    /// <summary>The first bomb that is not out, else a new one.</summary>
    public Bomb GetBomb() => Launch.Get<Bomb>(listBomb, bombTemplate!, bombParent);

    /// <summary>Throws from the weapon's own position with the weapon's damage.</summary>
    public void Shoot(Bomb bomb, Vector2 dir)
    {
        Shooter.Flash(shootEffect, dir);
        Launch.Fire(bomb, transform.position, dir, Dame);
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Shooter.Play(playerController, skillSound);
        Shooter.Play(playerController, volleySound);
        if (skillEffect != null)
        {
            skillEffect.SetActive(false);
            skillEffect.SetActive(true);
        }
        if (bombTemplate == null) return;
        foreach (var dir in listDirection) Shoot(GetBomb(), dir);
    }
}
