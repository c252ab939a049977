namespace Bistro.Platform;

/// <summary>
/// Backend accounts. A login is an identity id; its credential is a token that the identity
/// service issued for that id.
/// </summary>
public interface IBackendAuthentication
{
    /// <summary>True when no account has the login yet.</summary>
    Task<bool> IsLoginAvailableAsync(string login);

    /// <summary>
    /// Adds the login to the device's current user and answers the user. A login that an account
    /// already has fails with "EmailAlreadyRegisteredError".
    /// </summary>
    Task<BackendUser> RegisterAsync(string login, string credential);

    /// <summary>
    /// Logs in to the login's account and answers its session. With <paramref name="mergeCurrentUser"/>
    /// the device's current user is merged into the account; a current user with credentials of its
    /// own fails that with service "auth", error "UnableToMergeError".
    /// </summary>
    Task<BackendToken> LoginAsync(string login, string credential, bool mergeCurrentUser);

    /// <summary>The account of a session.</summary>
    Task<BackendUser> GetUserAsync(BackendToken token);

    /// <summary>
    /// Attaches the Facebook account of a Facebook access token to the device's current user and
    /// answers the user. A Facebook account that another user has fails with "FacebookAlreadyAttachedError".
    /// </summary>
    Task<BackendUser> AttachFacebookAsync(string facebookAccessToken);
}
