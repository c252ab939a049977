/*
 * Pins the rule that Scheduler work belongs to the host's thread. A theory tries four ways of
 * starting work from a worker thread, expects a refusal, then repeats the same start on the host's
 * thread. A separate test shows that an await begun inside a frame comes back to that thread,
 * where starting work is allowed again.
 */
using System.Collections;

namespace Bistro.Tests.Engine;

public class HostThreadTests
{
    /// <summary>
    /// Never finishes, so a routine wrongly accepted from the worker would still be counted in
    /// RunningCount.
    /// </summary>
    static IEnumerator Idle()
    {
        while (true) yield return null;
    }

    sealed class Probe : Component { }

    public static TheoryData<string> Starts => ["routine", "delayed call", "component routine", "invoke"];

    static void Start(string what, Probe probe)
    {
        switch (what)
        {
            case "routine": Scheduler.Start(Idle()); break;
            case "delayed call": Scheduler.Delay(1, () => { }); break;
            case "component routine": probe.StartCoroutine(Idle()); break;
            default: probe.Invoke(() => { }, 1); break;
        }
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void Scheduler_work_started_from_a_worker_thread_is_refused_and_from_the_hosts_thread_runs(string what)
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("probe").AddComponent<Probe>();
        int before = Scheduler.RunningCount;

        Exception? refused = null;
        // The exception is caught on the worker because an unhandled one on a plain thread would
        // end the process. Join then makes sure the result is written before it is read.
        var worker = new Thread(() => refused = Record.Exception(() => Start(what, probe)));
        worker.Start();
        worker.Join();

        var error = Assert.IsType<InvalidOperationException>(refused);
        Assert.Contains("resume on the frame loop", error.Message, StringComparison.Ordinal);
        // A refused start must leave nothing behind in the scheduler.
        Assert.Equal(before, Scheduler.RunningCount);
        Start(what, probe);
        host.Tick();
    }

    [Fact]
    public async Task An_await_in_a_frame_resumes_on_the_hosts_thread()
    {
        using var host = new HeadlessHost();
        int hostThread = Environment.CurrentManagedThreadId, resumedOn = -1;
        async Task Work()
        {
            // The sleep keeps the task unfinished when it is awaited, so the method really
            // suspends instead of running straight on.
            await Task.Run(() => Thread.Sleep(5));
            resumedOn = Environment.CurrentManagedThreadId;
            // This would throw on a worker thread, and the exception would surface at the await of
            // work below.
            Scheduler.Start(Idle());
        }
        Task? work = null;
        // Work starts from an Update so that its await captures the context in force during a
        // frame.
        new GameObject("starter").AddComponent<Starter>().Run = () => work = Work();
        host.TickUntilReal(() => work is { IsCompleted: true });

        await work!;
        Assert.Equal(hostThread, resumedOn);
    }

    sealed class Starter : Component
    {
        public Action? Run;
        protected override void Update()
        {
            Run?.Invoke();
            // Cleared after the call so that later frames do not start the work again.
            Run = null;
        }
    }
}
