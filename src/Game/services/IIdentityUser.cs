namespace Bistro.Game;

/// <summary>The signed-in user of the identity service.</summary>
public interface IIdentityUser
{
    /// <summary>The user's id; it names the cloud copy of the player record.</summary>
    string UserId { get; }
}
