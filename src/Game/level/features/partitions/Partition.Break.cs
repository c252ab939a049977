namespace Bistro.Game.Level;

public sealed partial class Partition
{
    /// <summary>One hit, at most one per wave; true when no step is left. An unbreakable wall never breaks.</summary>
    public bool Break()
    {
        var level = LevelManager.THIS;
        if (!bBreakable || level == null) return false;
        if (moveIDLastBreak == level.moveID && comboIDLastBreak == level.combo) return false;
        moveIDLastBreak = level.moveID;
        comboIDLastBreak = level.combo;
        breakStepsLeft--;
        level.UpdateBreakablePartition(this, square);
        return breakStepsLeft <= 0;
    }
}
