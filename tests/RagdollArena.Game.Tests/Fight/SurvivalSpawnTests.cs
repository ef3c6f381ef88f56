/*
 * Checks when survival enemies appear, how strong they are and how they are counted. Restart gives
 * the controller a schedule of its own, with intervals as long as 1000 s to silence the kind a
 * test does not want, and Spawns runs the fight frame by frame to record arrivals. Tests that need
 * an enemy at once write its due time instead. The last test loads an arena fight after a survival
 * run, because layer collision settings outlive the scene.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class SurvivalSpawnTests
{
    private const float Frame = 1f / 60f;

    private static FightHost Survival() => new FightHost(TargetScene.SurvavilMode,
        beforeLoad: () => Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex)).Load();

    /// <summary>
    /// The controller started again with these intervals (a restart takes the clock's "now" afresh); player 1 cannot
    /// die, since spawning stands still while it lies dead.
    /// </summary>
    private static SurvivalController Restart(float minion, float minionFloor, float boss, float bossFloor)
    {
        FightSceneController.Instance!.listPlayers[0].SetHP(1_000_000);
        var s = SurvivalController.Instance!;
        // Switching the object off and on starts the controller again, and the new intervals have
        // to be in place before it comes back on.
        s.gameObject.SetActive(false);
        (s.delaySpawnMinion, s.minDelaySpawnminion, s.delaySpawnBoss, s.minDelaySpawnBoss) = (minion, minionFloor, boss, bossFloor);
        s.gameObject.SetActive(true);
        return s;
    }

    /// <summary>
    /// Runs the fight one frame at a time and notes the time since the start, with the bonus then
    /// in force, whenever the count has changed. Several arrivals within one frame would be noted
    /// as one.
    /// </summary>
    private static List<(float at, float bonus)> Spawns(FightHost f, SurvivalController s, float seconds, Func<int> count,
        Func<float> bonus)
    {
        var seen = new List<(float, float)>();
        int last = count();
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            f.host.RunFrames(1);
            if (count() == last) continue;
            last = count();
            seen.Add((Time.time - s.startTime, bonus()));
        }
        return seen;
    }

    [Fact]
    public void Minions_come_on_the_shrinking_schedule_and_grow_tougher_every_third_spawn()
    {
        using var f = Survival();
        var s = Restart(5f, 2f, 1000f, 500f);
        var seen = Spawns(f, s, 35.5f, () => s.minionsSpawned, () => s.bonusMinion);
        // The gaps are 5, 5, 4, 4, 4, 3, 3, 3, 2, 2: the third, sixth and ninth spawn each shorten
        // the wait by a second until the floor of 2 is reached. The same spawns raise the bonus by
        // 0.3.
        float[] due = [0f, 5f, 10f, 14f, 18f, 22f, 25f, 28f, 31f, 33f, 35f];
        float[] bonus = [1f, 1f, 1.3f, 1.3f, 1.3f, 1.6f, 1.6f, 1.6f, 1.9f, 1.9f, 1.9f];
        Assert.Equal(due.Length, seen.Count);
        for (int i = 0; i < due.Length; i++)
        {
            // Spawned on the first frame past its due time.
            Assert.InRange(seen[i].at, due[i], due[i] + Frame * 1.5f);
            Assert.Equal(bonus[i], seen[i].bonus, 3);
        }
        Assert.Equal(2f, s.delaySpawnMinion);
        Assert.Equal(0, s.bossesSpawned);
    }

    /// <summary>
    /// The interval is cut at every third boss while it is above the floor. With a floor of 0, the
    /// third boss turns 4 into 1 and the sixth would give -2, which is held at 0.5.
    /// </summary>
    [Theory]
    [InlineData(4f, 2f, 3, 1f)]     // the third boss takes 3 s off: 1 s, below the floor, and it stays there
    [InlineData(4f, 2f, 9, 1f)]
    [InlineData(4f, 0f, 9, 0.5f)]   // with no floor the interval still never drops under half a second
    public void The_boss_interval_shrinks_by_three_seconds_and_never_below_half_a_second(float start, float floor, int spawns,
        float interval)
    {
        using var f = Survival();
        var s = Restart(1000f, 500f, start, floor);
        Assert.True(f.host.RunUntil(() => s.bossesSpawned >= spawns, 60 * 60), $"{spawns} bosses within a minute");
        Assert.Equal(interval, s.delaySpawnBoss);
        // The run stops on the first frame with enough bosses, so an exact count shows that no
        // frame brought two.
        Assert.InRange(s.bossesSpawned, spawns, spawns);
    }

    [Fact]
    public void A_spawned_enemy_drops_in_with_its_kind_s_health_and_damage_and_a_reused_one_does_not_compound()
    {
        using var f = Survival();
        var s = Restart(1000f, 500f, 1000f, 500f);
        // The bonus must be set before the spawn, as health and damage are worked out when the
        // enemy comes out.
        s.bonusMinion = 1.3f;
        s.currentTimeSpawnMinion = Time.time;   // one minion now
        f.host.RunFrames(2);
        var minion = s.pool!.GetComponentsInChildren<PlayerController>().Single();
        Assert.True(minion.isMinion && minion.isAlive && !minion.isPlayer);
        Assert.Equal((int)(SurvivalHorde.MinionHealth * 1.3f), (int)minion.heathPoint);
        var weapon = minion.currentWeapon!.GetComponent<Weapon>()!;
        var cudgel = WeaponCatalog.Minions[weapon.transform.GetSiblingIndex()];
        // The weapon's place among its siblings is also its row in the catalogue, which gives the
        // damage before any bonus.
        Assert.Equal(cudgel.damage * 1.3f * s.minionDame, weapon.Dame, 3);
        var torso = minion.corpRigid!.position;
        Assert.Contains(s.minionSpawnPos, p => Vector2.Distance(new Vector2(p.position.X, p.position.Y), torso) < 3f);

        // Killed, it goes back to the pool after 2 s and comes out again with its template damage times the bonus.
        minion.OnGetDame(1000f, Vector2.Zero, false, null, true);
        Assert.Equal((1, 1), (s.killCount, s.killMinionCount));
        // The body lies for 2 s before it returns to the pool, so a shorter wait would find it
        // still active.
        f.Run(2.2f);
        Assert.False(minion.gameObject.activeSelf);
        s.currentTimeSpawnMinion = Time.time;
        f.host.RunFrames(2);
        var again = s.pool.GetComponentsInChildren<PlayerController>().Single();
        Assert.True(again.isAlive);
        var w = again.currentWeapon!.GetComponent<Weapon>()!;
        // Scaling the weapon's last damage instead of the catalogue's would give 1.3 x 1.3 = 1.69
        // times on the second use, and minionDame twice.
        Assert.Equal(WeaponCatalog.Minions[w.transform.GetSiblingIndex()].damage * 1.3f * s.minionDame, w.Dame, 3);
    }

    [Fact]
    public void A_boss_counts_two_points_and_one_kill_and_the_first_comes_after_its_delay()
    {
        using var f = Survival();
        var s = Restart(1000f, 500f, 3f, 1f);
        // The first boss waits a full interval, unlike the first minion, which is due at once:
        // none at 2.9 s, one at 3.1 s.
        f.Run(2.9f);
        Assert.Equal(0, s.bossesSpawned);
        f.Run(0.2f);
        Assert.Equal(1, s.bossesSpawned);
        var boss = s.pool!.GetComponentsInChildren<PlayerController>().Single(p => p.isBoss);
        Assert.Equal(SurvivalHorde.BossHealth, (int)boss.heathPoint);
        boss.OnGetDame(10_000f, Vector2.Zero, false, null, true);
        Assert.Equal((1, 2, 1), (s.killCount, s.score, s.killBossCount));
    }

    [Fact]
    public void No_enemy_of_the_horde_wears_player_1_s_colour()
    {
        using var f = Survival();
        var s = Restart(1000f, 500f, 1000f, 500f);
        s.currentTimeSpawnMinion = Time.time - 30f;   // overdue: one a frame
        s.delaySpawnMinion = 1f;
        f.host.RunFrames(31);
        var horde = s.pool!.GetComponentsInChildren<PlayerColor>();
        // A handful of minions could miss player 1's colour by chance, so the check asks for at
        // least 25 of them.
        Assert.True(horde.Length >= 25, $"{horde.Length} minions");
        int own = f.player1.GetComponent<PlayerColor>()!.colourIndex;
        Assert.All(horde, c => Assert.NotEqual(own, c.colourIndex));
    }

    [Fact]
    public void An_arena_fight_after_a_survival_run_collides_on_the_pairs_survival_turned_off()
    {
        using var f = Survival();
        // First makes sure that the survival run did turn these pairs off; without that, the check
        // after the arena fight would prove nothing.
        Assert.All(FightLayers.SurvivalOff, pair => Assert.True(Physics2D.GetIgnoreLayerCollision(pair.a, pair.b)));
        RepairFightController.ChooseScene = TargetScene.OnePlayerMode;
        Prefs.SetInt(StaticString.MapIndex, -1);
        SceneManager.LoadScene(Game.Content.Scenes.FightScene.Name);
        f.host.RunFrames(2);
        // Four fighters show that the arena fight has really replaced the survival scene before
        // its layers are checked.
        Assert.Equal(4, f.scene.listPlayers.Count);
        Assert.All(FightLayers.SurvivalOff, pair => Assert.False(Physics2D.GetIgnoreLayerCollision(pair.a, pair.b)));
    }
}
