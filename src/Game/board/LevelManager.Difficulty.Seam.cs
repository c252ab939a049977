namespace Bistro.Game;

// Replaced by the level state machine and the goals.
public partial class LevelManager
{
    /// <summary>Starts of the current level since it was last won.</summary>
    public int nCurrLevelStarts;

    public float GetPercentTargetsCompleted(bool bIncludePartial) => 0;
    public int GetItemColorPendingCollection() => -1;
    public bool AllTargetsAchieved() => false;
}
