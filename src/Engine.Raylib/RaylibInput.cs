/*
 * Poll reads the state Raylib gathered at its last event poll and queues it as engine events. The
 * left button has two paths: with the native callback hooked, its edges collect in PointerEdges
 * and are flushed here; otherwise they come from Raylib's pressed and released flags. Both paths
 * share lastPosition, which keeps a still mouse from queuing moves.
 */
using System.Numerics;
using Bistro.Engine.Inputs;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Bistro.Engine.Raylib;

/// <summary>
/// Turns the window's input into engine events: the left mouse button is the touch, positions in
/// logical pixels (bottom-left origin); Escape is the device back key.
/// </summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// Only the keys listed here become key events; both Enter keys report as Return.
    /// </summary>
    static readonly (KeyboardKey Key, KeyCode Code)[] Keys =
    [
        (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return),
        (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Tab, KeyCode.Tab),
        (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Home, KeyCode.Home),
        (KeyboardKey.End, KeyCode.End), (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
        (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
        (KeyboardKey.A, KeyCode.A), (KeyboardKey.C, KeyCode.C), (KeyboardKey.V, KeyCode.V), (KeyboardKey.X, KeyCode.X),
        (KeyboardKey.Z, KeyCode.Z), (KeyboardKey.F1, KeyCode.F1), (KeyboardKey.F12, KeyCode.F12),
    ];

    readonly PointerEdges edges = new();
    readonly bool hooked;
    bool pressed;
    /// <summary>
    /// NaN differs from every position, itself included, so the first poll reports where the
    /// pointer is even if it has not moved.
    /// </summary>
    Vector2 lastPosition = new(float.NaN);

    public RaylibInput()
    {
        hooked = GlfwMouseButtons.Hook(edges);
        if (!hooked) Log.Info("RaylibInput ---- the mouse-button callback could not be hooked; a click within one frame may be missed.");
    }

    /// <summary>
    /// Call it once per Raylib event poll: the pressed and released flags stay set until the next
    /// one, so a second call would queue the same keys again.
    /// </summary>
    public void Poll(Letterbox letterbox)
    {
        PollPointer(letterbox);
        foreach (var (key, code) in Keys)
        {
            if (RL.IsKeyPressed(key)) Input.QueueKey(new KeyEvent(KeyPhase.Down, code));
            if (RL.IsKeyReleased(key)) Input.QueueKey(new KeyEvent(KeyPhase.Up, code));
        }
        // Raylib hands out typed characters one by one and answers 0 when none are left. Control
        // codes are dropped, and so are surrogates and values past 0x10FFFF, on which
        // ConvertFromUtf32 throws. A character above 0xFFFF is queued as two units: 0x1F600 gives
        // 0xD83D, then 0xDE00.
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (c is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                foreach (var unit in char.ConvertFromUtf32(c)) Input.QueueChar(unit);
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0) Input.QueueScroll(wheel);
        Application.SetFocus(RL.IsWindowFocused());
        Application.SetPaused(RL.IsWindowMinimized());
    }

    void PollPointer(Letterbox letterbox)
    {
        var position = letterbox.ToLogical(RL.GetMousePosition());
        if (hooked)
        {
            // The move goes first, so the edges that follow happen where the pointer already is.
            if (position != lastPosition) Input.QueuePointer(new PointerEvent(PointerPhase.Move, position));
            lastPosition = position;
            edges.Flush(position);
            return;
        }
        if (RL.IsMouseButtonPressed(MouseButton.Left))
        {
            // Down carries the position itself, so no Move is queued with it. The flag lets Up
            // through only after a Down from here.
            pressed = true;
            Input.QueuePointer(new PointerEvent(PointerPhase.Down, position));
        }
        else if (position != lastPosition)
            Input.QueuePointer(new PointerEvent(PointerPhase.Move, position));
        lastPosition = position;
        if (pressed && RL.IsMouseButtonReleased(MouseButton.Left))
        {
            pressed = false;
            Input.QueuePointer(new PointerEvent(PointerPhase.Up, position));
        }
    }
}
