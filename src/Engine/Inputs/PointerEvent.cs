using System.Numerics;

namespace Bistro.Engine.Inputs;

public enum PointerPhase { Down, Move, Up }

/// <summary>One pointer (mouse or touch) event in screen pixels, origin bottom-left, y up.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, int PointerId = 0);

public enum KeyPhase { Down, Up }

public readonly record struct KeyEvent(KeyPhase Phase, KeyCode Key);
