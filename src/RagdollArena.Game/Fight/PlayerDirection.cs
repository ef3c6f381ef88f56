using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Steers a fighter: every physics step it drags <see cref="rg"/> along <see cref="moveDir"/> and, while aiming,
/// holds the weapon hand on a circle around the shoulder. Player 1's directions come from its joysticks; a
/// computer-steered fighter decides once a second to charge its opponent or to feint around it, and backs away
/// when too close.
/// </summary>
public sealed class PlayerDirection : Behaviour
{
    public Vector2 direction;
    public Vector2 moveDir;
    public bool lockDirection;
    public float speed;
    public float moveSpeedNormal;
    public PlayerController? playerController;
    public Rigidbody2D? rg;
    public PlayerController? enemy;
    public Rigidbody2D? handRG;
    public Transform? target;
    public float distance;
    public float minDistance;
    public List<PlayerController> listEnemy = new();
    public int currentEnemyIndex;
    public int attackPoint = 50;

    private bool touchSteered => playerController is { isPlayer: true };

    protected override void Start()
    {
        var pc = playerController;
        if (pc != null && !pc.isPlayer) enemy = pc.enemy?.GetComponent<PlayerController>();
        moveSpeedNormal = speed;
        if (pc is { isDemo: true }) StartAIMove();
    }

    protected override void FixedUpdate()
    {
        var pc = playerController;
        if (!lockDirection && touchSteered && pc != null)
        {
            direction = Normalized(pc.handJoy?.GetInputDirection() ?? Vector2.Zero);
            moveDir = Normalized(pc.moveJoy?.GetInputDirection() ?? Vector2.Zero);
        }
        if (rg != null) rg.MovePosition(rg.position + moveDir * speed * Time.fixedDeltaTime);
        if (direction != Vector2.Zero && handRG != null && target != null)
            handRG.MovePosition(new Vector2(target.position.X, target.position.Y) + direction * distance);
    }

    protected override void Update()
    {
        var own = playerController?.corpRigid;
        var other = enemy?.corpRigid;
        if (touchSteered || own == null || other == null) return;
        if (Vector2.Distance(own.position, other.position) < minDistance) moveDir = Normalized(Position() - other.position);
    }

    public static Vector2 Vector2FromAngle(float a)
    {
        float r = MathHelper.ToRadians(a);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>Computer decisions 0.5 s from now and then every second.</summary>
    public void StartAIMove() => InvokeRepeating(AIDirection, 0.5f, 1f);

    public void StopAIMove() => CancelInvoke(AIDirection);

    /// <summary>A duel opponent picks a living opponent among the others now and every 5 seconds.</summary>
    public void SetupEnemy(List<PlayerController> list)
    {
        foreach (var p in list)
            if (p != playerController) listEnemy.Add(p);
        currentEnemyIndex = 0;
        InvokeRepeating(RandomEnemy, 0.4f, 5f);
    }

    private void RandomEnemy()
    {
        while (listEnemy.Count > 0)
        {
            if (listEnemy.Count > 1) GameRandom.Shuffle(listEnemy);
            var candidate = listEnemy[currentEnemyIndex];
            if (candidate.isAlive)
            {
                enemy = candidate;
                if (playerController != null) playerController.enemy = candidate.gameObject;
                currentEnemyIndex = (currentEnemyIndex + 1) % listEnemy.Count;
                return;
            }
            listEnemy.RemoveAt(currentEnemyIndex);
            if (currentEnemyIndex >= listEnemy.Count) currentEnemyIndex = 0;
        }
        CancelInvoke(RandomEnemy);
    }

    private void AIDirection()
    {
        int r = GameRandom.Range(0, 101);
        var towards = enemy?.corpRigid != null ? Normalized(enemy.corpRigid.position - Position()) : Vector2.Zero;
        if (r < attackPoint)
        {
            moveDir = towards;
            direction = towards;
            attackPoint -= 20;
            return;
        }
        int m = GameRandom.Range(0, 6), o = GameRandom.Range(-2, 3);
        moveDir = Vector2FromAngle(45f * m);
        float theta = MathHelper.ToRadians(o == 0 ? 20f : 20f * o);
        float c = MathF.Cos(theta), s = MathF.Sin(theta);
        direction = new Vector2(towards.X * c - towards.Y * s, towards.X * s + towards.Y * c);
        attackPoint += 20;
    }

    private Vector2 Position() => new(transform.position.X, transform.position.Y);

    private static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.Zero;
}
