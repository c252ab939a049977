using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>
/// What the pieces tell the level around them, and the gates it sets on them: the board tutorial and
/// the character beside the board follow the player's swaps without the pieces knowing either.
/// Without listeners every swap and every hint is allowed.
/// </summary>
public static class PieceEvents
{
    /// <summary>The player's swap has been made on the board, before it animates.</summary>
    public static event Action? Swapped { add => swappedSlot.Ref += value; remove => swappedSlot.Ref -= value; }
    static readonly ContextLocal<Action?> swappedSlot = new();
    /// <summary>The player's swap has set off a combination of two pieces.</summary>
    public static event Action? Combined { add => combinedSlot.Ref += value; remove => combinedSlot.Ref -= value; }
    static readonly ContextLocal<Action?> combinedSlot = new();
    /// <summary>Asked before the player's swap between two cells; the swap is made only when every gate allows it.</summary>
    public static event Func<Square, Square, bool>? SwapGate { add => swapGateSlot.Ref += value; remove => swapGateSlot.Ref -= value; }
    static readonly ContextLocal<Func<Square, Square, bool>?> swapGateSlot = new();
    /// <summary>Asked before a hint is shown; it is shown only when every gate allows it.</summary>
    public static event Func<bool>? HintGate { add => hintGateSlot.Ref += value; remove => hintGateSlot.Ref -= value; }
    static readonly ContextLocal<Func<bool>?> hintGateSlot = new();

    public static bool AllowsSwap(Square from, Square to) =>
        swapGateSlot.Value == null || swapGateSlot.Value.GetInvocationList().Cast<Func<Square, Square, bool>>().All(gate => gate(from, to));

    public static bool AllowsHint() => hintGateSlot.Value == null || hintGateSlot.Value.GetInvocationList().Cast<Func<bool>>().All(gate => gate());

    internal static void OnSwapped() => swappedSlot.Value?.Invoke();

    internal static void OnCombined() => combinedSlot.Value?.Invoke();
}
