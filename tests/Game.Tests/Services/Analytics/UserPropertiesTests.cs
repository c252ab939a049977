/*
 * Checks which analytics user properties the game sends and in what order. Each test fills Prefs
 * and the player record, triggers an update through EventsManager, the hub or
 * OfflineUserDataServices, and compares the name and value pairs collected in the static
 * AnalyticsFixture.Properties. An AnalyticsFixture has to be alive when the update runs, because
 * without one nothing is collected.
 */
namespace Bistro.Tests.Services.Analytics;

public class UserPropertiesTests
{
    [Fact]
    public void ThePlayersPropertiesAreSetInOrderFromTheRecordAndTheSettings()
    {
        using var fx = new AnalyticsFixture();
        // Pins the culture because the expected values contain decimal fractions such as 450.5 and
        // 0.25.
        using var culture = new Bistro.Tests.Shell.CultureScope("en-US");
        Prefs.SetString("UserLanguage", "de");
        // The stored loss count of 2 is expected back as attempt "2"; with no stored count the
        // next test expects "0".
        Prefs.SetInt("ConsecutiveLossCount", 2);
        fx.Record.AddRevenueFromAd(0.25);
        fx.Record.UpdatePlayerAtrribute(450.5f, 1500);

        EventsManager.UpdateUserProperties();

        // The whole list is compared, so order matters. No campaign is stored here, and
        // campaign_name is therefore missing from the list.
        Assert.Equal(
        [
            ("user_segment", fx.Record.UserSegment.ToString()), ("lang_selected", "de"), ("player_eng", """{"s":"450.5","d":"1500"}"""),
            ("interstitial_seen", "0"), ("rewarded_seen", "0"), ("player_name", fx.Record.FactoryName), ("spender_bracket", "non_spender"),
            ("current_level", "1"), ("total_stars", "0"), ("attempt", "2"), ("total_rev", """{"iap":"0","ad":"0.25"}"""),
        ], AnalyticsFixture.Properties);
    }

    [Fact]
    public void TheCampaignAndTheLanguageFallBackAsTheSettingsSay()
    {
        using var fx = new AnalyticsFixture();
        Prefs.SetString(EventsManager.CampaignNameKey, "spring");

        EventsManager.UpdateUserProperties();

        var properties = AnalyticsFixture.Properties.ToDictionary(p => p.Name, p => p.Value);
        Assert.Equal(("Unknown", "spring", "0"), (properties["lang_selected"], properties["campaign_name"], properties["attempt"]));
    }

    [Fact]
    public void PlayerInfoAndTheScreenNameAreSingleProperties()
    {
        using var fx = new AnalyticsFixture();

        EventsManager.UpdateUserPropertyPlayerInfo("anonymous", "Paris");
        fx.Hub.SetCurrentScreen("screen_home");

        Assert.Equal([("player_info", """{"a":"anonymous","b":"live_build","w":"Paris"}"""), ("screen_name", "screen_home")], AnalyticsFixture.Properties);
    }

    [Fact]
    public void ThePlayerRecordsOwnPropertiesReachAnalyticsOnceTheHubExists()
    {
        using var host = new HeadlessHost();
        new OfflineUserDataServices().UpdateUserProperty("total_stars", "3");
        Assert.Empty(AnalyticsFixture.Properties);

        using var fx = new AnalyticsFixture();
        // The same update is repeated now that a hub exists. One entry in the result shows that
        // the earlier update was dropped, not queued for later.
        new OfflineUserDataServices().UpdateUserProperty("total_stars", "3");

        Assert.Equal([("total_stars", "3")], AnalyticsFixture.Properties);
    }
}
