using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>Editing helpers for the level editor; the running game never calls them.</summary>
public sealed partial class LevelConfig
{
    static string CollectorEntry(int col, int row) => $"[{col},{row}]";

    /// <summary>Adds the collector cell; false when it is already listed.</summary>
    public bool AddCollectorAt(int col, int row)
    {
        var entry = CollectorEntry(col, row);
        if (strCollectors.Contains(entry, StringComparison.Ordinal)) return false;
        strCollectors = (strCollectors + " " + entry).Trim();
        return true;
    }

    /// <summary>Removes every listing of the collector cell, leaving single blanks between the rest; false when it is not listed.</summary>
    public bool RemoveCollectorAt(int col, int row)
    {
        var entry = CollectorEntry(col, row);
        if (!strCollectors.Contains(entry, StringComparison.Ordinal)) return false;
        strCollectors = string.Join(" ", strCollectors.Replace(entry, "", StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries));
        return true;
    }

    public void ClearAllObstacles()
    {
        foreach (var cell in levelSquares)
        {
            cell.block = SquareTypes.EMPTY;
            cell.obstacle = SquareTypes.NONE;
        }
        strLargeObstacles = "";
    }

    public void ClearAllItems()
    {
        for (int i = 0; i < maxCols * maxRows; i++)
        {
            levelItems[i].type = ItemsTypes.ANY;
            plusNIndices[i] = -1;
        }
    }

    public void ClearAllMisc()
    {
        strCollectors = "";
        strConveyors.Clear();
        strPartitionSets.Clear();
        strPortals = "";
        strHiddenObjects = "";
        ProcessPortals();
        ProcessHiddenObjects();
    }
}
