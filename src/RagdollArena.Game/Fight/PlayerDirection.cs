using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Controls;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Steers a fighter: every physics step it drags <see cref="rg"/> along <see cref="moveDir"/> and, while aiming,
/// holds the weapon hand on a circle around the shoulder. Player 1's directions come from its joysticks (or, with
/// <see cref="GameOptions.autoplay"/>, from the computer); a computer-steered fighter decides once a second to charge its opponent
/// or to feint around it, and backs away when too close. Holding up jumps after 1 s and 2 s; a third try blocks
/// jumping and pulls the fighter down until a foot lands. A person's fresh press of up on keys or a pad (not the
/// touch or mouse stick) jumps at once where a jump is allowed, and holding on counts from there.
/// </summary>
public sealed partial class PlayerDirection : Behaviour
{
    public const float JumpHold = 1f, JumpUp = 0.7f, FallPull = -250f, SpinSeconds = 1.5f;
    public const int MaxJumps = 2;

    public Vector2 direction;
    public Vector2 moveDir;
    public bool lockDirection;
    public float speed;
    public float moveSpeedWhenRotate = 70f;
    public float moveSpeedNormal;
    public PlayerController? playerController;
    public Rigidbody2D? rg;
    public bool isRotate;
    public float speedRotate;
    public float jumpSpeed = 100f;
    public bool canJump = true;
    public int numberJump;
    public float deltaTimeJump;
    public float currentAngle;
    public PlayerController? enemy;
    public Rigidbody2D? handRG;
    public Transform? target;
    public float distance;
    public float minDistance;
    public List<PlayerController> listEnemy = new();
    public int currentEnemyIndex;
    public int attackPoint = 50;

    private bool autoSteered, autoplay;

    /// <summary>
    /// The hand is pulled at its own weight instead of held firm. A skill that aims the hand with its weapon frozen in
    /// its turn sets it: held firm against that weapon, the hand would heave the whole ragdoll up into the air.
    /// </summary>
    public bool looseHand
    {
        get => handRG is { softMoves: true };
        set
        {
            if (handRG != null && !handRG.isDestroyed) handRG.softMoves = value;
        }
    }

    private bool touchSteered => playerController is { isPlayer: true } && !autoSteered;
    private WaitForSeconds? spinSecondsWait;

    protected override void Start()
    {
        var pc = playerController;
        if (pc != null && !touchSteered) enemy = pc.enemy?.GetComponent<PlayerController>();
        moveSpeedNormal = speed;
        autoplay = GameOptions.current.autoplay;
        if (pc is { isDemo: true }) StartAIMove();
    }

    protected override void FixedUpdate()
    {
        var pc = playerController;
        if (autoplay && !autoSteered) TryStartAutoplay();
        if (!lockDirection && touchSteered && pc != null)
        {
            direction = Normalized(pc.handJoy?.GetInputDirection() ?? Vector2.Zero);
            moveDir = Normalized(pc.moveJoy?.GetInputDirection() ?? Vector2.Zero);
        }
        if (rg != null) rg.MovePosition(rg.position + moveDir * speed * Time.fixedDeltaTime);
        if (direction != Vector2.Zero && handRG != null && target != null)
            handRG.MovePosition(new Vector2(target.position.X, target.position.Y) + direction * distance);
    }

    // The drag holds rg every step, so impulses and the fall pull only pile up in its kept velocity; a fighter let
    // go (dead, or switched off) falls from rest instead of being flung off with it.
    protected override void OnDisable()
    {
        if (rg != null && !rg.isDestroyed && rg.bodyType == RigidbodyType2D.Dynamic) rg.velocity = Vector2.Zero;
        // Its timers end here; an autoplayed fighter brought back (a survival continue) is taken over afresh.
        autoSteered = false;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (isRotate) Spin(dt);
        Jump(dt);
        var torso = playerController?.corpRigid;
        if (!canJump && torso != null) torso.velocity += new Vector2(0f, dt * FallPull);
        BackAway();
    }

    private void Spin(float dt)
    {
        speed = moveSpeedWhenRotate;
        currentAngle -= dt * speedRotate;
        direction = Vector2FromAngle(currentAngle);
        if (handRG != null) handRG.MovePosition(handRG.position + direction * dt * speed);
    }

    private void Jump(float dt)
    {
        if (canJump && numberJump < MaxJumps && PressedUp()) JumpNow();
        if (moveDir.Y <= JumpUp || !canJump) return;
        deltaTimeJump += dt;
        if (deltaTimeJump < JumpHold) return;
        if (numberJump < MaxJumps) JumpNow();
        else
        {
            canJump = false;
            numberJump = 0;
        }
    }

    private void JumpNow()
    {
        numberJump++;
        deltaTimeJump = 0f;
        playerController?.corpRigid?.AddForce(new Vector2(0f, jumpSpeed), ForceMode2D.Impulse);
    }

    /// <summary>The person steering this fighter pressed up on keys or a pad for this frame, while the fight runs.</summary>
    private bool PressedUp()
    {
        var pc = playerController;
        if (!touchSteered || pc == null || Time.deltaTime <= 0f || !pc.isHumanFighter) return false;
        return ControlInput.current.JumpPressed(pc.CompareTag(PlayerController.Player1Tag) ? 0 : 1);
    }

    private void BackAway()
    {
        var own = playerController?.corpRigid;
        var other = enemy?.corpRigid;
        if (touchSteered || own == null || other == null) return;
        if (Vector2.Distance(own.position, other.position) < minDistance) moveDir = Normalized(Position() - other.position);
    }

    /// <summary>The timed spin some skills ask for; the caller starts it.</summary>
    public IEnumerator RotateAround()
    {
        lockDirection = true;
        currentAngle = rg?.rotation ?? 0f;
        isRotate = true;
        yield return WaitForSeconds.Kept(ref spinSecondsWait, SpinSeconds);
        isRotate = false;
        lockDirection = false;
        speed = moveSpeedNormal;
    }

    public void StopRotate()
    {
        isRotate = false;
        lockDirection = false;
        speed = moveSpeedNormal;
    }

    public static Vector2 Vector2FromAngle(float a)
    {
        float r = MathHelper.ToRadians(a);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    private Vector2 Position() => new(transform.position.X, transform.position.Y);

    internal static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.Zero;
}
