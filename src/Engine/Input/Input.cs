using System.Numerics;

namespace Bistro.Engine;

/// <summary>
/// Pointer and keyboard state of the current frame. Back ends and the headless host queue raw
/// events; the engine applies them at the start of each frame, at most one press a frame (a press
/// and its release may share one). The mouse stands for one touch.
/// </summary>
public static class Input
{
    static readonly Queue<PointerEvent> pendingPointer = new();
    static readonly Queue<KeyEvent> pendingKeys = new();
    static readonly Queue<char> pendingChars = new();
    static readonly List<PointerEvent> framePointer = new();
    static readonly HashSet<KeyCode> held = new(), down = new(), up = new();
    static readonly System.Text.StringBuilder typed = new();

    public static Vector2 mousePosition { get; private set; }
    public static bool pointerHeld { get; private set; }
    public static bool pointerDownThisFrame { get; private set; }
    public static bool pointerUpThisFrame { get; private set; }
    public static float mouseScrollDelta { get; private set; }
    static float pendingScroll;

    /// <summary>The pointer events of this frame, in order; the UI routes them to its targets.</summary>
    public static IReadOnlyList<PointerEvent> PointerEvents => framePointer;
    /// <summary>Characters typed this frame, for text fields.</summary>
    public static string inputString => typed.ToString();

    public static bool GetMouseButtonDown(int button) => button == 0 && pointerDownThisFrame;
    public static bool GetMouseButton(int button) => button == 0 && pointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && pointerUpThisFrame;
    public static bool GetKeyDown(KeyCode key) => down.Contains(key);
    public static bool GetKey(KeyCode key) => held.Contains(key);
    public static bool GetKeyUp(KeyCode key) => up.Contains(key);

    public static void QueuePointer(PointerEvent e) => pendingPointer.Enqueue(e);
    public static void QueueKey(KeyEvent e) => pendingKeys.Enqueue(e);
    public static void QueueChar(char c) => pendingChars.Enqueue(c);
    public static void QueueScroll(float delta) => pendingScroll += delta;

    /// <summary>Applies the queued events as this frame's input.</summary>
    internal static void BeginFrame()
    {
        framePointer.Clear(); down.Clear(); up.Clear(); typed.Clear();
        pointerDownThisFrame = pointerUpThisFrame = false;
        bool edgeTaken = false;
        // One press per frame: a press after this frame's press or release waits for the next frame, so the
        // first click's effects (a popup opening, a button going away) are in place before the second lands.
        while (pendingPointer.TryPeek(out var e) && !(edgeTaken && e.Phase == PointerPhase.Down))
        {
            pendingPointer.Dequeue();
            edgeTaken |= e.Phase != PointerPhase.Move;
            framePointer.Add(e);
            mousePosition = e.Position;
            if (e.Phase == PointerPhase.Down) { pointerHeld = true; pointerDownThisFrame = true; }
            else if (e.Phase == PointerPhase.Up) { pointerHeld = false; pointerUpThisFrame = true; }
        }
        while (pendingKeys.TryDequeue(out var k))
        {
            if (k.Phase == KeyPhase.Down) { if (held.Add(k.Key)) down.Add(k.Key); }
            else if (held.Remove(k.Key)) up.Add(k.Key);
        }
        while (pendingChars.TryDequeue(out var c)) typed.Append(c);
        mouseScrollDelta = pendingScroll;
        pendingScroll = 0;
    }

    internal static void Reset()
    {
        pendingPointer.Clear(); pendingKeys.Clear(); pendingChars.Clear(); framePointer.Clear();
        held.Clear(); down.Clear(); up.Clear(); typed.Clear();
        mousePosition = default; pointerHeld = pointerDownThisFrame = pointerUpThisFrame = false;
        mouseScrollDelta = pendingScroll = 0;
    }
}
