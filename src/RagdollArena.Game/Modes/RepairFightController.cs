namespace RagdollArena.Game.Modes;

/// <summary>
/// Owner of the process-wide fight mode. The setup screen behaviour that drives the mode, weapon, colour and arena
/// pickers comes later; for now this holds only the mode that every fight-scene object reads.
/// </summary>
public class RepairFightController
{
    /// <summary>The fight mode; keeps its value across scene loads.</summary>
    public static TargetScene ChooseScene = TargetScene.ChooseMode;
}
