namespace Bistro.Game.Level;

public sealed partial class PartitionManager
{
    /// <summary>One hit on a wall; a wall with no step left leaves its cell and the map.</summary>
    public void BreakPartition(Partition? p)
    {
        if (p == null || !p.Break()) return;
        p.square?.OnPartitionDestroyed(p);
        partitions.Remove(p.strCoords);
    }
}
