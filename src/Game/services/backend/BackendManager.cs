using System.Globalization;
using System.Text.Json;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>
/// The player's session with the game backend: it sets up the backend context, follows its
/// connectivity, signs in to the account whose login is the identity user's id, applies the game
/// server's player record, and logs out. It also keeps the country names, fetches the app-update
/// record and forwards the log's errors to analytics. One instance, kept across scene loads.
/// </summary>
public sealed partial class BackendManager : Component
{
    public const string APP_UPDATE_DATA = "AppUpdateDataPref";
    public const string PLAYER_REFERRAL_PENDING = "PlayerPendingReferral";
    public const string ENV_DEV = "DEV";
    public const string ENV_PROD = "PROD";
    public const string ENV_UNKNOWN = "UNKNOWN";

    static ref BackendManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<BackendManager?> instanceSlot = new();

    volatile bool backendAvailable;
    bool backendAuthenticated;
    bool backendFbAuthenticated;
    Dictionary<string, string> countryNames = new();
    UpdateAppData? latestAppVersion;
    long backendUserId;
    BackendUser? backendUser;
    IBackendContext? backendContext;
    int numOfPlayerInvited;
    string? _environment;

    /// <summary>The backend project ids of the development and production environments.</summary>
    public string devPid = "dev";
    public string prodPid = "prod";
    /// <summary>The content id of the app-update record.</summary>
    public string uppdateAppContentLink = BackendConstants.CONTENT_APP_UPDATE_CONFIG;
    /// <summary>The ad service starts, offers rewarded videos and shows interstitials only while set.</summary>
    public bool enableAdSDK = true;

    /// <summary>Raised when the signed-in flag is set to true.</summary>
    public static event Action? BackendAuthenticated { add => backendAuthenticatedSlot.Ref += value; remove => backendAuthenticatedSlot.Ref -= value; }
    static readonly ContextLocal<Action?> backendAuthenticatedSlot = new();

    public static BackendManager? Instance => instance == null ? null : instance;

    /// <summary>Creates the manager's object when no instance exists.</summary>
    public static void Init()
    {
        if (Instance == null) new GameObject(nameof(BackendManager)).AddComponent<BackendManager>();
    }

    /// <summary>The project id of the SDK's default context.</summary>
    public static string Environment => BackendSdk.DefaultContext.ProjectId;

    public bool BackendAvailable => backendAvailable;

    /// <summary>The SDK context; null until the manager has started.</summary>
    public IBackendContext? BackendContext => backendContext;

    /// <summary>"DEV", "PROD" or "UNKNOWN" by the context's project id, cached; null while there is no context.</summary>
    public string? BackendEnvironment
    {
        get
        {
            if (_environment != null) return _environment;
            if (backendContext == null) return null;
            var project = backendContext.ProjectId;
            return _environment = project == devPid ? ENV_DEV : project == prodPid ? ENV_PROD : ENV_UNKNOWN;
        }
    }

