namespace Bistro.Platform;

/// <summary>The connectivity flag of a local context: set while its link is not offline.</summary>
sealed class LocalConnectivity : IBackendConnectivity
{
    readonly BackendLinkConditions conditions;

    public LocalConnectivity(BackendLinkConditions conditions)
    {
        this.conditions = conditions;
        conditions.OfflineChanged += offline => ConnectivityChanged?.Invoke(!offline);
    }

    public bool HasConnectivity => !conditions.Offline;

    public event Action<bool>? ConnectivityChanged;
}
