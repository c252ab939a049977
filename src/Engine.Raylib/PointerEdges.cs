using System.Numerics;
using Bistro.Engine.Inputs;

namespace Bistro.Engine.Raylib;

/// <summary>
/// The left button's presses and releases in the order the window system reported them, so that a click whose
/// press and release arrive within one frame still gives both edges.
/// </summary>
internal sealed class PointerEdges
{
    readonly Queue<bool> edges = new();
    bool held;

    public void Record(bool pressed) => edges.Enqueue(pressed);

    /// <summary>Queues the recorded edges as pointer events at <paramref name="position"/>; a release without its press is dropped.</summary>
    public void Flush(Vector2 position)
    {
        while (edges.TryDequeue(out bool pressed))
        {
            if (pressed == held) continue;
            held = pressed;
            Input.QueuePointer(new PointerEvent(pressed ? PointerPhase.Down : PointerPhase.Up, position));
        }
    }
}
