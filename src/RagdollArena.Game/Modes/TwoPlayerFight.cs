/*
 * Describes the two-player mode through stateless overrides, of which only the result text depends
 * on an argument.
 */
namespace RagdollArena.Game.Modes;

/// <summary>Two people on one screen, player 1 against player 2, for the crown only: nobody earns anything.</summary>
public sealed class TwoPlayerFight : FightMode
{
    /// <summary>
    /// ResultMode2Player.SetupCrown takes its heading from these too, so an edit changes both
    /// places.
    /// </summary>
    public const string Player1WinsText = "Player 1 WINS", Player2WinsText = "Player 2 WINS";

    public override string name => "two-player";
    /// <summary>
    /// A value above 1 makes SettingMenuCanvas hide the stick-swap button and TwoPlayerObjects show
    /// its two-player set.
    /// </summary>
    public override int people => 2;
    public override FightOpponents opponents => FightOpponents.Player2;
    public override bool paysPlayer1 => false;
    public override bool nextFightOnWin => false;
    public override FightResultPanel resultPanel => FightResultPanel.TwoPlayer;
    /// <summary>
    /// The flag names the loser, so true gives player 2's text; SetupCrown takes the opposite flag,
    /// true when player 1 won.
    /// </summary>
    public override string? ResultText(bool player1Lost) => player1Lost ? Player2WinsText : Player1WinsText;
    public override bool showsLevel => false;
    public override bool offersDuelWeapons => false;
    public override bool countsSurvivalQuests => false;
    public override CameraFraming framing => CameraFraming.Arena;
}
