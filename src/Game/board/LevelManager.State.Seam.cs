namespace Bistro.Game;

// Replaced by the level state machine.
public partial class LevelManager
{
    /// <summary>Ends the level when its goals are met or its limit is used up.</summary>
    public void CheckWinLose() { }
}
