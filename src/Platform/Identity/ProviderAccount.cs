namespace Bistro.Platform;

/// <summary>A local account of an outside sign-in provider, as its sign-in page lists it.</summary>
public sealed record ProviderAccount(string ProviderId, string AccountId, string DisplayName);
