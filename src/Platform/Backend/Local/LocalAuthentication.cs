/*
 * Turns each account operation into one backend request through the context. Register and
 * AttachFacebook go as the player, so a device without a session gets an anonymous user first; the
 * others need no session. A login only returns its token, and the context adopts it when
 * SwitchAuthorizedPlayerAsync is called with it.
 */
namespace Bistro.Platform;

/// <summary>Backend accounts of a local context.</summary>
sealed class LocalAuthentication(LocalBackendContext context) : IBackendAuthentication
{
    public Task<bool> IsLoginAvailableAsync(string login) =>
        context.Send(() => context.Server.IsLoginAvailable(login));

    public Task<BackendUser> RegisterAsync(string login, string credential) =>
        context.SendAsPlayer(session => context.Server.Register(session, login, credential));

    public Task<BackendToken> LoginAsync(string login, string credential, bool mergeCurrentUser)
    {
        var deviceSession = mergeCurrentUser ? context.CurrentSession : null;
        return context.Send(() => context.Server.Login(deviceSession, login, credential, mergeCurrentUser));
    }

    public Task<BackendUser> GetUserAsync(BackendToken token) =>
        context.Send(() => context.Server.UserOf(token));

    public Task<BackendUser> AttachFacebookAsync(string facebookAccessToken) =>
        context.SendAsPlayer(session => context.Server.AttachFacebook(session, facebookAccessToken));
}
