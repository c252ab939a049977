/*
 * Checks coroutines, delayed calls and awaited tasks by counting what happens in each host.Tick.
 * NewOwner supplies a component to start routines on; StartCoroutine runs a routine to its first
 * yield, and later frames resume it. The local iterators write to lists, counters or flags that
 * the test compares afterwards. Tests that depend on time use frames of 0.1 s.
 */
using System.Collections;

namespace Bistro.Tests.Engine;

public class SchedulerTests
{
    /// <summary>
    /// Gives routines and delayed calls an owner that does nothing itself.
    /// </summary>
    sealed class Host : Component { }

    static Host NewOwner(string name = "owner") => new GameObject(name).AddComponent<Host>();

    [Fact]
    public void RoutineRunsSynchronouslyToItsFirstYield()
    {
        using var host = new HeadlessHost();
        var steps = new List<string>();
        IEnumerator Routine() { steps.Add("a"); yield return null; steps.Add("b"); }
        NewOwner().StartCoroutine(Routine());
        Assert.Equal(new[] { "a" }, steps);
        host.Tick();
        Assert.Equal(new[] { "a", "b" }, steps);
    }

    /// <summary>
    /// The number is the frame in which the routine must resume. A wait of 0.25 s has seen 0.1, 0.2
    /// and then 0.3 s, so it ends in the third, and a wait that is already over still costs one
    /// frame. Factories let each wait be created inside the routine, under the test's own host.
    /// </summary>
    public static TheoryData<string, Func<object?>, int> Waits => new()
    {
        { "null", () => null, 1 },
        { "0 s", () => new WaitForSeconds(0), 1 },
        { "0.25 s at 0.1 s a frame", () => new WaitForSeconds(0.25f), 3 },
        { "0.3 s realtime", () => new WaitForSecondsRealtime(0.3f), 3 },
        { "3 frames", () => new WaitForFrames(3), 3 },
        { "until true", () => new WaitUntil(() => true), 1 },
        { "while false", () => new WaitWhile(() => false), 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitsResumeAfterTheExpectedFrames(string label, Func<object?> wait, int frames)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        bool done = false;
        IEnumerator Routine() { yield return wait(); done = true; }
        NewOwner().StartCoroutine(Routine());
        // For a wait of one frame this is Tick(0), so the check below then looks at the state
        // right after the start.
        host.Tick(frames - 1);
        Assert.False(done, $"{label}: resumed too early");
        host.Tick();
        Assert.True(done, $"{label}: not resumed after {frames} frames");
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledWaitsButNotRealtimeOnes()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        bool scaled = false, real = false, delayed = false;
        IEnumerator Scaled() { yield return new WaitForSeconds(0.2f); scaled = true; }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.2f); real = true; }
        var owner = NewOwner();
        owner.StartCoroutine(Scaled());
        owner.StartCoroutine(Real());
        owner.Invoke(() => delayed = true, 0.2f);
        Time.timeScale = 0;
        // Ten frames are 1 s of real time, well past the 0.2 s waits, while scaled time stands
        // still.
        host.Tick(10);
        Assert.True(real);
        Assert.False(scaled);
        Assert.False(delayed);
        Time.timeScale = 1;
        // Three frames give 0.3 s of scaled time, one frame more than the 0.2 s needed.
        host.Tick(3);
        Assert.True(scaled);
        Assert.True(delayed);
    }

    [Fact]
    public void DestroyingOrDeactivatingTheOwnerStopsItsRoutines()
    {
        using var host = new HeadlessHost();
        int ticksA = 0, ticksB = 0;
        // Adds one during StartCoroutine and one on each resume, so two ticks bring a counter to
        // 3.
        IEnumerator Count(Action add) { while (true) { add(); yield return null; } }
        var a = NewOwner("a");
        var b = NewOwner("b");
        var ca = a.StartCoroutine(Count(() => ticksA++))!;
        var cb = b.StartCoroutine(Count(() => ticksB++))!;
        host.Tick(2);
        EngineObject.Destroy(a.gameObject);
        // Deactivation stops b's routine at once and leaves its count at 3, while a's routine
        // still gets one more resume.
        b.gameObject.SetActive(false);
        host.Tick(3);
        Assert.Equal(4, ticksA); // destruction waits for the end of the next frame
        Assert.Equal(3, ticksB);
        Assert.False(ca.IsRunning);
        Assert.False(cb.IsRunning);
        // An inactive owner starts nothing and returns null instead of a handle.
        Assert.Null(b.StartCoroutine(Count(() => ticksB++)));
    }

    [Fact]
    public void NestedRoutinesAndRoutineHandlesAreAwaited()
    {
        using var host = new HeadlessHost();
        var steps = new List<string>();
        IEnumerator Inner() { steps.Add("inner1"); yield return null; steps.Add("inner2"); }
        IEnumerator Other() { yield return new WaitForFrames(2); steps.Add("other"); }
        var owner = NewOwner();
        IEnumerator Outer()
        {
            // A yielded iterator is run at once to its own first yield, which is why "inner1" is
            // there before any tick.
            yield return Inner();
            steps.Add("after inner");
            // Yielding a handle waits until that routine has ended, not just for the next frame.
            yield return owner.StartCoroutine(Other());
            steps.Add("after other");
        }
        owner.StartCoroutine(Outer());
        Assert.Equal(new[] { "inner1" }, steps);
        // Five frames are more than the waits need; the test fixes the order of the steps, not
        // their exact frames.
        host.Tick(5);
        Assert.Equal(new[] { "inner1", "inner2", "after inner", "other", "after other" }, steps);
    }

    [Fact]
    public void StopCoroutineAndExceptionsEndTheRoutine()
    {
        using var host = new HeadlessHost();
        int count = 0;
        IEnumerator Loop() { while (true) { count++; yield return null; } }
        // Throws on its first resume. The exception must end this routine alone: it may not leave
        // host.Tick or stop the loop beside it.
        IEnumerator Throws() { yield return null; throw new InvalidOperationException("x"); }
        var owner = NewOwner();
        var loop = owner.StartCoroutine(Loop());
        var bad = owner.StartCoroutine(Throws())!;
        host.Tick(2);
        owner.StopCoroutine(loop);
        host.Tick(2);
        // One count at the start and one in each of the first two ticks; the two ticks after the
        // stop add none.
        Assert.Equal(3, count);
        Assert.False(bad.IsRunning);
    }

    [Fact]
    public void EndOfFrameWaitRunsAfterLateUpdateOfTheSameFrame()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var probe = new GameObject("p").AddComponent<LateProbe>();
        probe.Order = order;
        // Lets the probe's first frame pass with no routine set. Its entries are cleared below, so
        // the list compared at the end covers a single frame.
        host.Tick();
        IEnumerator Routine() { yield return WaitForEndOfFrame.Instance; order.Add("end of frame"); }
        probe.Routine = Routine;
        order.Clear();
        host.Tick();
        Assert.Equal(new[] { "update", "late", "end of frame" }, order);
    }

    /// <summary>
    /// Records its Update and LateUpdate calls in the test's list, and starts the given routine
    /// from inside Update so that the wait begins in the middle of a frame.
    /// </summary>
    sealed class LateProbe : Component
    {
        public List<string> Order = new();
        public Func<IEnumerator>? Routine;
        protected override void Update()
        {
            Order.Add("update");
            // Cleared after the start, so later frames don't start the routine again.
            if (Routine != null) { StartCoroutine(Routine()); Routine = null; }
        }
        protected override void LateUpdate() => Order.Add("late");
    }

    [Fact]
    public async Task TaskWaitAndAwaitResumeInsideTheFrameLoop()
    {
        using var host = new HeadlessHost();
        int? resumedOn = null;
        bool routineDone = false;
        var gate = new TaskCompletionSource();
        IEnumerator Routine() { yield return gate.Task; routineDone = true; }

        NewOwner().StartCoroutine(Routine());
        // An await captures the context current at that moment, so GameLoop.Context is set just
        // while AwaitGate runs to its await. It is removed again because the test's own await
        // below would otherwise be posted to a frame loop that nobody ticks.
        SynchronizationContext.SetSynchronizationContext(GameLoop.Context);
        try { AwaitGate(); }
        finally { SynchronizationContext.SetSynchronizationContext(null); }

        async void AwaitGate()
        {
            await gate.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        // Completes the gate on a pool thread, so both waits have to find their way back to the
        // frame loop.
        await Task.Run(() => gate.SetResult());
        Assert.Null(resumedOn); // posted to the frame loop, not run on the pool thread
        Assert.False(routineDone);
        host.Tick();
        // Compared with the thread that called Tick, which after the await above need not be the
        // one the test began on.
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.True(routineDone);
    }

    [Fact]
    public void RepeatingInvokeAndCancel()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        int calls = 0;
        var owner = NewOwner();
        owner.InvokeRepeating(() => calls++, 0.1f, 0.2f);
        host.Tick(5); // t = 0.1, 0.3, 0.5
        Assert.Equal(3, calls);
        // Left running, the calls would come again at 0.7 and 0.9 s, within the next five frames.
        owner.CancelInvoke();
        host.Tick(5);
        Assert.Equal(3, calls);
        Assert.False(owner.IsInvoking());
    }

    [Fact]
    public void RoutinesStoppedOrStartedWhileOthersResumeKeepTheRestInOrder()
    {
        using var host = new HeadlessHost();
        var steps = new List<string>();
        var owner = NewOwner();
        var handles = new Dictionary<string, Coroutine>();
        // Adds nothing to the list before its first resume, and runs the callback ahead of its own
        // name.
        IEnumerator Named(string name, Action? onFirstResume = null)
        {
            yield return null;
            onFirstResume?.Invoke();
            while (true) { steps.Add(name); yield return null; }
        }
        // b, resumed second, stops the routine before it and the one after the next, and starts x
        handles["a"] = owner.StartCoroutine(Named("a"))!;
        handles["b"] = owner.StartCoroutine(Named("b", () =>
        {
            owner.StopCoroutine(handles["a"]);
            owner.StopCoroutine(handles["d"]);
            handles["x"] = owner.StartCoroutine(Named("x"))!;
        }))!;
        foreach (var name in new[] { "c", "d", "e" }) handles[name] = owner.StartCoroutine(Named(name))!;
        // In this frame a has added its name before b stops it, d is stopped before its turn, and
        // x only runs to its first yield. That gives "a b c e", with x joining at the end in the
        // next frame.
        host.Tick();
        Assert.Equal("a b c e", string.Join(" ", steps));
        steps.Clear();
        host.Tick();
        Assert.Equal("b c e x", string.Join(" ", steps));
        Assert.Equal(4, Scheduler.RunningCount);
        owner.StopCoroutine(handles["b"]);
        owner.StopCoroutine(handles["e"]);
        // Stopping a routine a second time must change nothing: the count goes from 4 to 2, not to
        // 1.
        owner.StopCoroutine(handles["e"]);
        steps.Clear();
        host.Tick();
        Assert.Equal("c x", string.Join(" ", steps));
        Assert.Equal(2, Scheduler.RunningCount);
    }

    [Fact]
    public void TickUntilFailsInsteadOfHanging()
    {
        using var host = new HeadlessHost();
        Assert.Throws<TimeoutException>(() => host.TickUntil(() => false, maxFrames: 5));
    }
}
