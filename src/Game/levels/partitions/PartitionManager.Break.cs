namespace Bistro.Game;

public sealed partial class PartitionManager
{
    /// <summary>
    /// One hit on a wall in the level's current wave: its look changes, and a wall with no step left leaves the map
    /// and its cell. Nothing happens without a wall or a level.
    /// </summary>
    public void BreakPartition(Partition? p)
    {
        var level = LevelManager.THIS;
        if (p == null || level == null) return;
        bool broken = p.Break(level.moveID, level.combo, out bool hitTaken);
        if (hitTaken) level.UpdateBreakablePartition(p, p.square);
        if (!broken) return;
        p.square?.OnPartitionDestroyed(p);
        partitions.Remove(p.strCoords);
    }

    /// <summary>A hit on a cell that reaches its neighbours hits its four walls: left, top, right, bottom.</summary>
    public void BreakPartitionsAround(Square sq)
    {
        BreakPartition(sq.partitionLeft);
        BreakPartition(sq.partitionTop);
        BreakPartition(sq.GetPartitionRight());
        BreakPartition(sq.GetPartitionBottom());
    }
}
