using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>
/// Start-up's reconciliation of the local player record with the account's cloud copy after a
/// cloud read: the device-change rule, the progress choices of the compare popups and the copies
/// either way. Every path ends in <c>dataSyncComplete</c>, once.
/// </summary>
public sealed class CloudSaveSync(Action dataSyncComplete, IIdentityAuth identity)
{
    public const string ProgressionSelectionDone = "ProgressionSelectionDone";
    /// <summary>Seconds before the sign-in of a chosen copy's credential gives up.</summary>
    public const float SignInTimeoutSeconds = 5;

    public CloudSaveSync(Action dataSyncComplete) : this(dataSyncComplete, IdentitySdk.DefaultInstance) { }

    static LocalDataManager Local => LocalDataManager.Instance ?? throw new InvalidOperationException("There is no local data manager.");

    /// <summary>The device-change rule on the cloud copy that the database client read last.</summary>
    public void CompareLocalAndServerData(bool hasError)
    {
        var local = Local.UserData;
        var cloud = DatabaseManager.Instance?.UserData;
        if (Local.SaveLost)
        {
            RecoverLostSave(cloud, hasError);
            return;
        }
        if (SettingsRecord.MovedUnchecked)
        {
            if (hasError)
            {
                Log.Warning("CloudSaveSync ---- the record moved from the settings store was not compared: the cloud copy could not be read; the next start asks again.");
                dataSyncComplete();
                return;
            }
            Local.ResolveLostSave();
        }
        switch (CloudComparison.Decide(local, cloud, hasError))
        {
            case CloudSyncDecision.KeepLocal:
                dataSyncComplete();
                break;
            case CloudSyncDecision.WriteLocalToCloud:
                CopyLocalDataToServer();
                break;
            case CloudSyncDecision.AskDifferentDevice:
                AccountPopups.Current.OpenCompareProgressDevices(
                    new CompareProgressDevicesChoice(local, cloud!, Local.CurrentDeviceId, SelectedDataFromDifferentDevice));
                break;
            case CloudSyncDecision.TakeCloud:
                CopyServerDataToLocal(cloud!);
                break;
        }
    }

    /// <summary>
    /// No local save could be read: the cloud copy restores it. A failed read keeps the loss noted
    /// for the next start, so the new record never replaces the cloud copy unasked; without a cloud
    /// copy the new record becomes it; a new record that has already passed the cloud copy's level
    /// (the loss was noted starts ago) lets the player choose.
    /// </summary>
    void RecoverLostSave(UserData? cloud, bool hasError)
    {
        var manager = Local;
        if (hasError)
        {
            Log.Warning("CloudSaveSync ---- the lost save was not restored: the cloud copy could not be read; the next start asks again.");
            manager.Recovery = SaveRecovery.NotRestored;
            dataSyncComplete();
            return;
        }
        if (cloud == null)
        {
            Log.Warning("CloudSaveSync ---- the lost save was not restored: there is no cloud copy.");
            manager.ResolveLostSave();
            manager.Recovery = SaveRecovery.NotRestored;
            CopyLocalDataToServer();
            return;
        }
        if (manager.UserData.CurrentMatchThreeLevel > cloud.CurrentMatchThreeLevel)
        {
            AccountPopups.Current.OpenCompareProgressDevices(
                new CompareProgressDevicesChoice(manager.UserData, cloud, manager.CurrentDeviceId, SelectedDataFromDifferentDevice));
            return;
        }
        CopyServerDataToLocal(cloud, written =>
        {
            if (written)
            {
                Log.Info("CloudSaveSync ---- the lost save was restored from the cloud copy.");
                manager.ResolveLostSave();
                manager.Recovery = SaveRecovery.Restored;
                return;
            }
            Log.Error("CloudSaveSync ---- the cloud copy could not be written to the save; the next start asks again.");
            manager.Recovery = SaveRecovery.NotRestored;
        });
    }

    /// <summary>A sign-in with a provider's credential met a cloud copy: the player chooses.</summary>
    public void CompareProgressionData(UserData serverData) =>
        AccountPopups.Current.OpenCompareProgress(
            new CompareProgressChoice(Local.UserData, serverData, MetaIngameDataBridge.AuthProvider?.GetCredential(), SelectedData));

    /// <summary>
    /// The compare-progress popup's choice: it becomes the local record; then the cloud copy is
    /// replaced, after signing in with the credential when the user does not have its provider.
    /// </summary>
    public void SelectedData(UserData data, IdentityCredential? credential)
    {
        StoreLocally(data);
        Prefs.SetInt(ProgressionSelectionDone, 1);
        if (credential == null)
        {
            dataSyncComplete();
            return;
        }
        if (Local.User is { } user && user.ProviderIds.Contains(credential.ProviderId))
        {
            CopyLocalDataToServer();
            return;
        }
        _ = SignInThenCopy(credential);
    }

    /// <summary>The other-device popup's choice, already stamped with this device: it becomes the local record and the cloud copy.</summary>
    public void SelectedDataFromDifferentDevice(UserData data)
    {
        StoreLocally(data);
        CopyLocalDataToServer();
    }

    async Task SignInThenCopy(IdentityCredential credential)
    {
        var signIn = identity.SignInWithCredentialAsync(credential);
        var first = await Task.WhenAny(signIn, Task.Delay(TimeSpan.FromSeconds(SignInTimeoutSeconds)));
        if (first != signIn || !signIn.IsCompletedSuccessfully)
        {
            Log.Warning("CloudSaveSync ---- the sign-in with the chosen account did not complete; start-up goes on with the local record.");
            dataSyncComplete();
            return;
        }
        var user = await signIn;
        Log.Info("User signed in successfully: " + user.UserId);
        Local.User = new IdentityServiceUser(user, identity);
        CopyLocalDataToServer();
    }

    /// <summary>The cloud copy becomes the local record; <paramref name="stored"/> hears whether the save file took it, before start-up goes on.</summary>
    void CopyServerDataToLocal(UserData cloud, Action<bool>? stored = null)
    {
        var local = Local;
        bool written = local.SaveUserData(cloud);
        local.ForceWrite();
        local.LoadLocalGameData();
        stored?.Invoke(written);
        if (local.User is { } user) DatabaseManager.Instance?.ReleasePushes(user.UserId);
        dataSyncComplete();
    }

    /// <summary>Replaces the cloud copy with the local record and goes on at once, without waiting for the write.</summary>
    void CopyLocalDataToServer()
    {
        if (Local.User is { } user) DatabaseManager.Instance?.SyncLocalToServer(user.UserId, null);
        dataSyncComplete();
    }

    static void StoreLocally(UserData data)
    {
        var local = Local;
        local.ResolveLostSave();
        local.SaveUserData(data);
        local.LoadLocalGameData();
    }
}
