/*
 * Builds the home scene with a scripted Facebook login, signed in or not, and checks whether the
 * button is offered.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Home;

/// <summary>The home page's Facebook button, offered only to a player not signed in with Facebook.</summary>
public sealed class HomeFacebookButtonTests : IDisposable
{
    HomeFixture? fx;

    public void Dispose()
    {
        fx?.Dispose();
        // The login flow is static, so the provider's own is put back for later tests.
        FacebookSdk.Configure(new ProviderFacebookLoginFlow());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheFacebookButtonShowsOnlyWithoutAFacebookLogin(bool signedIn, bool shown)
    {
        fx = new HomeFixture(record =>
        {
            record.UpdateFtueStageProgress(int.MaxValue);
            FacebookSdk.Configure(new ScriptedFacebookLoginFlow().LogsIn(new FacebookAccount("fb-ann", "Ann")));
            // Signing in belongs to the preparation, because the test reads the button without
            // refreshing the page afterwards.
            if (signedIn) LogIn();
        });

        Assert.Equal(signedIn, FacebookSdk.Current.IsLoggedIn);
        Assert.Equal(shown, fx.Home.fbButton!.activeSelf);
    }

    /// <summary>
    /// The answer may come from another thread, so it is polled for up to ten seconds; a timeout
    /// fails at the assertion.
    /// </summary>
    void LogIn()
    {
        bool answered = false;
        FacebookSdk.Current.LogInWithReadPermissions(["public_profile"], _ => answered = true);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!answered && DateTime.UtcNow < deadline) Thread.Sleep(10);
        Assert.True(FacebookSdk.Current.IsLoggedIn);
    }
}
