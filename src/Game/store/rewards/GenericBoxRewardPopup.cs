using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>
/// The gift box that opens on a reward: [the reward, an optional rewarded-ad placement for doubling
/// the coins]. The reward is the player's as soon as the popup opens; the box pops open, the items
/// come out, a tap sends them flying home, and an ad may double the coins before that. Serves the
/// star box, the generic box and the ad box.
/// </summary>
public class GenericBoxRewardPopup : RewardItemsPopup
{
    public const float BoxOpenSeconds = 0.45f, BannerExitSeconds = 0.25f, ExitSeconds = 0.25f;

    public GameObject? doubleCoinButton;
    public GameObject? tapText;
    public GameObject? tapButton;
    /// <summary>The gift box that pops open before the reveal.</summary>
    public RectTransform? box;
    public RectTransform? banner;

    string? doubleCoinPlacement;
    string? pendingPlacement;

    public string? DoubleCoinPlacement => doubleCoinPlacement;

    public override void OnOpen()
    {
        var data = additionalData ?? [];
        rewardData = data.ElementAtOrDefault(0) as GenericRewardData ?? new GenericRewardData();
        doubleCoinPlacement = null;
        pendingPlacement = data.Length >= 2 ? data[1] as string : null;
        Grant(withGoldenCandies: true);
        transform.localScale = Vector3.One;
        doubleCoinButton?.SetActive(!string.IsNullOrEmpty(doubleCoinPlacement));
        tapText?.SetActive(false);
        tapButton?.SetActive(false);
        ReportOpen();
        UiSounds.Play(UiSounds.StarBoxRewardBg);
        StartCoroutine(OpenBox());
    }

    /// <summary>The placement stays only for a template with the button and an ad ready for it.</summary>
    protected override void OnCoinsGranted()
    {
        var placement = pendingPlacement;
        if (string.IsNullOrEmpty(placement) || doubleCoinButton == null) return;
        if (AdsManager.Instance?.isRewardedVideoAvailable(placement) != true) return;
        doubleCoinPlacement = placement;
    }

    IEnumerator OpenBox()
    {
        if (box != null)
        {
            box.localScale = new Vector3(0.6f, 0.6f, 1);
            box.TweenScale(1f, BoxOpenSeconds).SetEase(Ease.OutBack);
        }
        yield return new WaitForSeconds(BoxOpenSeconds);
        SoundBoxOpen();
        RewardInit();
    }

    /// <summary>The box has opened: the items come out, then the idle loop waits for a tap.</summary>
    public void RewardInit() => StartCoroutine(RevealThenLoop());

    IEnumerator RevealThenLoop()
    {
        yield return InitRewardOpening();
        GotoLoopState();
    }

    public void SoundBoxOpen() => UiSounds.Play(UiSounds.GiftBoxOpen);

    public void GotoLoopState()
    {
        doubleCoinButton?.SetActive(!string.IsNullOrEmpty(doubleCoinPlacement));
        tapText?.SetActive(true);
        tapButton?.SetActive(true);
    }

    public void OnTap()
    {
        doubleCoinButton?.SetActive(false);
        tapText?.SetActive(false);
        tapButton?.SetActive(false);
        StartCoroutine(BannerExit());
    }

    IEnumerator BannerExit()
    {
        banner?.TweenScale(0f, BannerExitSeconds).SetEase(Ease.InBack);
        yield return new WaitForSeconds(BannerExitSeconds);
        StayStateComplete();
    }

    /// <summary>The banner has left: the items fly.</summary>
    public void StayStateComplete() => StartCollection();

    /// <summary>One rewarded ad for the coins once more; the button goes after the first press.</summary>
    public void OnDoubleCoins()
    {
        UiSounds.Play(UiSounds.Click);
        doubleCoinButton?.SetActive(false);
        var placement = doubleCoinPlacement;
        doubleCoinPlacement = null;
        if (string.IsNullOrEmpty(placement) || AdsManager.Instance is not { } ads) return;
        ads.ShowRewardedAd(error =>
        {
            if (error || this == null) return;
            Record?.AddCoins(rewardData.CoinReward, true);
            if (rewardParent != null && Util.FindInDecendents(Coins, rewardParent) is { } coins && RewardItemView.AmountOf(coins) is { } amount)
                amount.text = GameNumber.Format(2 * rewardData.CoinReward);
            EventsManager.Instance?.EventObject(eEvents.event_adwatch)?.RaiseEvent(this,
                new EventAdWatchEventArgs { Placement = placement, CoinsEarned = rewardData.CoinReward });
        }, placement);
    }

    protected override void OnAllCollected() => StartCoroutine(Exit());

    IEnumerator Exit()
    {
        transform.TweenScale(0.9f, ExitSeconds);
        yield return new WaitForSeconds(ExitSeconds);
        CloseRewardPopup();
    }

    public void CloseRewardPopup() => ClosePopup(true);
}
