namespace Bistro.Platform;

/// <summary>
/// Changes of the backend's shared world that players see live (the news; chat and groups as they
/// arrive): raised after the change is stored, on the thread that made it. The game server's host
/// delivers them to its clients; in this process the clients read the store as before.
/// </summary>
public sealed class BackendChanges
{
    public const string News = "news";

    /// <summary>Raised with the change's name and its JSON record.</summary>
    public event Action<string, string>? Changed;

    public void Publish(string name, string json) => Changed?.Invoke(name, json);
}
