// Every test makes its own world, which owns all engine and game state, so test classes run side by
// side. Tests that time a child process or the wall clock run alone (see the "Alone" collection).
[assembly: CollectionBehavior(DisableTestParallelization = false)]
