namespace Bistro.Game;

// Replaced by the large obstacles' booster hits.
public sealed partial class LargeObstacleManager
{
    public void OnBoosterUsed() { }
}
