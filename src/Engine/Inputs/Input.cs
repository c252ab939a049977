using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Inputs;

/// <summary>
/// Pointer and keyboard state of the current frame. Back ends and the headless host queue raw
/// events; the engine applies them at the start of each frame, at most one press a frame (a press
/// and its release may share one). The mouse stands for one touch.
/// </summary>
public static class Input
{
    /// <summary>The input of one context's engine: what the back end queued and what this frame holds.</summary>
    sealed class State
    {
        public readonly Queue<PointerEvent> pendingPointer = new();
        public readonly Queue<KeyEvent> pendingKeys = new();
        public readonly Queue<char> pendingChars = new();
        public readonly List<PointerEvent> framePointer = new();
        public readonly HashSet<KeyCode> held = new(), down = new(), up = new();
        public readonly System.Text.StringBuilder typed = new();
        public Vector2 mousePosition;
        public bool pointerHeld, pointerDownThisFrame, pointerUpThisFrame;
        public float mouseScrollDelta, pendingScroll;
    }

    static readonly ContextLocal<State> state = new(() => new());
    static State Now => state.Value;

    public static Vector2 mousePosition => Now.mousePosition;
    public static bool pointerHeld => Now.pointerHeld;
    public static bool pointerDownThisFrame => Now.pointerDownThisFrame;
    public static bool pointerUpThisFrame => Now.pointerUpThisFrame;
    public static float mouseScrollDelta => Now.mouseScrollDelta;

    /// <summary>The pointer events of this frame, in order; the UI routes them to its targets.</summary>
    public static IReadOnlyList<PointerEvent> PointerEvents => Now.framePointer;
    /// <summary>Characters typed this frame, for text fields.</summary>
    public static string inputString => Now.typed.ToString();

    public static bool GetMouseButtonDown(int button) => button == 0 && pointerDownThisFrame;
    public static bool GetMouseButton(int button) => button == 0 && pointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && pointerUpThisFrame;
    public static bool GetKeyDown(KeyCode key) => Now.down.Contains(key);
    public static bool GetKey(KeyCode key) => Now.held.Contains(key);
    public static bool GetKeyUp(KeyCode key) => Now.up.Contains(key);

    public static void QueuePointer(PointerEvent e) => Now.pendingPointer.Enqueue(e);
    public static void QueueKey(KeyEvent e) => Now.pendingKeys.Enqueue(e);
    public static void QueueChar(char c) => Now.pendingChars.Enqueue(c);
    public static void QueueScroll(float delta) => Now.pendingScroll += delta;

    /// <summary>Applies the queued events as this frame's input.</summary>
    internal static void BeginFrame()
    {
        var s = Now;
        s.framePointer.Clear(); s.down.Clear(); s.up.Clear(); s.typed.Clear();
        s.pointerDownThisFrame = s.pointerUpThisFrame = false;
        bool edgeTaken = false;
        // One press per frame: a press after this frame's press or release waits for the next frame, so the
        // first click's effects (a popup opening, a button going away) are in place before the second lands.
        while (s.pendingPointer.TryPeek(out var e) && !(edgeTaken && e.Phase == PointerPhase.Down))
        {
            s.pendingPointer.Dequeue();
            edgeTaken |= e.Phase != PointerPhase.Move;
            s.framePointer.Add(e);
            s.mousePosition = e.Position;
            if (e.Phase == PointerPhase.Down) { s.pointerHeld = true; s.pointerDownThisFrame = true; }
            else if (e.Phase == PointerPhase.Up) { s.pointerHeld = false; s.pointerUpThisFrame = true; }
        }
        while (s.pendingKeys.TryDequeue(out var k))
        {
            if (k.Phase == KeyPhase.Down) { if (s.held.Add(k.Key)) s.down.Add(k.Key); }
            else if (s.held.Remove(k.Key)) s.up.Add(k.Key);
        }
        while (s.pendingChars.TryDequeue(out var c)) s.typed.Append(c);
        s.mouseScrollDelta = s.pendingScroll;
        s.pendingScroll = 0;
    }
}
