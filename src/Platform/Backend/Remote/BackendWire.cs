namespace Bistro.Platform;

/// <summary>
/// The game server's HTTP protocol, shared by its host and the game's client: the routes, the
/// JSON records of the bodies and the header that carries the session ("Authorization: Bearer …").
/// A failure answers a non-success status with a <see cref="Failure"/> record.
/// </summary>
public static class BackendWire
{
    /// <summary>Answers "true" while the server runs: the probe of a client that lost it.</summary>
    public const string Health = "/v1/health";
    public const string Device = "/v1/auth/device";
    public const string LoginAvailable = "/v1/auth/login-available";
    public const string Register = "/v1/auth/register";
    public const string Facebook = "/v1/auth/facebook";
    public const string Login = "/v1/auth/login";
    public const string User = "/v1/auth/user";
    public const string Session = "/v1/auth/session";
    /// <summary>Followed by "{service}/{operation}"; the body is the list of argument texts.</summary>
    public const string Services = "/v1/services/";
    /// <summary>Followed by the content id.</summary>
    public const string Content = "/v1/content/";
    public const string IdentityAnonymous = "/v1/identity/anonymous";
    public const string IdentityCredential = "/v1/identity/credential";
    public const string IdentityLink = "/v1/identity/link";
    public const string IdentityRefresh = "/v1/identity/refresh";
    public const string IdentitySession = "/v1/identity/session";
    /// <summary>Followed by the document's path; the bearer is the identity token.</summary>
    public const string Database = "/v1/database/";
    /// <summary>Followed by "{provider}/accounts", and for one account's sign-in "/{account}/sign-in".</summary>
    public const string Providers = "/v1/providers/";
    /// <summary>Facebook's stand-in accounts: "login", and "accounts/{id}" with "/friends".</summary>
    public const string FacebookAccounts = "/v1/facebook/";
    /// <summary>The remote configuration's parameters, as one JSON object of texts.</summary>
    public const string RemoteConfig = "/v1/remote-config";
    /// <summary>Followed by an object's path in the file store's bucket.</summary>
    public const string Files = "/v1/files/";
    /// <summary>The analytics intake: a JSON list of line objects.</summary>
    public const string Analytics = "/v1/analytics";
    /// <summary>The live events of the server, as server-sent events.</summary>
    public const string Events = "/v1/events";

    /// <summary>The largest request body the server reads.</summary>
    public const int MaxRequestBytes = 1 << 20;

    public sealed record UserRecord(long id, bool hasLoginCredentials, bool hasFacebook);
    public sealed record DeviceRecord(UserRecord user, string session);
    public sealed record LoginRequest(string? login, string? credential, bool merge = false);
    public sealed record FacebookRequest(string? accessToken);
    public sealed record SessionRecord(string session);
    public sealed record Failure(string service, string error, string? detail);

    public sealed record IdentityUserRecord(string userId, List<string> providerIds);
    public sealed record IdentitySessionRecord(IdentityUserRecord user, string secret);
    public sealed record IdentityTokenRecord(IdentityUserRecord user, string token);
    public sealed record CredentialRecord(string? providerId, string? idToken, string? accessToken, string? rawNonce);

    public sealed record ProviderAccountRecord(string providerId, string accountId, string displayName);
    public sealed record NewProviderAccount(string? displayName);
    public sealed record ProviderSignInRequest(string? nonce);
    public sealed record ProviderSignInRecord(ProviderAccountRecord account, string idToken, string accessToken);

    public sealed record FacebookLoginRecord(string? id, string? name);
    public sealed record FacebookTokenRecord(string userId, string token);

    public static ProviderAccountRecord ToRecord(ProviderAccount a) => new(a.ProviderId, a.AccountId, a.DisplayName);
    public static ProviderAccount ToAccount(ProviderAccountRecord r) => new(r.providerId, r.accountId, r.displayName);

    public static IdentityUserRecord ToRecord(IdentityUser user) => new(user.UserId, [.. user.ProviderIds]);
    public static IdentityUser ToUser(IdentityUserRecord record) => new(record.userId, record.providerIds ?? []);
    public static CredentialRecord ToRecord(IdentityCredential c) => new(c.ProviderId, c.IdToken, c.AccessToken, c.RawNonce);
    public static IdentityCredential ToCredential(CredentialRecord r) => new(r.providerId ?? "", r.idToken ?? "", r.accessToken, r.rawNonce);

    public static UserRecord ToRecord(BackendUser user) => new(user.Id, user.HasLoginCredentials, user.HasFacebook);
    public static BackendUser ToUser(UserRecord record) => new(record.id, record.hasLoginCredentials, record.hasFacebook);
}
