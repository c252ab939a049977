namespace Bistro.Game;

/// <summary>
/// What the pieces tell the level around them, and the gates it sets on them: the board tutorial and
/// the character beside the board follow the player's swaps without the pieces knowing either.
/// Without listeners every swap and every hint is allowed.
/// </summary>
public static class PieceEvents
{
    /// <summary>The player's swap has been made on the board, before it animates.</summary>
    public static event Action? Swapped;
    /// <summary>The player's swap has set off a combination of two pieces.</summary>
    public static event Action? Combined;
    /// <summary>Asked before the player's swap between two cells; the swap is made only when every gate allows it.</summary>
    public static event Func<Square, Square, bool>? SwapGate;
    /// <summary>Asked before a hint is shown; it is shown only when every gate allows it.</summary>
    public static event Func<bool>? HintGate;

    public static bool AllowsSwap(Square from, Square to) =>
        SwapGate == null || SwapGate.GetInvocationList().Cast<Func<Square, Square, bool>>().All(gate => gate(from, to));

    public static bool AllowsHint() => HintGate == null || HintGate.GetInvocationList().Cast<Func<bool>>().All(gate => gate());

    internal static void OnSwapped() => Swapped?.Invoke();

    internal static void OnCombined() => Combined?.Invoke();
}
