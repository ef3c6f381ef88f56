namespace RagdollArena.Game.Modes;

/// <summary>Player 1 against three computer opponents: paid in gold and experience, a win leads on to the next fight.</summary>
public sealed class OnePlayerFight : FightMode
{
    public const string WinText = "You WIN", LoseText = "You LOSE";

    public override string name => "one-player";
    public override int people => 1;
    public override FightOpponents opponents => FightOpponents.Computers;
    public override bool paysPlayer1 => true;
    public override bool nextFightOnWin => true;
    public override FightResultPanel resultPanel => FightResultPanel.Boss;
    public override string? ResultText(bool player1Lost) => player1Lost ? LoseText : WinText;
    public override bool showsLevel => true;
    public override bool offersDuelWeapons => true;
    public override bool countsSurvivalQuests => false;
    public override CameraFraming framing => CameraFraming.Arena;
}
