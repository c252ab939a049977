namespace Bistro.Game;

/// <summary>The board's match groups found without destroying anything.</summary>
public partial class LevelManager
{
    /// <summary>The groups of the last <see cref="GetMatches"/>.</summary>
    public List<List<Item>> newCombines = new();

    /// <summary>Every group of at least <paramref name="matches"/> pieces, scanning columns left to right and each from the top.</summary>
    public List<List<Item>> GetMatches(FindSeparating separating = FindSeparating.NONE, int matches = 3)
    {
        newCombines = new List<List<Item>>();
        countedSquares.Clear();
        for (int col = 0; col < LC.maxCols; col++)
            for (int row = 0; row < LC.maxRows; row++)
            {
                if (GetSquare(col, row) is not { item: { } piece } sq || countedSquares.ContainsValue(piece)) continue;
                var group = sq.FindMatchesAround(separating, matches, countedSquares);
                if (group.Count >= matches) newCombines.Add(group);
            }
        return newCombines;
    }
}
