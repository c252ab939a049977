namespace Bistro.Platform;

/// <summary>
/// Changes of the backend's shared world that players see live (the news; chat and groups as they
/// arrive): published after the change is stored, on the thread that made it. The game server's host
/// delivers them to its clients; in this process the clients read the store as before. With a
/// <see cref="Relay"/> a change goes through it (to every server on the database) and comes back
/// through <see cref="Deliver"/>; without one it is delivered at once.
/// </summary>
public sealed class BackendChanges
{
    public const string News = "news";

    /// <summary>Raised with the change's name and its JSON record.</summary>
    public event Action<string, string>? Changed;

    /// <summary>Where published changes go before they are delivered, when they reach further than this process.</summary>
    public Action<string, string>? Relay { get; set; }

    public void Publish(string name, string json)
    {
        if (Relay is { } relay) relay(name, json);
        else Deliver(name, json);
    }

    /// <summary>Hands a change to this process's listeners.</summary>
    public void Deliver(string name, string json) => Changed?.Invoke(name, json);
}
