namespace Bistro.Game;

public sealed partial class Partition
{
    /// <summary>
    /// One hit on the wall in the wave (<paramref name="moveID"/>, <paramref name="combo"/>): an unbreakable wall, or one
    /// already hit in that wave, takes nothing. <paramref name="hitTaken"/> tells whether it took a step; the answer is
    /// whether no step is left.
    /// </summary>
    public bool Break(int moveID, int combo, out bool hitTaken)
    {
        hitTaken = false;
        if (!bBreakable || (moveIDLastBreak == moveID && comboIDLastBreak == combo)) return false;
        moveIDLastBreak = moveID;
        comboIDLastBreak = combo;
        breakStepsLeft--;
        hitTaken = true;
        return breakStepsLeft <= 0;
    }
}
