namespace Bistro.Game.Shell;

/// <summary>The steps that sign-out and profile deletion are made of, each one thing the running game does.</summary>
public interface IProfileResetSteps
{
    /// <summary>The signed-in identity user's id; null when nobody is signed in.</summary>
    string? IdentityUserId { get; }
    bool HasAuthProvider { get; }
    /// <summary>The device has a network.</summary>
    bool DeviceOnline { get; }
    bool BackendConnected { get; }
    bool BackendSignedIn { get; }

    void OpenLoading();
    /// <summary>Closes the popup on top.</summary>
    void CloseTopPopup();
    void ShowNoInternet();
    void ShowDeletionFailed();
    void ConfirmDeletion(Action confirmed);

    /// <summary><paramref name="cb"/>(reachable) for the cloud database, with a time-out.</summary>
    void InternetCheck(Action<bool> cb);
    /// <summary>The local record, as it is now, replaces the cloud copy.</summary>
    void PushLocalRecord(string identityUserId);
    /// <summary>The local record is written to the cloud copy again, whatever holds the pushes.</summary>
    void WriteBackLocalRecord(string identityUserId);
    void SuppressCloudWrites(bool suppressed);
    Task RemoveCloudCopy(string identityUserId);
    Task<bool> DeleteAuthUser(string identityUserId);

    void StartBackendDeleteProfile();
    void RefreshQuests();
    void ClearTournament();
    /// <summary>The downloads, then the local record.</summary>
    void ClearLocalData();
    void LogoutAuthProvider();
    void SignOutIdentity();
    void StartBackendLogout();
    void SweepLiveComponents();
    /// <summary>The clan, the offers' saved state and the leaderboard cache.</summary>
    void ReleasePlayerData();
    void LogDeleteProfileEvent();
    void LoadSplash();
    /// <summary>Loads "splash" once the backend has signed out, or after <paramref name="timeoutSeconds"/>.</summary>
    void LoadSplashAfterBackendSignOut(float timeoutSeconds);
}
