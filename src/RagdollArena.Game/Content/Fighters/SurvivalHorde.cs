using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// The survival horde: two minion templates swinging cudgels, the boss with any weapon, where they drop in and how
/// fast they come. Minions come at 0, 6, 12 s; the third takes a second off the interval and adds 0.3 to the minions'
/// health and damage multiplier: 17, 22, 27 (interval 4, ×1.6), 31, 35, 39 (3, ×1.9), 42, 45, 48 (2, ×2.2), then
/// every 2 s at ×2.2. The first boss comes at 36 s, then every 36 s, each third one 3 s sooner and 0.3 tougher, down
/// to 15 s. Player 1 has 100 health and most weapons hit for 10–15: a first minion takes three hits and hits back
/// for 6–7, a first boss takes a dozen.
/// </summary>
public static class SurvivalHorde
{
    public const float MinionInterval = 6f, MinionFloor = 2f;
    public const float BossInterval = 36f, BossFloor = 15f;
    public const int MinionHealth = 36, BossHealth = 150;

    /// <summary>The survival arena's children the minions and the boss drop in from.</summary>
    public const string MinionSpawns = "MinionSpawns", BossSpawn = "BossSpawn";

    public static readonly FighterProfile[] Minions =
    {
        new("Minion1", "Untagged", new Color(0x8A, 0x93, 0x9B), player1: false, minion: true),
        new("Minion2", "Untagged", new Color(0x6F, 0x8F, 0x6A), player1: false, minion: true),
    };

    public static readonly FighterProfile Boss = new("Boss", "Untagged", new Color(0x9B, 0x3B, 0xB8), player1: false, minion: true, boss: true);

    /// <summary>Gives the controller its templates, drop points, intervals and health, and the scene an object pool.</summary>
    public static void Configure(SurvivalController survival, GameObject survivalMap)
    {
        survival.minions = Minions.Select(FighterTemplate.Make).ToArray();
        survival.boss = FighterTemplate.Make(Boss);
        var drops = survivalMap.transform.Find(MinionSpawns);
        survival.minionSpawnPos = drops == null ? [] : Enumerable.Range(0, drops.childCount).Select(drops.GetChild).ToArray();
        survival.bossSpawnPos = survivalMap.transform.Find(BossSpawn);
        survival.delaySpawnMinion = MinionInterval;
        survival.minDelaySpawnminion = MinionFloor;
        survival.delaySpawnBoss = BossInterval;
        survival.minDelaySpawnBoss = BossFloor;
        survival.currentMinionHP = MinionHealth;
        survival.currentBossHP = BossHealth;
        survival.pool = new GameObject("SurvivalPool").AddComponent<ObjectPool>();
    }
}
