/*
 * Carries out, for the running game, the steps that ProfileReset puts in order; the sequence and
 * its failure paths live there, while the members here forward to managers, services and popups.
 * Managers are looked up again at each call, and several steps do nothing when theirs is absent.
 * The loading field is the only state kept between steps, so one flow has to use one instance from
 * OpenLoading to the popup that ends it.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Quests;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Platform;

namespace Bistro.Game.Shell;

/// <summary>The reset steps as the running game takes them: its popups, cloud client, backend, identity service and managers.</summary>
public sealed class GameProfileResetSteps : IProfileResetSteps
{
    public const string DeleteProfileEvent = "event_delete_profile";

    static LocalDataManager? Local => LocalDataManager.Instance;
    static PopupManager? Popups => PopupManager.Instance;

    /// <summary>Closes the loading popup, and opens what follows it, only once it has opened: an answer can come before.</summary>
    readonly PopupAccountPopups loading = new();

    public string? IdentityUserId => Local?.User?.UserId;
    public bool HasAuthProvider => MetaIngameDataBridge.AuthProvider != null;
    public bool DeviceOnline => Utility.CheckInternet();
    /// <summary>
    /// Without a manager this is false, which makes ProfileReset give up a deletion before anything
    /// is removed.
    /// </summary>
    public bool BackendConnected => BackendManager.Instance?.HasConnectivity ?? false;
    public bool BackendSignedIn => BackendManager.Instance?.IsBackendAuthenticated ?? false;

    public void OpenLoading() => loading.OpenLoading();
    public void CloseTopPopup() => loading.PopFromStack();
    public void ShowNoInternet() => loading.AfterLoadingOpened(popups => popups.OpenPopup(eGamePopups.NO_INTERNET_POPUP, null, false, true));

    public void ShowDeletionFailed() => loading.AfterLoadingOpened(popups =>
        popups.OpenPopup(eGamePopups.ONE_ACTION_POPUP, ["strError", "strDeletingProfileFailed", "strOkay", null], forceOpen: true));

    /// <summary>
    /// The argument list is positional, with the action first. The texts are looked up here,
    /// whereas ShowDeletionFailed passes string ids.
    /// </summary>
    public void ConfirmDeletion(Action confirmed)
    {
        var texts = LanguageManager.Instance;
        Popups?.OpenPopup(eGamePopups.CONFIRMATION_POPUP,
            [confirmed, texts.GetTextFromID("strDeleteProfile"), texts.GetTextFromID("strDeleteProfileConfirm"),
             texts.GetTextFromID("strDelete"), texts.GetTextFromID("strNo")], forceOpen: true);
    }

    /// <summary>
    /// Answers false when there is no cloud client. Both reset flows continue only in this
    /// callback, so without an answer the loading popup would stay open.
    /// </summary>
    public void InternetCheck(Action<bool> cb)
    {
        if (DatabaseManager.Instance is { } cloud) cloud.InternetCheck(cb);
        else cb(false);
    }

    public void PushLocalRecord(string identityUserId) => DatabaseManager.Instance?.PushToServer(identityUserId);
    public void WriteBackLocalRecord(string identityUserId) => DatabaseManager.Instance?.SyncLocalToServer(identityUserId, null);

    public void SuppressCloudWrites(bool suppressed)
    {
        if (Local is { } local) local.CloudWritesSuppressed = suppressed;
    }

    /// <summary>
    /// A missing client gives a failed task, not a finished one: the await in ProfileReset then
    /// throws, and the identity account is not deleted while the cloud copy remains.
    /// </summary>
    public Task RemoveCloudCopy(string identityUserId) =>
        DatabaseManager.Instance?.RemoveUserData(identityUserId) ?? Task.FromException(new InvalidOperationException("There is no cloud client."));

    public Task<bool> DeleteAuthUser(string identityUserId) => GameServerAPIHandler.Instance.DeleteAuthUser(identityUserId);

    /// <summary>
    /// Started but not awaited, so the local clearing that follows does not wait for the backend.
    /// </summary>
    public void StartBackendDeleteProfile() => BackendManager.Instance?.DeleteProfile().LogFaults("ProfileReset.DeleteProfile");
    public void RefreshQuests() => DailyQuestManager.Instance?.OnRefreshData();
    public void ClearTournament() => StarTournamentManager.Instance.ClearTorunamentData();

    public void ClearLocalData()
    {
        Local?.DeleteAllDownloadedAssets();
        Local?.ClearLocalGameData();
    }

    public void LogoutAuthProvider() => MetaIngameDataBridge.AuthProvider?.Logout();
    public void SignOutIdentity() => IdentitySdk.DefaultInstance.SignOut();
    public void StartBackendLogout() => BackendManager.Instance?.Logout().LogFaults("ProfileReset.Logout");
    public void SweepLiveComponents() => RefreshData.SweepLiveComponents();
    public void ReleasePlayerData() => StartupReset.ReleasePlayerData();
    public void LogDeleteProfileEvent() => AnalyticsSdk.Analytics.LogEvent(DeleteProfileEvent, []);
    public void LoadSplash() => SceneManager.LoadScene(GameInit.SplashScene);

    /// <summary>
    /// The condition is a delegate so that the sign-in state can be read anew during the wait; a
    /// missing backend manager counts as signed out.
    /// </summary>
    public void LoadSplashAfterBackendSignOut(float timeoutSeconds) =>
        SplashAfterSignOut.Start(() => !BackendSignedIn, timeoutSeconds, LoadSplash);
}
