namespace Bistro.Game;

/// <summary>The cloud-save reconciliation after the sign-in, and the end of the synchronisation.</summary>
public sealed partial class GameInit
{
    void CompareLocalAndServerData(bool hasError)
    {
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
        StartCoroutine(DonwloadCheckComplete());
    }
}
