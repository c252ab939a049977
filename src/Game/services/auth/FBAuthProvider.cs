namespace Bistro.Game;

/// <summary>Sign-in with Facebook through the Facebook login; the credential is made from its access token.</summary>
public sealed class FBAuthProvider : AAuthProvider
{
    public const string PROVIDER_ID = ProviderIds.Facebook;
    public const string SuccessEventName = "event_fb_authenticated";

    Action<IdentityCredential?>? loginCallback;

    public override void Login(Action<IdentityCredential?> callback)
    {
        authCredential = null;
        loginCallback = callback;
        _ = LoginThroughFacebook();
    }

    async Task LoginThroughFacebook()
    {
        var facebook = FacebookLogin.Current;
        try
        {
            await facebook.LoginAsync();
        }
        catch (Exception e)
        {
            Log.Warning("FBAuthProvider ---- the Facebook login failed: " + e.Message);
        }
        if (facebook.IsLoggedIn && facebook.AccessToken.Length > 0)
        {
            var token = facebook.AccessToken;
            facebook.GetFriends();
            authCredential = IdentityCredential.Facebook(token);
        }
        loginCallback?.Invoke(authCredential);
    }

    public override void Logout()
    {
        FacebookLogin.Current.Logout();
        base.Logout();
    }

    public override void LoginSuccessAnalyticsEvent() => AccountAnalytics.Current.LogEvent(SuccessEventName);
}
