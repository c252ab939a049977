namespace Bistro.Game;

// Replaced by the level results and analytics.
public partial class LevelManager
{
    public void UpdateAnalyticsPostMove() { }
}
