using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>The JSON form of chat messages and rooms between the backend and its devices.</summary>
static class ChatJson
{
    public static JsonObject Message(BackendChatMessage m) => new()
    {
        ["id"] = m.Id, ["roomId"] = m.RoomId, ["senderId"] = m.SenderId, ["content"] = m.Content, ["timestampMs"] = m.TimestampMs,
    };

    /// <summary>Reads a message; null when a member is missing or of the wrong kind.</summary>
    public static BackendChatMessage? ReadMessage(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        return Text(e, "id") is { } id && Text(e, "roomId") is { } room && Long(e, "senderId") is { } sender &&
               Text(e, "content") is { } content && Long(e, "timestampMs") is { } time
            ? new BackendChatMessage(id, room, sender, content, time)
            : null;
    }

    static string? Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    static long? Long(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var n) ? n : null;
}
