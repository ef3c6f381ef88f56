/*
 * Carries references to the HUD's parts from FightHudBuilder.Build, which creates and fills them,
 * to FightScene, which copies them into the scene controller and the survival objects.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>The fight screen's parts that the scene controller is given.</summary>
internal sealed class FightHud
{
    public Canvas canvas = null!;
    public DynamicJoystick leftJoy = null!, rightJoy = null!;
    public UIRect player1Joystick = null!, player2Joystick = null!, tempRec = null!, tempRec1 = null!, centerCoundownPos = null!;
    public UILabel coundownText = null!, resultFightText = null!, killCount = null!;
    /// <summary>Survival's boss alarm, hidden.</summary>
    public GameObject bossBanner = null!;
    public GameObject blockImage = null!, pausePanel = null!, panelRateGame = null!;
    /// <summary>
    /// Order matters: index 0 is the indicator in the left corner, index 1 the one in the right,
    /// and FightHudBuilder.RestSticks pairs them with the sticks by index.
    /// </summary>
    public SkillCountdown[] skillCountdowns = [];
    public ChangeWeapon changeWeapon = null!;
    public ChangeWeapon1vs1 changeWeapon1vs1 = null!;
    public ResultModeBoss panelResultBossFight = null!;
    public ResultModeSurvival panelResultSurvival = null!;
    public ResultMode2Player panelResult2Player = null!;
    public GameObject switchJoystick = null!;
}
