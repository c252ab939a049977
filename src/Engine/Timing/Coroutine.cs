using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Engine.Timing;

/// <summary>A running routine: a stack of iterators (nested routines) and what the top one waits for.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal readonly Component? Owner;
    internal readonly IEnumerator Root;
    /// <summary>What the routine waits for, as data rather than a delegate: routines yield every frame.</summary>
    internal WaitKind Wait;
    /// <summary>The frame the wait began, or for <see cref="WaitKind.Frames"/> the frame it ends.</summary>
    internal int WaitFrame;
    internal float WaitDue;
    internal object? WaitFor;
    internal WaitPhase Phase = WaitPhase.Frame;

    internal Coroutine(IEnumerator root, Component? owner)
    {
        Root = root;
        Owner = owner;
        Stack.Push(root);
    }

    public bool IsRunning { get; internal set; } = true;
    public event Action? Finished;

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Stack.Clear();
        try { Finished?.Invoke(); } catch (Exception e) { Log.Exception(e, "Coroutine.Finished"); }
    }
}

internal enum WaitPhase { Frame, EndOfFrame, FixedStep }

internal enum WaitKind { None, NextFrame, Seconds, RealtimeSeconds, Frames, Custom, Routine, Task }
