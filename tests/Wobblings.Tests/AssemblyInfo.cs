// The game's services are class-wide (the player store, the sprite cache, the localiser) and a real window is
// one per process, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
