namespace Bistro.Platform;

/// <summary>Chat of a local context. The backend keeps no rooms until clans arrive, so every player's view is empty.</summary>
sealed class LocalChat : IBackendChat
{
    public IDisposable SubscribeRooms(Action<IReadOnlyList<IBackendChatRoom>> onView)
    {
        var view = new BackendView<IBackendChatRoom>(onView);
        view.Publish([]);
        return view;
    }
}
