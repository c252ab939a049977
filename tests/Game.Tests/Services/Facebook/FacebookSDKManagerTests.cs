/*
 * Tests FacebookSDKManager against a scripted login flow: login and its callbacks, the campaign in
 * the app link, the picture cache and the sign-in callback used by screens. StartManager
 * configures the SDK and creates the component, and LogIn then runs one login to its end by
 * ticking frames. Both the LoggedIn event and the login callback write to the shared order list,
 * which lets tests check their sequence. The SDK, the event and the auth provider are static, so
 * Dispose resets them.
 */
using Bistro.Tests.Data;
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Services.Facebook;

public sealed class FacebookSDKManagerTests : IDisposable
{
    readonly RecordFixture fx = new();
    readonly ScriptedFacebookLoginFlow flow = new();
    readonly List<string> order = new();

    public FacebookSDKManagerTests()
    {
        FacebookSdk.Configure(flow);
        FacebookSDKManager.LoggedIn += OnLoggedIn;
    }

    public void Dispose()
    {
        // The event is static, so a handler left attached would keep this test object alive and
        // run on later logins.
        FacebookSDKManager.LoggedIn -= OnLoggedIn;
        FacebookSdk.Configure(new ScriptedFacebookLoginFlow());
        MetaIngameDataBridge.SetAuthProvider(null);
        fx.Dispose();
    }

    void OnLoggedIn() => order.Add("tournament data cleared");

    FacebookSDKManager StartManager(string appLink = "")
    {
        // Configured again, with the link, before the component exists, because the campaign is
        // read from the link while the manager starts.
        FacebookSdk.Configure(flow, appLink);
        var manager = new GameObject("FacebookSDKManager").AddComponent<FacebookSDKManager>();
        fx.Host.Tick(2);
        return manager;
    }

    FacebookLoginResult LogIn(FacebookSDKManager manager)
    {
        FacebookLoginResult? result = null;
        // The login is started inside a frame, and its callback arrives on a later tick, so frames
        // run until the result is set.
        fx.Host.InFrame(() => manager.LoginFB(r => { order.Add("provider callback"); result = r; }, new FBAuthProvider()));
        fx.Host.TickUntilReal(() => result != null);
        return result!;
    }

    [Fact]
    public void ASuccessfulLoginClearsTheTournamentsDataBeforeTheProvidersCallback()
    {
        var manager = StartManager();
        flow.LogsIn(new FacebookAccount("fb-ann", "Ann"));

        Assert.True(LogIn(manager).IsLoggedIn);

        Assert.Equal(["tournament data cleared", "provider callback"], order);
    }

    [Fact]
    public void ACancelledLoginStillReachesTheCallbackAndClearsNothing()
    {
        // No account is scripted, which makes the flow end as a cancelled login.
        var manager = StartManager();

        Assert.False(LogIn(manager).IsLoggedIn);

        Assert.Equal(["provider callback"], order);
    }

    /// <summary>
    /// The scales 0.5 and 0 show that the value found before the login is put back, not a fixed 1.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void WhileTheLoginCoversTheGameTimeStandsStillAndTheScaleItFoundComesBack(float scale)
    {
        var manager = StartManager();
        var answer = new TaskCompletionSource<FacebookAccount?>();
        // The flow stays open until the task is answered, so the ticks below run while the login
        // still covers the game.
        flow.Waits(answer.Task);
        Time.timeScale = scale;
        FacebookLoginResult? result = null;

        fx.Host.InFrame(() => manager.LoginFB(r => result = r, new FBAuthProvider()));
        fx.Host.Tick(3);
        float covered = Time.timeScale;
        answer.SetResult(new FacebookAccount("fb-ann", "Ann"));
        fx.Host.TickUntilReal(() => result != null);

        Assert.Equal((0f, scale), (covered, Time.timeScale));
    }

    [Fact]
    public void LoginNeedsBothItsCallbackAndItsProvider()
    {
        var manager = StartManager();

        var noCallback = Assert.Throws<ArgumentException>(() => manager.LoginFB(null!, new FBAuthProvider()));
        var noProvider = Assert.Throws<ArgumentException>(() => manager.LoginFB(_ => { }, null!));

        // Both failures carry the same message, so it does not tell which argument was missing.
        Assert.Equal(("LoginFB cb null", "LoginFB cb null"), (noCallback.Message, noProvider.Message));
    }

