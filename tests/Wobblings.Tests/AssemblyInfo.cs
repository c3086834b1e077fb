// The game's services are class-wide (the player store, the sprite cache, the localiser) and a real window is
// one per process, so tests in one process must not run side by side; the project's test shards run several
// processes at once instead.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
