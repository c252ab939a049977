namespace Bistro.Game;

// Replaced by the destruction life cycle and blast knock-back of pieces.
public sealed partial class Item
{
    /// <summary>Ends a running knock-back; this stand-in has none to end.</summary>
    public void ClearBlastParams() { }
}
