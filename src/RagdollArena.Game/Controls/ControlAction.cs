namespace RagdollArena.Game.Controls;

/// <summary>
/// What a key can do in a fight. Player 1's move keys steer its one stick in every fight; its aim keys aim in a fight
/// of one person; player 2's keys steer player 2's stick in a two-player fight (where player 1's stick also aims).
/// </summary>
public enum ControlAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    AimUp,
    AimDown,
    AimLeft,
    AimRight,
    Player2Up,
    Player2Down,
    Player2Left,
    Player2Right,
}
