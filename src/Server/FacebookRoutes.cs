using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using static Bistro.Server.Endpoints;

namespace Bistro.Server;

/// <summary>
/// The routes of Facebook's stand-in accounts, whose access tokens the backend and the identity
/// service on this server check; served with the other providers' accounts, and like them without a session.
/// </summary>
static class FacebookRoutes
{
    public static void Map(WebApplication app, FacebookAccountStore accounts)
    {
        app.MapPost(BackendWire.FacebookAccounts + "login", (HttpContext c) => AnswerWithBody(c, body =>
        {
            var login = Body<BackendWire.FacebookLoginRecord>(body);
            var token = accounts.LogIn(new FacebookAccount(Checked(login.id, FacebookAccountStore.MaxIdLength), Checked(login.name, FacebookAccountStore.MaxNameLength)));
            return Json(new BackendWire.FacebookTokenRecord(token.UserId, token.TokenString));
        }));
        const string account = BackendWire.FacebookAccounts + "accounts/{id}";
        app.MapGet(account, (HttpContext c, string id) => Answer(c, () => Json(accounts.Exists(id))));
        app.MapGet(account + "/friends", (HttpContext c, string id) => Answer(c, () => Json(accounts.FriendsOf(id))));
    }

    static string Checked(string? text, int maxLength) =>
        text is { Length: > 0 } && text.Length <= maxLength && text.Trim().Length > 0
            ? text
            : throw Invalid(BackendErrors.AuthService, $"a text of 1 to {maxLength} characters is needed");
}
