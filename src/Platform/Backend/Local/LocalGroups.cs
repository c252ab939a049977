/*
 * Answers group questions for the player: the name check is a direct call to the groups service,
 * while memberships and the live view come from the shared ContextClans. Arguments travel as JSON
 * texts, hence the serialized name and tag.
 */
using System.Text.Json;

namespace Bistro.Platform;

/// <summary>Groups of a local context, through the backend's groups service.</summary>
sealed class LocalGroups(LocalBackendContext context, ContextClans clans) : IBackendGroups
{
    public async Task<BackendGroupNameAvailability> CheckNameAvailabilityAsync(string name, string tag)
    {
        var answer = await context.CallServiceAsync("Groups", "CheckNameAvailability", [JsonSerializer.Serialize(name), JsonSerializer.Serialize(tag)]).ConfigureAwait(false);
        try
        {
            return JsonSerializer.Deserialize<BackendGroupNameAvailability>(answer);
        }
        catch (JsonException e)
        {
            // Callers get the clans' own error for a malformed answer, not a JsonException.
            throw ContextClans.Unreadable("CheckNameAvailability", e);
        }
    }

    public Task<IReadOnlyList<BackendGroup>> GetMembershipsAsync(long userId) => clans.MembershipsAsync(userId);

    public IDisposable SubscribeView(Action<IReadOnlyList<BackendGroup>> onView) => clans.SubscribeGroups(onView);
}
