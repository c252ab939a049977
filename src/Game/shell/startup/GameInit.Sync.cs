using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Services;

namespace Bistro.Game.Shell;

/// <summary>The cloud-save reconciliation after the sign-in, and the end of the synchronisation.</summary>
public sealed partial class GameInit
{
    void CompareLocalAndServerData(bool hasError)
    {
        cloudReadFailed = hasError;
        if (Local == null) DataSyncComplete();
        else Sync.CompareLocalAndServerData(hasError);
    }

    void CompareProgressionData(UserData serverData) => Sync.CompareProgressionData(serverData);

    /// <summary>The compare-progress popup's choice, with the credential of the sign-in that met the cloud copy.</summary>
    public void SelectedData(UserData data, IdentityCredential? creds) => Sync.SelectedData(data, creds);

    /// <summary>The other-device popup's choice, already stamped with this device.</summary>
    public void SelectedDataFromDifferentDevice(UserData data) => Sync.SelectedDataFromDifferentDevice(data);

    /// <summary>The synchronisation is over: the bar shows a quarter and the remote-configuration step starts. Runs once.</summary>
    void DataSyncComplete()
    {
        if (syncCompleted)
        {
            Log.Warning("GameInit.DataSyncComplete ---- the synchronisation has ended already.");
            return;
        }
        syncCompleted = true;
        UpdateLoadingBarProgress(25);
        if (Local is not { } local)
        {
            StartCoroutine(DonwloadCheckComplete());
            return;
        }
        if (local.SaveLost && local.Recovery == SaveRecovery.None) EndLostSaveWithoutCloud(local);
        else if (SettingsRecord.MovedUnchecked && !cloudReadFailed)
        {
            // No cloud copy was read: the device had no account before this start, so none has progress to keep.
            local.ResolveLostSave();
        }
        SaveRecoveryNotice.Show(local, () => StartCoroutine(DonwloadCheckComplete()));
    }

    /// <summary>A lost save met no cloud copy it could ask (no account on this device, or the sign-in failed): the game goes on with the new record.</summary>
    static void EndLostSaveWithoutCloud(LocalDataManager local)
    {
        Log.Warning("GameInit.DataSyncComplete ---- the lost save has no cloud copy to restore it from; the game goes on with a new record.");
        local.Recovery = SaveRecovery.NotRestored;
        local.ResolveLostSave();
    }
}
