/*
 * Runs iterator routines and timed calls from the frame loop, in two separate lists. Start adds a
 * routine and steps it at once; Step moves the iterator on until it yields, SetWait records the
 * wait as plain data, and Resume later checks it with IsReady and steps again. Routines that end
 * stay in the list, counted by finishedInList, until Compact removes them. Delayed calls wait in
 * their own list for RunDelayedCalls. Starting work is refused off the host thread, since the
 * lists have no locks.
 */
using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Hosting;
using Bistro.Engine.Services;

namespace Bistro.Engine.Timing;

/// <summary>
/// The frame scheduler: resumable routines (C# iterators), delayed and repeating calls.
/// Routines run synchronously up to their first yield and are resumed once a frame after Update.
/// </summary>
public static class Scheduler
{
    /// <summary>Started routines in order; a finished one stays in place until the list is next compacted.</summary>
    static List<Coroutine> routines => routinesSlot.Value;
    static readonly ContextLocal<List<Coroutine>> routinesSlot = new(() => new());
    /// <summary>
    /// Must equal the number of listed routines that no longer run; RunningCount and the compaction
    /// test depend on it.
    /// </summary>
    static ref int finishedInList => ref finishedInListSlot.Ref;
    static readonly ContextLocal<int> finishedInListSlot = new();
    /// <summary>
    /// Depth of Resume passes under way. While it is above zero the list is not compacted, so the
    /// indexes in Resume stay valid.
    /// </summary>
    static ref int resuming => ref resumingSlot.Ref;
    static readonly ContextLocal<int> resumingSlot = new();
    static List<DelayedCall> calls => callsSlot.Value;
    static readonly ContextLocal<List<DelayedCall>> callsSlot = new(() => new());

    sealed class DelayedCall
    {
        public Component? Owner;
        public required Action Action;
        public float Due;
        public float Rate;
        public bool Unscaled;
        public bool Cancelled;
    }

    public static int RunningCount => routines.Count - finishedInList;

    /// <summary>Starts a routine not owned by any component; it runs until it ends or is stopped.</summary>
    public static Coroutine Start(IEnumerator routine) => Start(routine, null)!;

