namespace RagdollArena.Game.Modes;

/// <summary>
/// The home screen's demonstration behind the menus: computer fighters only, who never lose health, pay nobody and
/// show no HUD or result panel.
/// </summary>
public sealed class DemoFight : FightMode
{
    public override string name => "demonstration";
    public override int people => 0;
    public override FightOpponents opponents => FightOpponents.Computers;
    public override bool paysPlayer1 => false;
    public override bool nextFightOnWin => false;
    public override FightResultPanel resultPanel => FightResultPanel.None;
    public override string? ResultText(bool player1Lost) => null;
    public override bool showsLevel => false;
    public override bool offersDuelWeapons => false;
    public override bool countsSurvivalQuests => false;
    public override CameraFraming framing => CameraFraming.Arena;
}
