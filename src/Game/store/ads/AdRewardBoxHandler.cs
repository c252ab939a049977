namespace Bistro.Game;

/// <summary>
/// One booster for a run of rewarded ads ("FreeCoins") through the multiple-ad popup, again after its
/// cooldown. The booster is paid only when every ad of the run was watched; a run cut short by the
/// time-out tells how many were watched and pays nothing, and its cooldown does not start.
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
            [count, (Action<int>)(watched => OnAdsWatched(watched, count)), Enumerable.Repeat(Placement, count).ToArray()], true, true);
    }

    /// <summary>The popup's report: the booster for a full run, the count watched for a short one.</summary>
    public void OnAdsWatched(int watched, int required)
    {
        if (!MultipleAdViewPopup.IsFullRun(watched, required))
        {
            PanelStatus();
            return;
        }
        StampNow();
        var booster = Deals?.DealBoosterAdReward.GenerateReward() ?? BoostType.ExtraMoves;
        var reward = new GenericRewardData { Boosters = [new BoostersCountData(booster, 1)] };
        PanelStatus();
        if (MainUI.Instance is { } main) main.RiderctToScreen(eGameScreens.HOME, () => OpenBoxReward(reward));
        else OpenBoxReward(reward);
    }

    static void OpenBoxReward(GenericRewardData reward) =>
        PopupManager.Instance?.OpenPopup(eGamePopups.AD_BOX_REWARD, [reward], false, true);
}
