namespace Bistro.Engine.Inputs;

/// <summary>Keys the game reads. Escape doubles as the device back key.</summary>
public enum KeyCode
{
    None, Escape, Return, Backspace, Delete, Tab, Space,
    LeftArrow, RightArrow, UpArrow, DownArrow, Home, End,
    LeftShift, RightShift, LeftControl, RightControl,
    A, C, V, X, Z, F1, F12,
}
