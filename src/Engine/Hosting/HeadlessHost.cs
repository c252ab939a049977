using System.Numerics;
using Bistro.Engine.Inputs;
using Bistro.Engine.Services;
using Bistro.Engine.Window;

namespace Bistro.Engine.Hosting;

/// <summary>
/// Runs the engine without a window: a fixed delta per frame, frames ticked on demand, and
/// injected pointer and key events, drawn by the headless back end. Tests and benchmarks drive the
/// whole game through it. A host runs on the <see cref="EngineContext"/> of the flow that creates it, or on a
/// new one while another host holds that; it enters it for every call, so hosts side by side never share state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly bool ownsDataFolder;
    bool disposed;

    public float FrameDelta { get; set; }
    /// <summary>The context of the flow that made the host, or a new one while another host runs in that flow.</summary>
    public EngineContext Context { get; }
    public string DataFolder { get; }
    public HeadlessWindowBackend Window { get; }
    /// <summary>What the last frame drew.</summary>
    public HeadlessRenderer Renderer => Window.Renderer;
    /// <summary>What sounds were played.</summary>
    public HeadlessAudioDevice Audio => Window.Audio;

    /// <param name="dataFolder">The persistent data folder; a new temporary folder when null (deleted on dispose).</param>
    /// <param name="backend">
    /// A back end to draw with, such as one an earlier host used, so that what was drawn for its textures (the
    /// game's art) is kept; a new one of <paramref name="width"/> by <paramref name="height"/> when null.
    /// </param>
    public HeadlessHost(string? dataFolder = null, float frameDelta = 1f / 60f, int seed = 1,
                        int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, HeadlessWindowBackend? backend = null)
    {
        var flow = EngineContext.Current;
        Context = flow.TryClaim() ? flow : new EngineContext("headless host");
        if (Context != flow) Context.TryClaim();
        Context.MakeCurrent();
        using var entered = Context.Enter();
        GameLoop.Reset();
        ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "bistro-" + Guid.NewGuid().ToString("N"));
        Application.persistentDataPath = DataFolder;
        Services.Random.Reset(seed);
        Window = backend ?? new HeadlessWindowBackend(width, height);
        GameLoop.UseWindowBackend(Window);
        FrameDelta = frameDelta;
    }

    /// <summary>Runs the calling thread under this host's context until the scope ends: for reading its state.</summary>
    public EngineContext.Scope Enter() => Context.Enter();

    public void Tick(int frames = 1)
    {
        using var entered = Context.Enter();
        for (int i = 0; i < frames; i++) GameLoop.Tick(FrameDelta);
    }

    /// <summary>Ticks whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Ticks until the condition holds and returns the frames ticked; a hang fails instead of blocking.</summary>
    public int TickUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        using var entered = Context.Enter();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            GameLoop.Tick(FrameDelta);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    /// <summary>
    /// Ticks frames, pausing a millisecond between them, until the condition holds: for waits on
    /// work outside the frame loop (files, databases, other threads). Fails after <paramref name="timeoutSeconds"/> of real time.
    /// </summary>
    public int TickUntilReal(Func<bool> condition, double timeoutSeconds = 20)
    {
        using var entered = Context.Enter();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > timeoutSeconds)
                throw new TimeoutException($"The condition did not hold within {timeoutSeconds} s.");
            Thread.Sleep(1);
            GameLoop.Tick(FrameDelta);
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// Runs asynchronous game code as the frame loop would, so that its awaits resume on the frame loop, and ticks
    /// frames until it ends; fails after <paramref name="timeoutSeconds"/> of real time.
    /// </summary>
    public T Await<T>(Func<Task<T>> work, double timeoutSeconds = 20)
    {
        Task<T> task;
        using (Context.Enter()) task = GameLoop.OnMainContext(work);
        TickUntilReal(() => task.IsCompleted, timeoutSeconds);
        return task.GetAwaiter().GetResult();
    }

    public void PointerDown(Vector2 screen) => Queue(() => Input.QueuePointer(new PointerEvent(PointerPhase.Down, screen)));
    public void PointerMove(Vector2 screen) => Queue(() => Input.QueuePointer(new PointerEvent(PointerPhase.Move, screen)));
    public void PointerUp(Vector2 screen) => Queue(() => Input.QueuePointer(new PointerEvent(PointerPhase.Up, screen)));

    void Queue(Action input)
    {
        using var entered = Context.Enter();
        input();
    }

    /// <summary>Presses and releases at one point over two frames.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen); Tick();
        PointerUp(screen); Tick();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        PointerDown(from); Tick();
        for (int i = 1; i <= frames; i++) { PointerMove(Vector2.Lerp(from, to, i / (float)frames)); Tick(); }
        PointerUp(to); Tick();
    }

    public void KeyDown(KeyCode key) => Queue(() => Input.QueueKey(new KeyEvent(KeyPhase.Down, key)));
    public void KeyUp(KeyCode key) => Queue(() => Input.QueueKey(new KeyEvent(KeyPhase.Up, key)));

    public void PressKey(KeyCode key)
    {
        KeyDown(key); Tick();
        KeyUp(key); Tick();
    }

    public void Type(string text)
    {
        Queue(() => { foreach (var c in text) Input.QueueChar(c); });
        Tick();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        using (Context.Enter())
        {
            GameLoop.Shutdown();
            GameLoop.Reset();
        }
        Context.Release();
        if (ownsDataFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
