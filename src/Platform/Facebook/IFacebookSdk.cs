namespace Bistro.Platform;

/// <summary>The Facebook SDK as the game calls it. Callbacks arrive on the caller's synchronization context.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    /// <summary>The token of the current login, or null.</summary>
    FacebookAccessToken? CurrentAccessToken { get; }

    /// <summary>Initialises the SDK; <paramref name="onHideGame"/> is told false when Facebook covers the game and true when it shows it again.</summary>
    void Init(Action onInitComplete, Action<bool> onHideGame);

    /// <summary>Reports the app's activation as an app event.</summary>
    void ActivateApp();

    /// <summary>Reports an app event with no value to sum; parameter values are texts or numbers.</summary>
    void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters);

    /// <summary>The app link that opened the app.</summary>
    void GetAppLink(Action<FacebookAppLinkResult> callback);

    /// <summary>The deferred app link of an install.</summary>
    void FetchDeferredAppLinkData(Action<FacebookAppLinkResult> callback);

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback);

    void LogOut();

    /// <summary>The user id the app events are sent for.</summary>
    void SetUserId(string userId);

    /// <summary>A graph request: "/me/picture?type=large", "/{id}/picture?type=large" or "/me/friends".</summary>
    void Api(string query, string method, Action<FacebookGraphResult> callback);
}
