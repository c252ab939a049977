namespace Bistro.Game;

// Replaced by the large obstacles' hit processing.
public sealed partial class LargeObstacleManager
{
    /// <summary>Set while hits on large obstacles are processed.</summary>
    public bool bProcessing;

    /// <summary>Colour-changing large obstacles update their layers.</summary>
    public void UpdateColorChangerLayers() { }
}
