namespace Bistro.Game.Level;

public sealed partial class Item
{
    /// <summary>The match group a board scan put this piece in; it holds while <see cref="scanGroupSerial"/> is that scan's serial.</summary>
    internal Combine? scanGroup;
    internal int scanGroupSerial;
}
