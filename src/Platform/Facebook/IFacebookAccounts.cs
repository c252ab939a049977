namespace Bistro.Platform;

/// <summary>Facebook's accounts as its SDK reaches them: on this machine or on the game server.</summary>
public interface IFacebookAccounts
{
    /// <summary>Records the account's login and issues its new access token; the earlier token stops working.</summary>
    FacebookAccessToken LogIn(FacebookAccount account);

    bool Exists(string id);

    /// <summary>The ids of every other account, in id order.</summary>
    IReadOnlyList<string> FriendsOf(string id);
}
