/*
 * Decides at discovery, before a test class is constructed, whether a backend test can run. The
 * attributes name their discoverers as strings, and each discoverer asks BackendSkip.Reason: with
 * a reason it returns a single skipped case, otherwise it leaves discovery to xunit's own base
 * class.
 */
using Bistro.Server;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Bistro.Tests.Platform.Server;

/// <summary>A fact of a backend test class, skipped with the reason in a class on PostgreSQL where PostgreSQL is missing.</summary>
[XunitTestCaseDiscoverer("Bistro.Tests.Platform.Server.BackendFactDiscoverer", "Platform.Tests")]
public sealed class BackendFactAttribute : FactAttribute;

/// <summary>A theory of a backend test class, skipped like <see cref="BackendFactAttribute"/>.</summary>
[XunitTestCaseDiscoverer("Bistro.Tests.Platform.Server.BackendTheoryDiscoverer", "Platform.Tests")]
public sealed class BackendTheoryAttribute : TheoryAttribute;

public sealed class BackendFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        BackendSkip.Reason(method) is { } reason ? [BackendSkip.Case(DiagnosticMessageSink, options, method, reason)] : base.Discover(options, method, attribute);
}

/// <summary>
/// A skipped theory appears as one case for the whole method, since its data rows are not expanded.
/// </summary>
public sealed class BackendTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        BackendSkip.Reason(method) is { } reason ? [BackendSkip.Case(DiagnosticMessageSink, options, method, reason)] : base.Discover(options, method, attribute);
}

static class BackendSkip
{
    /// <summary>
    /// Judges the class being run, not the one declaring the method, so a test inherited from a
    /// shared base is skipped in its PostgreSQL subclass and still runs in the SQLite one. Null
    /// means run.
    /// </summary>
    public static string? Reason(ITestMethod method) =>
        typeof(IOnPostgres).IsAssignableFrom(method.TestClass.Class.ToRuntimeType()) ? TemporaryPostgresCluster.Missing : null;

    public static IXunitTestCase Case(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method, string reason) =>
        new XunitSkippedDataRowTestCase(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, reason);
}
