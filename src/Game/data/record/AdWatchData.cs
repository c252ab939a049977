namespace Bistro.Game.Data;

/// <summary>Last times (UTC file-time texts) of the rewarded-ad panels.</summary>
public class AdWatchData
{
    public string LastVideoRewardCoinTimestamp = "";
    public string LastVideoRewardBoxTimestamp = "";
    public string LastPlusFiveTimestamp = "";
}
