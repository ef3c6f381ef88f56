namespace RagdollArena.Desktop.Tests;

/// <summary>
/// Tests that draw: one game (one GL context) for the whole test run, since MonoGame keeps GL entry points and
/// sound state across games in a process and a second game in the same process is not reliable.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OffscreenCollection : ICollectionFixture<OffscreenGame>
{
    public const string Name = "offscreen";
}
