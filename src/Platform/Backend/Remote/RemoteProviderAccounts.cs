/*
 * Lists, creates and signs in to provider accounts through one ServerConnection, without a bearer.
 * Route builds the common path, and BackendWire turns the answered records into accounts.
 */
namespace Bistro.Platform;

/// <summary>The providers' accounts on the game server: each call is one HTTP request to its address.</summary>
public sealed class RemoteProviderAccounts(Uri address, HttpMessageHandler? handler = null) : IProviderAccounts
{
    readonly ServerConnection server = new(address, handler);

    public IReadOnlyList<ProviderAccount> List(string providerId) =>
        server.Send<List<BackendWire.ProviderAccountRecord>>(HttpMethod.Get, Route(providerId), null, null).Select(BackendWire.ToAccount).ToList();

    public ProviderAccount Create(string providerId, string displayName) =>
        BackendWire.ToAccount(server.Send<BackendWire.ProviderAccountRecord>(HttpMethod.Post, Route(providerId), null, new BackendWire.NewProviderAccount(displayName)));

    /// <summary>
    /// Null means the server answered UserNotFound; other failures, such as an unreachable server,
    /// still throw, so they cannot be mistaken for a missing account.
    /// </summary>
    public (ProviderAccount Account, string IdToken, string AccessToken)? SignIn(string providerId, string accountId, string? nonce)
    {
        try
        {
            var signedIn = server.Send<BackendWire.ProviderSignInRecord>(HttpMethod.Post, Route(providerId) + "/" + Uri.EscapeDataString(accountId) + "/sign-in",
                null, new BackendWire.ProviderSignInRequest(nonce));
            return (BackendWire.ToAccount(signedIn.account), signedIn.idToken, signedIn.accessToken);
        }
        catch (BackendException e) when (e.Error == IdentityErrors.UserNotFound)
        {
            return null;
        }
    }

    /// <summary>
    /// The provider id is escaped as a single segment: "x/y" gives "/v1/providers/x%2Fy/accounts".
    /// </summary>
    static string Route(string providerId) => BackendWire.Providers + Uri.EscapeDataString(providerId) + "/accounts";
}
