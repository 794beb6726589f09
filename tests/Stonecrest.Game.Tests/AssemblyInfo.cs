// The engine's world and the game's buses are static: tests run one after another so no two share them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
