using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using static Bistro.Server.Endpoints;

namespace Bistro.Server;

/// <summary>
/// The routes of the remote configuration, the file store's bucket (configurations and bundles) and
/// the analytics intake, on the server's data folder. The configuration and the files need no session;
/// analytics lines are taken only in a player's session.
/// </summary>
static class ContentRoutes
{
    /// <summary>The most analytics lines one request may carry.</summary>
    public const int MaxAnalyticsLines = 500;

    public static void Map(WebApplication app, string dataFolder, LocalBackend backend, AnalyticsIntake analytics)
    {
        var parameters = new RemoteConfigFile(dataFolder);
        var files = new LocalFileStorage(Path.Combine(dataFolder, LocalFileStorage.FolderName));
        app.MapGet(BackendWire.RemoteConfig, (HttpContext c) => AnswerNow(c, readBody: false, _ =>
        {
            try
            {
                return Json(parameters.Read());
            }
            catch (RemoteConfigException e)
            {
                throw new BackendException(BackendErrors.RemoteConfigService, BackendErrors.RequestFailed, e.Message);
            }
        }));
        app.MapGet(BackendWire.Files + "{**path}", async (HttpContext c, string path) =>
        {
            try
            {
                var bytes = await files.GetBytesAsync(LocalFileStorage.BucketAddress + "/" + path, WebDownloader.MaxDownloadBytes);
                return Results.Bytes(bytes, "application/octet-stream");
            }
            catch (FileStorageException)
            {
                // The store's message names its folder on this machine: the caller learns only which file is missing.
                return Results.Json(new BackendWire.Failure(BackendErrors.FileStorageService, BackendErrors.ContentNotFound, path), statusCode: StatusCodes.Status404NotFound);
            }
        });
        app.MapPost(BackendWire.Analytics, (HttpContext c) => AnswerWithBody(c, body =>
        {
            var lines = AnalyticsLines(body);
            backend.UserOf(RequireSession(c));
            analytics.Append(lines);
            return "true";
        }));
    }

    /// <summary>The request's lines: a JSON list of at most <see cref="MaxAnalyticsLines"/> objects, each naming its source and type.</summary>
    static List<JsonObject> AnalyticsLines(string body)
    {
        JsonNode? list;
        try
        {
            list = JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            throw Invalid(BackendErrors.AnalyticsService, "the lines are not JSON");
        }
        if (list is not JsonArray lines || lines.Count > MaxAnalyticsLines)
            throw Invalid(BackendErrors.AnalyticsService, $"a list of at most {MaxAnalyticsLines} lines is needed");
        var taken = new List<JsonObject>(lines.Count);
        foreach (var line in lines)
        {
            if (line is not JsonObject fields || !IsText(fields["source"]) || !IsText(fields["type"]))
                throw Invalid(BackendErrors.AnalyticsService, "every line is an object with a source and a type");
            taken.Add(fields);
        }
        lines.Clear();
        return taken;
    }

    static bool IsText(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) && text.Length > 0;
}
