namespace RagdollArena.Game.Controls;

/// <summary>How the controls panel and its messages name the actions.</summary>
public static class ActionNames
{
    /// <summary>"Player 1's aim left", for a sentence.</summary>
    public static string Of(ControlAction action) => $"{Player(action)}'s {Verb(action)}";

    /// <summary>"Player 1" or "Player 2".</summary>
    public static string Player(ControlAction action) => action >= ControlAction.Player2Up ? "Player 2" : "Player 1";

    /// <summary>"move up", "aim left", "up".</summary>
    public static string Verb(ControlAction action) => action switch
    {
        ControlAction.MoveUp => "move up (jump)",
        ControlAction.MoveDown => "move down",
        ControlAction.MoveLeft => "move left",
        ControlAction.MoveRight => "move right",
        ControlAction.AimUp => "aim up",
        ControlAction.AimDown => "aim down",
        ControlAction.AimLeft => "aim left",
        ControlAction.AimRight => "aim right",
        ControlAction.Player2Up => "up (jump)",
        ControlAction.Player2Down => "down",
        ControlAction.Player2Left => "left",
        ControlAction.Player2Right => "right",
        _ => action.ToString(),
    };
}
