using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

public partial class TopHudManager
{
    public const float CoinFlightSeconds = 0.5f, ItemFlightSeconds = 0.7f, BetweenFlights = 0.1f;
    public const float PathBend = 8;
    public const int MaxFlyingCoins = 10;

    /// <summary>When the last reward flight started lands, on this run's real time.</summary>
    static readonly ContextLocal<float> flightsLandBy = new(0, ContextLifetime.UntilEngineReset);

    /// <summary>True until the last reward flight started has landed, on real time.</summary>
    public static bool FlightsInProgress() => Time.realtimeSinceStartup < flightsLandBy.Value;

    static void ExpectFlights(int count, float seconds) =>
        flightsLandBy.Value = Math.Max(flightsLandBy.Value, Time.realtimeSinceStartup + count * BetweenFlights + seconds);

    /// <summary>The coins that fly for an amount: the amount itself below 5, then 5, 8 and at most 10.</summary>
    public static int GetNumberOfAnimatedIteration(int value) => value switch
    {
        < 5 => value,
        <= 50 => 5,
        <= 500 => 8,
        _ => MaxFlyingCoins,
    };

    /// <summary>
    /// Flies coins from <paramref name="coinPackPanel"/> into the gold panel (or onto <paramref name="landing"/>, another coin counter), counting the shown balance
    /// up from before the reward (which the caller has already granted) as each lands; the counter ends
    /// on the true balance. Runs on real time, so a paused game does not hold it.
    /// </summary>
    public IEnumerator CoinsAnimation(Transform coinPackPanel, bool randomCoinGen, Action? cb, int value, Transform? parent = null, Transform? landing = null)
    {
        if (value <= 0 && cb != null)
        {
            cb();
            yield break;
        }
        int count = GetNumberOfAnimatedIteration(value);
        ExpectFlights(count, CoinFlightSeconds);
        int landed = 0;
        int coinsToShow = (LocalDataManager.Instance?.UserData?.CoinsCount ?? 0) - value;
        int incrementalCoin = count > 0 ? value / count : 0;
        BezierPath? path = null;
        for (int i = 0; i < count; i++)
        {
            var coin = coinTemplate(parent ?? goldPanel ?? transform);
            coin.transform.localScale = new Vector3(1, 1, 0);
            coin.transform.position = coinPackPanel.position;
            path ??= Util.GetBezierPath(coin.transform.position, (landing ?? coinIcon ?? goldPanel ?? transform).position, PathBend);
            coin.transform.TweenPath(path.Value, CoinFlightSeconds).SetEase(Ease.InOutQuad).SetUpdate(true).OnComplete(() =>
            {
                Destroy(coin);
                coinsToShow += incrementalCoin;
                UpdateCoins(coinsToShow);
                landed++;
                UiSounds.Play(UiSounds.CoinCollected);
                PulseGoldPanel();
            });
            yield return new WaitForSecondsRealtime(BetweenFlights);
        }
        while (landed < count) yield return null;
        if (goldPanel != null) goldPanel.localScale = Vector3.One;
        cb?.Invoke();
        LocalDataManager.Instance?.UserData?.AddCoins(0, false);
    }

    /// <summary>
    /// Flies <paramref name="itemCount"/> copies of <paramref name="obj"/> from <paramref name="startPos"/> to
    /// <paramref name="endpos"/> along one curve, in game time, then runs <paramref name="cb"/>.
    /// </summary>
    public IEnumerator GenericCollectItem(GameObject obj, Action? cb, Transform parent, Vector3 startPos, Vector3 endpos, int itemCount)
    {
        ExpectFlights(itemCount, ItemFlightSeconds);
        int landed = 0;
        var path = Util.GetBezierPath(startPos, endpos, PathBend);
        for (int i = 0; i < itemCount; i++)
        {
            var copy = FlyingCoin.CopyOf(obj, parent);
            copy.transform.localScale = new Vector3(1, 1, 0);
            copy.transform.position = startPos;
            if (!copy.activeSelf) copy.SetActive(true);
            copy.transform.TweenPath(path, ItemFlightSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
            {
                UiSounds.Play(UiSounds.XpCollected);
                Destroy(copy);
                landed++;
            });
            yield return new WaitForSeconds(BetweenFlights);
        }
        while (landed < itemCount) yield return null;
        cb?.Invoke();
    }

    /// <summary>The gold panel swells and settles as a coin lands.</summary>
    void PulseGoldPanel()
    {
        if (goldPanel == null) return;
        var panel = goldPanel;
        Tween.KillTweensOf(panel);
        panel.localScale = Vector3.One;
        panel.TweenScale(GoldPulseScale, GoldPulseSeconds).SetUpdate(true).OnComplete(() =>
            panel.TweenScale(1f, GoldPulseSeconds).SetUpdate(true));
    }

    const float GoldPulseScale = 1.12f, GoldPulseSeconds = 0.08f;
}
