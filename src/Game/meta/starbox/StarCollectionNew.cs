using System.Collections;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>
/// The replay of a won level's rewards on the home page: [stars earned]. The rewards are already in
/// the player record; the star box, the coin counter and the order box start from their values before
/// the level and count up as the stars fly into the box and the coins, supplies and boosters fly out
/// of their slots.
/// </summary>
public class StarCollectionNew : RewardItemsPopup
{
    public const float StarFlightSeconds = 0.45f, BetweenStars = 0.3f, ExitSeconds = 0.25f;

    /// <summary>The stars that fly into the star box, one per star earned.</summary>
    public RectTransform? starsRow;

    int starEarned;
    int coinsEarned;
    int suppliesEarned;
    int oldStarCount;
    int oldStarBoxCount;
    HomeScreen? homeScreenRef;

    public int StarsEarned => starEarned;
    public int OldStarCount => oldStarCount;
    public int OldStarBoxCount => oldStarBoxCount;

    public override void OnOpen()
    {
        ReportOpen();
        homeScreenRef = HomeScreen.Instance;
        starEarned = (additionalData ?? []).ElementAtOrDefault(0) is int stars ? stars : 0;
        rewardData = MetaIngameDataBridge.LevelReward ?? new GenericRewardData();
        coinsEarned = MetaIngameDataBridge.LevelRewardCoins;
        suppliesEarned = MetaIngameDataBridge.LevelRewardSupplies;
        MetaIngameDataBridge.LevelRewardCoins = 0;
        MetaIngameDataBridge.LevelRewardSupplies = 0;

        rewardValue.Clear();
        if (suppliesEarned > 0) rewardValue.Add((Supplies, suppliesEarned));
        if (coinsEarned > 0) rewardValue.Add((Coins, coinsEarned));
        for (int i = 0; i < (rewardData.Boosters?.Count ?? 0); i++) rewardValue.Add((Boosters, i));

        var record = Record;
        TopHudManager.Instance?.UpdateCoins((record?.CoinsCount ?? 0) - coinsEarned);
        homeScreenRef?.UpdateOrderSuppliesPanel(Math.Max(0, (record?.SuppliesCount ?? 0) - suppliesEarned), MetaIngameDataBridge.PrevStackedOrders);
        StartCoroutine(InitRewardOpening());

        (oldStarCount, oldStarBoxCount) = StarBoxBefore(record?.StarsCollected ?? 0, record?.StackedStarBoxes ?? 0, starEarned, StarBoxSize);
        UpdateStarBox(ref oldStarCount, ref oldStarBoxCount);

        MainUI.Instance?.IntermediateLayer?.SetActive(true);
        homeScreenRef?.ShowHomeUIElements(false);
        if (starsRow != null)
            for (int i = 0; i < starsRow.childCount; i++) starsRow.GetChild(i).gameObject.SetActive(i < starEarned);
        UiSounds.Play(UiSounds.LevelRewardBg);
        StartCoroutine(FlyStars());
    }

    /// <summary>
    /// The star box before the level's stars, from the record after them: <paramref name="collected"/> stars
    /// with any full box already stacked.
    /// </summary>
    public static (int stars, int boxes) StarBoxBefore(int collected, int stacked, int earned, int boxSize)
    {
        if (collected == 0 || collected - earned < 0) return (boxSize + collected - earned, stacked - 1);
        return (collected - earned, stacked);
    }

    /// <summary>Shows the box; a full count shows as an empty box with one more waiting.</summary>
    public void UpdateStarBox(ref int stars, ref int boxCount)
    {
        if (stars >= StarBoxSize)
        {
            stars = 0;
            boxCount++;
        }
        homeScreenRef?.ShowStarBoxProgress(stars, boxCount);
    }

    /// <summary>A star has landed in the star box.</summary>
    public void StarCollected(int starNum)
    {
        UpdateDisplayStars();
        homeScreenRef?.StarBoxStarCollected();
        UiSounds.Play(UiSounds.StarBoxCollect + Math.Clamp(starNum, 1, 3));
    }

    public void UpdateDisplayStars()
    {
        oldStarCount++;
        UpdateStarBox(ref oldStarCount, ref oldStarBoxCount);
    }

    IEnumerator FlyStars()
    {
        yield return new WaitForSeconds(BetweenStars);
        var target = homeScreenRef?.starsPanel;
        int landed = 0;
        for (int i = 0; i < starEarned; i++)
        {
            int starNum = i + 1;
            var star = ShellUi.Picture((RectTransform)transform, "star", 150, "FlyingStar");
            var from = starsRow != null && i < starsRow.childCount ? starsRow.GetChild(i).position : transform.position;
            star.transform.position = from;
            if (starsRow != null && i < starsRow.childCount) starsRow.GetChild(i).gameObject.SetActive(false);
            var to = target?.position ?? from;
            star.transform.TweenPath(Util.GetBezierPath(from, to, TopHudManager.PathBend), StarFlightSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
            {
                Destroy(star.gameObject);
                StarCollected(starNum);
                landed++;
            });
            yield return new WaitForSeconds(BetweenStars);
        }
        while (landed < starEarned) yield return null;
        InitCoinsAndItemsCollection();
    }

    public void InitCoinsAndItemsCollection() => StartCollection();

    protected override int CoinsToFly => coinsEarned;

    protected override int ItemsToFly(string key) => key == Supplies ? suppliesEarned : 1;

    protected override void OnLanded(string key)
    {
        if (key == Supplies) homeScreenRef?.UpdateOrderSuppliesPanel(-1, -1);
    }

    protected override void OnAllCollected() => StartCoroutine(Exit());

    IEnumerator Exit()
    {
        transform.TweenScale(0.9f, ExitSeconds);
        yield return new WaitForSeconds(ExitSeconds);
        OnExitComplete();
    }

    public void OnExitComplete()
    {
        MainUI.Instance?.IntermediateLayer?.SetActive(false);
        homeScreenRef?.ShowHomeUIElements(true);
        ClosePopup(false);
        MusicBase.Instance?.PlayExternalBg();
    }

    static int StarBoxSize => Math.Max(1, UserData.Configuration.StarBoxStarCount);
}
