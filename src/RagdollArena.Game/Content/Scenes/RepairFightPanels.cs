/*
 * Builds the two setup panels from the shared pickers and hands the controller the labels and
 * pickers it works with. Each method starts from a hidden panel, adds its pickers, then the fight
 * and back buttons, and returns the panel still inactive, so the caller has to show it. The
 * choices are saved by the callback given to the fight button, not by the code here as the panel
 * is built.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Modes;
using static RagdollArena.Game.Content.Scenes.RepairFightScene;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>The setup screen's arena-fight and survival panels; both are built hidden.</summary>
internal static class RepairFightPanels
{
    private static readonly Color Title = new(0xC8, 0xD0, 0xF0);

    /// <summary>
    /// Player 2's side differs from player 1's: its name label goes to the controller, its pickers
    /// share a button list, and it has no hat picker.
    /// </summary>
    public static GameObject ArenaFight(Canvas canvas, RepairFightController controller)
    {
        var panel = HiddenPanel(canvas, "Mode1Player");
        controller.modeText = UiKit.Label(panel, "Mode 1 Player", Centre, new Vector2(0f, 78f), new Vector2(600f, 40f), 32f, Title);
        controller.modeText.bold = true;
        // Passed to player 2's weapon and colour pickers alone; player 1's get null in its place.
        var p2Buttons = new List<GameObject>();

        UiKit.Label(panel, "Player 1", Centre, new Vector2(-430f, 40f), new Vector2(300f, 36f), 28f);
        controller.player2NameText = UiKit.Label(panel, "Player 2", Centre, new Vector2(430f, 40f), new Vector2(300f, 36f), 28f);
        var weapon1 = RepairFightPickers.Weapon(panel, "WeaponPlayer1", new Vector2(-430f, -50f), Core.StaticString.WeaponPlayer1Index, null);
        var weapon2 = RepairFightPickers.Weapon(panel, "WeaponPlayer2", new Vector2(430f, -50f), Core.StaticString.WeaponPlayer2Index, p2Buttons);
        // Player 1's colour and hat side by side under the weapon.
        var colour1 = RepairFightPickers.Colour(panel, "ColorPlayer1", new Vector2(-530f, -215f), true, null, RepairFightPickers.LooksReach);
        var hat1 = RepairFightPickers.Hat(panel, "HatPlayer1", new Vector2(-310f, -215f));
        var colour2 = RepairFightPickers.Colour(panel, "ColorPlayer2", new Vector2(430f, -215f), false, p2Buttons);
        // Each colour picker needs a reference to the other, so the links can be made only once
        // both exist.
        colour1.otherChooseColor = colour2;
        colour2.otherChooseColor = colour1;
        var map = RepairFightPickers.Map(panel, new Vector2(0f, -50f));
        controller.chooseWeaponPlayer1 = weapon1;
        controller.chooseWeaponPlayer2 = weapon2;
        controller.chooseMap = map;
        // ToArray copies the list as it stands, so this has to stay after both of player 2's
        // pickers are built; buttons added to the list later would not reach the controller.
        controller.chooseButtons = p2Buttons.ToArray();

        // Saves every choice on the panel, player 2's included, whatever the mode. A picker added
        // to this panel needs its own save call here, or its choice is not stored by this
        // callback.
        var fight = FightButton(panel, new Vector2(0f, -285f), () =>
        {
            weapon1.SaveWeaponIndex();
            weapon2.SaveWeaponIndex();
            colour1.SaveColor();
            colour2.SaveColor();
            hat1.SaveHat();
            map.OnSaveMapIndex();
        }, controller);
        BackButton(panel, controller);
        UiKit.FocusScope(panel, fight);
        return panel.gameObject;
    }

    /// <summary>
    /// Has one player's weapon and hat to choose, and no colour or map picker, so its fight button
    /// saves just those two.
    /// </summary>
    public static GameObject Survival(Canvas canvas, RepairFightController controller)
    {
        var panel = HiddenPanel(canvas, "ModeSurvival");
        UiKit.Label(panel, "Survival", Centre, new Vector2(0f, 78f), new Vector2(600f, 40f), 32f, Title).bold = true;
        UiKit.Label(panel, "Player 1", Centre, new Vector2(0f, 40f), new Vector2(300f, 36f), 28f);
        // Uses the same key as player 1's weapon in the arena fight, so both panels store that
        // choice in one place and a weapon saved here replaces the one saved there.
        var weapon = RepairFightPickers.Weapon(panel, "WeaponSurvival", new Vector2(0f, -50f), Core.StaticString.WeaponPlayer1Index, null);
        controller.chooseWeaponSurvival = weapon;
        var hat = RepairFightPickers.Hat(panel, "HatSurvival", new Vector2(330f, -50f));
        UiKit.Label(panel, "Hold out against wave after wave", Centre, new Vector2(0f, -180f), new Vector2(700f, 32f), 24f, Title);
        var fight = FightButton(panel, new Vector2(0f, -285f), () =>
        {
            weapon.SaveWeaponIndex();
            hat.SaveHat();
        }, controller);
        BackButton(panel, controller);
        UiKit.FocusScope(panel, fight);
        return panel.gameObject;
    }

    /// <summary>A full-screen panel, hidden before anything goes on it so that its pickers start when it is shown.</summary>
    private static UIRect HiddenPanel(Canvas canvas, string name)
    {
        var panel = UiKit.Stretch(name, canvas);
        panel.gameObject.SetActive(false);
        return panel;
    }
}
