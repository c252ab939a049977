using Bistro.Engine.Services;

namespace Bistro.Game.Shell;

/// <summary>
/// The settings' sign-out and profile deletion. Both end with every player-state holder reset and
/// start-up run again. Cloud writes are suppressed before the local record is cleared (sign-out) and
/// from the start of a deletion, so neither a cleared record nor a deleted copy reaches the cloud.
/// </summary>
public sealed class ProfileReset(IProfileResetSteps steps)
{
    /// <summary>The longest wait for the backend's sign-out at the end of a deletion.</summary>
    public const float BackendSignOutTimeoutSeconds = 10;

    /// <summary>The confirmed sign-out: offline only the no-internet popup shows; online the local record goes to the cloud, then everything resets.</summary>
    public void SignOut()
    {
        steps.OpenLoading();
        steps.InternetCheck(online =>
        {
            if (!online)
            {
                steps.CloseTopPopup();
                steps.ShowNoInternet();
                return;
            }
            if (steps.IdentityUserId is { } id) steps.PushLocalRecord(id);
            steps.SuppressCloudWrites(true);
            steps.RefreshQuests();
            steps.ClearTournament();
            steps.ClearLocalData();
            steps.LogoutAuthProvider();
            steps.SignOutIdentity();
            steps.StartBackendLogout();
            steps.SweepLiveComponents();
            steps.ReleasePlayerData();
            steps.LoadSplash();
        });
    }

    /// <summary>The delete button: offline the settings close and the no-internet popup shows; otherwise the confirmation asks.</summary>
    public void AskToDelete()
    {
        if (!steps.DeviceOnline)
        {
            steps.CloseTopPopup();
            steps.ShowNoInternet();
            return;
        }
        steps.ConfirmDeletion(Delete);
    }

    /// <summary>The confirmed deletion: the cloud copy, then the identity account, then every reset.</summary>
    public void Delete()
    {
        steps.OpenLoading();
        steps.SuppressCloudWrites(true);
        steps.InternetCheck(online => _ = OnInternetChecked(online));
    }

    async Task OnInternetChecked(bool online)
    {
        if (!online || !steps.BackendConnected || steps.IdentityUserId is not { } id)
        {
            steps.SuppressCloudWrites(false);
            steps.CloseTopPopup();
            steps.ShowNoInternet();
            return;
        }
        try { await steps.RemoveCloudCopy(id); }
        catch (Exception e)
        {
            Log.Warning("ProfileReset.Delete ---- the cloud copy was not removed: " + e.GetBaseException().Message);
            steps.CloseTopPopup();
            DeletionFailed(id, removed: false);
            return;
        }
        if (!await steps.DeleteAuthUser(id))
        {
            steps.CloseTopPopup();
            DeletionFailed(id, removed: true);
            return;
        }
        steps.StartBackendDeleteProfile();
        steps.RefreshQuests();
        steps.ClearTournament();
        steps.ClearLocalData();
        steps.SweepLiveComponents();
        steps.ReleasePlayerData();
        steps.SignOutIdentity();
        steps.StartBackendLogout();
        if (steps.HasAuthProvider) steps.LogoutAuthProvider();
        steps.LogDeleteProfileEvent();
        steps.LoadSplashAfterBackendSignOut(BackendSignOutTimeoutSeconds);
    }

    /// <summary>The player stays signed in with the local record; a removed cloud copy is written back from it.</summary>
    void DeletionFailed(string id, bool removed)
    {
        steps.SuppressCloudWrites(false);
        if (removed) steps.WriteBackLocalRecord(id);
        steps.ShowDeletionFailed();
    }
}
