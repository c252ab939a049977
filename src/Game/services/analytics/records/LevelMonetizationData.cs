namespace Bistro.Game.Services;

/// <summary>What a level sold: extra moves bought, retry ads watched, retry attempts.</summary>
public class LevelMonetizationData(int oom, int adwatch, int retry)
{
    public int oom = oom;
    public int adwatch = adwatch;
    public int retry = retry;
}
