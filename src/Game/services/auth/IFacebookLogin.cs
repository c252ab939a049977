namespace Bistro.Game;

/// <summary>The Facebook SDK's login as the Facebook sign-in provider and the backend session use it.</summary>
public interface IFacebookLogin
{
    /// <summary>Logs in with the read permission "public_profile"; completes when Facebook answers, whatever the answer.</summary>
    Task LoginAsync();

    /// <summary>Facebook reports a logged-in user.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The current access token's text; empty without a logged-in user.</summary>
    string AccessToken { get; }

    /// <summary>Asks for the player's friends; does nothing.</summary>
    void GetFriends();

    void Logout();
}
