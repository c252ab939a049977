/*
 * Checks the ways back to the splash scene from a running game: a language change, which keeps the
 * session, and a sign-out or a cancelled social sign-in, which both end at the choice with no
 * user. The constructor brings the device to home first, so every test begins with a signed-in
 * anonymous player. Objects and log counts noted before the return are compared with those found
 * after it.
 */
namespace Bistro.Tests.Shell.Startup;

public sealed class StartupResetTests : IDisposable
{
    readonly StartupFixture device = new();

    public StartupResetTests()
    {
        device.Start();
        device.PlayToHome();
    }

    public void Dispose() => device.Dispose();

    [Fact]
    public void ALanguageChangeReturnsHomeWithTheRunningSessionAndNoSignIn()
    {
        var local = device.Local;
        var user = local.User;
        // The log already holds the first run's lines, so the counts are compared before and after
        // instead of with zero.
        int signIns = device.Logged("User signed in successfully");
        int fetches = device.Logged("AssetJsonFileName");

        MetaIngameDataBridge.LangChanged = true;
        SceneManager.LoadSceneAsync(GameInit.SplashScene);
        bool sawChoice = false;
        // The scene loads asynchronously and the old home still counts as home, so without this
        // wait the next one could end at once.
        device.TickUntil(() => GameInit.Instance != null);
        device.TickUntil(() =>
        {
            // Sampled on every check, since a play button shown for a moment would be gone by the
            // time home is reached.
            sawChoice |= GameInit.Instance?.playBtn?.gameObject.activeInHierarchy ?? false;
            return device.AtHome;
        });

        Assert.False(sawChoice);
        Assert.False(MetaIngameDataBridge.LangChanged);
        Assert.Same(local, device.Local);
        Assert.Same(user, device.Local.User);
        Assert.Equal(signIns, device.Logged("User signed in successfully"));
        Assert.Equal(fetches, device.Logged("AssetJsonFileName"));
    }

    [Fact]
    public void ASignOutSweepsThePlayersServicesSignsOutAndStartsOverAtTheChoice()
    {
        // Keeps the old objects at hand, because Instance no longer leads to them after the reset.
        var local = device.Local;
        var database = DatabaseManager.Instance;
        var session = PlayerSession.Instance;
        var uid = local.User!.UserId;
        MetaIngameDataBridge.SetAuthProvider(new GoogleAuthProvider());

        StartupReset.Run(device.Identity);
        device.TickUntil(() => device.ChoiceShown);

        Assert.True(local.IsDestroyed);
        Assert.True(database!.IsDestroyed);
        Assert.True(session!.IsDestroyed);
        Assert.Null(EventsManager.Instance);
        Assert.Null(device.Identity.CurrentUser);
        Assert.Null(device.Local.User);
        Assert.Null(MetaIngameDataBridge.AuthProvider);

        StartupFixture.Press(device.Splash.playBtn!);
        device.TickUntil(() => device.AtHome);
        // Playing on after a sign-out creates a new anonymous user instead of returning to the old
        // one.
        Assert.NotEqual(uid, device.Local.User!.UserId);
    }

    [Fact]
    public void ASocialSignInCancelledWithoutAnAnswerOffersTheResetThroughTheNoConnectionPopup()
    {
        var google = new GoogleAuthProvider();
        device.ProviderCredential(google, "Ann");
        device.Identity.Conditions.Latency = TimeSpan.FromSeconds(30);
        MetaIngameDataBridge.SetAuthProvider(google);
        SceneManager.LoadScene(GameInit.SplashScene);
        device.Host.Tick(2);

        device.Splash.CancelAuthenticationProcess();
        device.TickUntil(() => EngineObject.FindObjectsOfType<OneActionButtonPopup>().Count == 1 && PopupManager.Instance!.PopupOpenInProgress == eGamePopups.NONE);
        var popup = EngineObject.FindObjectsOfType<OneActionButtonPopup>().Single();
        // The reset and the start after it use the same identity service, so the delay is lifted
        // before the press.
        device.Identity.Conditions.Latency = TimeSpan.Zero;
        // With no close button, the reset is the only way on that the popup offers.
        Assert.False(popup.closeBtn!.activeSelf);
        StartupFixture.Press(popup.button!);

        device.TickUntil(() => device.ChoiceShown);
        Assert.Null(device.Local.User);
        Assert.Null(MetaIngameDataBridge.AuthProvider);
    }
}
