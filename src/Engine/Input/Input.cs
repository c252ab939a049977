using System.Numerics;

namespace Bistro.Engine;

/// <summary>
/// Pointer and keyboard state of the current frame. Back ends and the headless host queue raw
/// events; the engine applies them at the start of each frame, at most one press a frame (a press
/// and its release may share one). The mouse stands for one touch.
/// </summary>
public static class Input
{
    static Queue<PointerEvent> pendingPointer => pendingPointerSlot.Value;
    static readonly ContextLocal<Queue<PointerEvent>> pendingPointerSlot = new(() => new());
    static Queue<KeyEvent> pendingKeys => pendingKeysSlot.Value;
    static readonly ContextLocal<Queue<KeyEvent>> pendingKeysSlot = new(() => new());
    static Queue<char> pendingChars => pendingCharsSlot.Value;
    static readonly ContextLocal<Queue<char>> pendingCharsSlot = new(() => new());
    static List<PointerEvent> framePointer => framePointerSlot.Value;
    static readonly ContextLocal<List<PointerEvent>> framePointerSlot = new(() => new());
    static HashSet<KeyCode> held => heldSlot.Value;
    static readonly ContextLocal<HashSet<KeyCode>> heldSlot = new(() => new());
    static HashSet<KeyCode> down => downSlot.Value;
    static readonly ContextLocal<HashSet<KeyCode>> downSlot = new(() => new());
    static HashSet<KeyCode> up => upSlot.Value;
    static readonly ContextLocal<HashSet<KeyCode>> upSlot = new(() => new());
    static System.Text.StringBuilder typed => typedSlot.Value;
    static readonly ContextLocal<System.Text.StringBuilder> typedSlot = new(() => new());

    public static Vector2 mousePosition { get => mousePositionSlot.Value; private set => mousePositionSlot.Value = value; }
    static readonly ContextLocal<Vector2> mousePositionSlot = new();
    public static bool pointerHeld { get => pointerHeldSlot.Value; private set => pointerHeldSlot.Value = value; }
    static readonly ContextLocal<bool> pointerHeldSlot = new();
    public static bool pointerDownThisFrame { get => pointerDownThisFrameSlot.Value; private set => pointerDownThisFrameSlot.Value = value; }
    static readonly ContextLocal<bool> pointerDownThisFrameSlot = new();
    public static bool pointerUpThisFrame { get => pointerUpThisFrameSlot.Value; private set => pointerUpThisFrameSlot.Value = value; }
    static readonly ContextLocal<bool> pointerUpThisFrameSlot = new();
    public static float mouseScrollDelta { get => mouseScrollDeltaSlot.Value; private set => mouseScrollDeltaSlot.Value = value; }
    static readonly ContextLocal<float> mouseScrollDeltaSlot = new();
    static ref float pendingScroll => ref pendingScrollSlot.Ref;
    static readonly ContextLocal<float> pendingScrollSlot = new();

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
}
