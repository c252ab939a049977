/*
 * Turns a Facebook login into the credential the game signs in with. Login clears the old
 * credential, stores the callback and hands over to the SDK manager; OnFacebookAnswer then passes
 * on a credential, or null when there is none. One callback is held at a time, so a second Login
 * replaces the first one's.
 */
using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>Sign-in with Facebook through the Facebook SDK manager's login; the credential is made from the access token.</summary>
public sealed class FBAuthProvider : AAuthProvider
{
    public const string PROVIDER_ID = ProviderIds.Facebook;
    public const string SuccessEventName = "event_fb_authenticated";

    Action<IdentityCredential?>? loginCallback;

    public override void Login(Action<IdentityCredential?> callback)
    {
        authCredential = null;
        loginCallback = callback;
        if (FacebookSDKManager.Instance is not { } facebook)
        {
            Log.Warning("FBAuthProvider ---- there is no Facebook SDK manager to log in with.");
            loginCallback(null);
            return;
        }
        facebook.LoginFB(OnFacebookAnswer, this);
    }

    void OnFacebookAnswer(FacebookLoginResult result)
    {
        // The result argument is not read; the SDK's own state decides. Without a logged-in user
        // or with an empty token, authCredential keeps the null from Login.
        var sdk = FacebookSdk.Current;
        if (sdk.IsLoggedIn && sdk.CurrentAccessToken is { TokenString.Length: > 0 } token)
            authCredential = IdentityCredential.Facebook(token.TokenString);
        loginCallback?.Invoke(authCredential);
    }

    public override void Logout()
    {
        FacebookSDKManager.Logout();
        base.Logout();
    }

    public override void LoginSuccessAnalyticsEvent() => EventsManager.Instance?.LogEvent(SuccessEventName);
}
