namespace Bistro.Game;

// Replaced by swap and tap input.
public sealed partial class Item
{
    /// <summary>The player is dragging this piece.</summary>
    public bool dragThis;
}
