/*
 * Describes the survival mode through fixed overrides that hold no state.
 */
namespace RagdollArena.Game.Modes;

/// <summary>Player 1 alone in the survival yard against a growing horde, until it falls.</summary>
public sealed class SurvivalFight : FightMode
{
    public override string name => "survival";
    public override int people => 1;
    public override FightOpponents opponents => FightOpponents.Horde;
    /// <summary>
    /// Gold still comes from this mode: ResultModeSurvival.SetupResult itself pays time plus score.
    /// </summary>
    public override bool paysPlayer1 => false;
    public override bool nextFightOnWin => false;
    public override FightResultPanel resultPanel => FightResultPanel.Survival;
    /// <summary>
    /// Null for either outcome; the survival panel sets its own heading from
    /// OnePlayerFight.LoseText.
    /// </summary>
    public override string? ResultText(bool player1Lost) => null;
    public override bool showsLevel => false;
    public override bool offersDuelWeapons => false;
    public override bool countsSurvivalQuests => true;
    public override CameraFraming framing => CameraFraming.SurvivalYard;
}
