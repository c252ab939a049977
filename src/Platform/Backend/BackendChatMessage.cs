namespace Bistro.Platform;

/// <summary>A stored or received message of a backend chat room.</summary>
public sealed record BackendChatMessage(string Id, string RoomId, long SenderId, string Content, long TimestampMs);