    /// <summary>
    /// The stored value changes only when the link has exactly one campaign_name. Given without a
    /// value it overwrites "kept" with an empty string; given twice, or not at all, it leaves
    /// "kept" in place.
    /// </summary>
    [Theory]
    [InlineData("bistro://open?ref=mail&campaign_name=spring&x=1", "spring")]
    [InlineData("bistro://open?campaign_name", "")]
    [InlineData("bistro://open?campaign_name=spring&campaign_name=autumn", "kept")]
    [InlineData("bistro://open?ref=mail", "kept")]
    [InlineData("bistro://open", "kept")]
    [InlineData("", "kept")]
    public void TheAppLinksCampaignIsStored(string link, string campaign)
    {
        Prefs.SetString("campaign_name", "kept");

        StartManager(link);

        Assert.Equal(campaign, Prefs.GetString("campaign_name"));
    }

    [Fact]
    public void StartingInitialisesTheSdkAndReportsTheActivation()
    {
        StartManager();

        Assert.True(FacebookSdk.Current.IsInitialized);
        Assert.Contains(AnalyticsSdk.File.ReadAll(), l => (string?)l["name"] == "fb_mobile_activate_app");
    }

    [Fact]
    public void TheIdentityUsersIdIsHandedToFacebook()
    {
        var manager = StartManager();

        manager.SetUserProperties();
        // The user id shows up on events written after it was set, so an activation is sent and
        // the newest line of the file is read.
        FacebookSdk.Current.ActivateApp();

        Assert.Equal(RecordFixture.UserId, (string?)AnalyticsSdk.File.ReadAll()[^1]["user_id"]);
    }

    [Fact]
    public void ThePictureCacheHoldsTheFriendsAndThePlayersOwnPicturesUntilLogout()
    {
        // Logins use the accounts in this order, so Ann ends up as the current player and Bea, who
        // logged in before her, counts as a friend.
        flow.LogsIn(new FacebookAccount("fb-bea", "Bea")).LogsIn(new FacebookAccount("fb-ann", "Ann"));
        var manager = StartManager();
        LogIn(manager);
        LogIn(manager);
        Assert.Null(manager.GetProfilePic("fb-bea"));

        fx.Host.InFrame(manager.GetPics);
        // Waits for the player's own picture only; the friend's is expected to be cached by then
        // too.
        fx.Host.TickUntilReal(() => manager.SelfPicTex != null);

        Assert.True(manager.ContainsFriendID("fb-bea"));
        // The player's own picture is kept in SelfPicTex, not among the friends.
        Assert.False(manager.ContainsFriendID("fb-ann"));
        Assert.Equal((64, 64), (manager.GetProfilePic("fb-bea")!.width, manager.SelfPicTex!.height));

        FacebookSDKManager.Logout();

        Assert.Null(manager.GetProfilePic("fb-bea"));
        Assert.Null(manager.SelfPicTex);
        Assert.False(FacebookSdk.Current.IsLoggedIn);
    }

    [Fact]
    public void AScreensSignInWithoutACredentialShowsTheNoInternetPopupAndKeepsTheProvider()
    {
        var manager = StartManager();
        int popups = 0;
        // The popup hook is static, so the finally block restores it even if the call throws.
        var before = FacebookSDKManager.ShowNoInternetPopup;
        FacebookSDKManager.ShowNoInternetPopup = () => popups++;
        try
        {
            manager.GenericFBAuthCallback<string>(null, new FBAuthProvider());
        }
        finally
        {
            FacebookSDKManager.ShowNoInternetPopup = before;
        }

        Assert.Equal(1, popups);
        // Without a credential the offered provider is not adopted, and the current one stays
        // unset.
        Assert.Null(MetaIngameDataBridge.AuthProvider);
    }

    [Fact]
    public void AScreensSignInWithACredentialMakesItsProviderCurrentAndRunsStartUpAgain()
    {
        var manager = StartManager();
        int splashBuilt = 0;
        // Counts how often the splash scene is built. The count is read with no tick in between,
        // so the callback has to load the scene before it returns.
        SceneManager.Register("splash", _ => splashBuilt++);
        var provider = new FBAuthProvider();

        manager.GenericFBAuthCallback("credential", provider);

        Assert.Same(provider, MetaIngameDataBridge.AuthProvider);
        Assert.Equal(1, splashBuilt);
    }
}
