/*
 * Keeps one registry of live components, plus narrower lists for those awaiting Start and those
 * overriding a per-frame callback. A component enters through OnComponentAdded, which activates it
 * at once or holds it until the outermost creation batch ends. RunPendingStarts and the Run
 * methods then visit it each time they are called, and only started components get per-frame
 * callbacks. Destruction is normally queued by QueueDestroy and carried out by
 * ProcessDestroyQueue, which ends in DestroyComponent, where the component leaves the lists it
 * joined. The flags awoken, enableCalled and started on the component itself record how far it has
 * come.
 */
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Core;

/// <summary>
/// The live components of the running engine and their life-cycle dispatch.
/// Callbacks that throw are logged and skipped, like any engine would.
/// </summary>
internal static class World
{
    static DispatchList live => liveSlot.Value;
    static readonly ContextLocal<DispatchList> liveSlot = new(() => new());
    static List<Component> pendingAwake => pendingAwakeSlot.Value;
    static readonly ContextLocal<List<Component>> pendingAwakeSlot = new(() => new());
    /// <summary>
    /// The due value is an absolute Time.time, not a remaining delay; entries here do not yet have
    /// destroyQueued set.
    /// </summary>
    static List<(EngineObject obj, float due)> delayedDestroy => delayedDestroySlot.Value;
    static readonly ContextLocal<List<(EngineObject obj, float due)>> delayedDestroySlot = new(() => new());
    static List<EngineObject> destroyAtEndOfFrame => destroyAtEndOfFrameSlot.Value;
    static readonly ContextLocal<List<EngineObject>> destroyAtEndOfFrameSlot = new(() => new());
    /// <summary>
    /// Number of open creation batches; above zero, new components wait in pendingAwake.
    /// </summary>
    static ref int creationBatchDepth => ref creationBatchDepthSlot.Ref;
    static readonly ContextLocal<int> creationBatchDepthSlot = new();

    /// <summary>
    /// The live components in their order that have not started yet, and those whose type overrides each per-frame
    /// callback, so a frame visits only those.
    /// </summary>
    static DispatchList unstarted => unstartedSlot.Value;
    static readonly ContextLocal<DispatchList> unstartedSlot = new(() => new());
    static DispatchList updating => updatingSlot.Value;
    static readonly ContextLocal<DispatchList> updatingSlot = new(() => new());
    static DispatchList lateUpdating => lateUpdatingSlot.Value;
    static readonly ContextLocal<DispatchList> lateUpdatingSlot = new(() => new());
    static DispatchList fixedUpdating => fixedUpdatingSlot.Value;
    static readonly ContextLocal<DispatchList> fixedUpdatingSlot = new(() => new());

    public static int LiveComponentCount => live.Count;

    /// <summary>Holds Awake and OnEnable of new components until the batch ends, so templates see their whole tree.</summary>
    public static IDisposable BeginCreationBatch()
    {
        // Batches nest: with two open the depth is 2, disposing the inner one leaves 1, and only
        // the outer one brings it to 0 and flushes. A batch left undisposed keeps later components
        // waiting.
        creationBatchDepth++;
        return new BatchEnd();
    }

    sealed class BatchEnd : IDisposable
    {
        bool done;
        public void Dispose()
        {
            // A repeated Dispose must not lower the depth twice, or an enclosing batch would flush
            // too early.
            if (done) return;
            done = true;
            if (--creationBatchDepth == 0) FlushPendingAwake();
        }
    }

    static void FlushPendingAwake()
    {
        while (pendingAwake.Count > 0)
        {
            // Copying and clearing first lets an Awake open its own batch, whose end re-enters
            // this method, without changing the collection being enumerated or activating the same
            // entries again.
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            foreach (var c in batch) Activate(c);
        }
    }

    public static void OnComponentAdded(Component c)
    {
        live.Add(c);
        unstarted.Add(c);
        var overrides = LifecycleOverrides.Of(c.GetType());
        foreach (var (list, method) in DispatchLists)
            if ((overrides & method) != 0) list.Add(c);
        if (creationBatchDepth > 0) pendingAwake.Add(c);
        else Activate(c);
    }

