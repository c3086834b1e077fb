// The engine's log is one class-wide sink that several tests capture, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
