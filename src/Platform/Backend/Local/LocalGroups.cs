using System.Text.Json;

namespace Bistro.Platform;

/// <summary>Groups of a local context, through the backend's groups service.</summary>
sealed class LocalGroups(LocalBackendContext context, ContextClans clans) : IBackendGroups
{
    public async Task<BackendGroupNameAvailability> CheckNameAvailabilityAsync(string name, string tag)
    {
        var answer = await context.CallServiceAsync("Groups", "CheckNameAvailability", [JsonSerializer.Serialize(name), JsonSerializer.Serialize(tag)]).ConfigureAwait(false);
        using var flags = JsonDocument.Parse(answer);
        return new BackendGroupNameAvailability(flags.RootElement.GetProperty("Name").GetBoolean(), flags.RootElement.GetProperty("Tag").GetBoolean());
    }

    public Task<IReadOnlyList<BackendGroup>> GetMembershipsAsync(long userId) => clans.MembershipsAsync(userId);

    public IDisposable SubscribeView(Action<IReadOnlyList<BackendGroup>> onView) => clans.SubscribeGroups(onView);
}
