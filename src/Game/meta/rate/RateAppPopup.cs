using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>
/// Asks the player to rate the game, with a one-time coin reward where the player's country gets it. It opens by
/// itself after a won level (any extra data) or from the settings (none). Rating starts the store's in-app review
/// prompt in the automatic form when that is enabled, and opens the game's store page otherwise or when the prompt fails.
/// </summary>
public class RateAppPopup : BasePopup
{
    public const string AppRatedKey = "AppRated", AppRatedShownKey = "AppRatedShown";
    public const string RATE_APP_REWARDED = "RateAppRewarded";
    public const string SurfacedEvent = "event_rating_surfaced", GivenEvent = "event_rating_given";

    public GameObject? normalRateMsg;
    /// <summary>The message of the rewarded form; its first child holds the coin text.</summary>
    public GameObject? rewardedRateMsg;
    public GameObject? starsImage;

    int rewardedCoins;
    bool m_openFromSettings;
    IInAppReview? review;
    bool reviewRunning;

    public int RewardedCoins => rewardedCoins;
    public bool OpenFromSettings => m_openFromSettings;

    static UserData? Record => LocalDataManager.Instance?.UserData;

    public override void InitData()
    {
        review = AppStoreSdk.Review;
        if (additionalData is { Length: > 0 })
        {
            Prefs.SetInt(AppRatedShownKey, Prefs.GetInt(AppRatedShownKey) + 1);
            Prefs.Save();
            EventsManager.Instance?.LogEvent(SurfacedEvent);
        }
        else m_openFromSettings = true;
        rewardedCoins = CoinsDue();
        bool rewarded = rewardedCoins > 0;
        if (rewarded)
        {
            if (rewardedRateMsg is { transform.childCount: > 0 } && rewardedRateMsg.transform.GetChild(0).gameObject.GetComponent<TextBrambleknot>() is { } coins)
                coins.LoadFormattedString(rewardedCoins);
            starsImage?.SetActive(true);
        }
        rewardedRateMsg?.SetActive(rewarded);
        normalRateMsg?.SetActive(!rewarded);
    }

    /// <summary>The configured coins where the player's country gets them and they were not paid yet; else 0.</summary>
    static int CoinsDue()
    {
        var rewards = LoadedGameConfigurations.Instance?.RewardConfig;
        var record = Record;
        if (rewards == null || record == null || record.UserDataPairs[RATE_APP_REWARDED, false]) return 0;
        return rewards.RateAppCoinsControl?.IsCountryValid(record.PlayerCountry) != false ? Math.Max(0, rewards.RewardedRateAppCoins) : 0;
    }

    public void OnRateButton()
    {
        if (reviewRunning || CloseInitiated) return;
        Prefs.SetInt(AppRatedKey, 1);
        Prefs.Save();
        EventsManager.Instance?.LogEvent(GivenEvent,
            new Parameter[] { new("surfacing", m_openFromSettings ? "manual" : "auto"), new("coins_earned", rewardedCoins) });
        if (LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.InAppRatingEnabled == true && !m_openFromSettings)
        {
            StartCoroutine(InAppReview());
            return;
        }
        StorePage.Open();
        if (rewardedCoins > 0) PayReward();
        ClosePopup(true);
    }

    /// <summary>Requests the review flow, then launches it; an error at either step opens the store page and the popup stays, unpaid.</summary>
    IEnumerator InAppReview()
    {
        reviewRunning = true;
        var client = review ?? AppStoreSdk.Review;
        var request = RequestAsync(client);
        while (!request.IsCompleted) yield return null;
        if (!request.IsCompletedSuccessfully)
        {
            ReviewFailed("request", request);
            yield break;
        }
        var launch = LaunchAsync(client, request.CompletedResult());
        while (!launch.IsCompleted) yield return null;
        if (!launch.IsCompletedSuccessfully)
        {
            ReviewFailed("launch", launch);
            yield break;
        }
        reviewRunning = false;
        if (rewardedCoins > 0) PayReward();
        ClosePopup(false);
    }

    void ReviewFailed(string step, Task task)
    {
        Log.Warning($"RateAppPopup ---- the in-app review {step} failed ({task.Exception?.GetBaseException().Message ?? "cancelled"}); the store page opens.");
        reviewRunning = false;
        StorePage.Open();
    }

    // A client that throws at once fails its step like one whose task faults.
    static async Task<ReviewInfo> RequestAsync(IInAppReview client) => await client.RequestReviewFlowAsync().ConfigureAwait(false);

    static async Task LaunchAsync(IInAppReview client, ReviewInfo info) => await client.LaunchReviewFlowAsync(info).ConfigureAwait(false);

    /// <summary>Pays the rating coins once per player record and shows them arriving.</summary>
    void PayReward()
    {
        var record = Record;
        if (record == null || record.UserDataPairs[RATE_APP_REWARDED, false]) return;
        record.UserDataPairs[RATE_APP_REWARDED, false] = true;
        record.AddCoins(rewardedCoins, true);
        PopupManager.Instance?.OpenPopup(eGamePopups.GENERIC_COINS_REWARD, [rewardedCoins]);
    }
}
