using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Fight;

/// <summary>
/// A foot: landing on the arena ("Wall") lets the fighter jump again and lifts <see cref="rg"/> for up to
/// <see cref="LiftSteps"/> physics steps, or until the foot leaves whatever it touches.
/// </summary>
public sealed class Pied : Behaviour, ICollisionReceiver
{
    public const string GroundTag = "Wall";
    public const int LiftSteps = 101;

    public Rigidbody2D? rg;
    public Rigidbody2D? rgPied;
    public Vector2 jump;
    public bool haut;
    public float puissanceJump;
    public bool IsPlayer;
    public PlayerDirection? direction;
    public int TimeControll;

    /// <summary>Raised when the foot comes down on the arena.</summary>
    public event Action? Landed;

    protected override void Start() => rgPied = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (haut && rg != null) rg.MovePosition(rg.position + jump * Time.fixedDeltaTime);
        TimeControll++;
        if (TimeControll >= LiftSteps) haut = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!enabled || !collision.gameObject.CompareTag(GroundTag)) return;
        TimeControll = 0;
        jump.Y = puissanceJump + 7f;
        haut = true;
        if (direction != null)
        {
            direction.canJump = true;
            direction.numberJump = 0;
        }
        Landed?.Invoke();
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        if (enabled) haut = false;
    }
}
