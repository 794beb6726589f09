namespace Stonecrest.Game.Tests.Harness;

/// <summary>
/// Tests that run alone, after the parallel ones: those that start the game as a child process and
/// stop or kill it at a moment they time; those that measure wall-clock speed; those that count their
/// thread's allocations over many frames (on a machine busy with parallel tests the runtime's own
/// tiering work lands in the count); and those whose boot waits for the start-up check's worker
/// thread, which a busy machine answers later (shifting the frame the boot goes on, and with it a
/// seeded run).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
