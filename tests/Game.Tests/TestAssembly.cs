namespace Bistro.Tests;

/// <summary>
/// Test classes run in parallel: each test's host has an engine context of its own. The few tests that change what
/// the whole process shares (its time zone, a cache or a log listener of the process) are in this collection, which runs alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide state";
}
