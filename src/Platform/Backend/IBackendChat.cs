namespace Bistro.Platform;

/// <summary>The backend's chat: a live view of the player's chat rooms.</summary>
public interface IBackendChat
{
    /// <summary>
    /// Calls <paramref name="onView"/> with the player's rooms and again whenever they change, on
    /// the subscriber's synchronization context; disposing the answer ends the subscription.
    /// </summary>
    IDisposable SubscribeRooms(Action<IReadOnlyList<IBackendChatRoom>> onView);
}
