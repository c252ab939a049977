namespace Bistro.Platform;

/// <summary>
/// The realtime database's server as a device's client reaches it: in this process
/// (<see cref="RealtimeDatabaseService"/>) or on the game server (<see cref="RemoteRealtimeDatabase"/>).
/// Each request carries the identity token of the device's user, or none.
/// </summary>
public interface IRealtimeDatabaseServer
{
    /// <summary>Returns once the database answers; fails with the "network" service while it cannot be reached.</summary>
    void Ping();

    string? Get(string? idToken, string path);
    void Set(string? idToken, string path, string json);
    void Remove(string? idToken, string path);
}
