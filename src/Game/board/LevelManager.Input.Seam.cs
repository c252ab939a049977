namespace Bistro.Game;

// Replaced by input and moves.
public partial class LevelManager
{
    /// <summary>Board input blocked.</summary>
    public bool dragBlocked;

    /// <summary>True while input is blocked or collected pieces still fly to their targets.</summary>
    public bool DragBlocked => dragBlocked || nCollectiblesFlying > 0;
}
