using RagdollArena.Engine;

namespace RagdollArena.Game.Modes;

/// <summary>
/// Owner of the fight mode. The setup screen behaviour that drives the mode, weapon, colour and arena pickers comes
/// later; for now this holds only the mode that every fight-scene object reads.
/// </summary>
public class RepairFightController
{
    private sealed class State
    {
        public TargetScene mode = TargetScene.ChooseMode;
    }

    /// <summary>The fight mode of this run of the game; keeps its value across scene loads.</summary>
    public static TargetScene ChooseScene
    {
        get => Runtime.Current.Service<State>().mode;
        set => Runtime.Current.Service<State>().mode = value;
    }
}
