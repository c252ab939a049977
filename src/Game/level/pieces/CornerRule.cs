namespace Bistro.Game.Level;

/// <summary>
/// When walls at a grid corner stop a diagonal move across it: a straight wall across the corner, or
/// the two walls that bound the source or the destination there. One wall, or an L around a side cell, does not.
/// </summary>
public static class CornerRule
{
    /// <param name="northWestToSouthEast">The move joins the north-west and south-east cells (either way); otherwise north-east and south-west.</param>
    public static bool Blocks(CornerWalls w, bool northWestToSouthEast)
    {
        if (w.west && w.east) return true;
        if (w.north && w.south) return true;
        return northWestToSouthEast
            ? (w.west && w.north) || (w.east && w.south)
            : (w.east && w.north) || (w.west && w.south);
    }
}
