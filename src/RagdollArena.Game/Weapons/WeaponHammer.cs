using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The war hammer: its skill calls down three lightning strikes <see cref="distanceLingning"/> ahead of the hammer, at
/// −10°, 0° and +10° of the aim, each hurting with the hammer's own damage (a hit deals 1.5 times that) for
/// <see cref="StrikeTime"/> seconds. Put away while they show, it takes them away at once.
/// </summary>
public sealed class WeaponHammer : Weapon
{
    public const float StrikeTime = 0.3f;

    public float distanceLingning;
    public LighningThunder?[] _lighningThunder = [];

    /// <summary>Sparks round the hammer's head as it calls the lightning.</summary>
    public ParticleEffect? skillEffect;

    private readonly WaitForSeconds strikeWait = new(StrikeTime);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_lighningThunder.Length < 3) Debug.LogWarning($"Hammer '{name}' has {_lighningThunder.Length} of its 3 strikes.");
    }

    protected override void StopSkill()
    {
        StopAllCoroutines();
        foreach (var strike in _lighningThunder)
            if (strike != null && !strike.isDestroyed && strike.gameObject.activeSelf) TakeAway(strike);
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Skill();
    }

    public void Skill()
    {
        Shooter.Play(playerController, skillSound);
        var a = Shooter.Aim(playerController);
        if (skillEffect != null) skillEffect.Play();
        for (int i = 0; i < 3 && i < _lighningThunder.Length; i++)
            if (_lighningThunder[i] is { } strike) Run(OnShoot(strike, Launch.Fan(a, 10f * i - 10f)));
    }

    public IEnumerator OnShoot(LighningThunder _lighning, Vector2 dir)
    {
        Projectile.Turn(_lighning.transform, dir, 0f);
        _lighning.dame = Dame;
        var at = BlastHit.Flat(transform.position) + PlayerDirection.Normalized(dir) * distanceLingning;
        _lighning.transform.position = new Vector3(at, 0f);
        var body = _lighning.GetComponent<Rigidbody2D>();
        if (body != null) body.freezeRotation = true;
        _lighning.gameObject.SetActive(true);
        yield return strikeWait;
        TakeAway(_lighning);
    }

    private static void TakeAway(LighningThunder strike)
    {
        strike.gameObject.SetActive(false);
        var body = strike.GetComponent<Rigidbody2D>();
        if (body != null) body.freezeRotation = false;
    }
}
