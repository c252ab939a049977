namespace Bistro.Platform;

/// <summary>
/// A user of the identity service as a device sees it: its id, and the outside providers linked
/// to it. A user without providers is anonymous.
/// </summary>
public sealed record IdentityUser(string UserId, IReadOnlyList<string> ProviderIds)
{
    public bool IsAnonymous => ProviderIds.Count == 0;

    public bool HasProvider(string providerId) => ProviderIds.Contains(providerId);
}
