namespace Bistro.Game;

// Replaced by the player skill and dynamic difficulty of the level.
public partial class LevelManager
{
    /// <summary>The per-fall generation decision: this stand-in keeps the mode and asks for nothing special.</summary>
    public void UpdateDynamiDifficultyParams(ref ItemGenFrom genFrom, out bool bGenPowerups, out bool bGenPowerupPatterns,
                                             out bool bMakeEasy, out int colPendingCollection, bool falling)
    {
        bGenPowerups = bGenPowerupPatterns = bMakeEasy = false;
        colPendingCollection = -1;
    }

    public float GetMakeEasyTargetColorProb(int nItemsGenerated) => 0f;
    public float GetMakeEasyProb(int nItemsGenerated) => 0f;
}
