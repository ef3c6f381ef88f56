using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Fight;

/// <summary>A hurtable part of a fighter: it names the fighter and forwards damage and poison to it.</summary>
public sealed class Body : Behaviour
{
    public PlayerController? _playerController;

    /// <summary>The body part a collider belongs to: the one on its rigid body's object, else on its own object.</summary>
    public static Body? Of(Collider2D c) => (c.attachedRigidbody?.gameObject ?? c.gameObject).GetComponent<Body>();

    public void OnGetDame(float dame, Vector2 pos, bool isShowEffect, Action? isDamed, bool takeDameFromPlayer) =>
        _playerController?.OnGetDame(dame, pos, isShowEffect, isDamed, takeDameFromPlayer);

    /// <summary>Runs the fighter's poison on this part, so it lasts while this part's object is active.</summary>
    public void OnGetPosion(float time, float damePerSec, float delay)
    {
        if (_playerController != null) Run(_playerController.OnGetPosion(time, damePerSec, delay));
    }
}
