using System.Collections;

namespace Bistro.Engine;

/// <summary>A running routine: a stack of iterators (nested routines) and what the top one waits for.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal readonly Component? Owner;
    internal readonly IEnumerator Root;
    internal Func<bool>? ReadyCheck;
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
