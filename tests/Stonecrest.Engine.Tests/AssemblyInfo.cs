// Every test makes its own world, which owns all engine state, so test classes run side by side.
// Tests that count allocations run alone (see the "Alone" collection).
[assembly: CollectionBehavior(DisableTestParallelization = false)]
