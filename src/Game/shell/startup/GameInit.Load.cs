/*
 * Carries start-up from the finished synchronisation to the main scene. DonwloadCheckComplete
 * waits for the download events, starts the services that follow and hands over to ProceedToLogin,
 * which tries the backend and then starts LoadGame; a language change enters at LoadGame directly.
 * The steps share the loading bar, the completion flag set by the download event, and
 * mainuiSceneLoad, which ties the scene load to the end of the fade.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Bistro.Engine.Presentation;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Shell;

/// <summary>The remote configuration, migrations, ad service and backend sign-in, then the move to "mainui".</summary>
public sealed partial class GameInit
{
    public const float FadeSeconds = 0.17f;

    AsyncOperation? mainuiSceneLoad;

    IEnumerator DonwloadCheckComplete()
    {
        var local = Local;
        // A stored segment goes onto the record before the configuration is fetched; text that
        // does not parse as a segment counts as NONE.
        if (Prefs.HasKey(SelectedSegmentKey) && local?.UserData != null)
            local.UserData.AssignRandomUserSegment(Enum.TryParse<eUserSegment>(Prefs.GetString(SelectedSegmentKey), out var chosen) ? chosen : eUserSegment.NONE);
        SetUserProperties();
        // Both handlers are attached before Init, because a completion raised during it would
        // otherwise be missed and the loop below would wait forever.
        DownloadManager.DataDownloadComplete += OnDataDownloadComplete;
        DownloadManager.ProgressChanged += OnDownloadProgress;
        DownloadManager.Init(() => DownloadManager.Instance?.FetchRemoteConfig().LogFaults("GameInit ---- the remote configuration step failed"));
        while (!dataDownloadComplete) yield return null;
        UpdateLoadingBarProgress(50);
        if (Local?.UserData is { } record) StartupPrefetch.StartRestaurant(record);
        ClientMigrationsManager.Instance.InitClientMigrations(Prefs.GetString(nameof(eLocalSaveKeys.LAST_APP_VERSION)));
        AdsManager.Init();
        IAPManager.Init();
        if (Local is { UserData.UserSegment: eUserSegment.NONE } manager)
        {
            manager.DeleteAllDownloadedAssets();
            manager.UserData.AssignRandomUserSegment(eUserSegment.NONE);
        }
        ProceedToLogin().LogFaults("GameInit.ProceedToLogin ---- the backend sign-in step failed");
    }

    void OnDataDownloadComplete()
    {
        // Detaches from the static events, which would otherwise keep this controller referenced
        // and call it again on a later download.
        DownloadManager.DataDownloadComplete -= OnDataDownloadComplete;
        DownloadManager.ProgressChanged -= OnDownloadProgress;
        DataDownloadComplete = true;
    }

    void OnDownloadProgress(float value) => UpdateLoadingBarProgress(value * 100);

    static void SetUserProperties()
    {
        // The check comes first, so a record with an unusable id is gone by the time PlayerSession
        // initialises.
        DropUnreadableSession();
        PlayerSession.Init(() =>
        {
            if (Local?.User is not { } user) return;
            AnalyticsSdk.Analytics.SetUserProperty("user_id", user.UserId);
            try
            {
                AnalyticsSdk.CrashReporting.Start();
                AnalyticsSdk.CrashReporting.SetUserId(user.UserId);
            }
            catch (Exception e) { Log.Warning("GameInit.SetUserProperties ---- crash reporting: " + e.Message); }
            if (Local?.UserData != null) EventsManager.UpdateUserProperties();
        });
    }

    /// <summary>Deletes a stored session record whose id is not a number.</summary>
    static void DropUnreadableSession()
    {
        var text = Prefs.GetString(PlayerSession.LAST_SESSION_DATA);
        if (text.Length == 0) return;
        // An id of 12 or "12" keeps the record; "abc", a missing id or broken JSON, the last two
        // read as empty text, deletes it.
        if (!double.TryParse(SessionId(text), NumberStyles.Any, CultureInfo.InvariantCulture, out _))
            Prefs.DeleteKey(PlayerSession.LAST_SESSION_DATA);
    }

    static string SessionId(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("id", out var id)
                ? id.ToString()
                : "";
        }
        catch (JsonException) { return ""; }
    }

    /// <summary>
    /// Backend trouble does not hold up start-up: without a user id or a backend the block is
    /// skipped, an exception is only logged, and these paths still reach LoadGame. The controller
    /// may be destroyed during an await, so IsDestroyed is tested before the bar or a coroutine is
    /// used again.
    /// </summary>
    async Task ProceedToLogin()
    {
        UpdateLoadingBarProgress(70);
        if (Local?.User is { UserId.Length: > 0 } && BackendManager.Instance is { } backend)
        {
            try
            {
                if (backend.HasConnectivity) await backend.SetupBackend();
                if (IsDestroyed) return;
                UpdateLoadingBarProgress(85);
                if (backend.BackendAvailable) await backend.TryAuthIfRequired();
                if (!backend.IsBackendAuthenticated) backend.SignInWhenConnectivityReturns();
            }
            catch (Exception e) { Log.Warning("GameInit.ProceedToLogin ---- the backend step failed: " + e.Message); }
            if (IsDestroyed) return;
        }
        UpdateLoadingBarProgress(100);
        if (Local is { } local) local.UserData.LastLoginDetails = LastLoginDevice.ThisDevice(local.CurrentDeviceId);
        StartCoroutine(LoadGame());
    }

    IEnumerator LoadGame()
    {
        MemoryManager.Init();
        LowMemoryNotifier.Init();
        if (!SceneManager.IsRegistered(MainUiScene))
        {
            Log.Error("GameInit.LoadGame ---- the scene \"mainui\" is not registered; start-up stays on the splash screen.");
            yield break;
        }
        mainuiSceneLoad = SceneManager.LoadSceneAsync(MainUiScene);
        // Activation is held back so the new scene cannot replace the splash before the fade ends.
        // At 0.9 progress the loop hands over to the fade, whose completion calls LoadMainUI to
        // release the scene.
        mainuiSceneLoad.allowSceneActivation = false;
        while (!mainuiSceneLoad.isDone)
        {
            if (mainuiSceneLoad.progress >= 0.9f)
            {
                Tween.Float(1, 0, FadeSeconds, alpha => { if (canvasGroup != null) canvasGroup.alpha = alpha; }).OnComplete(LoadMainUI);
                yield break;
            }
            yield return null;
        }
    }

    void LoadMainUI()
    {
        if (mainuiSceneLoad != null) mainuiSceneLoad.allowSceneActivation = true;
    }
}
