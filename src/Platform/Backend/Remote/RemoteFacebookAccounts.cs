namespace Bistro.Platform;

/// <summary>Facebook's accounts on the game server, so that its access tokens are the ones the server checks: each call is one HTTP request.</summary>
public sealed class RemoteFacebookAccounts(Uri address, HttpMessageHandler? handler = null) : IFacebookAccounts
{
    readonly ServerConnection server = new(address, handler);

    public FacebookAccessToken LogIn(FacebookAccount account)
    {
        var issued = server.Send<BackendWire.FacebookTokenRecord>(HttpMethod.Post, BackendWire.FacebookAccounts + "login", null,
            new BackendWire.FacebookLoginRecord(account.Id, account.Name));
        return new FacebookAccessToken(issued.userId, issued.token);
    }

    public bool Exists(string id) => server.Send<bool>(HttpMethod.Get, Account(id), null, null);

    public IReadOnlyList<string> FriendsOf(string id) => server.Send<List<string>>(HttpMethod.Get, Account(id) + "/friends", null, null);

    static string Account(string id) => BackendWire.FacebookAccounts + "accounts/" + Uri.EscapeDataString(id);
}
