/*
 * Sends facts about the player to the analytics service as text properties. Values are read anew
 * from the live player record and the settings store at each call, so a later change reaches
 * analytics only when a method here runs again. The full refresh ends with the revenue property,
 * which can also be sent alone, and the Facebook step; player info and screen name are left to
 * their own calls.
 */
using System.Globalization;
using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The analytics user properties: the player's set, single properties and the screen name.</summary>
public partial class EventsManager
{
    public const string CampaignNameKey = "campaign_name";
    const string UserLanguageKey = "UserLanguage";
    const string ConsecutiveLossCountKey = "ConsecutiveLossCount";

    /// <summary>
    /// A null value goes out as empty text, so the service is not handed a null.
    /// </summary>
    public static void UpdateUserProperty(string key, string value) => AnalyticsSdk.Analytics.SetUserProperty(key, value ?? "");

    /// <summary>Sets the whole set from the live player record and the settings store, then the Facebook user id.</summary>
    public static void UpdateUserProperties()
    {
        var record = LocalDataManager.Instance?.UserData;
        // Without a player record nothing is sent, and the Facebook step is skipped too.
        if (record == null) return;
        UpdateUserProperty("user_segment", record.UserSegment.ToString());
        UpdateUserProperty("lang_selected", Prefs.HasKey(UserLanguageKey) ? Prefs.GetString(UserLanguageKey) : "Unknown");
        UpdateUserProperty("player_eng", AnalyticsJson.Serialize(new PlayerEngagementAnalyticsData(
            record.AvgSessionLength.ToString(CultureInfo.CurrentCulture), record.AvgDailyPlayTime.ToString(CultureInfo.CurrentCulture))));
        // With no stored campaign name the property is left as it was, whereas a missing language
        // is sent as "Unknown".
        if (Prefs.HasKey(CampaignNameKey)) UpdateUserProperty(CampaignNameKey, Prefs.GetString(CampaignNameKey));
        UpdateUserProperty("interstitial_seen", Invariant(record.InterstitialSeen));
        UpdateUserProperty("rewarded_seen", Invariant(record.RewardedVideoSeen));
        UpdateUserProperty("player_name", record.FactoryName);
        UpdateUserProperty("spender_bracket", record.GetSpenderBracket());
        UpdateUserProperty("current_level", Invariant(record.CurrentMatchThreeLevel));
        UpdateUserProperty("total_stars", Invariant(record.TotalStars));
        UpdateUserProperty("attempt", Invariant(Prefs.GetInt(ConsecutiveLossCountKey)));
        UpdateUserPropertyPlayerRevenue();
        FacebookSDKManager.Instance?.SetUserProperties();
    }

    /// <summary>"total_rev": the total purchase amount and ad revenue.</summary>
    public static void UpdateUserPropertyPlayerRevenue()
    {
        var record = LocalDataManager.Instance?.UserData;
        // Checked again here because this method can be called without the full refresh.
        if (record == null) return;
        // The invariant culture keeps a point as the decimal separator whatever the device's
        // language, so amounts read alike for all players.
        UpdateUserProperty("total_rev", AnalyticsJson.Serialize(new PlayerRevenueAnalyticsData(
            record.IAPCompleted.TotalIAPAmount.ToString(CultureInfo.InvariantCulture), record.TotalAdRevenue.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>"player_info": the sign-in kind, the build kind and the current world.</summary>
    public static void UpdateUserPropertyPlayerInfo(string authType, string worldName) =>
        UpdateUserProperty("player_info", AnalyticsJson.Serialize(new PlayerInfoAnalyticsData(authType, "live_build", worldName)));

    public void SetCurrentScreen(string screenName) => UpdateUserProperty("screen_name", screenName);

    static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
