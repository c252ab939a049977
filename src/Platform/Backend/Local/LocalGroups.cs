namespace Bistro.Platform;

/// <summary>
/// Groups of a local context. The backend keeps no groups until clans arrive, so every non-blank
/// name is free and every player's view is empty.
/// </summary>
sealed class LocalGroups(LocalBackendContext context) : IBackendGroups
{
    public Task<BackendGroupNameAvailability> CheckNameAvailabilityAsync(string name, string tag) =>
        context.Send(() => new BackendGroupNameAvailability(Name: !string.IsNullOrWhiteSpace(name), Tag: true));

    public Task<IReadOnlyList<BackendGroup>> GetMembershipsAsync(long userId) =>
        context.Send<IReadOnlyList<BackendGroup>>(() => []);

    public IDisposable SubscribeView(Action<IReadOnlyList<BackendGroup>> onView)
    {
        var view = new BackendView<BackendGroup>(onView);
        view.Publish([]);
        return view;
    }
}
