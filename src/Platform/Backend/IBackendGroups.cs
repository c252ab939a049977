namespace Bistro.Platform;

/// <summary>The backend's groups (clans): names, memberships and a live view of the player's groups.</summary>
public interface IBackendGroups
{
    Task<BackendGroupNameAvailability> CheckNameAvailabilityAsync(string name, string tag);

    /// <summary>The groups the user belongs to.</summary>
    Task<IReadOnlyList<BackendGroup>> GetMembershipsAsync(long userId);

    /// <summary>
    /// Calls <paramref name="onView"/> with the player's groups and again whenever they change, on
    /// the subscriber's synchronization context; disposing the answer ends the subscription.
    /// </summary>
    IDisposable SubscribeView(Action<IReadOnlyList<BackendGroup>> onView);
}
