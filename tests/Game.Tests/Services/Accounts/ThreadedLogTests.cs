/*
 * Checks how logged errors and exceptions become "threaded_message" analytics events.
 * ThreadedLogParameters.Build is tested directly for its cutting of stack traces. The other tests
 * start analytics on the fixture, log something, tick the host once so that the main thread can
 * report it, and read the events back through ThreadedMessages.
 */
namespace Bistro.Tests.Services.Accounts;

public sealed class ThreadedLogTests : IDisposable
{
    static readonly string[] Mini = ["cm_pre_booster_bal", "cm_ing_booster_bal", "cm_currency_bal"];

    readonly AccountsFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Repeats the alphabet, so neighbouring characters differ and a cut that is off by one shows:
    /// a length of 28 ends in "ab".
    /// </summary>
    static string Trace(int length) => string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)));

    static IReadOnlyList<(string Name, List<(string Name, string Value)> Params)> ThreadedMessages =>
        AccountsFixture.AnalyticsEvents.Where(e => e.Name == "threaded_message").ToList();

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

        var expected = new List<(string, object)> { ("condition", "it broke"), ("stack_trace1", trace[..first]) };
        // The second part starts at index 99 and is also at most 99 long. A trace of 250 gives 99
        // and 99 and loses its last 52 characters, while one of 100 gives 99 and 1.
        if (second is { } n) expected.Add(("stack_trace2", trace.Substring(99, n)));
        expected.Add(("log_type", "Exception"));
        Assert.Equal(expected, parameters.Select(p => (p.Name, p.Value)));
    }

    [Fact]
    public void AnErrorLoggedOnAnotherThreadIsReportedFromTheMainThreadWithTheMiniParameters()
    {
        world.StartAnalytics();
        var other = new Thread(() => Log.Error("the oven is cold"));
        other.Start();
        other.Join();
        // The logging thread has ended by now, so an empty list shows that the event waits for the
        // tick and is not raised by that thread.
        Assert.Empty(ThreadedMessages);

        world.Host.Tick();

        var reported = Assert.Single(ThreadedMessages);
        Assert.Equal([("condition", "the oven is cold"), ("stack_trace1", ""), ("log_type", "Error")], reported.Params.Take(3));
        Assert.Equal(Mini, reported.Params.Skip(3).Select(p => p.Name));
    }

    [Fact]
    public void AnExceptionCarriesItsStackTrace()
    {
        world.StartAnalytics();
        Exception thrown;
        // The exception has to be really thrown, because one that is merely constructed has no
        // stack trace.
        try { throw new InvalidOperationException("boom"); }
        catch (InvalidOperationException e) { thrown = e; }

        Log.Exception(thrown, "Baking");
        world.Host.Tick();

        var reported = Assert.Single(ThreadedMessages).Params;
        var trace = thrown.StackTrace!;
        Assert.Equal(("stack_trace1", trace[..Math.Min(99, trace.Length)]), reported[1]);
        Assert.Contains(("log_type", "Exception"), reported);
    }

    [Fact]
    public void WarningsPlainMessagesAndALogWithoutTheHubRaiseNothing()
    {
        // Logged before analytics starts, so it must be neither reported at the tick nor kept and
        // sent later.
        Log.Error("unheard");
        world.Host.Tick();
        world.StartAnalytics();
        Log.Warning("careful");
        Log.Info("hello");
        world.Host.Tick();

        Assert.Empty(ThreadedMessages);
    }
}
