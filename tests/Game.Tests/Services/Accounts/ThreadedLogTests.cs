namespace Bistro.Tests.Services.Accounts;

public sealed class ThreadedLogTests : IDisposable
{
    readonly AccountsFixture world = new();
    readonly RecordingAccountAnalytics analytics = new();

    public ThreadedLogTests() => AccountAnalytics.Current = analytics;

    public void Dispose() => world.Dispose();

    static string Trace(int length) => string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)));

    [Theory]
    [InlineData(250, 99, 99)]
    [InlineData(198, 99, 99)]
    [InlineData(150, 99, 51)]
    [InlineData(100, 99, 1)]
    [InlineData(99, 99, null)]
    [InlineData(0, 0, null)]
    public void AStackTraceOfAHundredCharactersOrMoreIsSplitIntoTwoPartsOfNinetyNine(int length, int first, int? second)
    {
        var trace = Trace(length);

        var parameters = ThreadedLogParameters.Build("it broke", trace, "Exception");

        var expected = new List<(string, string)> { ("condition", "it broke"), ("stack_trace1", trace[..first]) };
        if (second is { } n) expected.Add(("stack_trace2", trace.Substring(99, n)));
        expected.Add(("log_type", "Exception"));
        Assert.Equal(expected, parameters);
    }

    [Fact]
    public void AnErrorLoggedOnAnotherThreadIsReportedOnTheMainThreadWithTheMiniParameters()
    {
        int loggedOn = 0;
        var other = new Thread(() => { loggedOn = Environment.CurrentManagedThreadId; Log.Error("the oven is cold"); });
        other.Start();
        other.Join();
        Assert.Empty(analytics.Events);

        world.Host.Tick();

        var reported = Assert.Single(analytics.Events, e => e.Name == "threaded_message");
        Assert.Equal(Environment.CurrentManagedThreadId, reported.ThreadId);
        Assert.NotEqual(loggedOn, reported.ThreadId);
        Assert.True(reported.Mini);
        Assert.Equal([("condition", "the oven is cold"), ("stack_trace1", ""), ("log_type", "Error")], reported.Parameters);
    }

    [Fact]
    public void AnExceptionCarriesItsStackTrace()
    {
        Exception thrown;
        try { throw new InvalidOperationException("boom"); }
        catch (InvalidOperationException e) { thrown = e; }

        Log.Exception(thrown, "Baking");
        world.Host.Tick();

        var reported = Assert.Single(analytics.Events);
        Assert.Equal(("log_type", "Exception"), reported.Parameters[^1]);
        Assert.StartsWith(thrown.StackTrace![..Math.Min(99, thrown.StackTrace!.Length)], reported.Parameters[1].Value);
    }

    [Fact]
    public void WarningsPlainMessagesAndALogWithoutTheHubRaiseNothing()
    {
        Log.Warning("careful");
        Log.Info("hello");
        world.Host.Tick();
        analytics.HubExists = false;
        Log.Error("unheard");
        world.Host.Tick();

        Assert.Empty(analytics.Events);
    }
}
