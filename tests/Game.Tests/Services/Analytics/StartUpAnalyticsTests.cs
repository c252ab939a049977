/*
 * Runs the start-up sequence by hand, plays one won level and compares the whole analytics file,
 * line by line, with the expected order. It does not use AnalyticsFixture's constructor, since the
 * crash reporting, attribution, Facebook and notification steps matter here too, but it reads the
 * file through that class. StartUp must run before PlayAndWinLevelOne, which needs the hub
 * instance.
 */
namespace Bistro.Tests.Services.Analytics;

/// <summary>What the analytics file shows after a headless start-up, as the start-up scenes run it, and one won level.</summary>
public sealed class StartUpAnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for a test, so the host starts before the test
    /// body and Dispose ends it.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The SDK's configuration is static and would outlast the host, so the login flow is set
        // here for whatever runs next.
        FacebookSdk.Configure(new ScriptedFacebookLoginFlow());
        host.Dispose();
    }

    void StartUp()
    {
        // The first scene: the platform services.
        AnalyticsSdk.CrashReporting.Start();
        // Attribution starts before the Facebook component is added; the first two expected lines
        // follow that order.
        AnalyticsSdk.Attribution.Start(LocalAttribution.DevKeyFromSettings());
        new GameObject("FacebookSDKManager").AddComponent<FacebookSDKManager>();
        // "splash": the clock, the notifications and the player record.
        new GameObject("ServerTime").AddComponent<ServerTime>();
        NotificationManager.Init();
        LocalNotificationManager.Init();
        LocalNotificationManager.CheckStatus();
        LocalNotificationManager.CancelAll();
        // Set before the data manager is created, so that its configuration comes from the local
        // services.
        DownloadManager.Services = RemoteConfigServices.Local();
        var manager = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        host.TickUntil(() => manager.ConfigLoaded, 10);
        // The session gets the property update as a callback, so this line itself does not call
        // it.
        PlayerSession.Init(EventsManager.UpdateUserProperties);
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
        host.Tick(2);
    }

    void PlayAndWinLevelOne()
    {
        var hub = EventsManager.Instance!;
        hub.SetCurrentScreen("screen_home");
        hub.LogEvent("event_level_start", new List<Parameter> { new("level_id", 1), new("difficulty", "easy") });
        host.TickSeconds(1);
        hub.EventObject(eEvents.event_level_over)!.RaiseEvent(this, new EventLevelOverEventArgs { LevelId = 1, LevelWon = "won", TotalScore = 3100 });
        // Setting the same screen again still writes a second screen_name line, the last one
        // expected.
        hub.SetCurrentScreen("screen_home");
    }

    [Fact]
    public void TheAnalyticsFileShowsTheStartUpAndTheLevelInOrder()
    {
        StartUp();
        PlayAndWinLevelOne();

        // A line without a name leaves an empty text behind the last space, which is why
        // "attribution start " ends in one.
        var lines = AnalyticsFixture.Lines.Select(l => $"{l["source"]} {l["type"]} {l["name"]}").ToList();
        // The won level reaches attribution too, but level 1 brings no conversion event.
        Assert.Equal(
        [
            "attribution start ",
            "facebook app_event fb_mobile_activate_app",
            "analytics user_property user_segment",
            "analytics user_property lang_selected",
            "analytics user_property player_eng",
            "analytics user_property interstitial_seen",
            "analytics user_property rewarded_seen",
            "analytics user_property player_name",
            "analytics user_property spender_bracket",
            "analytics user_property current_level",
            "analytics user_property total_stars",
            "analytics user_property attempt",
            "analytics user_property total_rev",
            "analytics user_property screen_name",
            "analytics event event_level_start",
            "analytics event event_level_over",
            "attribution event event_level_over",
            "analytics user_property screen_name",
        ], lines);
        // Times differ from run to run, so they only have to parse.
        Assert.All(AnalyticsFixture.Lines, l => Assert.True(DateTimeOffset.TryParse((string?)l["time"], out _)));
    }
}
