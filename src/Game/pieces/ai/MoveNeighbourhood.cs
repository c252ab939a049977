namespace Bistro.Game;

/// <summary>
/// The thirteen cells a target's templates look at, fetched once per target: the target, two cells each way
/// along its row and column, and its four diagonal neighbours. Offsets are (column, row), rows growing downward.
/// </summary>
public sealed class MoveNeighbourhood
{
    const int Reach = 2, Side = 2 * Reach + 1;
    readonly Square?[] cells = new Square?[Side * Side];

    public Square Target { get; private set; } = null!;

    public void Fetch(LevelView view, Square target)
    {
        Target = target;
        Array.Clear(cells);
        for (int d = -Reach; d <= Reach; d++)
        {
            cells[Index(d, 0)] = view.GetSquare(target.col + d, target.row, false);
            cells[Index(0, d)] = view.GetSquare(target.col, target.row + d, false);
        }
        foreach (var (dc, dr) in Diagonals) cells[Index(dc, dr)] = view.GetSquare(target.col + dc, target.row + dr, false);
    }

    static readonly (int, int)[] Diagonals = [(-1, -1), (1, -1), (-1, 1), (1, 1)];

    /// <summary>The cell at the offset from the target, or null off the board.</summary>
    public Square? At((int dc, int dr) offset) => cells[Index(offset.dc, offset.dr)];

    static int Index(int dc, int dr) => (dc + Reach) * Side + dr + Reach;
}
