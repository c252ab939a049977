/*
 * Checks that LogFaults writes one exception entry when a task fails and none when it succeeds, by
 * completing two hand-driven tasks while a LogCapture is listening.
 */
namespace Bistro.Tests.Engine;

public class TaskFaultsTests
{
    [Fact]
    public void AFaultIsLoggedUnderItsContextAndASuccessLogsNothing()
    {
        using var log = new LogCapture(LogLevel.Exception);
        var failing = new TaskCompletionSource();
        var succeeding = new TaskCompletionSource();
        failing.Task.LogFaults("Step ---- it failed");
        succeeding.Task.LogFaults("Step ---- it succeeded");

        failing.SetException(new InvalidDataException("bad file"));
        succeeding.SetResult();

        // The shared prefix would match an entry from either task, so a single match also proves
        // that the success was silent.
        var entry = Assert.Single(log.Entries, e => e.Message.StartsWith("Step ----", StringComparison.Ordinal));
        Assert.Equal("Step ---- it failed: bad file", entry.Message);
        Assert.IsType<InvalidDataException>(entry.Exception);
    }
}
