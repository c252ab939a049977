using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using static Bistro.Server.Endpoints;

namespace Bistro.Server;

/// <summary>The routes of the realtime database's documents; the bearer is the identity token, whose owner alone reaches its document.</summary>
static class DatabaseRoutes
{
    public static void Map(WebApplication app, RealtimeDatabaseService database)
    {
        const string document = BackendWire.Database + "{**path}";
        app.MapGet(document, (HttpContext c, string path) => Answer(c, () => database.Get(Bearer(c), path) ?? "null"));
        app.MapPut(document, (HttpContext c, string path) => AnswerWithBody(c, body =>
        {
            database.Set(Bearer(c), path, body);
            return "true";
        }));
        app.MapDelete(document, (HttpContext c, string path) => Answer(c, () =>
        {
            database.Remove(Bearer(c), path);
            return "true";
        }));
    }
}
