using System.Text.Json;
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>The news records a developer uploads, read from a JSON file holding an array of news records.</summary>
public static class NewsFile
{
    /// <summary>The file's records; null, with a log line, when the file is missing or is not an array of records each with a topic id.</summary>
    public static List<NewsData>? Read(string path)
    {
        try
        {
            var news = WireJson.Decode<List<NewsData>>(File.ReadAllText(path));
            if (news == null || news.Any(n => n == null || string.IsNullOrWhiteSpace(n.topicId)))
            {
                Log.Warning($"NewsFile.Read ---- {path}: every record needs a topic id; nothing is read.");
                return null;
            }
            return news;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or JsonException or NotSupportedException)
        {
            Log.Warning($"NewsFile.Read ---- {path} is not read: {e.Message}");
            return null;
        }
    }
}
