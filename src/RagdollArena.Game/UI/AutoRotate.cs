using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.UI;

/// <summary>Spins its own rigid body at <see cref="rotateSpeed"/> degrees per second through the physics engine.</summary>
public sealed class AutoRotate : Behaviour
{
    public Rigidbody2D? rg;
    public float rotateSpeed;

    protected override void Start()
    {
        rg = GetComponent<Rigidbody2D>();
        if (rg == null) Debug.LogWarning($"AutoRotate on '{name}' has no rigid body to spin.");
    }

    protected override void Update()
    {
        if (rg == null || rg.isDestroyed) return;
        rg.MoveRotation(rg.rotation + rotateSpeed * Time.deltaTime);
    }
}
