namespace Bistro.Game;

// Replaced by the partition rules of the swap, which ask the same question.
public sealed partial class PartitionManager
{
    /// <summary>Whether a piece may cross between two cells: no wall is keyed with them in either order.</summary>
    public bool CanItemMove(Square square, Square neighborSquare, bool switching) =>
        partitions.Count == 0
        || !(partitions.ContainsKey(Key(square.col, square.row, neighborSquare.col, neighborSquare.row))
             || partitions.ContainsKey(Key(neighborSquare.col, neighborSquare.row, square.col, square.row)));
}
