/*
 * Plays survival runs and checks what happens around player 1's death and among the horde it
 * meets. Tests load the survival map through Survival, then steer the run by writing the
 * controller's next spawn times: float.MaxValue keeps a kind away, the present time brings one in.
 * Kill ends a life at once, and HeldOffer stops the continue offer from running out while time
 * passes. SurvivalController is reached through its static Instance, so the host has to be loaded
 * first.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>A survival run around player 1's deaths: the horde waiting, the continue offer, the result and its counts.</summary>
public sealed class SurvivalRunTests
{
    /// <summary>
    /// The map index must be stored before the scene loads, because loading is what reads it.
    /// </summary>
    private static FightHost Survival(bool autoplay = false) => new FightHost(TargetScene.SurvavilMode, autoplay: autoplay,
        beforeLoad: () => Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex)).Load();

    /// <summary>Dead now, even within the grace time of a hit the horde just landed.</summary>
    private static void Kill(PlayerController p)
    {
        // A fighter hit a moment ago refuses damage for a while; opening it up again makes the
        // blow land whatever the horde did just before.
        p.isCanTakeDame = true;
        p.OnGetDame(1_000_000f, Vector2.Zero, false, null, false);
        Assert.False(p.isAlive);
    }

    /// <summary>The continue offer stays up until the test answers it.</summary>
    private static GameObject HeldOffer(SurvivalController s)
    {
        s.watchVideoPanel!.GetComponent<WatchVideoPanel>()!.timeCircle = float.MaxValue;
        return s.watchVideoPanel;
    }

    [Fact]
    public void Spawning_stands_still_while_player_1_lies_dead_and_goes_on_where_it_was_at_the_respawn()
    {
        using var f = Survival();
        var s = SurvivalController.Instance!;
        HeldOffer(s);
        f.Run(3.5f);
        s.currentTimeSpawnBoss = float.MaxValue;
        // The next minion is due in 2 s of living time, and bosses are out of the way, so the
        // count changes for one reason only.
        s.currentTimeSpawnMinion = Time.time + 2f;
        int spawned = s.minionsSpawned;
        Kill(f.player1);
        f.Run(20f);
        Assert.Equal(spawned, s.minionsSpawned);

        f.scene.RespawnPlayer1();
        // The 2 s left at death must still be left at the respawn: nothing after 1.9 s, one minion
        // after 2.1 s. Had the clock run on during the 20 s, the overdue minion would come at
        // once.
        f.Run(1.9f);
        Assert.Equal(spawned, s.minionsSpawned);
        f.Run(0.2f);
        Assert.Equal(spawned + 1, s.minionsSpawned);
    }

    [Fact]
    public void The_continue_offer_shows_once_per_life_a_respawn_arms_it_again_and_declining_opens_the_result()
    {
        using var f = Survival();
        var s = SurvivalController.Instance!;
        var offer = HeldOffer(s);
        f.Run(3.5f);
        Kill(f.player1);
        f.Run(FightSceneController.ResultDelay + 0.1f);
        Assert.True(offer.activeSelf);
        // The flag is true while an offer may still be made; showing one clears it and the respawn
        // sets it again.
        Assert.False(s.firstTimeShowResult);
        s.ShowWatchVideoPanel();
        Assert.Equal(5, s.timePlay);

        // Taken: player 1 is back on its spawn point and the next death offers again.
        offer.SetActive(false);
        f.scene.RespawnPlayer1();
        Assert.True(f.player1.isAlive);
        Assert.True(s.firstTimeShowResult && f.scene.isFirstTime && f.scene.cam!.isActiveCam);
        f.Run(4f);
        Kill(f.player1);
        // The offer is awaited with three spare frames rather than checked at a fixed time, since
        // the delay may end a frame or so late.
        Assert.True(f.host.RunUntil(() => offer.activeSelf, (int)(FightSceneController.ResultDelay * 60f) + 3));
        Assert.False(s.resultSurvivalPanel!.gameObject.activeSelf);
        // Counted from the run's start, not from the respawn.
        Assert.Equal(11, s.timePlay);
        offer.GetComponent<WatchVideoPanel>()!.ButtonNo();
        f.host.RunFrames(2);
        Assert.False(offer.activeSelf);
        Assert.True(s.resultSurvivalPanel.gameObject.activeSelf);
    }

    /// <summary>
    /// Both thresholds must be met: three bosses with fifteen minions just pass, while plenty of
    /// one kind does not make up for too few of the other. The counts are written straight into the
    /// controller, so no fight is needed.
    /// </summary>
    [Theory]
    [InlineData(3, 15, true)]
    [InlineData(2, 30, false)]
    [InlineData(5, 14, false)]
    public void The_result_panel_stores_the_ruby_mission_for_three_bosses_and_fifteen_minions(int bosses, int minions, bool ruby)
    {
        using var f = Survival();
        var s = SurvivalController.Instance!;
        (s.killBossCount, s.killMinionCount, s.killCount, s.score) = (bosses, minions, bosses + minions, 2 * bosses + minions);
        s.ShowResultSurvivalPanel();
        Assert.Equal(ruby ? 1 : 0, Prefs.GetInt(StaticString.RubyMission));
        // A boss is worth two points and a minion one, so 3 bosses and 15 minions store 18 kills
        // and a score of 21.
        Assert.Equal((bosses + minions, 2 * bosses + minions), FightResults.current.survival);
    }

    [Fact]
    public void An_autoplayed_player_1_goes_for_the_nearest_living_enemy_of_the_horde()
    {
        using var f = Survival(autoplay: true);
        var s = SurvivalController.Instance!;
        s.currentTimeSpawnBoss = s.currentTimeSpawnMinion = float.MaxValue;
        f.Run(3.6f);
        var p1 = f.player1.corpRigid!.position;
        // Two minions, far and near.
        var spawned = new List<PlayerController>();
        s.Spawned += spawned.Add;
        for (int i = 0; i < 2; i++)
        {
            // Setting the due time to now brings one minion per pass, and the Spawned event
            // records them in order of arrival.
            s.currentTimeSpawnMinion = Time.time;
            f.host.RunFrames(2);
        }
        Assert.Equal(2, spawned.Count);
        // The first to arrive goes 40 away and the second 14, so picking by order of arrival would
        // choose the wrong one.
        foreach (var (m, dx) in spawned.Zip(new[] { 40f, 14f }))
        {
            m.SetHP(1_000_000);
            // The distance from the torso to listRg[0] is added so that the torso ends up dx from
            // player 1.
            m.SetPosition(p1 + new Vector2(dx, 0f) + m.listRg[0].position - m.corpRigid!.position);
            m.playerDirection!.StopAIMove();
        }
        f.Run(0.6f);
        var steer = f.player1.playerDirection!;
        Assert.Same(spawned[1], steer.enemy);

        // With the nearer one dead, the farther one must become the target although the body was
        // closer.
        Kill(spawned[1]);
        f.Run(0.6f);
        Assert.Same(spawned[0], steer.enemy);
    }

    [Fact]
    public void A_boss_drops_in_a_third_bigger_in_its_own_colour_announced_by_a_horn_and_a_banner_for_two_seconds()
    {
        using var f = Survival();
        var s = SurvivalController.Instance!;
        f.player1.SetHP(1_000_000);
        f.Run(3.2f);
        var alarm = s.GetComponent<BossWarning>()!;
        s.currentTimeSpawnMinion = s.currentTimeSpawnBoss = Time.time;
        f.host.RunFrames(2);
        // Both kinds are put off again at once, so that no second boss sounds the horn or renews
        // the banner during the checks.
        s.currentTimeSpawnMinion = s.currentTimeSpawnBoss = float.MaxValue;
        var boss = s.horde.Single(e => e.isBoss);
        var minion = s.horde.First(e => !e.isBoss);
        // The distance between two body parts stands for size; taken as a ratio of boss to minion,
        // it needs no absolute measure.
        float Height(PlayerController p) => (p.listRg[0].position - p.listRg[1].position).Length();
        Assert.Equal(1.3f, Height(boss) / Height(minion), 2);
        var colour = boss.GetComponent<PlayerColor>()!;
        Assert.Equal(colour.ownColour, colour.listSprites[0].color);
        Assert.True(alarm.banner!.activeSelf);
        Assert.Equal(1, ((Engine.Audio.SilentAudioBackend)Engine.Audio.SilentAudioBackend.Of(f.host.runtime)).played
            .Count(p => p.clip == alarm.sound!.name));
        // Checks just before and just after showSeconds pin down the moment the banner goes.
        f.Run(alarm.showSeconds - 0.1f);
        Assert.True(alarm.banner.activeSelf);
        f.Run(0.2f);
        Assert.False(alarm.banner.activeSelf);
    }

    [Fact]
    public void The_survival_yard_carries_explosive_traps_and_an_invincibility_charm_away_from_the_spawn_points()
    {
        using var f = Survival();
        var yard = f.scene.survivalMap!;
        var barrels = yard.GetComponentsInChildren<TrapBoom>();
        var charms = yard.GetComponentsInChildren<ItemInvi>();
        Assert.True(barrels.Length >= 2, $"{barrels.Length} explosive traps");
        Assert.Single(charms);
        var spawn = f.scene.listSpawnPos[0].position;
        // Traps and charm are measured along X alone, so one hanging high above the spawn point
        // would fail as well.
        foreach (var thing in barrels.Select(b => b.transform.position).Concat(charms.Select(c => c.transform.position)))
            Assert.True(MathF.Abs(thing.X - spawn.X) > 8f, $"{thing} by player 1's spawn");
        Assert.All(barrels, b => Assert.True(b.explotion!.needCheck));
    }
}
