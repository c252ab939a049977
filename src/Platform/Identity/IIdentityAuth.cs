namespace Bistro.Platform;

/// <summary>
/// The identity service as one device reaches it: the signed-in user, kept across runs, and the
/// ways to sign in, link and sign out. Requests can fail (network, refused credential) and
/// resume on the caller's synchronization context.
/// </summary>
public interface IIdentityAuth
{
    /// <summary>The device's signed-in user, or null.</summary>
    IdentityUser? CurrentUser { get; }

    /// <summary>Signs in as a new anonymous user, which becomes the current one.</summary>
    Task<IdentityUser> SignInAnonymouslyAsync();

    /// <summary>Signs in to the user of the credential's provider account (a new one when none has it), which becomes the current one.</summary>
    Task<IdentityUser> SignInWithCredentialAsync(IdentityCredential credential);

    /// <summary>
    /// Links the credential's provider account to the current user and answers the updated user.
    /// Fails with "CredentialAlreadyInUseError" when another user has that account.
    /// </summary>
    Task<IdentityUser> LinkWithCredentialAsync(IdentityCredential credential);

    /// <summary>A fresh signed identity token of the current user, the credential the other services accept.</summary>
    Task<string> GetIdTokenAsync();

    /// <summary>Forgets the current user on this device and ends its session.</summary>
    void SignOut();
}
