namespace Stonecrest.Engine.Tests.Core;

/// <summary>
/// Tests that count their thread's allocations over many frames run alone, after the parallel ones: on
/// a machine busy with parallel tests the runtime's own tiering work lands in the count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