    /// <summary>Awake (once) and OnEnable for a component whose object is active.</summary>
    static void Activate(Component c)
    {
        // A held component may have been destroyed or its object switched off since it was added,
        // so its state is judged here and not when it was queued.
        if (c.IsDestroyed || c.Owner == null || !c.Owner.activeInHierarchy) return;
        if (!c.awoken)
        {
            // Set before the call, so that an Awake which toggles its own object cannot run a
            // second time. Awake does not depend on enabled; only OnEnable does.
            c.awoken = true;
            Safe(c, static c => c.Awake());
            // Awake itself may destroy the component or deactivate its object, in which case
            // OnEnable must not follow.
            if (c.IsDestroyed || !c.Owner.activeInHierarchy) return;
        }
        if (c.enabled && !c.enableCalled)
        {
            c.enableCalled = true;
            Safe(c, static c => c.OnEnable());
        }
    }

    static void Deactivate(Component c)
    {
        // OnDisable runs only to match an earlier OnEnable. Clearing the flag before the callback
        // keeps a nested deactivation from running it twice.
        if (!c.enableCalled) return;
        c.enableCalled = false;
        Safe(c, static c => c.OnDisable());
    }

    public static void OnComponentEnabledChanged(Component c)
    {
        // Inside a batch, a component that has not awoken is left to the flush, which reads
        // enabled at that time. One that has already awoken reacts immediately, even during a
        // batch.
        if (c.Owner == null || !c.awoken && creationBatchDepth > 0) return;
        if (c.enabled) Activate(c);
        else Deactivate(c);
    }

    /// <summary>Runs OnEnable or OnDisable over a subtree whose activity changed.</summary>
    public static void OnHierarchyActivityMaybeChanged(GameObject root, bool wasActive)
    {
        // The caller must pass the activity from before its change; equal values mean an inactive
        // ancestor hid the change, or there was none.
        bool now = root.activeInHierarchy;
        if (now == wasActive) return;
        if (creationBatchDepth > 0 && now) return; // the batch end activates it
        var comps = new List<Component>();
        // The subtree is gathered before any callback runs, so callbacks can add or remove objects
        // without disturbing the walk.
        CollectSubtree(root, comps);
        foreach (var c in comps)
        {
            if (now) Activate(c);
            else
            {
                Deactivate(c);
                // Losing the active object also stops the component's scheduled work; merely
                // disabling the component does not come through here.
                Scheduler.StopAll(c);
            }
        }
    }

    static void CollectSubtree(GameObject obj, List<Component> into)
    {
        // The root is taken without testing activeSelf, since it may just have been switched off.
        // Children switched off themselves are skipped with their subtrees, because they were
        // inactive before and remain so.
        foreach (var c in obj.Components) into.Add(c);
        foreach (var child in obj.transform.Children)
            if (child.gameObject.activeSelf) CollectSubtree(child.gameObject, into);
    }

    /// <summary>Calls Start on every active component that has not started yet.</summary>
    public static void RunPendingStarts()
    {
        foreach (var c in unstarted.Walk())
        {
            // Components skipped here stay in the list and are tried again on the next call.
            if (c.started || !c.isActiveAndEnabled || !c.awoken) continue;
            // Marked before the call, so a Start that throws is logged and not repeated.
            c.started = true;
            Safe(c, static c => c.Start());
        }
        unstarted.RemoveAll(static c => c.started);
    }

    public static void RunUpdate() => Dispatch(updating, static c => c.Update(), LifecycleMethods.Update);
    public static void RunLateUpdate() => Dispatch(lateUpdating, static c => c.LateUpdate(), LifecycleMethods.LateUpdate);
    public static void RunFixedUpdate() => Dispatch(fixedUpdating, static c => c.FixedUpdate(), LifecycleMethods.FixedUpdate);

