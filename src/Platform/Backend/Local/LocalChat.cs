namespace Bistro.Platform;

/// <summary>Chat of a local context: the rooms of the player's clan, through the backend's chat service.</summary>
sealed class LocalChat(ContextClans clans) : IBackendChat
{
    public IDisposable SubscribeRooms(Action<IReadOnlyList<IBackendChatRoom>> onView) => clans.SubscribeRooms(onView);
}
