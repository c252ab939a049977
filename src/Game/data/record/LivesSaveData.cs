namespace Bistro.Game.Data;

/// <summary>The player's lives and the two lives clocks (file-time texts, empty when not running).</summary>
public class LivesSaveData
{
    /// <summary>UTC file time at which the running infinite lives began.</summary>
    public string InfiniteStartTime = "";
    /// <summary>Seconds of infinite lives counted from <see cref="InfiniteStartTime"/>.</summary>
    public int InfiniteDuration;
    public int LivesCount;
    /// <summary>File time (UTC) at which the running regeneration period began.</summary>
    public string LivesTimeStamp = "";
}