    internal static Coroutine? Start(IEnumerator routine, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(routine);
        RefuseOtherThreads("A routine");
        // The only case that returns null; without an owner a routine is always returned, though
        // it may already have finished.
        if (owner != null && !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"StartCoroutine ---- '{owner.name}' is inactive; the routine was not started.");
            return null;
        }
        var co = new Coroutine(routine, owner);
        // Listed before its first step, because a routine that ends in that step is counted in
        // finishedInList and must be there to be removed.
        routines.Add(co);
        Step(co);
        return co;
    }

    public static void Stop(Coroutine? routine)
    {
        if (routine == null || !routine.IsRunning) return;
        Retire(routine);
    }

    /// <summary>Finishes a running routine, leaving its place in the list to the next compaction.</summary>
    static void Retire(Coroutine co)
    {
        // Counted before Finish, whose Finished handlers may stop other routines and so compact
        // the list and zero the count; counting afterwards would leave it one too high.
        finishedInList++;
        co.Finish();
        // Waiting until over half have finished spares a list scan per routine: with 10 listed,
        // the sixth finish compacts, not the fifth.
        if (resuming == 0 && finishedInList > routines.Count / 2) Compact();
    }

    static void Compact()
    {
        routines.RemoveAll(static c => !c.IsRunning);
        finishedInList = 0;
    }

    internal static void Stop(IEnumerator routine)
    {
        // Copied first, because Stop can compact the list during the loop. Only the outermost
        // iterator is compared, so passing a nested one stops nothing.
        foreach (var co in routines.Where(c => c.IsRunning && c.Root == routine).ToArray()) Stop(co);
    }

    internal static void StopAll(Component owner)
    {
        if (!AnyOwnedBy(owner)) return;
        // The cast to object compares references, whatever equality Component may define.
        foreach (var co in routines.Where(c => c.IsRunning && c.Owner == (object)owner).ToArray()) Stop(co);
    }

    static bool AnyOwnedBy(Component owner)
    {
        foreach (var co in routines)
            if (co.IsRunning && co.Owner == (object)owner) return true;
        return false;
    }

    /// <summary>Calls an action after <paramref name="delay"/> seconds (scaled unless asked otherwise).</summary>
    public static void Delay(float delay, Action action, bool unscaled = false)
    {
        RefuseOtherThreads("A delayed call");
        // A rate of zero or less means the call runs once; RunDelayedCalls repeats only positive
        // rates.
        calls.Add(new DelayedCall { Action = action, Due = Now(unscaled) + delay, Rate = -1, Unscaled = unscaled });
    }

    internal static void Invoke(Component owner, Action action, float delay, float rate)
    {
        RefuseOtherThreads("An invoke");
        calls.Add(new DelayedCall { Owner = owner, Action = action, Due = Time.time + delay, Rate = rate });
    }

    /// <summary>The frame loop's lists belong to its thread: work started elsewhere (an await that resumed off it) is a fault.</summary>
    static void RefuseOtherThreads(string what)
    {
        var context = EngineContext.Current;
        if (context.OnHostThread) return;
        var refused = new InvalidOperationException(
            $"{what} was started on thread {Environment.CurrentManagedThreadId}, but the frame loop of '{context}' runs on thread {context.HostThreadId}: resume on the frame loop first.");
        // Logged too: the caller is often a task that nobody awaits.
        Log.Error($"Scheduler ---- {refused.Message}{Environment.NewLine}{Environment.StackTrace}");
        throw refused;
    }

    internal static void CancelInvoke(Component owner, Action? action)
    {
        // Calls are marked, not removed, so a call cancelled by an earlier one in the same pass is
        // still skipped; the next pass to meet it drops it. A null action matches all of the
        // owner's calls.
        foreach (var call in calls)
            if (call.Owner == (object)owner && (action == null || call.Action == action)) call.Cancelled = true;
    }

    internal static bool IsInvoking(Component owner, Action? action) =>
        calls.Any(c => !c.Cancelled && c.Owner == (object)owner && (action == null || c.Action == action));

    static float Now(bool unscaled) => unscaled ? Time.unscaledTime : Time.time;

    /// <summary>Resumes routines waiting in the given phase whose wait is over; those started meanwhile wait for the next pass.</summary>
    internal static void Resume(WaitPhase phase)
    {
        if (resuming == 0 && finishedInList > 0) Compact();
        // Routines started during the pass are appended beyond this count: if the first of 3
        // starts a fourth, the loop still ends at index 2.
        int count = routines.Count;
        resuming++;
        try
        {
            for (int i = 0; i < count && i < routines.Count; i++) ResumeOne(routines[i], phase);
        }
        finally { resuming--; }
    }

    static void ResumeOne(Coroutine co, WaitPhase phase)
    {
        if (!co.IsRunning || co.Phase != phase) return;
        // An inactive owner ends its routine for good; activating the object again does not bring
        // it back.
        if (co.Owner != null && (co.Owner.IsDestroyed || !co.Owner.gameObject.activeInHierarchy)) { Stop(co); return; }
        bool ready;
        try { ready = IsReady(co); }
        catch (Exception e) { Log.Exception(e, "Routine wait condition"); Stop(co); return; }
        if (ready) Step(co);
    }

    internal static void RunDelayedCalls()
    {
        // Works on a copy, since actions may add calls and the loop removes them; calls added now
        // wait for the next pass.
        foreach (var call in calls.ToArray())
        {
            if (call.Cancelled) { calls.Remove(call); continue; }
            if (call.Owner != null && (call.Owner.IsDestroyed || !call.Owner.isActiveAndEnabled))
            {
                // A disabled owner keeps its call, which runs once the owner is active again and
                // the due time has passed.
                if (call.Owner.IsDestroyed) calls.Remove(call);
                continue;
            }
            if (Now(call.Unscaled) < call.Due) continue;
            // Rescheduled or removed before the action runs, so an exception cannot make a single
            // call repeat. Adding to Due and not to the current time keeps the beat: due at 2.0
            // with rate 0.5 and run at 2.1, it is next due at 2.5.
            if (call.Rate > 0) call.Due += call.Rate; else calls.Remove(call);
            try { call.Action(); }
            catch (Exception e) { Log.Exception(e, "Delayed call"); }
        }
    }

    /// <summary>Advances a routine until it yields something to wait for, or ends.</summary>
    static void Step(Coroutine co)
    {
        co.Wait = WaitKind.None;
        co.WaitFor = null;
        co.Phase = WaitPhase.Frame;
        // Loops so that nested routines cost no extra frame: a yielded iterator takes its first
        // step at once, and when it ends its parent goes on in the same call.
        while (co.IsRunning && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, "Routine");
                Stop(co);
                return;
            }
            if (!co.IsRunning) return; // stopped from inside
            if (!moved) { co.Stack.Pop(); continue; }
            if (top.Current is IEnumerator nested) { co.Stack.Push(nested); continue; }
            SetWait(co, top.Current);
            return;
        }
        // Reached when the outermost iterator has ended; a routine stopped meanwhile was already
        // retired and must not be counted twice.
        if (co.IsRunning) Retire(co);
    }

    static void SetWait(Coroutine co, object? yielded)
    {
        co.WaitFrame = Time.frameCount;
        co.WaitFor = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                co.Wait = WaitKind.Seconds;
                co.WaitDue = Time.time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                co.Wait = WaitKind.RealtimeSeconds;
                co.WaitDue = Time.unscaledTime + w.Seconds;
                break;
            case WaitForFrames w:
                co.Wait = WaitKind.Frames;
                // Counts from the current frame: 3 frames yielded at frame 10 end at frame 13.
                co.WaitFrame += w.Frames;
                break;
            case WaitForEndOfFrame:
                // Wait stays None, which IsReady treats as ready, so the phase alone decides when
                // the routine resumes; the fixed step works the same way.
                co.Phase = WaitPhase.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                co.Phase = WaitPhase.FixedStep;
                break;
            case CustomYieldInstruction custom:
                co.Wait = WaitKind.Custom;
                co.WaitFor = custom;
                break;
            case Coroutine other:
                co.Wait = WaitKind.Routine;
                co.WaitFor = other;
                break;
            case Task task:
                co.Wait = WaitKind.Task;
                co.WaitFor = task;
                break;
            // Null and any value not matched above wait for the next frame.
            default:
                co.Wait = WaitKind.NextFrame;
                break;
        }
    }

    /// <summary>
    /// Timed and custom waits also need a later frame, so waiting 0 seconds still yields once.
    /// Routine and task waits have no such test and can end within the same frame; a faulted or
    /// cancelled task counts as completed too.
    /// </summary>
    static bool IsReady(Coroutine co) => co.Wait switch
    {
        WaitKind.NextFrame => Time.frameCount > co.WaitFrame,
        WaitKind.Seconds => Time.frameCount > co.WaitFrame && Time.time >= co.WaitDue,
        WaitKind.RealtimeSeconds => Time.frameCount > co.WaitFrame && Time.unscaledTime >= co.WaitDue,
        WaitKind.Frames => Time.frameCount >= co.WaitFrame,
        WaitKind.Custom => Time.frameCount > co.WaitFrame && !((CustomYieldInstruction)co.WaitFor!).keepWaiting,
        WaitKind.Routine => !((Coroutine)co.WaitFor!).IsRunning,
        WaitKind.Task => ((Task)co.WaitFor!).IsCompleted,
        _ => true,
    };
}
