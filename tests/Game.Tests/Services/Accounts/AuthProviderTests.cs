/*
 * Checks the Apple, Google and Facebook sign-in providers against the identity service of an
 * accounts fixture. Most tests script the account chooser, start a login on the main thread and
 * tick the fixture until the callback list fills, then inspect the credential, or the null that
 * stands for a cancelled login. The providers share static state (Apple's ticker, the Google
 * configuration, the bridge's current provider), so Dispose resets it before it disposes the
 * fixture.
 */
namespace Bistro.Tests.Services.Accounts;

public sealed class AuthProviderTests : IDisposable
{
    readonly AccountsFixture world = new();
    /// <summary>
    /// Read while the test instance is built, before a test can put its manual ticker in place, so
    /// Dispose has the earlier ticker to restore.
    /// </summary>
    readonly ISecondsTicker defaultTicker = AppleAuthProvider.SecondsTicker;

    public void Dispose()
    {
        AppleAuthProvider.SecondsTicker = defaultTicker;
        GoogleSignIn.Configuration = null;
        MetaIngameDataBridge.SetAuthProvider(null);
        world.Dispose();
    }

    /// <summary>Starts the provider's login on the main thread; the list receives each callback.</summary>
    List<IdentityCredential?> Login(AAuthProvider provider)
    {
        var answers = new List<IdentityCredential?>();
        AccountsFixture.OnMainThread(() => provider.Login(answers.Add));
        // The list may still be empty here. Later callbacks add to this same instance, so callers
        // tick the world until an entry shows up.
        return answers;
    }

    [Fact]
    public void AnAppleCredentialCarriesTheRawNonceWhoseHashTheRequestCarriedAndArrivesWithTheTick()
    {
        var ticker = new ManualSecondsTicker();
        AppleAuthProvider.SecondsTicker = ticker;
        var apple = new AppleAuthProvider();
        world.Chooser.Answer = ScriptedAccountChooser.Named("Ann");

        // Two logins on one provider before any tick: the second replaces the first, whose list
        // stays empty to the end, and a single handler remains on the ticker.
        var replaced = Login(apple);
        var answers = Login(apple);
        world.Settle();
        // Settling the world is not enough to deliver the credential; it waits for a tick of the
        // ticker, which the loop below supplies.
        Assert.Empty(answers);
        Assert.Equal(1, ticker.HandlerCount);
        world.TickUntil(() =>
        {
            ticker.Tick();
            return answers.Count > 0;
        });

        var credential = Assert.Single(answers)!;
        Assert.Empty(replaced);
        Assert.Equal(0, ticker.HandlerCount);
        Assert.Equal(ProviderIds.Apple, credential.ProviderId);
        Assert.Equal(AppleAuthProvider.RawNonceLength, credential.RawNonce!.Length);
        var claims = IdentitySdk.Service.ProviderTokens.Verify(credential.IdToken, ProviderIds.Apple)!;
        // The token's claim holds the SHA-256 of the nonce as 64 lowercase hex digits, while the
        // credential holds the raw text. Hashing the raw text must reproduce the claim, or the two
        // do not belong to one request.
        Assert.Equal(Util.GenerateSHA256NonceFromRawNonce(credential.RawNonce), claims.Nonce);
        Assert.Matches("^[0-9a-f]{64}$", claims.Nonce);
        Assert.Same(credential, apple.GetCredential());
        world.Run(() => world.Identity.SignInWithCredentialAsync(credential));
        Assert.Equal([ProviderIds.Apple], world.Identity.CurrentUser!.ProviderIds);
    }

    [Fact]
    public void ACancelledAppleSignInAnswersNothingOnce()
    {
        var ticker = new ManualSecondsTicker();
        AppleAuthProvider.SecondsTicker = ticker;
        world.Chooser.Answer = (_, _) => ProviderAccountChoice.Cancel;

        var answers = Login(new AppleAuthProvider());
        world.TickUntil(() =>
        {
            ticker.Tick();
            return answers.Count > 0;
        });
        // A handler still attached after the answer would add a second null on this extra tick.
        ticker.Tick();

        Assert.Equal([null], answers);
        Assert.Equal(0, ticker.HandlerCount);
    }

