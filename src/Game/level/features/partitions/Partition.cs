namespace Bistro.Game.Level;

/// <summary>A wall on the edge between two cells, keyed by the text "(c1,r1)-(c2,r2)" as written.</summary>
public sealed partial class Partition
{
    public string strCoords = "";
    /// <summary>Hits the wall takes; 0 or less means unbreakable.</summary>
    public int breakSteps;
    public int breakStepsLeft;
    public bool bBreakable;
    /// <summary>The wall token it was made from.</summary>
    public string strPartition = "";
    public int moveIDLastBreak = -1;
    public int comboIDLastBreak = -1;
    /// <summary>The cell that carries the wall, set when the board is built.</summary>
    public Square? square;

    /// <summary>Forgets the last hit, so the wall can be hit again in the same wave.</summary>
    public void ClearLastHitMoveComboID()
    {
        moveIDLastBreak = -1;
        comboIDLastBreak = -1;
    }
}
