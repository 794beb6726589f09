namespace Stonecrest.Game.Tests.Harness;

/// <summary>
/// Tests that start the game as a child process and stop or kill it at a moment they time: they run
/// alone, so a busy machine full of parallel tests does not shift those moments.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ChildProcessCollection
{
    public const string Name = "Child processes";
}
