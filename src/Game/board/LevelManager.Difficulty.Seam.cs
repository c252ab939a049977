namespace Bistro.Game;

// Replaced by the level state machine, the moves and cascade loop, the goals and the new-piece colour generation.
public partial class LevelManager
{
    /// <summary>Moves or seconds left.</summary>
    public int Limit;
    public int moveID, combo;
    public int nPowupGeneratedInCurrMove, nPowupPatternsGeneratedInCurrMove;
    /// <summary>Starts of the current level since it was last won.</summary>
    public int nCurrLevelStarts;

    public float GetPercentTargetsCompleted(bool bIncludePartial) => 0;
    public int GetItemColorPendingCollection() => -1;
    public bool AllTargetsAchieved() => false;
    public int GetPowupGenMaxPerMove() => LC.powupGenMaxPerMove[(int)playerSkillLevel];
    public int GetPowupMaxTotalOnGrid() => LC.powupMaxTotalOnGrid[(int)playerSkillLevel];
    public int GetPowupPatternGenMaxPerMove() => LC.powupPatternGenMaxPerMove[(int)playerSkillLevel];
    public int GetPowupPatternMaxTotalOnGrid() => LC.powupPatternMaxTotalOnGrid[(int)playerSkillLevel];
    public int GetTotalPowerupsOnGrid() => 0;
    public int GetTotalPowerupPatternsOnGrid() => 0;
    public int GetColProbBasedOnItemGenConfig(int colour) => LC.itemGenConfig[(int)playerSkillLevel, colour, 0];
}
