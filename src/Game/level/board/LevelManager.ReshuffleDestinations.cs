namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>Where an old colour may land around its square, nearest first; the first 21 are searched for its own colour.</summary>
    static readonly (int col, int row)[] reshuffleOffsets =
    {
        (0, 0), (-1, 0), (1, 0), (0, -1), (0, 1), (-1, -1), (1, -1), (1, 1), (-1, 1), (-2, 0), (0, -2), (2, 0), (0, 2),
        (-2, -1), (-1, -2), (1, -2), (2, -1), (2, 1), (1, 2), (-1, 2), (-2, 1), (-3, 0), (3, 0), (0, -3), (0, 3),
        (-3, -1), (-2, -2), (-1, -3), (1, -3), (2, -2), (3, -1), (3, 1), (2, 2), (1, 3), (-1, 3), (-2, 2), (-3, 1),
        (-1, -5), (0, -5), (1, -5), (2, -4), (3, -3), (4, -2), (5, -1), (5, 0), (5, 1), (4, 2), (3, 3), (2, 4),
        (-1, 5), (0, 5), (1, 5), (-4, 2), (-3, 3), (-2, 4), (-5, -1), (-5, 0), (-5, 1), (-4, -2), (-3, -3), (-2, -4),
    };

    const int SameColourSearchOffsets = 21;

    /// <summary>
    /// The destination of the colour <paramref name="matchColor"/> that left (c, r): among the regenerated squares
    /// not yet taken around it, the first of the nearest 21 offsets whose new piece has that colour, else the
    /// candidate nearest by world distance (the first on ties); null when there is none.
    /// </summary>
    public Square? GetNotTakenNeighbourSquare(int c, int r, List<Square> sqList, HashSet<Square> sqsTaken, int matchColor)
    {
        Square? nearest = null;
        float nearestDistance = float.MaxValue;
        for (int i = 0; i < reshuffleOffsets.Length; i++)
        {
            var (dc, dr) = reshuffleOffsets[i];
            var candidate = GetSquare(c + dc, r + dr, false);
            if (candidate == null || sqsTaken.Contains(candidate) || !sqList.Contains(candidate)) continue;
            if (i < SameColourSearchOffsets && candidate.item?.COLOR == matchColor) return candidate;
            // From the offset, so that cells at the same distance tie exactly.
            float distance = new Vector2(dc * squareWidth, dr * squareHeight).Length();
            if (distance < nearestDistance)
            {
                nearest = candidate;
                nearestDistance = distance;
            }
        }
        return nearest;
    }
}
