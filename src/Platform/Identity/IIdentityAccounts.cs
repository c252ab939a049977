namespace Bistro.Platform;

/// <summary>The identity service's accounts as the game backend reaches them to delete one.</summary>
public interface IIdentityAccounts
{
    /// <summary>Deletes the identity user; false when there is no such user.</summary>
    bool DeleteUser(string identityId);
}
