using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The survival run's controller. It spawns minions at a steady rhythm and bosses at a slower one from the object
/// pool; every third spawn of a kind shortens that kind's interval until it reaches its floor, and makes the kind
/// tougher from then on. It counts kills and score, and offers a weapon every fifth kill. When player 1 has died it
/// offers a continue (<see cref="watchVideoPanel"/>) once per life, which ends in player 1's respawn or in the result
/// panel. Spawning stands still while player 1 lies dead and goes on from where it was at the respawn.
/// </summary>
public sealed class SurvivalController : Behaviour
{
    internal static SurvivalController? survivalController
    {
        get => Singleton<SurvivalController>.current;
        set => Singleton<SurvivalController>.current = value;
    }

    /// <summary>No interval shrinks below this, whatever the floors say: an interval of 0 would spawn every frame.</summary>
    public const float MinSpawnInterval = 0.5f;
    public const float BonusStep = 0.3f, MinionIntervalStep = 1f, BossIntervalStep = 3f;
    /// <summary>Kills of a run that earn the ruby mission.</summary>
    public const int RubyBosses = 3, RubyMinions = 15;

    public UILabel? countKillText;
    /// <summary>
    /// The continue offer. Shown, it ends either in a continue (<see cref="FightSceneController.RespawnPlayer1"/>) or in
    /// the result panel (<see cref="ShowResultSurvivalPanel"/>); without one the result panel opens at once.
    /// </summary>
    public GameObject? watchVideoPanel;
    public ResultModeSurvival? resultSurvivalPanel;
    public Transform[] minionSpawnPos = [];
    public Template[] minions = [];
    public Transform? bossSpawnPos;
    public Template? boss;
    public float delaySpawnMinion;
    public float minDelaySpawnminion;
    public float delaySpawnBoss;
    public float minDelaySpawnBoss;
    public float currentTimeSpawnBoss;
    public int spawnBossCount;
    public int currentMinionHP;
    public int currentBossHP;
    public float startTime;
    public int killCount;
    public int score;
    public int timePlay;
    public bool firstTimeShowResult = true;
    public int killCountToChangeWeapon = 5;
    public int killMinionCount;
    public int killBossCount;
    public float currentTimeSpawnMinion;
    public int spawnMinionCount;
    public float bonusMinion = 1f;
    public float bonusBoss = 1f;
    /// <summary>Each kind's weapon damage as the run starts, as a share of the weapon's own; the toughness multiplies it.</summary>
    public float minionDame = 1f, bossDame = 1f;
    /// <summary>Where the enemies come from; the scene's pool when not set.</summary>
    public ObjectPool? pool;
    /// <summary>Enemies spawned since the mode started.</summary>
    public int minionsSpawned, bossesSpawned;
    /// <summary>Every enemy the run has brought out; a pooled copy that comes back again is listed once.</summary>
    public readonly List<PlayerController> horde = new();
    /// <summary>Raised with each enemy as it drops in, boss or not.</summary>
    public event Action<PlayerController>? Spawned;

    private bool warnedMissing;
    private PlayerController? player1;
    // When player 1 died, while it lies dead.
    private float? stoppedAt;

    public static SurvivalController? Instance => Singleton<SurvivalController>.Find();

    protected override void OnEnable()
    {
        foreach (var (a, b) in FightLayers.SurvivalOff) Physics2D.IgnoreLayerCollision(a, b, true);
        var scene = FightSceneController.Instance;
        player1 = scene != null && scene.listPlayers.Count > 0 ? scene.listPlayers[0] : null;
        stoppedAt = null;
        startTime = Time.time;
        currentTimeSpawnMinion = startTime;
        currentTimeSpawnBoss = startTime + delaySpawnBoss;
        countKillText?.gameObject.SetActive(true);
        ShowKills();
    }

    protected override void Update()
    {
        float now = Time.time;
        if (player1 is { isAlive: false })
        {
            stoppedAt ??= now;
            return;
        }
        if (stoppedAt is float since)
        {
            // Back from the dead: the rhythm goes on where it stood.
            currentTimeSpawnMinion += now - since;
            currentTimeSpawnBoss += now - since;
            stoppedAt = null;
        }
        if (currentTimeSpawnMinion < now) SpawnMinion();
        if (currentTimeSpawnBoss < now) SpawnBoss();
    }

