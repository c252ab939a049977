/*
 * Binds the account, service and content addresses to backend calls. Handlers return JSON text or
 * throw; Answer and AnswerWithBody run them on the storage workers and turn typed failures into
 * statuses. RequireSession refuses a request without a bearer, while Session passes null on.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using static Bistro.Server.Endpoints;

namespace Bistro.Server;

/// <summary>The routes of the backend's accounts, server services and content.</summary>
static class BackendRoutes
{
    public static void Map(WebApplication app, LocalBackend backend, SessionEnds ends)
    {
        // Needs no session because it hands one out, hence the limit on new accounts.
        app.MapPost(BackendWire.Device, (HttpContext c) => Answer(c, () =>
        {
            var (user, session) = backend.CreateDeviceUser();
            return Json(new BackendWire.DeviceRecord(BackendWire.ToRecord(user), session.Value));
        })).RequireRateLimiting(RateLimits.NewAccounts);
        app.MapPost(BackendWire.LoginAvailable, (HttpContext c) => AnswerWithBody(c, body =>
            Json(backend.IsLoginAvailable(Body<BackendWire.LoginRequest>(body).login ?? ""))));
        app.MapPost(BackendWire.Register, (HttpContext c) => AnswerWithBody(c, body =>
        {
            // The body is parsed before the session is checked, so malformed JSON answers 400 even
            // without a bearer.
            var request = Body<BackendWire.LoginRequest>(body);
            return Json(BackendWire.ToRecord(backend.Register(RequireSession(c), request.login ?? "", request.credential ?? "")));
        }));
        app.MapPost(BackendWire.Facebook, (HttpContext c) => AnswerWithBody(c, body =>
            Json(BackendWire.ToRecord(backend.AttachFacebook(RequireSession(c), Body<BackendWire.FacebookRequest>(body).accessToken ?? "")))));
        app.MapPost(BackendWire.Login, (HttpContext c) => AnswerWithBody(c, body =>
        {
            var request = Body<BackendWire.LoginRequest>(body);
            // A null session is allowed here, so a client can log in without a device user.
            return Json(new BackendWire.SessionRecord(backend.Login(Session(c), request.login ?? "", request.credential ?? "", request.merge).Value));
        }));
        app.MapGet(BackendWire.User, (HttpContext c) => Answer(c, () => Json(BackendWire.ToRecord(backend.UserOf(RequireSession(c))))));
        app.MapDelete(BackendWire.Session, (HttpContext c) => Answer(c, () =>
        {
            backend.EndSession(RequireSession(c));
            // Reached only if EndSession did not throw.
            ends.Ended();
            return "true";
        }));
        // An empty body means no arguments; more than 32 answers 400 under the called service's
        // name.
        app.MapPost(BackendWire.Services + "{service}/{operation}", (HttpContext c, string service, string operation) => AnswerWithBody(c, body =>
            backend.CallService(Session(c), service, operation, Arguments(body, service))));
        // The text is sent unserialised as application/json, so ResolveContent must return JSON.
        app.MapGet(BackendWire.Content + "{id}", (HttpContext c, string id) => Answer(c, () => backend.ResolveContent(id)));
    }
}
