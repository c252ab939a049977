namespace Bistro.Platform;

/// <summary>Whether the backend can be reached, and its changes.</summary>
public interface IBackendConnectivity
{
    bool HasConnectivity { get; }

    /// <summary>Raised with the new flag when it changes, on the thread that changed it.</summary>
    event Action<bool>? ConnectivityChanged;
}
