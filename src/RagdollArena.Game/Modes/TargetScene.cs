namespace RagdollArena.Game.Modes;

/// <summary>The fight mode chosen before a fight.</summary>
public enum TargetScene
{
    ChooseMode = 0,
    OnePlayerMode = 1,
    TwoPlayerMode = 2,
    SurvavilMode = 3,
}
