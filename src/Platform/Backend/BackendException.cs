namespace Bistro.Platform;

/// <summary>
/// A request to the game backend that failed: the service that answered ("auth", "network",
/// "GameServer"...) and its error name. The message holds both.
/// </summary>
public sealed class BackendException : Exception
{
    public string Service { get; }
    public string Error { get; }

    public BackendException(string service, string error, string? detail = null)
        : base(detail == null ? $"{service}: {error}" : $"{service}: {error}: {detail}")
    {
        Service = service;
        Error = error;
    }
}
