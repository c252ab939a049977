using System.Text.Json.Serialization;

namespace Bistro.Platform;

/// <summary>What a provider token says: the provider, its account, the request's nonce and the expiry (Unix seconds).</summary>
public sealed record ProviderClaims(
    [property: JsonPropertyName("iss")] string Provider,
    [property: JsonPropertyName("sub")] string AccountId,
    [property: JsonPropertyName("nonce")] string? Nonce,
    [property: JsonPropertyName("exp")] long Expires);
