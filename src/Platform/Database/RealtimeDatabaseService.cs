using System.Text;
using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// The realtime database's server on the local services' store. Its one tree is "users": the
/// document "users/" + identity id is read and written only with an identity token of that
/// identity, while it exists. Every write replaces the whole document. Safe to call from any thread.
/// </summary>
public sealed class RealtimeDatabaseService : IRealtimeDatabaseServer
{
    public const string UsersTree = "users/";
    public const int MaxDocumentBytes = 1 << 20;

    readonly IBackendStorage database;
    readonly LocalIdentityService identity;
    readonly TimeProvider time;

    public RealtimeDatabaseService(string folder, LocalIdentityService identity, TimeProvider? time = null, IBackendStorage? storage = null)
    {
        database = storage ?? new BackendDatabase(folder);
        this.identity = identity;
        this.time = time ?? TimeProvider.System;
    }

    /// <summary>Nothing to reach: the database is in this process.</summary>
    public void Ping() { }

    public string? Get(string? idToken, string path)
    {
        Authorize(idToken, path);
        using var db = database.Open();
        return RealtimeDocumentStore.Get(db, path);
    }

    public void Set(string? idToken, string path, string json)
    {
        Authorize(idToken, path);
        if (Encoding.UTF8.GetByteCount(json) > MaxDocumentBytes || !IsJson(json))
            throw new BackendException(DatabaseErrors.Service, DatabaseErrors.InvalidValue, path);
        using var db = database.Open();
        if (json.Trim() == "null") RealtimeDocumentStore.Delete(db, path);
        else RealtimeDocumentStore.Put(db, path, json, time.GetUtcNow().ToUnixTimeMilliseconds());
    }

    public void Remove(string? idToken, string path)
    {
        Authorize(idToken, path);
        using var db = database.Open();
        RealtimeDocumentStore.Delete(db, path);
    }

    void Authorize(string? idToken, string path)
    {
        if (identity.VerifiedUser(idToken) is not { } owner || path != UsersTree + owner)
            throw new BackendException(DatabaseErrors.Service, DatabaseErrors.PermissionDenied, path);
    }

    static bool IsJson(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
