/*
 * Serves the game's Facebook calls from a login flow, an account source and an analytics file. App
 * events need Init first and are otherwise dropped with a warning; logins, graph requests and app
 * links do not. Logins and graph requests do their account work on pool threads, then answer
 * through Deliver on the caller's synchronization context. They share CurrentAccessToken: a login
 * sets it, LogOut clears it, and a graph request takes its user from it.
 */
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// The Facebook SDK on this machine: logins go through the login flow and are recorded in the
/// account store, whose other accounts are the friends; pictures are drawn per user; app events go
/// to the analytics file as "facebook" lines. With a token store the login outlasts the launch.
/// </summary>
public sealed class LocalFacebookSdk(IFacebookAccounts accounts, IFacebookLoginFlow loginFlow, IAnalyticsLines analyticsFile,
                                     string appLinkUrl = "", FacebookTokenStore? tokenStore = null) : IFacebookSdk
{
    public const string Source = "facebook";
    const string PictureSuffix = "/picture?type=large";

    Action<bool>? onHideGame;
    string userId = "";

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => CurrentAccessToken != null;
    /// <summary>
    /// Loaded at construction, so a saved login counts before Init; without a token store or a
    /// readable token it starts null.
    /// </summary>
    public FacebookAccessToken? CurrentAccessToken { get; private set; } = tokenStore?.Load();

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        this.onHideGame = onHideGame;
        IsInitialized = true;
        // Comes after the flag is set, so the callback can report app events even when it runs
        // inline.
        Deliver(onInitComplete);
    }

    public void ActivateApp()
    {
        if (!IsInitialized)
        {
            Log.Warning("LocalFacebookSdk ---- ActivateApp before Init is ignored.");
            return;
        }
        analyticsFile.Append(new JsonObject { ["source"] = Source, ["type"] = "app_event", ["name"] = "fb_mobile_activate_app", ["user_id"] = userId });
    }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (!IsInitialized)
        {
            Log.Warning($"LocalFacebookSdk ---- the app event \"{name}\" before Init is ignored.");
            return;
        }
        var values = new JsonObject();
        // int, long and double stay JSON numbers; other values become culture-independent text, so
        // 1.5f is written as the string "1.5".
        foreach (var (key, value) in parameters)
            values[key] = value switch { int i => i, long l => l, double d => d, _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) };
        analyticsFile.Append(new JsonObject { ["source"] = Source, ["type"] = "app_event", ["name"] = name, ["user_id"] = userId, ["parameters"] = values });
    }

    public void GetAppLink(Action<FacebookAppLinkResult> callback)
    {
        var link = new FacebookAppLinkResult(appLinkUrl);
        Deliver(() => callback(link));
    }

    public void FetchDeferredAppLinkData(Action<FacebookAppLinkResult> callback) => Deliver(() => callback(new FacebookAppLinkResult("")));

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback) =>
        _ = LogInAsync(permissions, callback, SynchronizationContext.Current);

    async Task LogInAsync(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback, SynchronizationContext? context)
    {
        onHideGame?.Invoke(false);
        FacebookLoginResult result;
        try
        {
            var account = await loginFlow.ShowLoginAsync(permissions);
            // A null account means cancelled and never reaches the account source; an exception
            // from either step becomes a failed result below.
            result = account == null ? FacebookLoginResult.WasCancelled : FacebookLoginResult.LoggedIn(await Task.Run(() => accounts.LogIn(account)));
        }
        catch (Exception e)
        {
            result = FacebookLoginResult.Failed(e.Message);
        }
        Deliver(() =>
        {
            // Only a successful login replaces the token, so a cancelled or failed one keeps the
            // earlier login. The token is set before the callbacks run, so they see the new state.
            if (result.AccessToken != null)
            {
                CurrentAccessToken = result.AccessToken;
                tokenStore?.Save(result.AccessToken);
            }
            onHideGame?.Invoke(true);
            callback(result);
        }, context);
    }

    public void LogOut()
    {
        CurrentAccessToken = null;
        tokenStore?.Clear();
    }

    public void SetUserId(string id) => userId = id ?? "";

    /// <summary>
    /// The user id is read at the call, so a logout or new login meanwhile does not change whom the
    /// request answers for.
    /// </summary>
    public void Api(string query, string method, Action<FacebookGraphResult> callback) =>
        _ = ApiAsync(query, method, CurrentAccessToken?.UserId, callback, SynchronizationContext.Current);

    /// <summary>Answers off the caller's thread, since Facebook's accounts may be across the network.</summary>
    async Task ApiAsync(string query, string method, string? me, Action<FacebookGraphResult> callback, SynchronizationContext? context)
    {
        FacebookGraphResult result;
        try
        {
            result = await Task.Run(() => Answer(query, method, me));
        }
        catch (BackendException e)
        {
            result = FacebookGraphResult.Failed(e.Message);
        }
        Deliver(() => callback(result), context);
    }

    FacebookGraphResult Answer(string query, string method, string? me)
    {
        if (method != "GET") return FacebookGraphResult.Failed($"Unsupported method {method}");
        if (query == "/me/friends")
            return me == null ? FacebookGraphResult.Failed("An active access token is needed") : new FacebookGraphResult(null, FriendIds: accounts.FriendsOf(me));
        if (query.StartsWith('/') && query.EndsWith(PictureSuffix, StringComparison.Ordinal))
        {
            // Keeps what stands between the slash and the suffix: "/42/picture?type=large" gives
            // "42". "me" becomes the logged-in user's id, or empty when logged out, which ends in
            // the failure below.
            var id = query[1..^PictureSuffix.Length];
            if (id == "me") id = me ?? "";
            if (id.Length != 0 && accounts.Exists(id)) return new FacebookGraphResult(null, FacebookPicture.For(id));
        }
        return FacebookGraphResult.Failed($"Unsupported get request: {query}");
    }

    /// <summary>
    /// Posts to the given context, else the current one, so the action runs later; with neither, it
    /// runs inline before this returns.
    /// </summary>
    static void Deliver(Action action, SynchronizationContext? context = null)
    {
        context ??= SynchronizationContext.Current;
        if (context != null) context.Post(_ => action(), null);
        else action();
    }
}
