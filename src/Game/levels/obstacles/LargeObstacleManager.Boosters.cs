namespace Bistro.Game;

public sealed partial class LargeObstacleManager
{
    /// <summary>Every obstacle forgets the move and combo it last processed, so a booster hit in the same move counts again.</summary>
    public void OnBoosterUsed()
    {
        foreach (var obstacle in largeObstacles) obstacle.lastProcessedMove = obstacle.lastProcessedCombo = -1;
    }
}
