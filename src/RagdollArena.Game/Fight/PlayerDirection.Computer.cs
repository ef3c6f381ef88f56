using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Fight;

public sealed partial class PlayerDirection
{
    public const int StepAttackPoint = 20;
    public const float FeintStep = 45f, AimStep = 20f;
    /// <summary>Seconds between an autoplayed player 1's looks for the nearest of the horde.</summary>
    public const float NearestEvery = 0.5f;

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
            if (candidate != null && !candidate.isDestroyed && candidate.isAlive)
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

    /// <summary>One decision: charge the opponent while the charge threshold allows, else feint around it.</summary>
    internal void AIDirection()
    {
        int r = GameRandom.Range(0, 101);
        var torso = enemy != null && !enemy.isDestroyed ? enemy.corpRigid : null;
        var towards = torso != null ? Normalized(torso.position - Position()) : Vector2.Zero;
        if (r < attackPoint)
        {
            moveDir = towards;
            direction = towards;
            attackPoint -= StepAttackPoint;
            return;
        }
        int m = GameRandom.Range(0, 6), o = GameRandom.Range(-2, 3);
        moveDir = Vector2FromAngle(FeintStep * m);
        direction = Turn(towards, FeintAngle(o));
        attackPoint += StepAttackPoint;
    }

    /// <summary>The feint's aim turn in degrees for an offset of −2..2; no offset still turns by one step.</summary>
    public static float FeintAngle(int o) => o == 0 ? AimStep : AimStep * o;

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Turn(Vector2 v, float degrees)
    {
        float t = MathHelper.ToRadians(degrees), c = MathF.Cos(t), s = MathF.Sin(t);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Autoplay: player 1 (and player 2 of a two-player fight) goes over to the computer once its body is let go after the countdown.</summary>
    private void TryStartAutoplay()
    {
        var pc = playerController;
        if (pc == null || !pc.isHumanFighter) return;
        var scene = FightSceneController.Instance;
        if (scene == null) return;
        if (pc.corpRigid == null || pc.corpRigid.bodyType != RigidbodyType2D.Dynamic) return;
        autoSteered = true;
        // From here on the fighter is steered by the computer: its weapon fires its skill as theirs do.
        pc.isPlayer = false;
        enemy = pc.enemy?.GetComponent<PlayerController>();
        moveDir = direction = Vector2.Zero;
        if (FightMode.current.opponentsComeAndGo) InvokeRepeating(NearestEnemy, 0f, NearestEvery);
        else
        {
            listEnemy.Clear();
            SetupEnemy(scene.listPlayers);
        }
        StartAIMove();
    }

    private void NearestEnemy()
    {
        var next = SurvivalController.Instance?.NearestLiving(Position());
        enemy = next;
        if (playerController != null) playerController.enemy = next?.gameObject;
    }
}
