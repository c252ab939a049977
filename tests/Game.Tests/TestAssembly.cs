// The engine is a process-wide runtime, like any game engine: tests that drive it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
