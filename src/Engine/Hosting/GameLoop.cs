using Bistro.Engine.Core;
using Bistro.Engine.Inputs;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Sounds;
using Bistro.Engine.Timing;
using Bistro.Engine.Window;

namespace Bistro.Engine.Hosting;

/// <summary>
/// One engine frame, in order: time, input, scene operations, Start, fixed steps, Update, tweens,
/// main-thread continuations, routines, delayed calls, animation (animators, clip players,
/// skeletons, with their events), LateUpdate, present, end-of-frame routines, destruction, the
/// continuations posted meanwhile, and the settings store's periodic write.
/// </summary>
public static class GameLoop
{
    /// <summary>At most this many fixed steps run in one frame, so a long frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    static ref float fixedAccumulator => ref fixedAccumulatorSlot.Ref;
    static readonly ContextLocal<float> fixedAccumulatorSlot = new();

    public static MainThreadContext Context { get => contextSlot.Value; private set => contextSlot.Value = value; }
    static readonly ContextLocal<MainThreadContext> contextSlot = new(() => new());

    /// <summary>Grows with every <see cref="Reset"/>, so state kept for one run can tell a new run from its own.</summary>

    /// <summary>Runs after LateUpdate to draw the frame; set by the host.</summary>
    public static Action? Render { get => renderSlot.Value; set => renderSlot.Value = value; }
    static readonly ContextLocal<Action?> renderSlot = new();

    /// <summary>Clears every piece of engine state of the current context; hosts call it before they start.</summary>
    public static void Reset()
    {
        SceneManager.UnloadAll();
        EngineContext.Current.ClearEngineState();
        Context = new MainThreadContext();
        Application.focusChanged += f => World.Broadcast(c => c.OnApplicationFocus(f), nameof(Component.OnApplicationFocus));
        Application.pauseChanged += p => World.Broadcast(c => c.OnApplicationPause(p), nameof(Component.OnApplicationPause));
    }

    /// <summary>
    /// Makes <paramref name="backend"/> the engine's screen, drawing, text and sound, and draws
    /// each frame through the render pipeline. Call it after <see cref="Reset"/>.
    /// </summary>
    public static void UseWindowBackend(IWindowBackend backend)
    {
        Screen.SetSize(backend.Width, backend.Height);
        Application.isHeadless = backend.IsHeadless;
        Graphics.Use(backend);
        Audio.Use(backend.Audio);
        Render = RenderPipeline.RenderFrame;
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds on the calling thread.</summary>
    public static void Tick(float realDelta)
    {
        using var entered = EngineContext.Current.Enter();
        OnMainContext(() => RunFrame(realDelta));
    }

    /// <summary>Runs main-thread continuations as they are posted for <paramref name="time"/>: how a host waits for its next frame.</summary>
    public static void RunContinuationsFor(TimeSpan time) => OnMainContext(() => Context.PumpFor(time));

    /// <summary>Calls <paramref name="run"/> as the frame loop would, so that its awaits resume on the frame loop.</summary>
    public static T OnMainContext<T>(Func<T> run)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try { return run(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    static void OnMainContext(Action run) => OnMainContext(() => { run(); return 0; });

    static void RunFrame(float realDelta)
    {
        Time.Advance(realDelta);
        Input.BeginFrame();
        SceneManager.ProcessOperations();
        World.RunPendingStarts();
        RunFixedSteps();
        World.RunUpdate();
        TweenManager.Update();
        Context.Pump();
        Scheduler.Resume(WaitPhase.Frame);
        Scheduler.RunDelayedCalls();
        AnimationPass.Run();
        World.RunLateUpdate();
        try { Render?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "Render"); }
        Scheduler.Resume(WaitPhase.EndOfFrame);
        World.ProcessDestroyQueue();
        // Work finished elsewhere during the frame goes on now rather than a frame later.
        Context.Pump();
        Prefs.AutoSave();
    }

    static void RunFixedSteps()
    {
        fixedAccumulator += Time.deltaTime;
        int steps = 0;
        while (fixedAccumulator >= Time.fixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            Time.fixedTime += Time.fixedDeltaTime;
            steps++;
            World.RunFixedUpdate();
            Scheduler.Resume(WaitPhase.FixedStep);
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0;
    }

    /// <summary>
    /// Tells every component the application goes to the background, as a closing app does, then that it quits,
    /// and writes the settings store.
    /// </summary>
    public static void Shutdown() => OnMainContext(() =>
    {
        Application.SetPaused(true);
        World.Broadcast(c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
        Application.RaiseQuitting();
        Prefs.Save();
    });
}
