/*
 * Covers what happens when the home scene opens: the update offer, the loading overlay, the
 * hand-back from a level and the player properties sent to analytics. Most tests store an update
 * record and call BackendManager.Init in the fixture's prepare step, which runs before the scene
 * loads, so the arrival finds the record in place. The last ones check the team name and the
 * account code.
 */
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Shell.MainUi;

public class ArrivalTests
{
    /// <summary>
    /// The doubled backslash survives JSON decoding as a backslash followed by n, which the popup
    /// has to show as a real line break. Spanish is listed first, so taking the first entry would
    /// give the wrong text.
    /// </summary>
    const string Update = """{"AndroidAppVer":"99.0.0","AndoridForceUpdate":true,"AndroidUpdateDesc":[{"Language":"Spanish","StringList":"Nueva"},{"Language":"English","StringList":"New kitchen\\nFaster boards"}]}""";

    [Fact]
    public void AColdArrivalOffersTheForcedUpdateInTheCurrentLanguageAndBringsTheOverlay()
    {
        using var fx = new HomeFixture(_ =>
        {
            Prefs.SetString(BackendManager.APP_UPDATE_DATA, Update);
            BackendManager.Init();
        });

        var popup = fx.Find<AppUpdatePopup>();
        Assert.NotNull(popup);
        Assert.Equal("New kitchen\nFaster boards", popup.textMain!.text);
        Assert.True(popup.ForceUpdate);
        Assert.NotNull(LoadingScreen.Instance);
        // "Gst" is the code AccountCode gives for no sign-in provider.
        Assert.Contains(AnalyticsFixture.Properties, p => p.Name == "player_info" && p.Value.Contains("\"a\":\"Gst\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only the version in the record changes; the force flag stays true, so it alone must not
    /// bring up the popup.
    /// </summary>
    [Theory]
    [InlineData("0.9.0")]
    [InlineData("1.0.0")]
    public void NoUpdateIsOfferedForTheRunningOrAnOlderVersion(string version)
    {
        using var fx = new HomeFixture(_ =>
        {
            Prefs.SetString(BackendManager.APP_UPDATE_DATA, Update.Replace("99.0.0", version, StringComparison.Ordinal));
            BackendManager.Init();
        });

        Assert.Null(EngineObject.FindObjectOfType<AppUpdatePopup>());
    }

    /// <summary>
    /// The rows leave out the version, the text of the matching language, and the matching language
    /// itself. The later steps of the arrival, clearing the flag and sending player_info, must
    /// still run.
    /// </summary>
    [Theory]
    [InlineData("""{"AndroidAppVer":null,"AndroidUpdateDesc":null}""")]
    [InlineData("""{"AndroidAppVer":"99.0","AndroidUpdateDesc":[{"Language":"English","StringList":null}]}""")]
    [InlineData("""{"AndroidAppVer":"99.0","AndroidUpdateDesc":[{"Language":"German","StringList":"Neu"}]}""")]
    public void AnIncompleteUpdateRecordDoesNotStopTheArrival(string record)
    {
        using var fx = new HomeFixture(_ =>
        {
            Prefs.SetString(BackendManager.APP_UPDATE_DATA, record);
            BackendManager.Init();
        });

        Assert.NotNull(LoadingScreen.Instance);
        Assert.False(MetaIngameDataBridge.LoadingMetaFromGame);
        Assert.Contains(AnalyticsFixture.Properties, p => p.Name == "player_info");
    }

    [Fact]
    public void ComingBackFromALevelOffersNoUpdateKeepsTheOverlayAndClearsTheFlag()
    {
        using var fx = new HomeFixture(_ =>
        {
            Prefs.SetString(BackendManager.APP_UPDATE_DATA, Update);
            BackendManager.Init();
        });
        // The cold arrival has already offered the update. Removing that popup means one found at
        // the end could only come from the return.
        EngineObject.DestroyImmediate(fx.Find<AppUpdatePopup>().gameObject);
        var overlay = fx.Loading;
        fx.Loading.LoadingAction(false, true);
        fx.Host.TickUntil(() => LevelManager.THIS is { gameStatus: GameState.Playing }, 1200);
        LevelManager.THIS!.GotoMetaMainScreen();
        Assert.True(MetaIngameDataBridge.LoadingMetaFromGame);
        // Waits for the scene first and settles afterwards, since the flag is still set when the
        // level is left and is cleared by the arrival.
        fx.Host.TickUntil(() => fx.IsLoaded("mainui"), 120);
        fx.Settle();

        Assert.False(MetaIngameDataBridge.LoadingMetaFromGame);
        Assert.Null(EngineObject.FindObjectOfType<AppUpdatePopup>());
        // The same overlay object has to live through both scene changes, with no second one
        // created by the new home scene.
        Assert.Same(overlay, fx.Loading);
        Assert.Single(EngineObject.FindObjectsOfType<LoadingScreen>());
    }

    /// <summary>
    /// A record without any progress made by the test is below the clan level.
    /// </summary>
    [Fact]
    public void TheTeamNameIsNotApplicableBelowTheClanLevel()
    {
        using var fx = new HomeFixture();

        Assert.Contains(("team_name", "NA"), AnalyticsFixture.Properties);
    }

    public static TheoryData<AAuthProvider?, string> Providers => new()
    {
        { null, "Gst" },
        { new FBAuthProvider(), "Mta" },
        { new GoogleAuthProvider(), "Ggl" },
        { new AppleAuthProvider(), "Apl" },
    };

    /// <summary>
    /// A null provider stands for a player who has not signed in.
    /// </summary>
    [Theory]
    [MemberData(nameof(Providers))]
    public void TheAccountCodeNamesTheStoredSignInProvider(AAuthProvider? provider, string code)
    {
        Assert.Equal(code, MainUI.AccountCode(provider));
    }
}
