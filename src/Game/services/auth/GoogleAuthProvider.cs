using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>
/// Sign-in with Google: game sign-in off, an id token and the profile asked for. The credential is
/// made from the id token, without an access token.
/// </summary>
public sealed class GoogleAuthProvider : AAuthProvider
{
    public const string PROVIDER_ID = ProviderIds.Google;
    public const string SuccessEventName = "event_Google_authenticated";

    /// <summary>The web client id of the game's cloud project, a deployment setting.</summary>
    public static ref string webClientId => ref webClientIdSlot.Ref;
    static readonly ContextLocal<string> webClientIdSlot = new("bistro-local-web-client");

    readonly GoogleSignInConfiguration configuration;
    Action<IdentityCredential?>? loginCallback;

    /// <summary>Builds the configuration and makes it the default when none is set yet.</summary>
    public GoogleAuthProvider()
    {
        configuration = new GoogleSignInConfiguration(webClientId, RequestIdToken: true, RequestProfile: true, UseGameSignIn: false);
        GoogleSignIn.Configuration ??= configuration;
    }

    public override void Login(Action<IdentityCredential?> callback)
    {
        authCredential = null;
        loginCallback = callback;
        Task<GoogleSignInUser> signIn;
        try
        {
            signIn = GoogleSignIn.DefaultInstance.SignIn();
        }
        catch (Exception e)
        {
            Log.Warning("GoogleAuthProvider ---- sign-in could not start: " + e.Message);
            loginCallback?.Invoke(null);
            return;
        }
        _ = Finish(signIn);
    }

    async Task Finish(Task<GoogleSignInUser> signIn)
    {
        try
        {
            var user = await signIn;
            if (user.IdToken is { Length: > 0 } idToken) authCredential = IdentityCredential.Google(idToken, null);
        }
        catch (Exception e)
        {
            Log.Info("GoogleAuthProvider ---- sign-in ended without an account: " + e.Message);
        }
        loginCallback?.Invoke(authCredential);
    }

    public override void Logout()
    {
        GoogleSignIn.DefaultInstance.SignOut();
        base.Logout();
    }

    public override void LoginSuccessAnalyticsEvent() => EventsManager.Instance?.LogEvent(SuccessEventName);
}
