/*
 * Obtains and renews identity sessions through one blocking ServerConnection, converting between
 * BackendWire records and the platform's identity types. Signing in yields a session secret, which
 * the caller keeps and hands back as the bearer to link, refresh or end that session. Failures
 * pass through as BackendException.
 */
namespace Bistro.Platform;

/// <summary>The identity service on the game server: each call is one HTTP request to its address.</summary>
public sealed class RemoteIdentity(Uri address, HttpMessageHandler? handler = null) : IIdentityServer
{
    readonly ServerConnection server = new(address, handler);

    public IdentitySession SignInAnonymously() => Session(BackendWire.IdentityAnonymous, null, null);

    public IdentitySession SignInWithCredential(IdentityCredential credential) =>
        Session(BackendWire.IdentityCredential, null, BackendWire.ToRecord(credential));

    public IdentityUser Link(string sessionSecret, IdentityCredential credential) =>
        BackendWire.ToUser(server.Send<BackendWire.IdentityUserRecord>(HttpMethod.Post, BackendWire.IdentityLink, sessionSecret, BackendWire.ToRecord(credential)));

    /// <summary>
    /// The answer holds a token but no new secret, so the caller goes on using the secret it passed
    /// in.
    /// </summary>
    public (IdentityUser User, string Token) Refresh(string sessionSecret)
    {
        var refreshed = server.Send<BackendWire.IdentityTokenRecord>(HttpMethod.Post, BackendWire.IdentityRefresh, sessionSecret, null);
        return (BackendWire.ToUser(refreshed.user), refreshed.token);
    }

    public void EndSession(string sessionSecret) => server.SendText(HttpMethod.Delete, BackendWire.IdentitySession, sessionSecret, null);

    /// <summary>
    /// Shared by both sign-ins, which pass a null bearer because no session exists yet.
    /// </summary>
    IdentitySession Session(string path, string? bearer, object? body)
    {
        var session = server.Send<BackendWire.IdentitySessionRecord>(HttpMethod.Post, path, bearer, body);
        return new IdentitySession(BackendWire.ToUser(session.user), session.secret);
    }
}
