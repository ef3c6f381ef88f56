/*
 * Tests the screen where weapon, colour, arena and mode are chosen before a fight. The first half
 * builds single pickers by hand on inactive objects and activates them once their fields are
 * filled. The second half loads the real scene through Screen, works it with simulated presses and
 * keys, and reads the outcome from the pickers, from Prefs and, after FIGHT, from the running
 * fight. Prefs and RepairFightController.ChooseScene are static and link the screens, so what is
 * stored on this screen is what the fight is built from.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.Modes;

public class SetupScreenTests
{
    // ---- pickers on their own ----

    private static ChooseWeapon Weapons(SingletonHost s, string unlock, params string[] names)
    {
        // The unlock file has to be written, and the fields below filled, before the object is
        // activated at the end, because the picker builds its lists when it becomes active.
        s.host.runtime.dataFiles().WriteText(StaticString.ListUnlockWeapon, unlock);
        var go = new GameObject("Picker");
        go.SetActive(false);
        var picker = go.AddComponent<ChooseWeapon>();
        picker.weaponListName = new ListString { listString = names.ToList() };
        picker.weaponParentSprite = new GameObject("Previews").transform;
        foreach (var n in names)
        {
            var preview = new GameObject(n);
            preview.SetActive(false);
            // The previews are added in weapon order, so child i belongs to weapon i until the
            // picker sorts them.
            preview.transform.SetParent(picker.weaponParentSprite, false);
        }
        picker.lockSprite = new GameObject("Lock").AddComponent<UIImage>();
        picker.lockSprite.transform.SetParent(go.transform, false);
        // Names the Prefs key under which SaveWeaponIndex stores the choice.
        picker.settingName = StaticString.WeaponPlayer1Index;
        go.SetActive(true);
        return picker;
    }

    /// <summary>
    /// Weapons 0, 1, 3 and 4 are unlocked and weapon 2 is locked.
    /// </summary>
    private const string Example = "{\"listBools\":[true,true,false,true,true]}";

    [Fact]
    public void Unlocked_weapons_come_first_in_reverse_then_the_locked_ones_with_their_previews_and_lock_marker()
    {
        using var s = new SingletonHost();
        var p = Weapons(s, Example, "R", "A", "B", "C", "D");
        // Weapon 0 keeps the first place, the other unlocked ones follow from the highest index
        // down (4, 3, 1), and locked weapon 2 comes last. The index list must have the same order,
        // since it translates a display position back to a weapon.
        Assert.Equal(["R", "D", "C", "A", "B"], p.listWeaponNameTemp);
        Assert.Equal([0, 4, 3, 1, 2], p.listWeaponIndexInPlayerTemp);
        // The preview objects are moved into display order too, so a position in the list is also
        // a child position.
        var previews = Enumerable.Range(0, 5).Select(i => p.weaponParentSprite!.GetChild(i).name);
        Assert.Equal(["R", "D", "C", "A", "B"], previews);
        var shown = new List<(string, bool, string)>();
        for (int i = 0; i < 5; i++)
        {
            // Single fails when no preview or more than one is active, so each step must hide the
            // old one and show the new one.
            var active = Enumerable.Range(0, 5).Single(c => p.weaponParentSprite!.GetChild(c).gameObject.activeSelf);
            shown.Add((p.listWeaponNameTemp[p.currentIndex], p.IsLockWeapon, p.weaponParentSprite!.GetChild(active).name));
            p.NextButton();
        }
        Assert.Equal([("R", false, "R"), ("D", false, "D"), ("C", false, "C"), ("A", false, "A"), ("B", true, "B")], shown);
        // The file keeps its own order.
        Assert.Contains("[true,true,false,true,true]", s.host.runtime.dataFiles().ReadText(StaticString.ListUnlockWeapon)!.Replace(" ", ""));
    }

    /// <summary>
    /// Five weapons give positions 0 to 4: a step forward from 4 lands on 0, and a step back from 0
    /// lands on 4.
    /// </summary>
    [Theory]
    [InlineData(0, "next", 1)]
    [InlineData(4, "next", 0)]
    [InlineData(0, "back", 4)]
    [InlineData(3, "back", 2)]
    public void Weapon_steps_wrap_at_both_ends(int from, string step, int to)
    {
        using var s = new SingletonHost();
        var p = Weapons(s, Example, "R", "A", "B", "C", "D");
        p.currentIndex = from;
        if (step == "next") p.NextButton(); else p.BackButton();
        Assert.Equal(to, p.currentIndex);
    }

    [Fact]
    public void The_stored_weapon_is_the_weapon_index_not_the_display_position()
    {
        using var s = new SingletonHost();
        var p = Weapons(s, Example, "R", "A", "B", "C", "D");
        // One step shows D at display position 1, but D is weapon 4, and 4 is what must be stored.
        // Storing the position would arm the player with weapon 1, A.
        p.NextButton();
        // The hand-built picker has no name label, so the name comes from the list.
        Assert.Equal("D", p.weaponName?.text ?? p.listWeaponNameTemp[p.currentIndex]);
        p.SaveWeaponIndex();
        Assert.Equal(4, Prefs.GetInt(StaticString.WeaponPlayer1Index));
    }

    [Fact]
    public void A_new_save_s_empty_unlock_file_takes_the_default_unlocks_instead_of_running_past_its_end()
    {
        using var s = new SingletonHost();
        // The file exists but its list is empty, so reading a flag for each weapon from it alone
        // would run out of range.
        s.host.runtime.dataFiles().WriteText(StaticString.ListUnlockWeapon, "{\"listBools\":[]}");
        var go = new GameObject("Picker");
        go.SetActive(false);
        var p = go.AddComponent<ChooseWeapon>();
        p.weaponListName = new ListString { listString = ["R", "A", "B", "C"] };
        // With these defaults R and B are unlocked. The order is therefore R, B and then the
        // locked A and C, which keep their forward order.
        p.defaultUnlock = new ListBool { listBool = [true, false, true, false] };
        p.lockSprite = new GameObject("Lock").AddComponent<UIImage>();
        p.lockSprite.transform.SetParent(go.transform, false);
        go.SetActive(true);
        Assert.Equal(["R", "B", "A", "C"], p.listWeaponNameTemp);
        // A step back from the first position wraps to C, a locked weapon, so the lock state must
        // come from the defaults as well.
        p.BackButton();
        Assert.True(p.IsLockWeapon);
    }

    /// <summary>
    /// Builds two colour pickers that point at each other, both inactive until linked. Colour i has
    /// a red value of i * 40, so a sprite's colour tells which index it shows.
    /// </summary>
    private static (ChooseColor me, ChooseColor other) Colours(int count)
    {
        var list = new ListColor { listColor = Enumerable.Range(0, count).Select(i => new Color(i * 40, 0, 0)).ToList() };
        var a = new GameObject("P1"); a.SetActive(false);
        var b = new GameObject("P2"); b.SetActive(false);
        var me = a.AddComponent<ChooseColor>();
        var other = b.AddComponent<ChooseColor>();
        me.listColor = other.listColor = list;
        me.isPlayer1 = true;
        me.otherChooseColor = other;
        other.otherChooseColor = me;
        me.playerSprite = new GameObject("Sprite").AddComponent<UIImage>();
        a.SetActive(true);
        b.SetActive(true);
        return (me, other);
    }

    /// <summary>
    /// Colour 0 is random and may be shared, while other colours may not. From 1 with the other
    /// player on 2, next goes to 3. From 0 with the other on 4, back would wrap to 4 and so goes on
    /// to 3. From 4 with the other on 0, next may still land on 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "next", 3)]
    [InlineData(2, 3, "back", 1)]
    [InlineData(4, 0, "back", 3)]
    [InlineData(4, 3, "next", 0)]
    [InlineData(0, 4, "next", 0)]
    [InlineData(0, 0, "next", 1)]
    public void Colour_steps_skip_the_other_player_s_colour_but_not_random(int otherColour, int from, string step, int to)
    {
        using var s = new SingletonHost();
        var (me, other) = Colours(5);
        // Player 1 starts on colour 1 and player 2 on random, so the two never begin with a clash.
        Assert.Equal((1, 0), (me.curentColorIndex, other.curentColorIndex));
        other.curentColorIndex = otherColour;
        // Each picker keeps its own copy of the other's colour. When a test sets a colour
        // directly, the copy must be set too or the two disagree.
        me.currentEnemyColorIndex = otherColour;
        me.curentColorIndex = from;
        if (step == "next") me.ButtonNext(); else me.ButtonBack();
        Assert.Equal(to, me.curentColorIndex);
        // A step must also update the copy held by the other picker, or that player could step
        // onto the colour just taken.
        Assert.Equal(to, other.currentEnemyColorIndex);
        Assert.Equal(new Color(to * 40, 0, 0), me.playerSprite!.color);
        me.SaveColor();
        other.SaveColor();
        // The fallback of -9 tells a colour that was never saved from a stored 0, which is a valid
        // choice.
        Assert.Equal((to, otherColour), (Prefs.GetInt(StaticString.Player1Color), Prefs.GetInt(StaticString.Player2Color, -9)));
    }

    /// <summary>
    /// Entry 0 is random and has atlas 0. Arenas come in groups of four from entry 1: entries 1 to
    /// 4 use atlas 1, 5 to 8 use atlas 2, and 16 uses atlas 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 2)]
    [InlineData(16, 4)]
    public void Arena_entries_take_their_group_s_atlas(int entry, int atlas) => Assert.Equal(atlas, ChooseMap.AtlasIndex(entry, 4));

    // ---- the scene ----

    internal static FightHost Screen(TargetScene mode, Action? before = null)
    {
        // The before action runs ahead of the scene load, so the screen sees what it stores. The
        // caller owns the returned host and disposes it.
        var f = new FightHost(mode, beforeLoad: before, rotation: true);
        SceneManager.LoadScene(RepairFightScene.Name);
        f.host.RunFrames(2);
        return f;
    }

    /// <summary>
    /// Looks the controller up on each use, because leaving the screen and coming back builds a new
    /// one. A test that holds it in a variable must fetch it again after a scene change.
    /// </summary>
    private static RepairFightController Controller => EngineObject.FindObjectOfType<RepairFightController>()!;

    /// <summary>
    /// The mode panels have buttons with the same names, such as FIGHT, so only those visible in
    /// the hierarchy count. Single fails if the name is missing or still ambiguous.
    /// </summary>
    private static UIButton Find(string name) =>
        EngineObject.FindObjectsOfType<UIButton>().Single(b => b.name == name && b.gameObject.activeInHierarchy);

    /// <summary>
    /// Sends a pointer down and up at the centre of the button instead of calling Click, so the
    /// button must really be reachable at its place on the screen. Each half gets a frame of its
    /// own.
    /// </summary>
    internal static void Press(FightHost f, string name)
    {
        var button = Find(name);
        var at = button.rectTransform.GetScreenRect().center;
        EventSystem.current.PointerDown(1, at);
        f.host.RunFrames(1);
        EventSystem.current.PointerUp(1, at);
        f.host.RunFrames(1);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    public void The_arena_picker_stores_its_entry_minus_one_and_shows_the_group_s_picture(int steps, int stored)
    {
        using var f = Screen(TargetScene.OnePlayerMode);
        var map = Controller.chooseMap!;
        for (int i = 0; i < steps; i++) Press(f, "ChooseMapNext");
        // Saving is called directly, which stores the entry without starting a fight.
        map.OnSaveMapIndex();
        Assert.Equal(stored, Prefs.GetInt(StaticString.MapIndex));
        // The picture name holds group and place within the group. Five steps store 4, and 4 / 4 =
        // 1 with remainder 0 gives arena_1_0.
        Assert.Equal($"arena_{stored / 4}_{stored % 4}", map.mapSprite!.sprite);
        for (int i = 0; i < steps; i++) Press(f, "ChooseMapBack");
        map.OnSaveMapIndex();
        // As many steps back return to entry 0, random, which is stored as -1 by the same
        // minus-one rule.
        Assert.Equal(-1, Prefs.GetInt(StaticString.MapIndex));
        Assert.Equal(("Random", "arena_random"), (map.mapName!.text, map.mapSprite.sprite));
        Press(f, "ChooseMapBack");
        // A step back from random wraps to the last of the 16 arenas. Its stored index would be
        // 15, hence group 3, place 3.
        Assert.Equal(16, map.currentIndex);
        Assert.Equal("arena_3_3", map.mapSprite.sprite);
    }

    [Fact]
    public void The_screen_resets_the_run_s_counters_and_names_the_boss_by_the_player_s_level()
    {
        using var f = Screen(TargetScene.OnePlayerMode, () =>
        {
            // The keys start with values other than the expected ones, so the asserts below can
            // only pass if opening the screen resets them.
            Prefs.SetInt(StaticString.CurentLevel, 12);
            foreach (var key in new[] { StaticString.FightCount, StaticString.BonusGoldKill, StaticString.BonusGoldAssit, StaticString.BonusWinLose })
                Prefs.SetInt(key, 7);
            Prefs.SetInt(StaticString.LastMapPlayed, 3);
        });
        // The fallback of 9 makes a deleted key fail, since the screen must write the values. The
        // last arena is reset to -1 and not 0, because 0 is a real arena.
        Assert.Equal([0, 0, 0, 0, -1], new[] { StaticString.FightCount, StaticString.BonusGoldKill, StaticString.BonusGoldAssit,
            StaticString.BonusWinLose, StaticString.LastMapPlayed }.Select(k => Prefs.GetInt(k, 9)));
        var c = Controller;
        Assert.True(c.mode1PlayerObj!.activeSelf);
        Assert.False(c.chooseModeObj!.activeSelf);
        Assert.Equal("Boss Lv12", c.player2NameText!.text);
        Assert.All(c.chooseButtons, b => Assert.False(b.activeSelf));
        // Back leads home, whose two-player button opens the screen again on the two-player panel.
        Press(f, "BACK");
        Assert.False(c.mode1PlayerObj.activeSelf);
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == HomeScene.Name, 60));
        // Going home leaves the chosen mode in place; it is the home button pressed next that
        // changes it.
        Assert.Equal(TargetScene.OnePlayerMode, RepairFightController.ChooseScene);
        f.host.RunSeconds(1f);
        Press(f, "2 PLAYERS");
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == RepairFightScene.Name, 60));
        f.host.RunFrames(2);
        // The scene was built anew, so the controller held so far belongs to the old one.
        c = Controller;
        Assert.Equal("Player 2", c.player2NameText!.text);
        Assert.All(c.chooseButtons, b => Assert.True(b.activeSelf));
    }

    [Fact]
    public void A_locked_weapon_in_survival_stores_the_survival_arena_and_stays_on_the_screen()
    {
        // Starts from an ordinary arena index, so the -2 seen later must have been written by the
        // FIGHT press, although the locked weapon stops the fight.
        using var f = Screen(TargetScene.SurvavilMode, () => Prefs.SetInt(StaticString.MapIndex, 3));
        var c = Controller;
        Assert.True(c.modeSurvivalObj!.activeSelf);
        Press(f, "WeaponSurvivalBack");   // the last entry: a weapon a new player does not own
        Assert.True(c.chooseWeaponSurvival!.IsLockWeapon);
        Press(f, "FIGHT");
        Assert.Equal(-2, Prefs.GetInt(StaticString.MapIndex));
        // Thirty frames give a wrongly started scene load time to show itself.
        f.host.RunFrames(30);
        Assert.Equal(RepairFightScene.Name, SceneManager.GetActiveScene().name);
        Assert.True(c.modeSurvivalObj.activeSelf);
    }

    [Fact]
    public void Both_players_choices_are_stored_before_a_two_player_fight_loads()
    {
        using var f = Screen(TargetScene.ChooseMode);
        Controller.OnButton2PlayersMode();
        Press(f, "WeaponPlayer1Next");
        Press(f, "WeaponPlayer2Next");
        Press(f, "WeaponPlayer2Next");
        Press(f, "ColorPlayer2Next");   // 1 is player 1's: skipped
        // Two steps select entry 2, which is stored as 1.
        Press(f, "ChooseMapNext");
        Press(f, "ChooseMapNext");
        var c = Controller;
        // The indices are read before FIGHT, because the pickers go away with the scene.
        int w1 = c.chooseWeaponPlayer1!.CurrentWeaponIndex, w2 = c.chooseWeaponPlayer2!.CurrentWeaponIndex;
        Press(f, "FIGHT");
        Assert.Equal(StaticString.FightScene, LoadedScene(f));
        Assert.Equal(TargetScene.TwoPlayerMode, RepairFightController.ChooseScene);
        Assert.Equal((w1, w2), (Prefs.GetInt(StaticString.WeaponPlayer1Index), Prefs.GetInt("Weapon2Index")));
        // Prefs returns 0 for a missing key, so a second weapon of 0 would let the comparison
        // above pass with nothing stored.
        Assert.NotEqual(0, w2);
        Assert.Equal((1, 2, 1), (Prefs.GetInt(StaticString.Player1Color), Prefs.GetInt(StaticString.Player2Color), Prefs.GetInt(StaticString.MapIndex)));
    }

    /// <summary>
    /// Waits for the active scene to change. The result of RunUntil is not checked: on a timeout
    /// the setup scene's name is returned and the caller's comparison fails.
    /// </summary>
    private static string LoadedScene(FightHost f)
    {
        f.host.RunUntil(() => SceneManager.GetActiveScene().name != RepairFightScene.Name, 60);
        return SceneManager.GetActiveScene().name;
    }

    /// <summary>
    /// Gives each key a frame of its own, so that a key acts on the focus left by the one before
    /// it.
    /// </summary>
    internal static void Keys(FightHost f, params UIKey[] keys)
    {
        foreach (var k in keys)
        {
            EventSystem.current.KeyDown(k);
            f.host.RunFrames(1);
        }
    }

    [Fact]
    public void The_keyboard_alone_moves_between_the_panels_and_steps_the_pickers()
    {
        using var f = Screen(TargetScene.ChooseMode);
        var c = Controller;
        // The first arrow shows the focus on 1 PLAYER.
        Keys(f, UIKey.Down, UIKey.Down, UIKey.Down, UIKey.Enter);
        // The second and third Down move from 1 PLAYER to SURVIVAL, and Enter opens that panel,
        // whose own focus scope must then be active.
        Assert.True(c.modeSurvivalObj!.activeSelf);
        Assert.True(c.modeSurvivalObj.GetComponent<UIFocusScope>()!.isActiveAndEnabled);
        // Escape goes home, where the first arrow shows the focus on the arena button.
        Keys(f, UIKey.Escape);
        Assert.False(c.modeSurvivalObj.activeSelf);
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == HomeScene.Name, 60));
        f.host.RunSeconds(1f);
        Keys(f, UIKey.Down, UIKey.Enter);
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == RepairFightScene.Name, 60));
        f.host.RunFrames(2);
        c = Controller;
        Assert.Equal(TargetScene.OnePlayerMode, RepairFightController.ChooseScene);
        Assert.True(c.mode1PlayerObj!.activeSelf);
        var scope = c.mode1PlayerObj.GetComponent<UIFocusScope>()!;
        Keys(f, UIKey.Right);
        // The first arrow on a newly opened panel only reveals the focus, which rests on FIGHT.
        // The moves start with the second arrow.
        Assert.Equal("FIGHT", scope.selected!.name);
        Keys(f, UIKey.Up);
        Assert.Equal("HatPlayer1Next", scope.selected!.name);
        Keys(f, UIKey.Up);
        Assert.Equal("ChooseMapBack", scope.selected!.name);
        Keys(f, UIKey.Enter);
        // Enter on ChooseMapBack steps back from random and wraps to arena 16.
        Assert.Equal(16, c.chooseMap!.currentIndex);
        Keys(f, UIKey.Left);
        Assert.Equal("WeaponPlayer1Next", scope.selected!.name);
        Keys(f, UIKey.Enter, UIKey.Space);
        // Enter and Space each press the focused button once, so the weapon moves two positions.
        Assert.Equal(2, c.chooseWeaponPlayer1!.currentIndex);
        Assert.Equal(RepairFightScene.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_locked_second_weapon_keeps_a_two_player_fight_from_starting()
    {
        using var f = Screen(TargetScene.TwoPlayerMode);
        // One step back from the first weapon reaches the end of the list, where the locked ones
        // are. Player 1's weapon stays usable, so the refusal comes from the second picker alone.
        Press(f, "WeaponPlayer2Back");
        Press(f, "FIGHT");
        f.host.RunFrames(30);
        Assert.Equal(RepairFightScene.Name, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData("1 PLAYER", TargetScene.OnePlayerMode, 2, 3, 6, 4)]
    [InlineData("2 PLAYERS", TargetScene.TwoPlayerMode, 2, 3, 6, 2)]
    [InlineData("SURVIVAL", TargetScene.SurvavilMode, 3, 0, 0, 1)]
    public void Choices_made_with_the_buttons_reach_the_fight_they_name(string modeButton, TargetScene mode, int weaponSteps,
        int colourSteps, int arenaSteps, int fighters)
    {
        using var f = Screen(TargetScene.ChooseMode, () =>
            // A survival start left its arena choice behind: an arena fight must not inherit it.
            Prefs.SetInt(StaticString.MapIndex, -2));
        // Kept to check later that the same arena rotation object outlives the move into the
        // fight.
        var rotation = MixMap.instance;
        Assert.NotNull(rotation);
        Press(f, modeButton);
        // Survival has a weapon picker of its own, yet it stores under the same key as player 1's
        // picker.
        string weaponPicker = mode == TargetScene.SurvavilMode ? "WeaponSurvival" : "WeaponPlayer1";
        for (int i = 0; i < weaponSteps; i++) Press(f, weaponPicker + "Next");
        for (int i = 0; i < colourSteps; i++) Press(f, "ColorPlayer1Next");
        for (int i = 0; i < arenaSteps; i++) Press(f, "ChooseMapNext");
        var picker = mode == TargetScene.SurvavilMode ? Controller.chooseWeaponSurvival! : Controller.chooseWeaponPlayer1!;
        // The steps give a display position, which this list turns into the weapon index that is
        // stored.
        int weapon = picker.listWeaponIndexInPlayerTemp[weaponSteps];
        // The step counts in the rows must end on an unlocked weapon, or FIGHT would stay on this
        // screen.
        Assert.False(picker.IsLockWeapon);
        Press(f, "FIGHT");
        Assert.True(f.host.RunUntil(() => FightSceneController.Instance != null, 60));

        Assert.Equal(mode, RepairFightController.ChooseScene);
        Assert.Equal(weapon, Prefs.GetInt(StaticString.WeaponPlayer1Index));
        Assert.NotEqual(0, weapon);
        Assert.Equal(fighters, f.scene.listPlayers.Count);
        // Weapon i is child i - 1 of the weapon parent, so index 0 has no child. The check for a
        // weapon other than 0 just above keeps this lookup in range.
        Assert.Same(f.player1.weaponParent!.GetChild(weapon - 1).gameObject, f.player1.currentWeapon);
        bool survival = mode == TargetScene.SurvavilMode;
        // Six arena steps are stored as 5, replacing the -2 left from before, while survival
        // writes -2 itself.
        Assert.Equal(survival ? -2 : arenaSteps - 1, Prefs.GetInt(StaticString.MapIndex));
        Assert.Equal(survival, f.scene.survivalMap!.activeSelf);
        Assert.Equal(!survival, f.scene.mapController!.currentMap != null);
        // The arena picked is the arena fought in: entry 6 is the sixth arena, group 1 number 1.
        if (!survival) Assert.Equal((1, 1), (f.scene.mapController.currentMap!.mapGroupID, f.scene.mapController.currentMap.mapID));
        Assert.Same(rotation, MixMap.instance);
        // Player 1 starts on colour 1, and three steps reach 4. No colour is skipped, as the other
        // player is on random.
        if (!survival) Assert.Equal(1 + colourSteps, Prefs.GetInt(StaticString.Player1Color));
        // The second fighter is a person in a two-player fight, a computer opponent otherwise.
        if (!survival) Assert.Equal(mode == TargetScene.TwoPlayerMode, f.scene.listPlayers[1].isHumanFighter);
    }

    [Fact]
    public void The_mode_panel_s_sound_settings_store_what_the_player_sets()
    {
        using var f = Screen(TargetScene.ChooseMode);
        // More than one slider may bear this name, so only the visible one is used.
        var music = EngineObject.FindObjectsOfType<UISlider>().Single(s => s.name == "MusicVolume" && s.gameObject.activeInHierarchy);
        // Setting the value is enough: the volume in use and the stored one must both follow at
        // once, with no confirming press. They are compared to three decimals.
        music.value = 0.3f;
        Assert.Equal(0.3f, SoundController.Instance!.musicVolume, 3);
        Assert.Equal(0.3f, Prefs.GetFloat(StaticString.BGMusicVolume), 3);
    }
}
