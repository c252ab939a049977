namespace Bistro.Platform;

/// <summary>One chat room of the player: its stored messages, live events and sending.</summary>
public interface IBackendChatRoom
{
    string Id { get; }
    string Name { get; }
    IReadOnlyList<BackendChatMessage> Messages { get; }

    event Action<BackendChatMessage>? MessageReceived;

    /// <summary>Raised when the player is removed from the room.</summary>
    event Action? Removed;

    Task SubscribeAsync();
    Task SendAsync(string text);
}
