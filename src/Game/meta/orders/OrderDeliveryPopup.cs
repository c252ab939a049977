/*
 * Plays the reward sequence after an order is delivered, as a chain in which each step starts the
 * next. OnOpen reads the two amounts and starts Reveal, which brings in the truck, caption and
 * rewards and only then shows the buttons. Continue sends the coins, then the candy, to their
 * places on the home page, and Complete asks the restaurant manager to re-derive the stage before
 * popping the popup. A missing flight target skips that flight but not the steps after it, so the
 * popup still reaches its end. The rewards themselves are not granted here, except the extra coins
 * for a watched ad.
 */
using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>
/// The order delivery: [golden candies, coins], both granted by the order box before it opens. The
/// truck arrives, the rewards show, Continue flies the coins and the golden candy home, then the
/// restaurant progression takes over.
/// </summary>
public class OrderDeliveryPopup : BasePopup
{
    public const string AdPlacement = "DoubleCoinsOrderDelivery";
    public const float TruckSeconds = 1.2f, CaptionSeconds = 0.5f, PanelSeconds = 0.4f, CompleteDelay = 1f, ExitSeconds = 0.3f;

    /// <summary>
    /// Both stay at -1 when the opener passes no int for them, which tells an absent amount from a
    /// real 0.
    /// </summary>
    public int xp = -1, coins = -1;
    public RectTransform? truck, completedText, rewardPanel, xpReward, coinReward, buttonsPanel;
    public Text? xpText, coinText;
    public Button? doubleCoinsButton;

    /// <summary>The stage marker the golden candy of a delivery lands on: the stage that delivery completed.</summary>
    public static int MarkerIndex(int goldenCandies) => ((goldenCandies % 3) + 2) % 3;

    public override void OnOpen()
    {
        var data = additionalData ?? [];
        xp = data.ElementAtOrDefault(0) is int x ? x : -1;
        coins = data.ElementAtOrDefault(1) is int c ? c : -1;
        MainUI.Instance?.HideHomeScreenUI();
        // OnClose undoes this with false, so the two calls must stay paired.
        KeepTargetsShown(true);
        OnSettingParent();
        OpenPopupEventComplete();
        StartCoroutine(Reveal());
    }

    IEnumerator Reveal()
    {
        UiSounds.Play(UiSounds.TruckAppear);
        truck?.TweenLocalMove(Vector3.Zero, TruckSeconds).SetEase(Ease.OutQuad);
        yield return new WaitForSeconds(TruckSeconds);
        UiSounds.Play(UiSounds.TruckHonk);
        completedText?.gameObject.SetActive(true);
        PopIn(completedText, CaptionSeconds);
        yield return new WaitForSeconds(CaptionSeconds);
        SetText(xpText, xp);
        SetText(coinText, coins);
        if (coins <= 0) coinReward?.gameObject.SetActive(false);
        rewardPanel?.gameObject.SetActive(true);
        PopIn(rewardPanel, PanelSeconds);
        yield return new WaitForSeconds(PanelSeconds);
        EnableButtons();
    }

    /// <summary>The double-coins button shows only while a rewarded ad can pay it.</summary>
    void EnableButtons()
    {
        // The coin check comes first, so a delivery without coins never offers to double them.
        bool adReady = coins > 0 && AdsManager.Instance?.isRewardedVideoAvailable(AdPlacement) == true;
        doubleCoinsButton?.gameObject.SetActive(adReady);
        buttonsPanel?.gameObject.SetActive(true);
    }

    static void PopIn(Transform? item, float seconds)
    {
        if (item == null) return;
        item.localScale = new Vector3(0.3f, 0.3f, 1);
        item.TweenScale(1f, seconds).SetEase(Ease.OutBack);
    }

    static void SetText(Text? text, int value)
    {
        if (text != null) text.text = "+" + value;
    }