    /// <summary>
    /// Adding and destroying both use this table with the same override flags, so a new per-frame
    /// callback needs an entry here as well as a list and a Run method.
    /// </summary>
    static (DispatchList list, LifecycleMethods method)[] DispatchLists => dispatchListsSlot.Value;
    static readonly ContextLocal<(DispatchList list, LifecycleMethods method)[]> dispatchListsSlot = new(() => [(updating, LifecycleMethods.Update), (lateUpdating, LifecycleMethods.LateUpdate), (fixedUpdating, LifecycleMethods.FixedUpdate)]);

    static void Dispatch(DispatchList overriding, Action<Component> call, LifecycleMethods which)
    {
        foreach (var c in overriding.Walk())
        {
            // Checked just before each call: Start must have been called first, and a component
            // disabled by an earlier callback in this pass is passed over.
            if (!c.started || !c.isActiveAndEnabled) continue;
            try { call(c); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.{which} on '{c.name}'"); }
        }
    }

    /// <summary>
    /// Walks all live components and, unlike Dispatch, does not require that Start has run.
    /// </summary>
    public static void Broadcast(Action<Component> call, string what)
    {
        foreach (var c in live.Walk())
        {
            if (!c.isActiveAndEnabled) continue;
            try { call(c); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.{what} on '{c.name}'"); }
        }
    }

    /// <summary>Runs one life-cycle callback of <paramref name="c"/>; a static callback needs no delegate per call.</summary>
    static void Safe(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} life cycle on '{c.name}'"); }
    }

    public static List<T> FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var c in live.Walk())
            if (!c.IsDestroyed && c is T t && (includeInactive || c.isActiveAndEnabled)) list.Add(t);
        return list;
    }

    public static void QueueDestroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed || obj.destroyQueued) return;
        // A delay of 2 at time 10 gives a due time of 12. The object is not marked as queued, so
        // it can still be destroyed sooner; the guard above then drops the late entry.
        if (delay > 0) { delayedDestroy.Add((obj, Time.time + delay)); return; }
        obj.destroyQueued = true;
        destroyAtEndOfFrame.Add(obj);
    }

    /// <summary>End of frame: destroys what was queued, and delayed destructions that are due.</summary>
    public static void ProcessDestroyQueue()
    {
        // Going backwards keeps RemoveAt from shifting entries not yet visited. As a result, of
        // two entries due together the later one is queued first.
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (obj, due) = delayedDestroy[i];
            if (Time.time < due) continue;
            delayedDestroy.RemoveAt(i);
            QueueDestroy(obj, 0);
        }
        // Objects queued by an OnDestroy during this pass are destroyed in the same call. An
        // object already destroyed along with its parent is ignored by DestroyNow.
        while (destroyAtEndOfFrame.Count > 0)
        {
            var batch = destroyAtEndOfFrame.ToArray();
            destroyAtEndOfFrame.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
    }

    public static void DestroyNow(EngineObject? obj)
    {
        switch (obj)
        {
            case null: return;
            case { IsDestroyed: true }: return;
            case GameObject go: DestroyGameObject(go); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    static void DestroyGameObject(GameObject go)
    {
        // Children first, then the object itself, each disabling before it is destroyed.
        if (go.transform.childCount > 0)
            foreach (var child in go.transform.Children.ToArray()) DestroyGameObject(child.gameObject);
        // Copied because each destroyed component detaches itself from the object.
        foreach (var c in go.Components.ToArray()) DestroyComponent(c);
        go.transform.DetachForDestroy();
        go.IsDestroyed = true;
    }

    static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        Scheduler.StopAll(c);
        Scheduler.CancelInvoke(c, null);
        // OnDestroy is owed only to components that have awoken. It runs before the destroyed mark
        // and Detach, so the callback still finds its owner.
        if (c.awoken) Safe(c, static c => c.OnDestroy());
        c.IsDestroyed = true;
        c.Detach();
        live.Remove(c);
        unstarted.Remove(c);
        var overrides = LifecycleOverrides.Of(c.GetType());
        foreach (var (list, method) in DispatchLists)
            if ((overrides & method) != 0) list.Remove(c);
    }
}
