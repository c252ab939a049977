using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using static Bistro.Server.Endpoints;

namespace Bistro.Server;

/// <summary>The routes of the realtime database's documents; the bearer is the identity token, whose owner alone reaches its document.</summary>
static class DatabaseRoutes
{
    public static void Map(WebApplication app, RealtimeDatabaseService database)
    {
        var log = app.Logger;
        const string document = BackendWire.Database + "{**path}";
        app.MapGet(document, (HttpContext c, string path) => Answer(c, log, () => database.Get(Bearer(c), path) ?? "null"));
        app.MapPut(document, (HttpContext c, string path) => AnswerWithBody(c, log, body =>
        {
            database.Set(Bearer(c), path, body);
            return "true";
        }));
        app.MapDelete(document, (HttpContext c, string path) => Answer(c, log, () =>
        {
            database.Remove(Bearer(c), path);
            return "true";
        }));
    }
}
