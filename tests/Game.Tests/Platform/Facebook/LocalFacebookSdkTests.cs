/*
 * Drives the local Facebook SDK in a headless host, with a scripted login flow in place of a
 * person at the login window. Sdk builds and initialises an instance, and LogIn and Graph start a
 * request inside a frame and tick the host until its callback has answered. The accounts, kept
 * token and analytics lie in files, so a second Sdk over the same folder acts as a relaunch of the
 * app.
 */
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Platform.Facebook;

public sealed class LocalFacebookSdkTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Logins take the scripted outcomes in the order they were added, so a test has to queue one
    /// for each login it makes.
    /// </summary>
    readonly ScriptedFacebookLoginFlow flow = new();
    /// <summary>
    /// Collects what the SDK passes to the callback given to Init: false when a login covers the
    /// game and true when the game is back.
    /// </summary>
    readonly List<bool> gameShown = new();

    public void Dispose() => host.Dispose();

    string TokenPath => Path.Combine(PlatformInfo.DataFolder, FacebookTokenStore.FileName);

    LocalFacebookSdk Sdk(string appLink = "", FacebookTokenStore? tokens = null)
    {
        var sdk = new LocalFacebookSdk(new FacebookAccountStore(PlatformInfo.DataFolder), flow, AnalyticsSdk.File, appLink, tokens);
        host.InFrame(() => sdk.Init(() => { }, gameShown.Add));
        return sdk;
    }

    /// <summary>
    /// The callback may come in a later frame, so the host has to be ticked before the result can
    /// be returned.
    /// </summary>
    FacebookLoginResult LogIn(LocalFacebookSdk sdk)
    {
        FacebookLoginResult? result = null;
        host.InFrame(() => sdk.LogInWithReadPermissions(["public_profile"], r => result = r));
        host.TickUntilReal(() => result != null);
        return result!;
    }

    FacebookGraphResult Graph(LocalFacebookSdk sdk, string query, string method = "GET")
    {
        FacebookGraphResult? result = null;
        host.InFrame(() => sdk.Api(query, method, r => result = r));
        host.TickUntilReal(() => result != null);
        return result!;
    }

    [Fact]
    public void ALoginCoversTheGameAndIssuesATokenThatFacebookRecognises()
    {
        var sdk = Sdk();
        flow.LogsIn(new FacebookAccount("fb-ann", "Ann"));

        var result = LogIn(sdk);

        Assert.True(result.IsLoggedIn && sdk.IsLoggedIn);
        Assert.Equal([false, true], gameShown);
        Assert.Equal(["public_profile"], Assert.Single(flow.Requests));
        // A store opened separately on the same folder recognises the token, so the check does not
        // depend on the state inside the SDK.
        var store = new FacebookAccountStore(PlatformInfo.DataFolder);
        Assert.Equal("fb-ann", store.UserOfToken(result.AccessToken!.TokenString));
        Assert.Null(store.UserOfToken("made-up"));
    }

    [Fact]
    public void ALaterLoginReplacesTheEarlierToken()
    {
        var sdk = Sdk();
        flow.LogsIn(new FacebookAccount("fb-ann", "Ann")).LogsIn(new FacebookAccount("fb-ann", "Ann"));

        var first = LogIn(sdk).AccessToken!;
        var second = LogIn(sdk).AccessToken!;

        var store = new FacebookAccountStore(PlatformInfo.DataFolder);
        // The earlier token must no longer lead to a user, although both logins were by the same
        // account.
        Assert.Equal((null, "fb-ann"), (store.UserOfToken(first.TokenString), store.UserOfToken(second.TokenString)));
    }

    [Fact]
    public void TheLoginOutlastsTheLaunchUntilTheLogOut()
    {
        flow.LogsIn(new FacebookAccount("fb-ann", "Ann"));
        var token = LogIn(Sdk(tokens: new FacebookTokenStore(TokenPath))).AccessToken;
        // The kept token may be readable and writable by its owner only. Windows has no Unix file
        // modes, and GetUnixFileMode throws there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(TokenPath));

        var relaunched = Sdk(tokens: new FacebookTokenStore(TokenPath));
        // The state is captured before the log-out below, which would change it.
        var (afterRelaunch, tokenAfterRelaunch) = (relaunched.IsLoggedIn, relaunched.CurrentAccessToken);
        relaunched.LogOut();

        Assert.Equal((true, token), (afterRelaunch, tokenAfterRelaunch));
        // A third launch shows that logging out also ended the kept login and not just the one in
        // memory.
        Assert.False(Sdk(tokens: new FacebookTokenStore(TokenPath)).IsLoggedIn);
    }

    /// <summary>
    /// The cases are text that is not JSON, an object without the rest of a token, and a JSON null.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"UserId\":\"fb-ann\"}")]
    [InlineData("null")]
    public void AnUnreadableKeptTokenStartsLoggedOut(string content)
    {
        // The content must be on disk before the SDK is built, since this is what the launch
        // finds.
        File.WriteAllText(TokenPath, content);

        Assert.False(Sdk(tokens: new FacebookTokenStore(TokenPath)).IsLoggedIn);
    }

    [Fact]
    public void ACancelledOrFailedLoginAnswersNotLoggedIn()
    {
        var sdk = Sdk();
        flow.Cancels().Fails("the window was closed");

        var cancelled = LogIn(sdk);
        var failed = LogIn(sdk);

        // A cancelled login is told apart by its flag and has no error, while a failed one carries
        // the flow's message.
        Assert.Equal((false, true, null), (cancelled.IsLoggedIn, cancelled.Cancelled, cancelled.Error));
        Assert.Equal((false, "the window was closed"), (failed.IsLoggedIn, failed.Error));
        Assert.False(sdk.IsLoggedIn);
        // The game must be shown again after both attempts, even though neither logged in.
        Assert.Equal([false, true, false, true], gameShown);
    }

    [Fact]
    public void FriendsAreTheOtherAccountsThatLoggedInAndEachHasAPictureOfItsOwn()
    {
        var sdk = Sdk();
        // Ann logs in last and so becomes "me". Bea and Cid are her friends only because they
        // logged in earlier on this folder.
        flow.LogsIn(new FacebookAccount("fb-bea", "Bea")).LogsIn(new FacebookAccount("fb-cid", "Cid")).LogsIn(new FacebookAccount("fb-ann", "Ann"));
        LogIn(sdk);
        LogIn(sdk);
        LogIn(sdk);

        var friends = Graph(sdk, "/me/friends");
        var bea = Graph(sdk, "/fb-bea/picture?type=large");
        var me = Graph(sdk, "/me/picture?type=large");

        Assert.Equal(["fb-bea", "fb-cid"], friends.FriendIds);
        // Pictures are 64 by 64 with four bytes a pixel, 16,384 bytes in all.
        Assert.Equal((64, 64, 64 * 64 * 4), (bea.Picture!.Width, bea.Picture.Height, bea.Picture.Rgba.Length));
        Assert.Equal(FacebookPicture.For("fb-ann").Rgba, me.Picture!.Rgba);
        Assert.NotEqual(bea.Picture.Rgba, me.Picture.Rgba);
    }

    /// <summary>
    /// No login is made in this test, so the "/me" queries have no user to refer to. The others use
    /// an unknown user or a method other than GET.
    /// </summary>
    [Theory]
    [InlineData("/nobody/picture?type=large", "GET")]
    [InlineData("/me/friends", "GET")]
    [InlineData("/me/picture?type=large", "GET")]
    [InlineData("/fb-ann/picture?type=large", "POST")]
    [InlineData("/me/feed", "GET")]
    public void UnknownUsersPathsAndMethodsAndRequestsWithoutALoginAnswerAnError(string query, string method)
    {
        var sdk = Sdk();

        var answer = Graph(sdk, query, method);

        // The refusal has to come back through the callback as an error in the result, not as an
        // exception.
        Assert.NotNull(answer.Error);
        Assert.Null(answer.Picture);
    }

    [Fact]
    public void TheActivationIsAnAppEventInTheAnalyticsFileForTheUserId()
    {
        var sdk = Sdk();
        // The user id must be set before the activation, because the event line is expected to
        // carry it.
        sdk.SetUserId("identity-9");

        sdk.ActivateApp();

        // Assert.Single also shows that initialising the SDK and setting the user id write no
        // lines of their own.
        var line = Assert.Single(AnalyticsSdk.File.ReadAll());
        Assert.Equal(("facebook", "app_event", "fb_mobile_activate_app", "identity-9"),
            ((string)line["source"]!, (string)line["type"]!, (string)line["name"]!, (string)line["user_id"]!));
    }

    [Fact]
    public void TheAppLinkIsTheOneThatOpenedTheAppAndThereIsNoDeferredOne()
    {
        var sdk = Sdk("bistro://open?campaign_name=spring");
        var links = new List<string>();

        host.InFrame(() =>
        {
            sdk.GetAppLink(l => links.Add(l.Url));
            sdk.FetchDeferredAppLinkData(l => links.Add(l.Url));
        });
        host.Tick();

        // The missing deferred link is still answered, with an empty address, so a caller waiting
        // for the callback is not left hanging.
        Assert.Equal(["bistro://open?campaign_name=spring", ""], links);
    }
}
