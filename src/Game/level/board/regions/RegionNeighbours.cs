namespace Bistro.Game.Level;

/// <summary>Which of a cell's side and diagonal neighbours belong to a tiled region.</summary>
public readonly record struct RegionNeighbours(bool L, bool R, bool T, bool B, bool LT, bool RT, bool LB, bool RB)
{
    /// <summary>The neighbours of (<paramref name="col"/>, <paramref name="row"/>) by a membership test of the region.</summary>
    public static RegionNeighbours Around(int col, int row, Func<int, int, bool> inRegion) => new(
        inRegion(col - 1, row), inRegion(col + 1, row), inRegion(col, row - 1), inRegion(col, row + 1),
        inRegion(col - 1, row - 1), inRegion(col + 1, row - 1), inRegion(col - 1, row + 1), inRegion(col + 1, row + 1));
}
