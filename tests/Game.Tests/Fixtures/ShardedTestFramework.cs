using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Bistro.Tests.Fixtures;

/// <summary>
/// The test framework of an area whose folder holds several test projects ("shards", each with the assembly metadata
/// TestShard "index/count"): every project compiles the whole folder and keeps the test cases whose name falls in its
/// shard, so each case runs in exactly one of them and the shards run as parallel processes.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink, TestShard.OfAssembly(typeof(ShardedTestFramework).Assembly));

    sealed class ShardDiscoverer(IAssemblyInfo assemblyInfo, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink, TestShard shard)
        : XunitTestFrameworkDiscoverer(assemblyInfo, sourceProvider, diagnosticMessageSink)
    {
        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions discoveryOptions) =>
            base.FindTestsForType(testClass, includeSourceInformation, new ShardBus(messageBus, shard), discoveryOptions);
    }

    /// <summary>Passes on every message except the discovery of a case that another shard runs.</summary>
    sealed class ShardBus(IMessageBus inner, TestShard shard) : IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message) =>
            message is ITestCaseDiscoveryMessage found && !shard.Owns(found.TestCase.DisplayName) || inner.QueueMessage(message);

        /// <summary>The inner bus belongs to the discoverer's caller.</summary>
        public void Dispose() { }
    }
}

/// <summary>One shard of a test project's cases: shard <see cref="Index"/> (from 1) of <see cref="Count"/>.</summary>
public readonly record struct TestShard(int Index, int Count)
{
    public const string MetadataKey = "TestShard";

    /// <summary>The shard an assembly's metadata names; the whole (1/1) when it names none.</summary>
    public static TestShard OfAssembly(Assembly assembly) =>
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == MetadataKey)?.Value is { } text
            ? Parse(text)
            : new TestShard(1, 1);

    /// <summary>"index/count"; anything else is a fault of the project file, which would run cases twice or never.</summary>
    public static TestShard Parse(string text)
    {
        var parts = text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out int index) && int.TryParse(parts[1], out int count)
            && count >= 1 && index >= 1 && index <= count)
            return new TestShard(index, count);
        throw new FormatException($"The test shard \"{text}\" is not \"index/count\" with 1 <= index <= count.");
    }

    /// <summary>
    /// Whether the case of this name runs in this shard: a stable hash of the name (class, method and arguments), which
    /// every shard computes alike. (A case's unique id would not do: it includes the assembly, which differs.)
    /// </summary>
    public bool Owns(string caseName)
    {
        uint hash = 2166136261;
        foreach (char c in caseName) hash = (hash ^ c) * 16777619;
        return hash % (uint)Count == (uint)(Index - 1);
    }
}