    [Fact]
    public void TheGoogleConfigurationBecomesTheDefaultOnlyWhenThereIsNone()
    {
        // The constructor installs its configuration only over null, so the static must be cleared
        // before the first provider is made.
        GoogleSignIn.Configuration = null;
        new GoogleAuthProvider();
        var installed = GoogleSignIn.Configuration!;
        // A copy with a different client id, so the Assert.Same at the end can tell a kept
        // configuration from a reinstalled one.
        var other = installed with { WebClientId = "another client" };
        GoogleSignIn.Configuration = other;

        new GoogleAuthProvider();

        Assert.Equal((GoogleAuthProvider.webClientId, true, true, false),
            (installed.WebClientId, installed.RequestIdToken, installed.RequestProfile, installed.UseGameSignIn));
        Assert.Same(other, GoogleSignIn.Configuration);
    }

    /// <summary>
    /// Rows hold factories, so each provider is constructed inside its test. Apple is not among
    /// them; the tests above drive its answer through a ticker.
    /// </summary>
    public static TheoryData<string, Func<AAuthProvider>> Providers => new()
    {
        { ProviderIds.Google, () => new GoogleAuthProvider() },
        { ProviderIds.Facebook, () => new FBAuthProvider() },
    };

    [Theory]
    [MemberData(nameof(Providers))]
    public void AProviderTurnsItsSignInIntoACredentialTheIdentityServiceAccepts(string providerId, Func<AAuthProvider> make)
    {
        var provider = make();
        world.Chooser.Answer = ScriptedAccountChooser.Named("Ann");

        var answers = Login(provider);
        world.TickUntil(() => answers.Count > 0);

        var credential = Assert.Single(answers)!;
        Assert.Equal(providerId, credential.ProviderId);
        Assert.Same(credential, provider.GetCredential());
        world.Run(() => world.Identity.SignInWithCredentialAsync(credential));
        Assert.Equal([providerId], world.Identity.CurrentUser!.ProviderIds);
    }

    [Theory]
    [MemberData(nameof(Providers))]
    public void ACancelledSignInAnswersNothingAndKeepsNoCredential(string providerId, Func<AAuthProvider> make)
    {
        var provider = make();
        world.Chooser.Answer = (_, _) => ProviderAccountChoice.Cancel;

        var answers = Login(provider);
        world.TickUntil(() => answers.Count > 0);
        // Gives a repeated callback time to arrive after the first one; the list must still hold
        // exactly one null.
        world.Settle();

        Assert.Equal([null], answers);
        Assert.Null(provider.GetCredential());
        Assert.Equal([providerId], world.Chooser.Asked);
    }

    [Fact]
    public void AGoogleCredentialHasNoAccessToken()
    {
        world.Chooser.Answer = ScriptedAccountChooser.Named("Ann");
        var answers = Login(new GoogleAuthProvider());
        world.TickUntil(() => answers.Count > 0);

        Assert.Null(answers[0]!.AccessToken);
    }

    [Theory]
    [MemberData(nameof(Providers))]
    public void LogoutForgetsTheCredentialAndTheCurrentProvider(string providerId, Func<AAuthProvider> make)
    {
        var provider = make();
        var answers = Login(provider);
        world.TickUntil(() => answers.Count > 0);
        // Without this the bridge could be null already, and the check after the logout would
        // prove nothing.
        MetaIngameDataBridge.SetAuthProvider(provider);

        provider.Logout();

        Assert.Null(provider.GetCredential());
        Assert.Null(MetaIngameDataBridge.AuthProvider);
        // Reads as "if Facebook, then the SDK is logged out". For Google the left side is true and
        // the SDK is not consulted.
        Assert.True(providerId != ProviderIds.Facebook || !FacebookSdk.Current.IsLoggedIn);
    }

    /// <summary>
    /// The event names follow no common pattern (Apple and Google are capitalised, Facebook is
    /// shortened to fb), so each is written out instead of built from the kind.
    /// </summary>
    [Theory]
    [InlineData("apple", "event_Apple_authenticated")]
    [InlineData("google", "event_Google_authenticated")]
    [InlineData("facebook", "event_fb_authenticated")]
    public void EachProviderLogsItsSuccessEvent(string kind, string eventName)
    {
        world.StartAnalytics();
        AAuthProvider provider = kind switch
        {
            "apple" => new AppleAuthProvider(),
            "google" => new GoogleAuthProvider(),
            _ => new FBAuthProvider(),
        };

        provider.LoginSuccessAnalyticsEvent();

        var sent = Assert.Single(AccountsFixture.AnalyticsEvents);
        Assert.Equal((eventName, 4), (sent.Name, sent.Params.Count));
    }
}
