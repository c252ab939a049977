using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// Changes of the backend's shared world that players see live (the news, chat messages and clan
/// memberships): published after the change is stored, on the thread that made it. The game server's host
/// delivers them to its clients; in this process the clients read the store as before. With a
/// <see cref="Relay"/> a change goes through it (to every server on the database) and comes back
/// through <see cref="Deliver"/>; without one it is delivered at once.
/// </summary>
public sealed class BackendChanges
{
    public const string News = "news";
    /// <summary>A chat message, with the ids of the players it is for ("to").</summary>
    public const string Chat = "chat";
    /// <summary>The players ("to") whose clan memberships changed.</summary>
    public const string Groups = "groups";

    /// <summary>Raised with the change's name and its JSON record.</summary>
    public event Action<string, string>? Changed;

    /// <summary>Where published changes go before they are delivered, when they reach further than this process.</summary>
    public Action<string, string>? Relay { get; set; }

    public void Publish(string name, string json)
    {
        if (Relay is { } relay) relay(name, json);
        else Deliver(name, json);
    }

    /// <summary>Whether the change is for the user: a change that names its players ("to") is only for them.</summary>
    public static bool Reaches(string json, long userId)
    {
        try
        {
            using var change = JsonDocument.Parse(json);
            if (change.RootElement.ValueKind != JsonValueKind.Object || !change.RootElement.TryGetProperty("to", out var to)) return true;
            return to.ValueKind == JsonValueKind.Array && to.EnumerateArray().Any(id => id.TryGetInt64(out var n) && n == userId);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Hands a change to this process's listeners.</summary>
    public void Deliver(string name, string json) => Changed?.Invoke(name, json);
}
