using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Scenes;

/// <summary>A scene load or unload in progress. Yield it in a routine to wait for it.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    /// <summary>From 0 to 1. A load holds at 0.9 while <see cref="allowSceneActivation"/> is false.</summary>
    public float progress { get; internal set; }
    public bool isDone { get; private set; }
    /// <summary>When false, a load stops at 0.9 and waits; setting it true lets it activate.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? completed;

    public override bool keepWaiting => !isDone;

    internal void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        try { completed?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, "AsyncOperation.completed"); }
    }
}
