using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// The game server's operations for the people who run it: adding and deleting news and setting
/// protected player statistics, each only in an administrator's session; and reading the news,
/// which every player does.
/// </summary>
sealed class AdministrationOperations(IBackendStorage database, BackendChanges changes)
{
    public const int MaxNewsPerCall = 50;
    public const int MaxTopicIdLength = 64;
    public const int MaxStatsPerCall = 50;
    public const int MaxStatLength = 256;

    /// <summary>(list of news records) → a text telling how many were added; a topic id given again replaces its record.</summary>
    public string AddNews(ServiceCall call)
    {
        call.Arguments.Expect(1);
        call.RequireAdministrator(database);
        var news = call.Arguments.RecordList(0, MaxNewsPerCall);
        var topics = news.Select(n => (Id: call.Arguments.TextMember(n, "topicId", MaxTopicIdLength) ?? "", Record: n)).ToList();
        if (topics.Any(t => t.Id.Length == 0))
            throw new BackendException(call.Service, BackendErrors.InvalidArguments, "every news record needs a topicId");
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        foreach (var (id, record) in topics) NewsStore.Put(db, id, record.GetRawText());
        transaction.Commit();
        changes.Publish(BackendChanges.News, new JsonObject { ["added"] = new JsonArray([.. topics.Select(t => JsonValue.Create(t.Id))]) }.ToJsonString());
        return JsonSerializer.Serialize($"Added {topics.Count} news");
    }

    /// <summary>(list of topic ids) → a text telling how many were deleted.</summary>
    public string DeleteNews(ServiceCall call)
    {
        call.Arguments.Expect(1);
        call.RequireAdministrator(database);
        var ids = call.Arguments.TextList(0, MaxNewsPerCall, MaxTopicIdLength);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        int deleted = ids.Count(id => NewsStore.Delete(db, id));
        transaction.Commit();
        if (deleted > 0) changes.Publish(BackendChanges.News, new JsonObject { ["deleted"] = new JsonArray([.. ids.Select(id => JsonValue.Create(id))]) }.ToJsonString());
        return JsonSerializer.Serialize($"Deleted {deleted} news");
    }

    /// <summary>(platform) → the news records whose platformType is empty or that platform, in the order they were added.</summary>
    public string GetNews(ServiceCall call)
    {
        call.Arguments.Expect(1);
        call.RequireCaller();
        var platform = call.Arguments.Text(0, MaxTopicIdLength);
        using var db = database.Open();
        var records = NewsStore.All(db).Where(json => IsFor(json, platform));
        return "[" + string.Join(",", records) + "]";
    }

    /// <summary>(user id, map of stat names to texts) → true; the player must exist.</summary>
    public string SetProtectedPlayerStats(ServiceCall call)
    {
        call.Arguments.Expect(2);
        call.RequireAdministrator(database);
        long userId = call.Arguments.Long(0);
        var stats = call.Arguments.TextMap(1, MaxStatsPerCall, MaxStatLength);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        if (!AccountStore.UserExists(db, userId)) throw new BackendException(call.Service, BackendErrors.InvalidArguments, "no such player");
        foreach (var (name, value) in stats) PlayerStatsStore.Set(db, userId, name, value);
        transaction.Commit();
        return "true";
    }

    static bool IsFor(string json, string platform)
    {
        using var record = JsonDocument.Parse(json);
        return !record.RootElement.TryGetProperty("platformType", out var type) || type.ValueKind != JsonValueKind.String ||
               type.GetString()!.Length == 0 || string.Equals(type.GetString(), platform, StringComparison.OrdinalIgnoreCase);
    }
}