    private void SpawnMinion()
    {
        if (Speeds(ref spawnMinionCount, ref delaySpawnMinion, minDelaySpawnminion, MinionIntervalStep)) bonusMinion += BonusStep;
        currentTimeSpawnMinion += delaySpawnMinion;
        // The first two templates take turns at random.
        var template = minions.Length > 0 ? minions[GameRandom.Range(0, Math.Min(2, minions.Length))] : null;
        var at = minionSpawnPos.Length > 0 ? minionSpawnPos[GameRandom.Range(0, minionSpawnPos.Length)] : null;
        if (Spawn(template, at, currentMinionHP, bonusMinion, minionDame)) minionsSpawned++;
    }

    private void SpawnBoss()
    {
        if (Speeds(ref spawnBossCount, ref delaySpawnBoss, minDelaySpawnBoss, BossIntervalStep)) bonusBoss += BonusStep;
        currentTimeSpawnBoss += delaySpawnBoss;
        if (Spawn(boss, bossSpawnPos, currentBossHP, bonusBoss, bossDame)) bossesSpawned++;
    }

    /// <summary>
    /// Counts a spawn; every third one while the interval is above its floor shortens it by <paramref name="step"/>
    /// (true then). It may end below the floor, never below <see cref="MinSpawnInterval"/>.
    /// </summary>
    private static bool Speeds(ref int count, ref float delay, float floor, float step)
    {
        count++;
        if (count != 3 || delay <= MathF.Max(floor, MinSpawnInterval)) return false;
        delay = MathF.Max(MinSpawnInterval, delay - step);
        count = 0;
        return true;
    }

    /// <summary>
    /// A pooled copy at the point, with the health and damage of its kind's toughness, steered by the computer. The
    /// damage is multiplied after the activation, which gives the weapon its template damage back.
    /// </summary>
    private bool Spawn(Template? template, Transform? at, int baseHealth, float bonus, float dame)
    {
        pool ??= FindObjectOfType<ObjectPool>();
        if (template == null || at == null || pool == null)
        {
            if (!warnedMissing) Debug.LogWarning("Survival has no enemy template, spawn point or object pool; nothing is spawned.");
            warnedMissing = true;
            return false;
        }
        var go = pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        go.SetActive(false);
        var enemy = go.GetComponentInChildren<PlayerController>(includeInactive: true);
        if (enemy == null)
        {
            Debug.LogError($"Survival enemy '{template.name}' has no PlayerController.");
            return false;
        }
        enemy.SetHP((int)(baseHealth * bonus));
        enemy.SetPosition(new Vector2(at.position.X, at.position.Y));
        go.SetActive(true);
        enemy.BonusDame(bonus * dame);
        enemy.playerDirection?.StartAIMove();
        if (!horde.Contains(enemy)) horde.Add(enemy);
        Spawned?.Invoke(enemy);
        return true;
    }

    public void AddKill(int n)
    {
        killCount += n;
        if (--killCountToChangeWeapon <= 0)
        {
            killCountToChangeWeapon = 5;
            FightSceneController.Instance?.ShowChangeWeapon();
        }
        ShowKills();
    }

    public void AddScore(int n) => score += n;

    /// <summary>The living enemy whose torso is nearest to <paramref name="from"/>, or null.</summary>
    public PlayerController? NearestLiving(Vector2 from)
    {
        PlayerController? best = null;
        float bestD = float.MaxValue;
        foreach (var e in horde)
        {
            if (!e.isAlive || e.isDestroyed || !e.gameObject.activeInHierarchy || e.corpRigid == null) continue;
            float d = Vector2.DistanceSquared(e.corpRigid.position, from);
            if (d >= bestD) continue;
            bestD = d;
            best = e;
        }
        return best;
    }

    /// <summary>Player 1's death has been shown: the continue offer, once until the next respawn.</summary>
    public void ShowWatchVideoPanel()
    {
        if (!firstTimeShowResult) return;
        firstTimeShowResult = false;
        timePlay = (int)(Time.time - startTime);
        if (watchVideoPanel != null) watchVideoPanel.SetActive(true);
        else ShowResultSurvivalPanel();
    }

    /// <summary>The continue was declined or ran out: the run is over.</summary>
    public void ShowResultSurvivalPanel()
    {
        watchVideoPanel?.SetActive(false);
        Debug.Log($"survival over at {Time.time:F1} s: {killCount} kills, score {score}, {timePlay} s");
        FightResults.current.SurvivalEnded(killCount, score);
        if (resultSurvivalPanel != null)
        {
            resultSurvivalPanel.gameObject.SetActive(true);
            resultSurvivalPanel.SetupResult(killCount, timePlay, score);
        }
        if (killBossCount >= RubyBosses && killMinionCount >= RubyMinions) Prefs.SetInt(StaticString.RubyMission, 1);
    }

    private void ShowKills()
    {
        if (countKillText != null) countKillText.text = killCount.ToString();
    }
}
