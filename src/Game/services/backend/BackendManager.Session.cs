using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>Logout, profile deletion, the name sync and the app-update record.</summary>
public sealed partial class BackendManager
{
    Task pendingReset = Task.CompletedTask;

    /// <summary>
    /// Forgets the device's backend users, stops the context and starts a fresh one, signed out. A
    /// profile deletion's reset of the server progress is awaited first, so it goes out with the
    /// player's session. The signed-in and Facebook flags drop without an event.
    /// </summary>
    public async Task Logout()
    {
        await pendingReset;
        StopWaitingForConnectivity();
        var context = Context;
        context.Connectivity.ConnectivityChanged -= OnBackendConnected;
        try
        {
            await context.ClearStoredUsersAsync();
            await context.StopAsync();
        }
        catch (Exception e)
        {
            Log.Warning("BackendManager ---- the backend context did not stop cleanly: " + e.Message);
        }
        backendUser = null;
        BackendUserId = 0;
        backendAuthenticated = false;
        backendFbAuthenticated = false;
        DeletePendingReferralReward();
        numOfPlayerInvited = 0;
        backendContext = BackendSdk.DefaultContext;
        try
        {
            await backendContext.StartAsync();
        }
        catch (Exception e)
        {
            Log.Warning("BackendManager ---- the new backend context did not start: " + e.Message);
        }
    }

    /// <summary>
    /// Asks the game server to reset the player's progression, when the backend can be reached; a
    /// logout that follows waits for it. A failed reset is logged.
    /// </summary>
    public Task DeleteProfile()
    {
        if (!HasConnectivity) return Task.CompletedTask;
        return pendingReset = ResetProgression();
    }

    static async Task ResetProgression()
    {
        if (!await GameServerAPIHandler.Instance.ResetPlayerProgression())
            Log.Error("BackendManager ---- the game server did not reset the player's progression.");
    }

    /// <summary>Sends the name, with the player record's country, to the game server for the backend user id.</summary>
    public async Task UpdatePlayerName(string name)
    {
        var details = new PlayerCollectionDataContainer
        {
            IsHacker = false,
            Country = LocalDataManager.Instance?.UserData.PlayerCountry ?? "",
            DisplayName = name,
        };
        await GameServerAPIHandler.Instance.UpdateUserDetails(details, backendUserId);
    }

    /// <summary>Fetches the app-update record and keeps it, and its JSON under "AppUpdateDataPref"; a failure only logs.</summary>
    public async Task GetLatestAppVersion()
    {
        try
        {
            var json = await Context.Content.ResolveAsync(uppdateAppContentLink);
            var record = WireJson.Decode<UpdateAppData>(json) ?? throw new FormatException("The content record is empty.");
            latestAppVersion = record;
            Prefs.SetString(APP_UPDATE_DATA, WireJson.Encode(record));
            Log.Info("uppdateAppContentLink.Resolve() Success! Id = " + uppdateAppContentLink);
        }
        catch (Exception e)
        {
            Log.Warning("uppdateAppContentLink.Resolve() Error! " + e.Message);
        }
    }
}
