using System.Collections;

namespace Bistro.Game;

// Replaced by the cascade loop.
public partial class LevelManager
{
    /// <summary>The groups of the last <see cref="GetMatches"/>.</summary>
    public List<List<Item>> newCombines = new();

    /// <summary>The board's groups of at least <paramref name="matches"/> pieces, column by column from the left, each column from the top.</summary>
    public List<List<Item>> GetMatches(FindSeparating separating, int matches)
    {
        newCombines = new List<List<Item>>();
        countedSquares.Clear();
        for (int col = 0; col < LC.maxCols; col++)
            for (int row = 0; row < LC.maxRows; row++)
            {
                var square = GetSquare(col, row, false);
                if (square == null || (square.item != null && countedSquares.ContainsValue(square.item))) continue;
                var found = square.FindMatchesAround(separating, matches, countedSquares);
                if (found.Count >= matches) newCombines.Add(found);
            }
        return newCombines;
    }

    /// <summary>True when no piece on the board is falling.</summary>
    public bool IsAllItemsFallDown() => LC.squaresArray.All(s => s?.item is not { falling: true });

    /// <summary>Waits 0.8 s and for every piece to land, then starts the cascade.</summary>
    public IEnumerator CheckFallingAtStart()
    {
        yield return new WaitForSeconds(0.8f);
        while (!IsAllItemsFallDown()) yield return new WaitForSeconds(0.1f);
        FindMatches();
    }
}
