/*
 * Reads, replaces and deletes rows of realtime_documents on a connection the caller opens and
 * disposes. Nothing is checked here: RealtimeDatabaseService settles ownership, size and JSON form
 * before it calls.
 */
using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The realtime database's documents: one JSON text per path.</summary>
static class RealtimeDocumentStore
{
    public static string? Get(DbConnection db, string path) =>
        (string?)db.Scalar("SELECT json FROM realtime_documents WHERE path = $path", ("$path", path));

    /// <summary>
    /// A second write to a path updates its row, so each path keeps one document.
    /// </summary>
    public static void Put(DbConnection db, string path, string json, long nowMs) =>
        db.Execute("""
            INSERT INTO realtime_documents (path, json, updated_ms) VALUES ($path, $json, $now)
            ON CONFLICT (path) DO UPDATE SET json = excluded.json, updated_ms = excluded.updated_ms
            """, ("$path", path), ("$json", json), ("$now", nowMs));

    public static void Delete(DbConnection db, string path) =>
        db.Execute("DELETE FROM realtime_documents WHERE path = $path", ("$path", path));
}
