namespace Bistro.Game.Data;

/// <summary>Per-day counters of the free-coin and free-booster ads (local file-time texts).</summary>
public class FreeAdRewards
{
    public int FreeCoinAdCount;
    public string FreeCoinAdTimeStamp = "";
    public int FreeBoostAdCount;
    public string FreeBoostAdTimeStamp = "";
}
