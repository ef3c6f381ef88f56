using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Fight;

/// <summary>The deadly zone around an arena: a body part inside it takes 1000 damage whenever its fighter can be hurt.</summary>
public sealed class LimitedArea : Behaviour, ITriggerReceiver
{
    public void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag(PlayerController.BodyTag)) return;
        Body.Of(other)?._playerController?.OnGetDame(1000f, Vector2.Zero, false, null, false);
    }
}
