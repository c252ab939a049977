namespace Bistro.Platform;

/// <summary>
/// A request to a local service (the game backend, the identity service, the realtime database)
/// that failed: the service that answered ("auth", "network", "GameServer", "identity"...) and its
/// error name. The message holds both.
/// </summary>
public sealed class BackendException : Exception
{
    public string Service { get; }
    public string Error { get; }
    /// <summary>What exactly was wrong, when the service said.</summary>
    public string? Detail { get; }

    public BackendException(string service, string error, string? detail = null)
        : base(detail == null ? $"{service}: {error}" : $"{service}: {error}: {detail}")
    {
        Service = service;
        Error = error;
        Detail = detail;
    }
}
