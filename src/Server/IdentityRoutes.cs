/*
 * Turns HTTP requests into calls on the identity service. The two sign-in routes need no bearer
 * and answer with the user and a session secret; linking, refreshing and ending a session take a
 * bearer secret, which RequireIdentitySession fetches.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using static Bistro.Server.Endpoints;

namespace Bistro.Server;

/// <summary>The routes of the identity service; the bearer is the device's identity session.</summary>
static class IdentityRoutes
{
    public static void Map(WebApplication app, LocalIdentityService identity)
    {
        app.MapPost(BackendWire.IdentityAnonymous, (HttpContext c) => Answer(c, () => Session(identity.SignInAnonymously()))).RequireRateLimiting(RateLimits.NewAccounts);
        app.MapPost(BackendWire.IdentityCredential, (HttpContext c) => AnswerWithBody(c, body =>
            Session(identity.SignInWithCredential(Credential(body)))));
        // Arguments run left to right, so a missing bearer fails before the credential is parsed.
        app.MapPost(BackendWire.IdentityLink, (HttpContext c) => AnswerWithBody(c, body =>
            Json(BackendWire.ToRecord(identity.Link(RequireIdentitySession(c), Credential(body))))));
        app.MapPost(BackendWire.IdentityRefresh, (HttpContext c) => Answer(c, () =>
        {
            // The answer carries a token but no secret, unlike a sign-in's.
            var (user, token) = identity.Refresh(RequireIdentitySession(c));
            return Json(new BackendWire.IdentityTokenRecord(BackendWire.ToRecord(user), token));
        }));
        app.MapDelete(BackendWire.IdentitySession, (HttpContext c) => Answer(c, () =>
        {
            identity.EndSession(RequireIdentitySession(c));
            // Already JSON text, so it skips Json.
            return "true";
        }));
    }

    static string Session(IdentitySession session) => Json(new BackendWire.IdentitySessionRecord(BackendWire.ToRecord(session.User), session.Secret));

    static IdentityCredential Credential(string body) =>
        BackendWire.ToCredential(Body<BackendWire.CredentialRecord>(body, IdentityErrors.Service));

    /// <summary>
    /// Only a null bearer is refused here; whether the secret names a session is left to the
    /// identity service.
    /// </summary>
    static string RequireIdentitySession(HttpContext context) =>
        Bearer(context) ?? throw new BackendException(IdentityErrors.Service, IdentityErrors.UserNotFound);
}
