namespace Bistro.Game;

// Replaced by the large obstacles' hit processing.
public partial class LargeObstacleManager
{
    /// <summary>True while the obstacles process hits.</summary>
    public bool bProcessing;
}
