namespace Bistro.Game.Level;

public sealed partial class Square
{
    /// <summary>A hit on a cell under a large obstacle or a generator is recorded for that feature's next round.</summary>
    void ReportHitToFeatures(bool byPowerup, int matchClr)
    {
        if (LevelView.inst?.features is not { } features) return;
        if (SquareKinds.IsLargeObstacle(type)) features.LargeObstacles.OnSquareHit(this, byPowerup, matchClr);
        if (SquareKinds.IsItemGenerator(type)) features.ItemGenerators.OnSquareHit(this, byPowerup, matchClr);
    }
}
