using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// One chat room of a device: the history read with the room, then every message that arrives live,
/// each once, raised on the synchronization context that subscribed.
/// </summary>
sealed class LocalChatRoom(string id, string name, List<BackendChatMessage> history, ContextClans clans) : IBackendChatRoom
{
    readonly object gate = new();
    readonly List<BackendChatMessage> messages = history;
    readonly HashSet<string> seen = [.. history.Select(m => m.Id)];
    SynchronizationContext? subscriber;

    public string Id => id;
    public string Name => name;

    public IReadOnlyList<BackendChatMessage> Messages
    {
        get { lock (gate) return [.. messages]; }
    }

    public event Action<BackendChatMessage>? MessageReceived;
    public event Action? Removed;

    public Task SubscribeAsync()
    {
        subscriber = SynchronizationContext.Current;
        return Task.CompletedTask;
    }

    public Task SendAsync(string text) => clans.Call("Chat", "Send", JsonSerializer.Serialize(id), JsonSerializer.Serialize(text));

    internal void Receive(BackendChatMessage message)
    {
        lock (gate)
        {
            if (!seen.Add(message.Id)) return;
            messages.Add(message);
        }
        OnSubscriber(() => MessageReceived?.Invoke(message));
    }

    internal void Remove() => OnSubscriber(() => Removed?.Invoke());

    void OnSubscriber(Action raise)
    {
        if (subscriber != null) subscriber.Post(_ => raise(), null);
        else raise();
    }
}
