namespace Bistro.Game.Level;

public partial class LevelView
{
    public readonly List<int> topmostSquareRows = new(16);
    public readonly int[] itemColorOccuranceMax = new int[LevelConfig.ItemColors];
    public readonly List<int> colsWithNonZeroProbs = new(LevelConfig.ItemColors);

    /// <summary>The per-board tables, in the order the level needs them once the board is built.</summary>
    public void UpdateBoardTables()
    {
        UpdateColorOccuranceMaximums();
        UpdateTopMostSquareRows();
        SetSquarePortalOutReferences();
    }

    /// <summary>Per colour, the most pieces of it the board may hold; and the colours with a weight above 0.</summary>
    public void UpdateColorOccuranceMaximums()
    {
        colsWithNonZeroProbs.Clear();
        for (int c = 0; c < Math.Min(LC.colorLimit, LevelConfig.ItemColors); c++)
        {
            int m = LC.itemGenConfig[(int)playerSkillLevel, c, 1];
            itemColorOccuranceMax[c] = totalPlayableSquares * (m == 0 ? 100 : m) / 100;
            if (LC.itemGenConfig[(int)playerSkillLevel, c, 0] > 0) colsWithNonZeroProbs.Add(c);
        }
    }

    /// <summary>Per column, the first playable row from the top, or 0 when the column has none.</summary>
    public void UpdateTopMostSquareRows()
    {
        topmostSquareRows.Clear();
        for (int col = 0; col < LC.maxCols; col++)
        {
            GetFirstLastPlayableSqInCol(col, out int first, out _);
            topmostSquareRows.Add(Math.Max(first, 0));
        }
    }

    public int GetRowForTopmostSquareInCol(int col) => col >= 0 && col < topmostSquareRows.Count ? topmostSquareRows[col] : 0;

    /// <summary>Links every portal exit to its portal, then decides which squares let new pieces enter.</summary>
    public void SetSquarePortalOutReferences()
    {
        foreach (var square in LC.squaresArray)
            if (square?.portalIn is { } portal && GetSquare(portal.sqOutCol, portal.sqOutRow, false) is { } exit)
                exit.portalOut = portal;
        foreach (var square in LC.squaresArray)
            if (square != null) square.bCanGenNewItem = SquareCanGenNewItem(square);
    }

    /// <summary>New pieces enter at the topmost playable square of a column, unless a portal feeds it or the level limits the columns.</summary>
    public bool SquareCanGenNewItem(Square sq)
    {
        if (sq.portalOut != null) return false;
        if (LC.itemGenCols.Count > 0 && !LC.itemGenCols.Contains(sq.col)) return false;
        return sq.row == GetRowForTopmostSquareInCol(sq.col);
    }
}
