using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The identity service's signed-in user as the game holds it; its token comes from the device's client while it is still that client's user.</summary>
public sealed class IdentityServiceUser(IdentityUser user, IIdentityAuth auth) : IIdentityUser
{
    public string UserId => user.UserId;
    public bool IsAnonymous => user.IsAnonymous;
    public IReadOnlyList<string> ProviderIds => user.ProviderIds;

    /// <summary>The client's current user, or null when the device is signed out.</summary>
    public static IdentityServiceUser? CurrentOf(IIdentityAuth auth) => auth.CurrentUser is { } current ? new IdentityServiceUser(current, auth) : null;

    public Task<string> GetIdTokenAsync() =>
        auth.CurrentUser?.UserId == UserId
            ? auth.GetIdTokenAsync()
            : Task.FromException<string>(new BackendException(IdentityErrors.Service, IdentityErrors.NoSignedInUser, "the user is no longer signed in"));

    public override string ToString() => $"{nameof(IdentityServiceUser)}({UserId})";
}
