using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using static Bistro.Server.Endpoints;

namespace Bistro.Server;

/// <summary>
/// The routes of the outside providers' stand-in accounts, so that every game reaching the server
/// signs in to the same ones: like the providers' pages they stand for, they need no session.
/// </summary>
static class ProviderRoutes
{
    public static void Map(WebApplication app, ProviderAccountsService providers)
    {
        const string accounts = BackendWire.Providers + "{provider}/accounts";
        app.MapGet(accounts, (HttpContext c, string provider) => Answer(c, () =>
            Json(providers.List(Known(provider)).Select(BackendWire.ToRecord).ToList())));
        app.MapPost(accounts, (HttpContext c, string provider) => AnswerWithBody(c, body =>
        {
            var name = Body<BackendWire.NewProviderAccount>(body, IdentityErrors.Service).displayName ?? "";
            if (name.Trim().Length is 0 or > ProviderAccountsService.MaxNameLength) throw Invalid(IdentityErrors.Service, "an account name of 1 to 64 characters is needed");
            return Json(BackendWire.ToRecord(providers.Create(Known(provider), name)));
        }));
        app.MapPost(accounts + "/{account}/sign-in", (HttpContext c, string provider, string account) => AnswerWithBody(c, body =>
        {
            var nonce = Body<BackendWire.ProviderSignInRequest>(body, IdentityErrors.Service).nonce;
            var (signedIn, idToken, accessToken) = providers.SignIn(Known(provider), account, nonce)
                ?? throw new BackendException(IdentityErrors.Service, IdentityErrors.UserNotFound, "no such provider account");
            return Json(new BackendWire.ProviderSignInRecord(BackendWire.ToRecord(signedIn), idToken, accessToken));
        }));
    }

    static string Known(string provider) =>
        ProviderIds.IsKnown(provider) ? provider : throw Invalid(IdentityErrors.Service, "unknown provider");
}
