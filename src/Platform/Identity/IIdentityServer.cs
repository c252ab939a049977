namespace Bistro.Platform;

/// <summary>
/// The identity service as a device's client reaches it: in this process
/// (<see cref="LocalIdentityService"/>) or on the game server (<see cref="RemoteIdentity"/>).
/// Every method blocks until the service answered and fails with a <see cref="BackendException"/>.
/// </summary>
public interface IIdentityServer
{
    IdentitySession SignInAnonymously();

    /// <summary>Signs in to the user linked to the credential's provider account; a new user gets the link when none has it.</summary>
    IdentitySession SignInWithCredential(IdentityCredential credential);

    /// <summary>Links the credential's provider account to the session's user.</summary>
    IdentityUser Link(string sessionSecret, IdentityCredential credential);

    /// <summary>The session's user as it stands now, and a fresh identity token for it.</summary>
    (IdentityUser User, string Token) Refresh(string sessionSecret);

    void EndSession(string sessionSecret);
}
