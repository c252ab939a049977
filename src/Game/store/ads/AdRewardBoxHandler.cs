using Bistro.Engine.Gui;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// One booster for a run of rewarded ads ("FreeCoins") through the multiple-ad popup, again after its
/// cooldown. The popup reports a run of any number of ads above 0, one cut short by its time-out
/// included, and each such run pays the booster and starts the cooldown.
/// </summary>
public class AdRewardBoxHandler : AdRewardBase
{
    public const string Placement = "FreeCoins";

    public Text? numOfAds;

    public AdRewardBoxHandler() => adPlacement = Placement;

    int AdCount => Math.Max(1, Deals?.AdCountBoosterReward ?? 1);
    protected override int CooldownSeconds => Deals?.DurationBoosterAdReward ?? 0;
    protected override string LastUse => Record?.AdWatchData.LastVideoRewardBoxTimestamp ?? "";
    protected override void StoreLastUse(string fileTimeUtc) => Record?.VideoRewardBoxAdSeen(fileTimeUtc);

    protected override void ShowState(WidgetState next)
    {
        if (numOfAds != null) numOfAds.text = next == WidgetState.Ready ? "x" + AdCount : "";
    }

    public override void Reward()
    {
        base.Reward();
        if (AdsManager.Instance == null) return;
        int count = AdCount;
        PopupManager.Instance?.OpenPopup(eGamePopups.MULTIPLE_AD_VIEW,
            [count, (Action<int>)OnAdsWatched, Enumerable.Repeat(Placement, count).ToArray()], true, true);
    }

    /// <summary>The popup's report: the booster, however many ads were watched; nothing before the server clock has a time.</summary>
    public void OnAdsWatched(int watched)
    {
        if (!StampNow())
        {
            PanelStatus();
            return;
        }
        var booster = Deals?.DealBoosterAdReward.GenerateReward() ?? BoostType.ExtraMoves;
        var reward = new GenericRewardData { Boosters = [new BoostersCountData(booster, 1)] };
        PanelStatus();
        if (HomeScene.MainUI is { } main) main.RiderctToScreen(eGameScreens.HOME, () => OpenBoxReward(reward));
        else OpenBoxReward(reward);
    }

    static void OpenBoxReward(GenericRewardData reward) =>
        PopupManager.Instance?.OpenPopup(eGamePopups.AD_BOX_REWARD, [reward], false, true);
}
