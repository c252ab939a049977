namespace Bistro.Platform;

/// <summary>The identity service's ids of the outside sign-in providers.</summary>
public static class ProviderIds
{
    public const string Apple = "apple.com";
    public const string Google = "google.com";
    public const string Facebook = "facebook.com";

    public static readonly IReadOnlyList<string> All = [Apple, Google, Facebook];

    public static bool IsKnown(string? providerId) => providerId != null && All.Contains(providerId);

    /// <summary>The provider's name as a person reads it: "Apple", "Google" or "Facebook".</summary>
    public static string DisplayName(string providerId) => providerId switch
    {
        Apple => "Apple",
        Google => "Google",
        Facebook => "Facebook",
        _ => providerId,
    };
}
