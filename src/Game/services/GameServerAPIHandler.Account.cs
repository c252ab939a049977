namespace Bistro.Game.Services;

/// <summary>The wrappers of the player record, the server clock and the account.</summary>
public sealed partial class GameServerAPIHandler
{
    /// <summary>False when refused or failed.</summary>
    public Task<bool> UpdateUserDetails(PlayerCollectionDataContainer data, long userId) =>
        Governed("UpdateUserData", false, client => client.UpdateUserDetails(data, userId));

    /// <summary>Null when refused or failed.</summary>
    public Task<PlayerCollectionDataContainer?> InsertNewUser(string displayName) =>
        Governed("InsertNewUser", null, client => client.InsertNewUser(displayName));

    /// <summary>Null when refused or failed.</summary>
    public Task<PlayerCollectionDataContainer?> GetUserData(long userId, string displayName) =>
        Governed("GetUserData", null, client => client.GetUserData(userId, displayName));

    /// <summary>The server's Unix milliseconds as decimal text; "0" when refused or failed.</summary>
    public async Task<string> GetServerTime() =>
        await Governed<string?>("GetServerTime", "0", client => client.GetServerTimestamp()) ?? "0";

    /// <summary>False when refused or failed.</summary>
    public Task<bool> ResetPlayerProgression() =>
        Governed("ResetPlayerPrg", false, client => client.ResetPlayerProgression());

    public Task CheckStarTournament() => Governed("CheckStarTour", client => client.CheckStarTournament());

    /// <summary>
    /// Asks the server to delete the player's identity account; the answer's success flag, false
    /// when failed. Never governed, so it goes out even after the governor has latched.
    /// </summary>
    public async Task<bool> DeleteAuthUser(string identityUserId)
    {
        var answer = await Timed<AuthUserDeleteResponse?>("DeleteFirebaseUser", null, client => client.DeleteUserOnFirebase(identityUserId));
        return answer?.Success ?? false;
    }

    public Task SetProtectedPlayerStat(long userId, string key, string value) =>
        Governed("StProtPlyerStat", client => client.SetProtectedPlayerStat(userId, key, value));

    public Task SetProtectedPlayerStats(long userId, Dictionary<string, string> stats) =>
        Governed("SetProtPlyrStat", client => client.SetProtectedPlayerStats(userId, stats));
}
