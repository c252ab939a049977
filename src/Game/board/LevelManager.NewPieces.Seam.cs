namespace Bistro.Game;

// Replaced by the new-piece colour generation and automatic powerups of the level.
public partial class LevelManager
{
    public bool bCurrFallGenPowerups, bCurrFallGenPowerupPatterns;

    public void UpdateItemCounts() { }
    public void UpdatePowerupPatternCounts() { }
    public void SetupPowerupTypesList() { }
    public void SetupPowerupPatternTypesList() { }
}
