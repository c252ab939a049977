using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>The two offers' buttons: each plays a rewarded ad during play and pays only for an ad watched to its end.</summary>
public partial class FreeBoosterAdPanel
{
    /// <summary>The free booster: one drawn booster into the stock, counted toward the daily cap.</summary>
    public void OnClick()
    {
        if (!Pressable()) return;
        AdsManager.Instance!.ShowRewardedAd(error =>
        {
            if (error || configToUse == null || Record is not { } record) return;
            mainPanel?.SetActive(false);
            var booster = configToUse.GenerateReward();
            record.AddBooster(booster, 1);
            RaiseAdWatch(BoosterPlacement, booster);
            var now = ServerUtcNow() ?? DeviceClock.UtcNow;
            record.WatchedAdBooster(record.AdBoosterData.WatchCount + 1, FileTimeText.FromUtc(now));
        }, BoosterPlacement);
    }

    /// <summary>The free powerup: one drawn powerup placed on a random board piece.</summary>
    public void OnPowerupClick()
    {
        if (!Pressable()) return;
        AdsManager.Instance!.ShowRewardedAd(error =>
        {
            if (error || powerupConfig == null || level == null) return;
            powerUpPanel?.SetActive(false);
            var powerup = powerupConfig.PowerupReward.GenerateReward();
            level.SetAdRewardPowerups([powerup]);
            RaiseAdWatch(PowerupPlacement, powerup);
        }, PowerupPlacement);
    }

    bool Pressable()
    {
        if (level?.GameStatus != GameState.Playing || AdsManager.Instance == null) return false;
        UiSounds.Play(UiSounds.Click);
        return true;
    }

    void RaiseAdWatch(string placement, BoostType earned) =>
        EventsManager.Instance?.EventObject(eEvents.event_adwatch)?.RaiseEvent(this,
            new EventAdWatchEventArgs { Placement = placement, BoosterEarned = earned });
}
