using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>A wall's look after a hit: the sound, then the graphic of its remaining steps, or none when it broke.</summary>
    public void UpdateBreakablePartition(Partition? part, Square? sq)
    {
        if (part == null || sq == null) return;
        SoundBase.PlayOneShot(SoundBase.Instance?.partitionBreak);
        bool left = sq.partitionLeft == part;
        BoardSprites.Remove(left ? sq.goPartitionLeft : sq.goPartitionTop);
        var look = part.breakStepsLeft > 0 ? AddPartition(sq, part, vertical: left) : null;
        if (left) sq.goPartitionLeft = look;
        else sq.goPartitionTop = look;
    }
}
