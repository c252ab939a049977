namespace Bistro.Platform;

/// <summary>
/// The game backend as one player's device reaches it: its services, the device's stored user and
/// the session that every request carries. Awaited operations resume on the caller's
/// synchronization context.
/// </summary>
public interface IBackendContext
{
    /// <summary>The backend project (environment) the context talks to.</summary>
    string ProjectId { get; }

    /// <summary>The start promise: completes once the context can send requests. Repeated calls share it.</summary>
    Task StartAsync();

    /// <summary>Stops the context; later requests fail.</summary>
    Task StopAsync();

    bool IsStopped { get; }

    IBackendConnectivity Connectivity { get; }
    IBackendAuthentication Authentication { get; }
    IBackendContent Content { get; }
    IBackendGroups Groups { get; }
    IBackendChat Chat { get; }
    IBackendLeaderboards Leaderboards { get; }

    /// <summary>The device's current backend user, or null before the device has one.</summary>
    BackendUser? CurrentUser { get; }

    /// <summary>Makes the account of a login's session the context's player.</summary>
    Task SwitchAuthorizedPlayerAsync(BackendToken token);

    /// <summary>Stores the user record the backend answered as the device's current user.</summary>
    void UpdateStoredUser(BackendUser user);

    /// <summary>Forgets the device's stored users and ends their sessions.</summary>
    Task ClearStoredUsersAsync();

    /// <summary>
    /// Calls an operation of a server service with one JSON text per argument, in parameter order,
    /// and answers the operation's one JSON value.
    /// </summary>
    Task<string> CallServiceAsync(string serviceName, string operationName, IReadOnlyList<string> jsonArgs);
}
