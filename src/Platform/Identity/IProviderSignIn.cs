namespace Bistro.Platform;

/// <summary>The sign-in pages of the outside providers "apple.com", "google.com" and "facebook.com".</summary>
public interface IProviderSignIn
{
    /// <summary>
    /// Shows the provider's sign-in and completes with the chosen account's tokens, or null when the
    /// player cancels. A given <paramref name="nonce"/> is carried by the id token.
    /// </summary>
    Task<ProviderSignInResult?> SignInAsync(string providerId, string? nonce = null);
}
