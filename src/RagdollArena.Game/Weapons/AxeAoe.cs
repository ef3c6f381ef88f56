using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A plain damage area: for <see cref="Life"/> seconds after it is switched on, every body part its collider starts
/// touching costs its fighter 1.5 × <see cref="dame"/>, with no hit effect and no push. On player 1's layer the damage
/// is player 1's.
/// </summary>
public sealed class AxeAoe : Behaviour, ICollisionReceiver
{
    public const float Life = 0.5f, DameFactor = 1.5f;

    public float dame;
    public GameObject? enemy;

    private readonly SwitchOffTimer life = new();

    protected override void OnEnable() => Active();

    private void Active() => life.Start(this, Life);

    public void OnCollisionEnter2D(Collision2D collision) =>
        BlastHit.FighterOf(collision.collider)?.OnGetDame(DameFactor * dame, Vector2.Zero, false, null, BlastHit.ByPlayer1(gameObject));
}
