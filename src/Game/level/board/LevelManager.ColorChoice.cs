namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>A weighted colour draw on the level's own stream, leaving out <paramref name="excludedCols"/> (none when null).</summary>
    public int GetColBasedOnItemGenConfig(IReadOnlyCollection<int>? excludedCols) => GetWeightedColor(excludedCols);
}
