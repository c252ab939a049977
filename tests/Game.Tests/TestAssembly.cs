// The engine is a process-wide runtime, like any game engine: inside one test project the tests that drive it run one
// at a time. Each area folder is a project of its own, and `dotnet test` runs the projects as parallel processes.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
