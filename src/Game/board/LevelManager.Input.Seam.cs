namespace Bistro.Game;

// Replaced by the swap and tap input and the cascade loop.
public partial class LevelManager
{
    public bool dragBlocked;
    /// <summary>A cascade is running.</summary>
    public bool bFallDownInProgress;

    /// <summary>Board input is blocked.</summary>
    public bool DragBlocked => dragBlocked;
}
