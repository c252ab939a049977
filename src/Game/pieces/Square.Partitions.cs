namespace Bistro.Game;

public sealed partial class Square
{
    /// <summary>A broken wall leaves the cell, and the level recomputes its fall links before the next fall.</summary>
    public void OnPartitionDestroyed(Partition p)
    {
        if (partitionLeft == p) partitionLeft = null;
        else if (partitionTop == p) partitionTop = null;
        else return;
        LevelManager.THIS?.OnPartitionDestroyed(p);
    }
}
