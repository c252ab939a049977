using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The news topics, each kept as the JSON record it was added with, by topic id.</summary>
static class NewsStore
{
    /// <summary>Adds the topic, or replaces the one of the same id in its place.</summary>
    public static void Put(DbConnection db, string topicId, string json) =>
        db.Execute("""
            INSERT INTO news (topic_id, json) VALUES ($id, $json)
            ON CONFLICT (topic_id) DO UPDATE SET json = excluded.json
            """, ("$id", topicId), ("$json", json));

    public static bool Delete(DbConnection db, string topicId) =>
        db.Execute("DELETE FROM news WHERE topic_id = $id", ("$id", topicId)) == 1;

    /// <summary>Every topic's JSON, in the order the topics were first added.</summary>
    public static List<string> All(DbConnection db) =>
        db.Rows("SELECT json FROM news ORDER BY rowid", r => r.GetString(0));
}
