/*
 * Reads and upserts one JSON text per content id, on a connection the caller supplies and
 * disposes.
 */
using System.Data.Common;

namespace Bistro.Platform;

/// <summary>Published content records by content id.</summary>
static class ContentStore
{
    public static string? Find(DbConnection db, string contentId) =>
        (string?)db.Scalar("SELECT json FROM content WHERE id = $id", ("$id", contentId));

    /// <summary>
    /// Publishing an existing id overwrites its json in the same statement, so the earlier text is
    /// lost.
    /// </summary>
    public static void Publish(DbConnection db, string contentId, string json) =>
        db.Execute("INSERT INTO content (id, json) VALUES ($id, $json) ON CONFLICT (id) DO UPDATE SET json = excluded.json",
            ("$id", contentId), ("$json", json));
}
