using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// The survival horde: two minion templates swinging cudgels, the boss with any weapon, where they drop in and how
/// fast and hard they come. Player 1 has 100 health and hits for 10–13.
/// <list type="bullet">
/// <item>Minions come at 0, 8, 16 s; the third takes a second off and adds 0.3 to their multiplier: 23, 30, 37
/// (interval 7, ×1.3), 43, 49, 55 (6, ×1.6), then every 5 s at ×1.9 (the floor). Health 14, 18, 22, 26: two hits,
/// then three. A cudgel (6, 7) hits at a quarter: 1.5–1.75, then up to 3.3 at ×1.9.</item>
/// <item>The first boss comes at 55 s, then every 55 s, each third one 3 s sooner and 0.3 tougher: 100 health, some
/// nine hits; its weapon at a quarter of its damage (a 12 hits for 3).</item>
/// <item>The fifth kill (the first weapon offer) can come at 30 s, with the fifth minion. Measured with the computer
/// steering player 1 as a new player would (16 seeds): it lasts 67–105 s (86 on average) with 13 kills and sees its
/// first offer at 31–52 s. Hitting twice as hard and taken half as often, as an experienced player: 108–227 s (160
/// on average), a third of its damage from the barrels, which a player who knows them walks round: a third less
/// damage stretches that to some four minutes on average and past five at best.</item>
/// </list>
/// </summary>
public static class SurvivalHorde
{
    public const float MinionInterval = 8f, MinionFloor = 5f;
    public const float BossInterval = 55f, BossFloor = 26f;
    public const int MinionHealth = 14, BossHealth = 100;
    public const float MinionDame = 0.25f, BossDame = 0.25f;

    /// <summary>The survival arena's children the minions and the boss drop in from.</summary>
    public const string MinionSpawns = "MinionSpawns", BossSpawn = "BossSpawn";

    public static readonly FighterProfile[] Minions =
    {
        new("Minion1", "Untagged", new Color(0x8A, 0x93, 0x9B), player1: false, minion: true),
        new("Minion2", "Untagged", new Color(0x6F, 0x8F, 0x6A), player1: false, minion: true),
    };

    // Before the boss's profile, which reads it.
    public static readonly Color BossColour = new(0x70, 0x34, 0x9E), AuraColour = new(0xFF, 0x3C, 0x5A, 0xA0);
    public const float BossSize = 1.3f;

    /// <summary>
    /// The boss: a third taller than anyone, always in deep violet (no fighter colour comes near it) inside a red aura,
    /// with its long gold health bar; a horn, a shake and a banner announce it.
    /// </summary>
    public static readonly FighterProfile Boss = new("Boss", "Untagged", BossColour, player1: false, minion: true, boss: true, size: BossSize);
    /// <summary>The aura's size, world units: round the whole boss.</summary>
    public const float AuraSize = 26f;

    /// <summary>A soft red glow behind the boss's torso, following it.</summary>
    private static GameObject WithAura(GameObject boss)
    {
        var torso = boss.GetComponent<PlayerController>()!.corpRigid!.transform;
        var aura = new GameObject("Aura") { layer = boss.layer };
        aura.transform.SetParent(torso, false);
        var sr = aura.AddComponent<SpriteRenderer>();
        sr.sprite = "glow";
        // Local units of the torso, which is scaled with the boss.
        sr.size = new Vector2(AuraSize, AuraSize) / BossSize;
        sr.color = AuraColour;
        sr.sortingOrder = 1;
        return boss;
    }

    /// <summary>Gives the controller its templates, drop points, intervals and health, and the scene an object pool.</summary>
    public static void Configure(SurvivalController survival, GameObject survivalMap)
    {
        survival.minions = Minions.Select(FighterTemplate.Make).ToArray();
        survival.boss = new Template(Boss.name, () => WithAura(FighterTemplate.Build(Boss)));
        var drops = survivalMap.transform.Find(MinionSpawns);
        survival.minionSpawnPos = drops == null ? [] : Enumerable.Range(0, drops.childCount).Select(drops.GetChild).ToArray();
        survival.bossSpawnPos = survivalMap.transform.Find(BossSpawn);
        survival.delaySpawnMinion = MinionInterval;
        survival.minDelaySpawnminion = MinionFloor;
        survival.delaySpawnBoss = BossInterval;
        survival.minDelaySpawnBoss = BossFloor;
        survival.currentMinionHP = MinionHealth;
        survival.currentBossHP = BossHealth;
        survival.minionDame = MinionDame;
        survival.bossDame = BossDame;
        survival.pool = new GameObject("SurvivalPool").AddComponent<ObjectPool>();
    }
}
