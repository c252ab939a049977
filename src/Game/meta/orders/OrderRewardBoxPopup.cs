using System.Collections;
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// An order's reward box: [coins]. The box opens, the coins rise out of it, and Collect closes the popup. The
/// opener grants the coins before it opens; the popup only shows them.
/// </summary>
public class OrderRewardBoxPopup : BasePopup
{
    /// <summary>The length of the coins' rise out of the opened box.</summary>
    public const float CoinSeconds = 0.6f;

    public int coins;
    public RewardBoxHandler? rewardBox;
    public RectTransform? coinReward;
    public Text? coinsCount;
    public GameObject? collectButton;

    protected override void Start()
    {
        if (rewardBox != null) rewardBox.InitRewardsCallback = () => StartCoroutine(ShowRewards());
        base.Start();
    }

    public override void OnOpen()
    {
        coins = additionalData?.ElementAtOrDefault(0) is int c ? c : 0;
        OnSettingParent();
        OpenPopupEventComplete();
    }

    IEnumerator ShowRewards()
    {
        if (coinsCount != null) coinsCount.text = coins.ToString(CultureInfo.InvariantCulture);
        UiSounds.Play(UiSounds.CoinCollected);
        if (coinReward != null)
        {
            coinReward.gameObject.SetActive(true);
            var rest = coinReward.localPosition;
            coinReward.localPosition = rest - new Vector3(0, 160, 0);
            coinReward.localScale = new Vector3(0.3f, 0.3f, 1);
            coinReward.TweenLocalMove(rest, CoinSeconds).SetEase(Ease.OutQuad);
            coinReward.TweenScale(1f, CoinSeconds).SetEase(Ease.OutBack);
        }
        yield return new WaitForSeconds(CoinSeconds);
        collectButton?.SetActive(true);
    }

    public void OnCollectButton() => ClosePopup(true);

    public override void OnClose(Action? cb)
    {
        Destroy(gameObject);
        cb?.Invoke();
    }
}
