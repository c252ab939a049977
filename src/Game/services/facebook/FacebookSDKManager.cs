using System.Collections;
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// The game's side of the Facebook SDK: initialisation and the app's activation, the campaign of
/// app links, the login of the Facebook sign-in provider, the identity user's id, the cover while
/// Facebook shows itself, and a cache of profile pictures.
/// </summary>
public partial class FacebookSDKManager : Component
{
    public const string CampaignNameKey = "campaign_name";
    public const string ReadPermission = "public_profile";
    const string SplashScene = "splash";

    static ref FacebookSDKManager? sharedInstance => ref sharedInstanceSlot.Ref;
    static readonly ContextLocal<FacebookSDKManager?> sharedInstanceSlot = new();

    bool fbInitialized;
    List<string>? friendsIds;
    Dictionary<string, Texture>? friendsPic;
    Texture? selfPicTex;
    Action<FacebookLoginResult>? loginCb;
    float? timeScaleWhileShown;

    /// <summary>
    /// Raised after a successful login, before the provider's callback: the star tournament forgets
    /// its saved data and the daily quests drop their instance.
    /// </summary>
    public static event Action? LoggedIn { add => loggedInSlot.Ref += value; remove => loggedInSlot.Ref -= value; }
    static readonly ContextLocal<Action?> loggedInSlot = new();

    /// <summary>Opens the no-internet popup (queued, not forced); only logged while no popup manager runs.</summary>
    public static Action ShowNoInternetPopup { get => showNoInternetPopupSlot.Value; set => showNoInternetPopupSlot.Value = value; }
    static readonly ContextLocal<Action> showNoInternetPopupSlot = new(() => () =>
{
    if (PopupManager.Instance is { } popups)
        popups.OpenPopup(eGamePopups.NO_INTERNET_POPUP);
    else
        Log.Warning("FacebookSDKManager ---- no credential: the no-internet popup is due.");
});

    public static FacebookSDKManager? Instance => sharedInstance == null ? null : sharedInstance;

    public Texture? SelfPicTex => selfPicTex;

    static IFacebookSdk Sdk => FacebookSdk.Current;

    protected override void Awake() => SingleInstance.FirstWins(ref sharedInstance, this, keepAcrossLoads: true);

    protected override void Start()
    {
        if (Sdk.IsInitialized) OnInitComplete();
        else Sdk.Init(OnInitComplete, OnHideGame);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(sharedInstance, this)) sharedInstance = null;
    }

    void OnInitComplete()
    {
        Sdk.ActivateApp();
        fbInitialized = true;
        Sdk.GetAppLink(DeepLinkCallback);
        Sdk.FetchDeferredAppLinkData(DeepLinkCallback);
    }

    /// <summary>Facebook covers the game (false) or shows it again (true); the time scale the cover found comes back afterwards.</summary>
    public void OnHideGame(bool isGameShown)
    {
        if (!isGameShown)
        {
            timeScaleWhileShown ??= Time.timeScale;
            Time.timeScale = 0;
        }
        else if (timeScaleWhileShown is { } restored)
        {
            Time.timeScale = restored;
            timeScaleWhileShown = null;
        }
    }

    /// <summary>Stores the "campaign_name" of an app link's query; a query without one, or that names a key twice, changes nothing.</summary>
    public void DeepLinkCallback(FacebookAppLinkResult result)
    {
        Log.Debug("DeepLinkCallback - " + result);
        if (string.IsNullOrEmpty(result.Url) || !Uri.TryCreate(result.Url, UriKind.Absolute, out var address) || address.Query.Length <= 1) return;
        var pairs = new Dictionary<string, string?>();
        foreach (var piece in address.Query[1..].Split('&'))
        {
            var parts = piece.Split('=');
            if (!pairs.TryAdd(parts[0], parts.Length > 1 ? parts[1] : null)) return;
        }
        if (!pairs.TryGetValue(CampaignNameKey, out var campaign)) return;
        Log.Debug("campaign_name - " + campaign);
        Prefs.SetString(CampaignNameKey, campaign ?? "");
    }

    /// <summary>Logs in with the read permission "public_profile"; <paramref name="cb"/> gets the SDK's result.</summary>
    public void LoginFB(Action<FacebookLoginResult> cb, AAuthProvider authProvider)
    {
        if (cb == null || authProvider == null) throw new ArgumentException("LoginFB cb null");
        loginCb = cb;
        Sdk.LogInWithReadPermissions([ReadPermission], AuthCallback);
    }

    void AuthCallback(FacebookLoginResult result)
    {
        if (result.IsLoggedIn && Sdk.IsLoggedIn) loggedInSlot.Value?.Invoke();
        var cb = loginCb;
        loginCb = null;
        cb?.Invoke(result);
    }

    /// <summary>The end of a screen's Facebook sign-in: without a credential the no-internet popup; with one, the provider becomes current and start-up runs again.</summary>
    public void GenericFBAuthCallback<TCredential>(TCredential? credential, AAuthProvider provider) where TCredential : class
    {
        if (credential == null)
        {
            ShowNoInternetPopup();
            return;
        }
        MetaIngameDataBridge.SetAuthProvider(provider);
        if (SceneManager.IsRegistered(SplashScene)) SceneManager.LoadScene(SplashScene);
        else Log.Error("FacebookSDKManager ---- the scene \"splash\" is not registered.");
    }

    /// <summary>Forgets the cached pictures and logs out of Facebook.</summary>
    public static void Logout()
    {
        if (Instance is not { } manager) return;
        manager.friendsPic = null;
        manager.selfPicTex = null;
        Sdk.LogOut();
    }

    /// <summary>Hands the identity user's id to Facebook, once the SDK is initialised.</summary>
    public void SetUserProperties()
    {
        if (fbInitialized && LocalDataManager.Instance?.User is { } user) Sdk.SetUserId(user.UserId);
    }

    public Texture? GetProfilePic(string id) => friendsPic?.GetValueOrDefault(id);

    public bool ContainsFriendID(string id) => friendsIds?.Contains(id) ?? false;

    /// <summary>Fills the friend list and the picture cache: each friend's picture, then the player's own.</summary>
    public void GetPics() => StartCoroutine(CacheFBPic());

    IEnumerator CacheFBPic()
    {
        FacebookGraphResult? friends = null;
        Sdk.Api("/me/friends", "GET", result => friends = result);
        yield return new WaitUntil(() => friends != null);
        if (friends!.FriendIds is { } ids) friendsIds = [.. ids];
        friendsPic = new Dictionary<string, Texture>();
        foreach (var id in friendsIds ?? [])
        {
            FacebookGraphResult? answer = null;
            Sdk.Api(string.Format(CultureInfo.InvariantCulture, "/{0}/picture?type=large", id), "GET", result => answer = result);
            yield return new WaitUntil(() => answer != null);
            if (answer!.Picture is { } picture && !friendsPic.ContainsKey(id)) friendsPic[id] = ToTexture(picture, id);
        }
        FacebookGraphResult? self = null;
        Sdk.Api("/me/picture?type=large", "GET", result => self = result);
        yield return new WaitUntil(() => self != null);
        if (self!.Picture is { } own) selfPicTex = ToTexture(own, "me");
    }

    public static Texture ToTexture(FacebookPicture picture, string id) => Texture.FromPixels(picture.Width, picture.Height, picture.Rgba, "fb-" + id);
}
