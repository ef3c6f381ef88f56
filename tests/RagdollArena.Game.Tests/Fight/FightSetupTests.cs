/*
 * Checks what a load of the fight scene leaves behind: who is created and where, which preferences
 * are counted, which layers collide and which weapons are held. Each test prepares Prefs or
 * options before the load, since set-up reads them then, and inspects the scene through FightHost.
 * Later tests let the countdown run, because bodies are static and opponents inactive until it
 * ends. Some load twice on one host, which keeps the stored preferences and so shows what a second
 * fight changes.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Core;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public class FightSetupTests
{
    /// <summary>
    /// The first rigidbody stands for the whole fighter; its position is comparable with a spawn
    /// point while the body has not yet moved.
    /// </summary>
    private static Vector2 Spot(PlayerController p) => p.listRg[0].position;

    [Fact]
    public void One_player_fight_creates_player_1_then_three_opponents_on_distinct_spawn_points()
    {
        using var f = new FightHost().Load();
        var players = f.scene.listPlayers;
        Assert.Equal(new[] { "Player1", "Player2", "Player2", "Player2" }, players.Select(p => p.tag));
        Assert.Equal(4, f.scene.playerAliveCount);
        // Spawn transforms carry a Z that physics positions lack, so they are flattened before the
        // comparison.
        var points = f.scene.mapController!.currentMap!.spawnPos.Select(t => new Vector2(t.position.X, t.position.Y)).ToList();
        var used = players.Select(Spot).ToList();
        Assert.All(used, u => Assert.Contains(points, p => Vector2.Distance(p, u) < 1e-3f));
        // Being near some spawn point is not enough, as two fighters could share one; four
        // distinct positions rule that out.
        Assert.Equal(4, used.Distinct().Count());
        // The camera must follow the fighters' direction objects, in the same order as the player
        // list.
        Assert.Equal(players.Select(p => p.playerDirection!.transform), f.scene.cam!.listTarget);
        Assert.True(f.scene.wallParent!.GetChild(StoneYard.Group).gameObject.activeSelf);
        Assert.True(f.scene.bgParent!.GetChild(StoneYard.Group).gameObject.activeSelf);
        Assert.True(f.scene.normalMap!.activeSelf);
        Assert.False(f.scene.survivalController!.activeSelf);
        Assert.Equal(0, f.host.errorCount);
    }

    [Fact]
    public void Creation_counts_the_fight_and_sets_the_rate_interval_only_when_missing()
    {
        using var f = new FightHost(beforeLoad: () => Prefs.SetInt(StaticString.FightCount, 4)).Load();
        f.host.RunFrames(1);
        Assert.Equal(5, Prefs.GetInt(StaticString.FightCount));
        Assert.Equal(3, Prefs.GetInt(StaticString.NumberGameToShowRateNow));
        Assert.Equal(1, Prefs.GetInt(StaticString.PlayRandom1vs1));
        Assert.Equal(1, Prefs.GetInt(StaticString.OneGameMission));

        // Any stored value counts as present, even -1: the second load must leave it alone,
        // whereas a missing one was filled with 3 above. The 1vs1 counter goes on to 2 in the same
        // load.
        Prefs.SetInt(StaticString.NumberGameToShowRateNow, -1);
        f.Load();
        Assert.Equal(-1, Prefs.GetInt(StaticString.NumberGameToShowRateNow));
        Assert.Equal(2, Prefs.GetInt(StaticString.PlayRandom1vs1));
    }

    [Fact]
    public void Every_load_shuffles_the_spawn_points_afresh()
    {
        using var f = new FightHost();
        var orders = new HashSet<string>();
        for (int i = 0; i < 8; i++)
        {
            f.Load();
            // Turns the fighters' positions, rounded to whole units, into one string, so that two
            // loads match only when everyone stands in the same place.
            orders.Add(string.Join(";", f.scene.listPlayers.Select(p => Spot(p).X.ToString("F0") + "," + Spot(p).Y.ToString("F0"))));
        }
        // Random orders may repeat, so the test asks for 4 different ones out of 8 rather than 8;
        // a fixed order would give 1.
        Assert.True(orders.Count >= 4, $"8 loads gave only {orders.Count} orders");
    }

    [Fact]
    public void Countdown_keeps_every_body_part_static_for_three_seconds_then_switches_the_opponents_on()
    {
        // The level is raised before the load so that the health bonus checked further down is
        // above zero; with no bonus those checks could not tell whether it was applied.
        using var f = new FightHost(beforeLoad: () => Prefs.SetInt(StaticString.CurentLevel, 3)).Load();
        float start = Time.time;
        var texts = new List<string>();
        // Stops 0.05 seconds short of the three, so that no sample falls on the frame where the
        // bodies are released.
        while (Time.time - start < 2.95f)
        {
            Assert.All(f.scene.listPlayers.SelectMany(p => p.listRg), rb => Assert.Equal(RigidbodyType2D.Static, rb.bodyType));
            // Stores the text only when it differs from the last one, so the many frames showing
            // the same number give one entry.
            if (texts.Count == 0 || texts[^1] != f.scene.coundownText!.text) texts.Add(f.scene.coundownText!.text);
            f.host.RunFrames(1);
        }
        Assert.Equal(new[] { "3", "2", "1" }, texts);
        Assert.True(f.scene.blockImage!.activeSelf);
        // Static bodies do not fall, so player 1 must still be exactly on the first spawn point
        // after almost three seconds.
        var first = f.scene.listSpawnPos[0].position;
        Assert.Equal(new Vector2(first.X, first.Y), Spot(f.player1));

        // Brings the total to about 3.05 seconds, just past the end of the countdown.
        f.Run(0.1f);
        Assert.False(f.scene.coundownText!.gameObject.activeSelf);
        Assert.False(f.scene.blockImage.activeSelf);
        Assert.All(f.scene.listPlayers.SelectMany(p => p.listRg), rb => Assert.Equal(RigidbodyType2D.Dynamic, rb.bodyType));
        Assert.True(f.player1.isPlayer);
        int bonus = LevelInfo.Instance!.HpBonus;
        Assert.True(bonus > 0);
        foreach (var o in f.opponents)
        {
            Assert.False(o.isPlayer);
            Assert.Same(f.player1, o.playerDirection!.enemy);
            Assert.Equal(100f + bonus, o.heathPoint);
            Assert.Equal(100f + bonus, o.heathBar!.maxValue);
            var weapon = o.currentWeapon!.GetComponent<Weapon>()!;
            // An opponent's weapon deals 65% of its catalogue damage: 20 in the catalogue would
            // become 13. Player 1's weapon, checked below, keeps the full value.
            Assert.Equal(CatalogDamage(o) * 0.65f, weapon.Dame, 3);
        }
        Assert.True(f.scene.rightJoy!.IsTouching);
        Assert.Equal(CatalogDamage(f.player1), f.player1.currentWeapon!.GetComponent<Weapon>()!.Dame);
    }

    /// <summary>
    /// Catalogue numbers start at 1 and sibling indexes at 0, hence the + 1: the weapon in slot 0
    /// is looked up as number 1.
    /// </summary>
    private static float CatalogDamage(PlayerController p) =>
        WeaponCatalog.Get(p.currentWeapon!.transform.GetSiblingIndex() + 1)!.damage;

    [Fact]
    public void Pausing_stops_the_countdown_until_resumed()
    {
        using var f = new FightHost().Load();
        f.scene.OnButtonPauseClick();
        Assert.True(f.scene.pausePanel!.activeSelf);
        // Five seconds would finish the countdown if it were running; the text staying at 3 shows
        // that it is held.
        f.Run(5f);
        Assert.Equal("3", f.scene.coundownText!.text);
        f.scene.OnButtonResumeClick();
        Assert.False(f.scene.pausePanel.activeSelf);
        // The pause came right after the load, so the whole three seconds are still to run.
        f.Run(3.1f);
        Assert.False(f.scene.coundownText.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(TargetScene.SurvavilMode)]
    [InlineData(TargetScene.ChooseMode)]
    public void Every_mode_but_the_arena_fights_gets_the_survival_set_up_with_one_fighter(TargetScene mode)
    {
        using var f = new FightHost(mode, beforeLoad: () => Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex)).Load();
        Assert.Single(f.scene.listPlayers);
        Assert.Equal("Player1", f.player1.tag);
        Assert.True(f.scene.survivalController!.activeSelf);
        Assert.True(f.scene.survivalMap!.activeSelf);
        Assert.False(f.scene.limitedArea!.activeSelf);
        Assert.False(f.scene.changeWeapon1vs1!.gameObject.activeSelf);
        var spawn = f.scene.survivalMap.transform.GetChild(0).position;
        Assert.Equal(new Vector2(spawn.X, spawn.Y), Spot(f.player1));
        Assert.Equal(1, Prefs.GetInt(StaticString.OneSurvivalMission));
        // The arena fight's counter must stay untouched when a survival game is set up.
        Assert.Equal(0, Prefs.GetInt(StaticString.PlayRandom1vs1));
        f.Run(3.2f);
        Assert.True(f.player1.isPlayer);
    }

    [Fact]
    public void Survival_turns_its_three_layer_pairs_off_and_the_invincible_layer_never_meets_weapons()
    {
        using var f = new FightHost().Load();
        // True from GetIgnoreLayerCollision means that the two layers pass through each other, so
        // False below means that they do collide.
        Assert.All(FightLayers.NeverTouch, pair => Assert.True(Physics2D.GetIgnoreLayerCollision(pair.a, pair.b)));
        Assert.All(FightLayers.SurvivalOff, pair => Assert.False(Physics2D.GetIgnoreLayerCollision(pair.a, pair.b)));
        Assert.False(Physics2D.GetIgnoreLayerCollision(FightLayers.Invincible, FightLayers.Arena));
        Assert.False(Physics2D.GetIgnoreLayerCollision(FightLayers.Player1Weapon, FightLayers.OpponentBody));
        Assert.False(Physics2D.GetIgnoreLayerCollision(FightLayers.OpponentWeapon, FightLayers.OpponentBody));

        // The mode is read at load time, so it must be set before Load; the same host then
        // switches the survival pairs from colliding to ignored.
        RepairFightController.ChooseScene = TargetScene.SurvavilMode;
        f.Load();
        Assert.All(FightLayers.SurvivalOff, pair => Assert.True(Physics2D.GetIgnoreLayerCollision(pair.a, pair.b)));
    }

    [Fact]
    public void The_command_line_weapons_arm_the_fighters_for_this_run_only()
    {
        using var f = new FightHost(autoplay: true, beforeLoad: () => Prefs.SetInt(StaticString.WeaponPlayer1Index, 2),
            options: new GameOptions { weapon = 1, enemyWeapon = 7 }).Load();
        // The stored weapon 2 would be slot 1. Slot 0 therefore comes from the option weapon 1,
        // and the stored value must remain 2 afterwards.
        Assert.Equal(0, f.player1.currentWeapon!.transform.GetSiblingIndex());
        Assert.All(f.opponents, o => Assert.Equal(6, o.currentWeapon!.transform.GetSiblingIndex()));
        Assert.Equal(2, Prefs.GetInt(StaticString.WeaponPlayer1Index));
        Assert.Equal(1, FightResults.current.player1Weapon);

        // Weapon 1 has a skill: the computer steering player 1 uses it.
        Assert.True(f.host.RunUntil(() => FightResults.current.player1Skills > 0, 20 * 60), "player 1 used no skill in 20 s");
    }
}
