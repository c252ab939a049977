using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>The board's match groups found without destroying anything.</summary>
public partial class LevelManager
{
    /// <summary>The groups of the last <see cref="GetMatches"/>.</summary>
    public List<List<Item>> newCombines = new();
    /// <summary>The pieces of <see cref="countedSquares"/>, by reference.</summary>
    readonly HashSet<object> countedPieces = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every group of at least <paramref name="matches"/> pieces, scanning columns left to right and each from the top.</summary>
    public List<List<Item>> GetMatches(FindSeparating separating = FindSeparating.NONE, int matches = 3)
    {
        newCombines = new List<List<Item>>();
        ClearCountedPieces();
        for (int col = 0; col < LC.maxCols; col++)
            for (int row = 0; row < LC.maxRows; row++)
            {
                if (GetSquare(col, row) is not { item: { } piece } sq || WasCounted(piece)) continue;
                var group = sq.FindMatchesAround(separating, matches, countedSquares);
                if (group.Count >= matches) newCombines.Add(group);
            }
        return newCombines;
    }

    /// <summary>Forgets the pieces the match passes found.</summary>
    public void ClearCountedPieces()
    {
        countedSquares.Clear();
        countedPieces.Clear();
    }

    /// <summary>Adds a piece a match pass found to <see cref="countedSquares"/>, under the map's size minus 1.</summary>
    public void AddCountedPiece(object found)
    {
        countedSquares[countedSquares.Count - 1] = found;
        countedPieces.Add(found);
    }

    /// <summary>
    /// Whether <see cref="countedSquares"/> holds the piece, by the set of the same pieces. A destroyed piece equals
    /// every destroyed piece, which only the map's own search knows.
    /// </summary>
    bool WasCounted(Item piece) => ((EngineObject)piece).IsDestroyed ? countedSquares.ContainsValue(piece) : countedPieces.Contains(piece);
}
