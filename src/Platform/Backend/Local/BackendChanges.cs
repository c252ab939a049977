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
    /// <summary>Not a change: handed to a subscriber whose broken stream is open again, so it reads what it may have missed.</summary>
    public const string Reconnected = "reconnected";

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, BackendChanges> OfFiles = new(StringComparer.Ordinal);

    /// <summary>The changes of one database file, shared by every backend of this process that opens it.</summary>
    public static BackendChanges OfFile(string path) => OfFiles.GetOrAdd(System.IO.Path.GetFullPath(path), _ => new BackendChanges());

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
    public static bool Reaches(string json, long userId) => Audience(json) is not { } to || to.Contains(userId);

    /// <summary>The last change read on this thread: every stream of a server is handed the same text in turn.</summary>
    [ThreadStatic] static (string Json, HashSet<long>? To)? lastRead;

    /// <summary>The players a change names, or null when it is for everyone; a change that is not JSON is for nobody.</summary>
    static HashSet<long>? Audience(string json)
    {
        if (lastRead is { } last && ReferenceEquals(last.Json, json)) return last.To;
        HashSet<long>? to;
        try
        {
            using var change = JsonDocument.Parse(json);
            to = change.RootElement.ValueKind == JsonValueKind.Object && change.RootElement.TryGetProperty("to", out var list)
                ? [.. list.ValueKind == JsonValueKind.Array ? list.EnumerateArray().Where(id => id.ValueKind == JsonValueKind.Number && id.TryGetInt64(out _)).Select(id => id.GetInt64()) : []]
                : null;
        }
        catch (JsonException)
        {
            to = [];
        }
        lastRead = (json, to);
        return to;
    }

    /// <summary>Hands a change to this process's listeners.</summary>
    public void Deliver(string name, string json) => Changed?.Invoke(name, json);
}
