namespace Bistro.Platform;

/// <summary>The identity service's accounts as the other local services reach them.</summary>
public interface IIdentityAccounts
{
    /// <summary>Deletes the identity user; false when there is no such user.</summary>
    bool DeleteUser(string identityId);

    /// <summary>Whether the identity user exists; a deleted user's tokens are refused by this check.</summary>
    bool UserExists(string identityId);
}
