namespace Bistro.Game.Level;

/// <summary>
/// The cells a fall step has to visit. Apart from a portal, a piece only moves into an empty open cell of the
/// row below, straight or diagonally, so a step visits, row by row, the cells over or beside such a hole, the entry
/// cells and the portal entrances, in the sweep's order; every other cell could not change. One bit per column
/// (a board has at most <see cref="LevelConfig.MaxCells"/> columns).
/// </summary>
public partial class LevelManager
{
    UInt128[] fallHoles = [], fallAlwaysVisited = [];

    /// <summary>Marks, row by row, the empty cells a piece can go into and the cells every step visits.</summary>
    void MarkFallFrontier()
    {
        if (fallHoles.Length != LC.maxRows)
        {
            fallHoles = new UInt128[LC.maxRows];
            fallAlwaysVisited = new UInt128[LC.maxRows];
        }
        for (int row = 0; row < LC.maxRows; row++)
        {
            UInt128 holes = 0, always = 0;
            for (int col = 0; col < LC.maxCols; col++)
            {
                if (GetSquare(col, row, false) is not { } sq) continue;
                if (sq.item == null && sq.CanGoInto()) holes |= UInt128.One << col;
                if (sq.bCanGenNewItem || sq.portalIn != null) always |= UInt128.One << col;
            }
            fallHoles[row] = holes;
            fallAlwaysVisited[row] = always;
        }
    }

    /// <summary>The columns of <paramref name="row"/> a step visits, given the holes of the row below as they are now.</summary>
    UInt128 FallColumnsToVisit(int row)
    {
        var visit = fallAlwaysVisited[row];
        if (row + 1 < LC.maxRows)
        {
            var below = fallHoles[row + 1];
            visit |= below | below << 1 | below >> 1;
        }
        return visit & ((UInt128.One << LC.maxCols) - 1);
    }

    /// <summary>The next column of the sweep's direction among <paramref name="columns"/>, which must not be empty.</summary>
    int NextFallColumn(UInt128 columns) =>
        bLeftToRight ? (int)UInt128.TrailingZeroCount(columns) : 127 - (int)UInt128.LeadingZeroCount(columns);

    void SetFallHole(Square sq, bool hole)
    {
        if (hole && sq.CanGoInto()) fallHoles[sq.row] |= UInt128.One << sq.col;
        else fallHoles[sq.row] &= ~(UInt128.One << sq.col);
    }
}
