// The game's services are class-wide (the random source, the current world, the localiser), so tests
// that set them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
