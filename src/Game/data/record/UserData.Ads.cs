namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>Counts one rewarded video; no save.</summary>
    public void RewardedVideoCountBump() => rewardedVideoSeen += 1;

    /// <summary>Counts one interstitial; no save.</summary>
    public void InterstitialCountBump() => interstitialSeen += 1;

    /// <summary>Stores the given time text, or the server clock's time when none is given; save.</summary>
    public void VideoRewardCoinAdSeen(string? forceTimeStamp = null)
    {
        adWatchData.LastVideoRewardCoinTimestamp = GivenOrServerTime(forceTimeStamp);
        SaveData();
    }

    /// <summary>Stores the given time text, or the server clock's time when none is given; save.</summary>
    public void VideoRewardBoxAdSeen(string? forceTimeStamp = null)
    {
        adWatchData.LastVideoRewardBoxTimestamp = GivenOrServerTime(forceTimeStamp);
        SaveData();
    }

    /// <summary>Stores the given time text, or the server clock's time when none is given; save.</summary>
    public void DailyDealCoinCollected(string? forceTimeStamp = null)
    {
        lastDailyCoinRewardTimeStamp = GivenOrServerTime(forceTimeStamp);
        SaveData();
    }

    public void PlusFiveAdSeen()
    {
        adWatchData.LastPlusFiveTimestamp = FileTimeText.FromUtc(Services.ServerUtcNow);
        SaveData();
    }

    public void WatchedAdBooster(int count, string fileTimeUtc)
    {
        adBoosterData.LastWatchTime = fileTimeUtc;
        adBoosterData.WatchCount = count;
        SaveData();
    }

    /// <summary>True while fewer than <paramref name="maxCap"/> free-coin ads were counted today, or on a new local date.</summary>
    public bool CanGetFreeCoins(int maxCap) => CanWatchFreeAd(freeAdRewards.FreeCoinAdCount, freeAdRewards.FreeCoinAdTimeStamp, maxCap);

    /// <summary>Counts one free-coin ad for today and adds the coins without a refresh.</summary>
    public void AddFreeCoins(int coins)
    {
        (freeAdRewards.FreeCoinAdCount, freeAdRewards.FreeCoinAdTimeStamp) =
            CountFreeAd(freeAdRewards.FreeCoinAdCount, freeAdRewards.FreeCoinAdTimeStamp);
        AddCoins(coins, true);
    }

    /// <summary>True while fewer than <paramref name="maxCap"/> free-booster ads were counted today, or on a new local date.</summary>
    public bool CanGetFreeBoosterAd(int maxCap) => CanWatchFreeAd(freeAdRewards.FreeBoostAdCount, freeAdRewards.FreeBoostAdTimeStamp, maxCap);

    /// <summary>Counts one free-booster ad for today; save.</summary>
    public void FreeBoosterAdWatch()
    {
        (freeAdRewards.FreeBoostAdCount, freeAdRewards.FreeBoostAdTimeStamp) =
            CountFreeAd(freeAdRewards.FreeBoostAdCount, freeAdRewards.FreeBoostAdTimeStamp);
        SaveData();
    }

    /// <summary>Starts the free-ad counters afresh; no save.</summary>
    public void DefaultFreeAdData() => freeAdRewards = new FreeAdRewards();

    /// <summary>Stores the collection time and moves to the next streak day (after day 7, day 1); save.</summary>
    public void DailyLoginClaimed(string timeStamp)
    {
        dailyBonusData.LastCollectedTime = timeStamp;
        int next = dailyBonusData.StreakDay + 1;
        dailyBonusData.StreakDay = next > DailyLoginSaveData.StreakLength ? 1 : next;
        SaveData();
    }

    public void ResetDailyBonusStreak()
    {
        dailyBonusData.StreakDay = 1;
        SaveData();
    }

    /// <summary>Starts the starter-pack offer when none runs: server time when ready, else device time; save.</summary>
    public void InitStarterPack()
    {
        if (starterPackInitTimestamp.Length != 0) return;
        starterPackInitTimestamp = FileTimeText.FromUtc(Services.IsServerTimeReady ? Services.ServerUtcNow : DeviceClock.UtcNow);
        Services.ShowStarterPackPanel();
        SaveData();
    }

    public void ExpireStarterPack()
    {
        if (starterPackInitTimestamp.Length == 0) return;
        starterPackInitTimestamp = "";
        SaveData();
    }

    static string GivenOrServerTime(string? timeStamp) =>
        string.IsNullOrEmpty(timeStamp) ? FileTimeText.FromUtc(Services.ServerUtcNow) : timeStamp;

    static bool CanWatchFreeAd(int count, string lastTime, int maxCap)
    {
        var now = DeviceClock.LocalNow;
        return count < maxCap || FileTimeText.ReadLocal(lastTime, now).Date != now.Date;
    }

    static (int Count, string Time) CountFreeAd(int count, string lastTime)
    {
        var now = DeviceClock.LocalNow;
        bool newDay = FileTimeText.ReadLocal(lastTime, now).Date != now.Date;
        return (newDay ? 1 : count + 1, FileTimeText.FromLocal(now));
    }
}
