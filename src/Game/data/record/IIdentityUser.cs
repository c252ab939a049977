namespace Bistro.Game.Data;

/// <summary>The signed-in user of the identity service.</summary>
public interface IIdentityUser
{
    /// <summary>The user's id; it names the cloud copy of the player record.</summary>
    string UserId { get; }

    /// <summary>No outside provider is linked to the user.</summary>
    bool IsAnonymous { get; }

    /// <summary>The ids of the outside providers linked to the user ("apple.com", "google.com", "facebook.com").</summary>
    IReadOnlyList<string> ProviderIds { get; }

    /// <summary>A fresh signed token of the user, the credential the game backend accepts for its login.</summary>
    Task<string> GetIdTokenAsync();
}
