namespace RagdollArena.Game.Tests.Modes;

/// <summary>Tests that touch process-wide statics (singleton instances, the fight mode) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonCollection
{
    public const string Name = "Game singletons";
}