    /// <summary>The player's backend user id; 0 when signed out. A new id above 0 is given to the player record (kept once there).</summary>
    public long BackendUserId
    {
        get => backendUserId;
        set
        {
            backendUserId = value;
            if (value > 0 && LocalDataManager.Instance?.UserData is { } record)
                record.AssignBackendId(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The sign-in has completed. Setting true raises <see cref="BackendAuthenticated"/>, then fetches the app-update record once per run.</summary>
    public bool IsBackendAuthenticated
    {
        get => backendAuthenticated;
        set
        {
            backendAuthenticated = value;
            if (!value) return;
            RaiseBackendAuthenticated();
            if (backendAuthenticated && latestAppVersion == null) _ = GetLatestAppVersion();
        }
    }

    /// <summary>The Facebook account has been attached in this run.</summary>
    public bool BackendFbAuthenticated => backendFbAuthenticated;

    public int NumOfPlayersInvited => numOfPlayerInvited;

    /// <summary>The record fetched in this run; before that the one saved by an earlier run, read anew each time; else null.</summary>
    public UpdateAppData? LatestAppVersion
    {
        get
        {
            if (latestAppVersion != null) return latestAppVersion;
            var saved = Prefs.GetString(APP_UPDATE_DATA);
            if (saved.Length == 0) return null;
            try { return WireJson.Decode<UpdateAppData>(saved); }
            catch (JsonException)
            {
                Log.Warning("BackendManager ---- the saved app-update record is not readable.");
                return null;
            }
        }
    }

    /// <summary>The connectivity service's flag of the current context.</summary>
    public bool HasConnectivity => Context.Connectivity.HasConnectivity;

    IBackendContext Context => backendContext ??= BackendSdk.DefaultContext;

    protected override void Awake()
    {
        SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);
        RunningBackendFacts.Use();
    }

    protected override void Start()
    {
        if (ReferenceEquals(instance, this)) backendContext ??= BackendSdk.DefaultContext;
    }

    protected override void OnEnable() => Log.MessageReceived += HandleThreadedLog;

    protected override void OnDisable() => Log.MessageReceived -= HandleThreadedLog;

    protected override void OnDestroy()
    {
        StopWaitingForConnectivity();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnApplicationQuit() => GameServerAPIHandler.Dispose();

    /// <summary>
    /// Starts the context, follows its connectivity and loads the country names. Never fails: a
    /// failure leaves the backend unavailable, with the names read until then.
    /// </summary>
    public async Task SetupBackend()
    {
        var context = Context;
        try
        {
            await context.StartAsync();
            context.Connectivity.ConnectivityChanged -= OnBackendConnected;
            context.Connectivity.ConnectivityChanged += OnBackendConnected;
            backendAvailable = context.Connectivity.HasConnectivity;
            countryNames = new Dictionary<string, string>();
            var table = Assets.LoadText(CountryTable.AssetName) ?? throw new FileNotFoundException("The built-in asset is missing.", CountryTable.AssetName);
            CountryTable.Fill(countryNames, table);
        }
        catch (Exception e)
        {
            backendAvailable = false;
            Log.Warning("BackendManager ---- the backend set-up failed: " + e.Message);
        }
    }

    /// <summary>The connectivity-change handler; it may be called on any thread.</summary>
    public void OnBackendConnected(bool connected) => backendAvailable = connected;

    /// <summary>The country's name; an unknown code raises an error.</summary>
    public string GetCountryName(string code) =>
        countryNames.TryGetValue(code, out var name) ? name : throw new KeyNotFoundException("Country Name unavailable for: " + code);

    public async Task CheckStarTournament() => await GameServerAPIHandler.Instance.CheckStarTournament();

    /// <summary>The notification driver hands it the push token; nothing is done with it.</summary>
    public void PushRegistration(string pushId) { }

    public void OnErrorInBackendAuth(string userId, string errorMessage) { }

    public void SavePendingReferralReward(int pending) => Prefs.SetInt(PLAYER_REFERRAL_PENDING, pending + GetPendingReferralReward());

    public int GetPendingReferralReward() => Prefs.GetInt(PLAYER_REFERRAL_PENDING, 0);

    public void DeletePendingReferralReward() => Prefs.DeleteKey(PLAYER_REFERRAL_PENDING);

    /// <summary>Each subscriber in turn; one that fails is logged and the others still run.</summary>
    static void RaiseBackendAuthenticated()
    {
        foreach (var handler in backendAuthenticatedSlot.Value?.GetInvocationList() ?? [])
        {
            try { ((Action)handler)(); }
            catch (Exception e) { Log.Exception(e, "BackendAuthenticated"); }
        }
    }

    void SetCrashReporterKey(string key)
    {
        try { AnalyticsSdk.CrashReporting.SetCustomKey(key, backendUserId.ToString(CultureInfo.InvariantCulture)); }
        catch (Exception e) { Log.Debug("BackendManager ---- the crash reporter key was not set: " + e.Message); }
    }
}
