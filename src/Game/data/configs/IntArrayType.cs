namespace Bistro.Game.Data;

/// <summary>One level band of the interstitial pacing table: the intervals in seconds by tier.</summary>
public class IntArrayType
{
    public int[] InterstitialTimeTiers = [];
}