    public void OnWatchAdDouble()
    {
        UiSounds.Play(UiSounds.Click);
        doubleCoinsButton?.gameObject.SetActive(false);
        AdsManager.Instance?.ShowRewardedAd(failed =>
        {
            if (failed) return;
            // The first payment was made before opening, so adding the same amount once more
            // doubles it: with 50 coins, 50 more are added here and the label turns to +100. The
            // field itself stays at 50.
            LocalDataManager.Instance?.UserData?.AddCoins(coins, true);
            SetText(coinText, coins * 2);
            EventsManager.Instance?.EventObject(eEvents.event_adwatch)?.RaiseEvent(this,
                new EventAdWatchEventArgs { Placement = AdPlacement, CoinsEarned = coins });
        }, AdPlacement);
    }

    public void OnContinue()
    {
        // The amount is read back from the label because only the label holds the doubled sum:
        // "+100" parses to 100. An absent amount shows as "+-1", parses to -1 and is not reported.
        if (coinText != null && int.TryParse(coinText.text.Replace("+", "", StringComparison.Ordinal), out int shown) && shown >= 0)
            EventsManager.Instance?.RewardCollectionEvent("event_order_delivered", new GenericRewardData { CoinReward = shown }, null);
        UiSounds.Play(UiSounds.Click);
        buttonsPanel?.gameObject.SetActive(false);
        // FlyCandy is handed over as the coin flight's callback, or called directly when there are
        // no coins to fly or nothing to fly them with.
        if (coins <= 0 || TopHudManager.Instance is not { } hud || coinReward == null) FlyCandy();
        else StartCoroutine(hud.CoinsAnimation(coinReward, false, FlyCandy, coins, PopupLayer));
    }

    Transform PopupLayer => PopupManager.Instance != null ? PopupManager.Instance.transform : transform;

    void FlyCandy()
    {
        // The count already includes this delivery's candy. A count of 3 gives marker (0 + 2) % 3
        // = 2 and a count of 4 gives (1 + 2) % 3 = 0, so the markers start over after three.
        var marker = HomeScreen.Instance?.StageMarker(MarkerIndex(LocalDataManager.Instance?.UserData?.GoldenCandiesCount ?? 1));
        if (TopHudManager.Instance is not { } hud || xpReward is not { childCount: > 0 } || marker == null)
        {
            CandyLanded(marker);
            return;
        }
        // The first child of the reward is its icon, so the amount below it stays behind.
        var icon = xpReward.GetChild(0).gameObject;
        StartCoroutine(hud.GenericCollectItem(icon, () => CandyLanded(marker), PopupLayer, icon.transform.position, marker.position, 1));
    }

    void CandyLanded(Transform? marker)
    {
        // The marker's second child is what gets switched on; a marker with fewer children is left
        // as it is.
        if (marker is { childCount: > 1 }) marker.GetChild(1).gameObject.SetActive(true);
        UiSounds.Play(UiSounds.GoldenCandyAchieved);
        StartCoroutine(Complete());
    }

    IEnumerator Complete()
    {
        yield return new WaitForSeconds(CompleteDelay);
        rewardPanel?.TweenScale(0f, ExitSeconds).SetEase(Ease.InBack);
        // Passing this popup matters: when neither stage nor restaurant changed, the manager
        // recognises the delivery popup and brings the home UI back; when one did, it opens the
        // stage-up popup instead.
        CandyFactoryManager.Instance?.GetOrderDetails(this);
        HomeScreen.Instance?.UpdateOrderSuppliesPanel(-1, -1);
        yield return new WaitForSeconds(ExitSeconds);
        PopupManager.Instance?.PopFromStack();
    }

    /// <summary>The coin counter and the stage markers stay in sight over the faded home page, so the flights land on something.</summary>
    static void KeepTargetsShown(bool stay)
    {
        StayVisible.Set(TopHudManager.Instance?.goldPanel?.gameObject, stay);
        StayVisible.Set(HomeScreen.Instance?.StageMarker(0)?.parent?.gameObject, stay);
    }

    public override void OnClose(Action? cb)
    {
        KeepTargetsShown(false);
        Destroy(gameObject);
        cb?.Invoke();
    }
}
