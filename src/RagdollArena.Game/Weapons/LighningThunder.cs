using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A lightning strike that the hammer places and takes away: it plays its <see cref="effect"/> when switched on and
/// costs the fighter of every body part it solidly touches 1.5 × <see cref="dame"/>; it never moves by itself.
/// </summary>
public sealed class LighningThunder : Behaviour, ICollisionReceiver
{
    public const float DameFactor = 1.5f;

    /// <summary>Set by the hammer; a hit deals <see cref="DameFactor"/> times this.</summary>
    public float dame;
    public GameObject? enemy;
    public ParticleEffect? effect;
    /// <summary>The strike's picture, kept upright (coming down from above) however the hammer turns the strike.</summary>
    public Transform? bolt;

    protected override void OnEnable() => effect?.Play();

    protected override void LateUpdate()
    {
        if (bolt != null) bolt.rotation = Quaternion.Identity;
    }

    public void OnCollisionEnter2D(Collision2D collision) =>
        BlastHit.FighterOf(collision.collider)?.OnGetDame(DameFactor * dame, BlastHit.FirstPoint(collision, transform), true, null,
            BlastHit.ByPlayer1(gameObject));
}
