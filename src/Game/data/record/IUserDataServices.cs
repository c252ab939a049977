namespace Bistro.Game.Data;

/// <summary>
/// The running services the player record's operations consult: the home-screen tutorial
/// driver, the server clock, the backend session, analytics and the home screen. Until they are
/// wired, <see cref="OfflineUserDataServices"/> answers.
/// </summary>
public interface IUserDataServices
{
    /// <summary>One of the tutorial driver's event-triggered steps is running.</summary>
    bool IsUnforcedFtueStepRunning { get; }
    /// <summary>The server clock has fetched the server's time.</summary>
    bool IsServerTimeReady { get; }
    /// <summary>The server clock's current time in UTC (the device clock until its first fetch).</summary>
    DateTime ServerUtcNow { get; }
    /// <summary>The player's backend user id as decimal text; empty when there is none.</summary>
    string BackendUserId { get; }
    /// <summary>Asks the game server to update the player's display name.</summary>
    void UpdatePlayerName(string name);
    /// <summary>Sets one analytics user property.</summary>
    void UpdateUserProperty(string key, string value);
    /// <summary>Has the home screen, when it exists, show its starter-pack panel.</summary>
    void ShowStarterPackPanel();
}
