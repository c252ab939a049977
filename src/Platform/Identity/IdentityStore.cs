using System.Buffers.Text;
using System.Security.Cryptography;
using System.Data.Common;

namespace Bistro.Platform;

/// <summary>
/// The identity service's users, the provider accounts linked to them and the devices' sessions
/// of them. Only a hash of each session secret is kept.
/// </summary>
static class IdentityStore
{
    /// <summary>A new user with a random id of 28 URL-safe characters.</summary>
    public static string CreateUser(DbConnection db, long nowMs)
    {
        var id = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(21));
        db.Execute("INSERT INTO identity_users (id, created_ms) VALUES ($id, $now)", ("$id", id), ("$now", nowMs));
        return id;
    }

    public static bool Exists(DbConnection db, string id) =>
        db.Scalar("SELECT 1 FROM identity_users WHERE id = $id", ("$id", id)) != null;

    public static IdentityUser User(DbConnection db, string id) =>
        new(id, db.Rows("SELECT provider_id FROM identity_links WHERE identity_id = $id ORDER BY provider_id", r => r.GetString(0), ("$id", id)));

    public static string? UserOfLink(DbConnection db, string providerId, string providerUid) =>
        (string?)db.Scalar("SELECT identity_id FROM identity_links WHERE provider_id = $p AND provider_uid = $u",
            ("$p", providerId), ("$u", providerUid));

    public static void AddLink(DbConnection db, string providerId, string providerUid, string identityId) =>
        db.Execute("INSERT INTO identity_links (provider_id, provider_uid, identity_id) VALUES ($p, $u, $id)",
            ("$p", providerId), ("$u", providerUid), ("$id", identityId));

    public static string CreateSession(DbConnection db, string identityId, long nowMs)
    {
        var secret = SessionSecrets.New();
        db.Execute("INSERT INTO identity_sessions (token_hash, identity_id, created_ms) VALUES ($hash, $id, $now)",
            ("$hash", SessionSecrets.Hash(secret)), ("$id", identityId), ("$now", nowMs));
        return secret;
    }

    public static string? UserOfSession(DbConnection db, string secret) =>
        (string?)db.Scalar("SELECT identity_id FROM identity_sessions WHERE token_hash = $hash", ("$hash", SessionSecrets.Hash(secret)));

    /// <summary>The name of a session that tokens carry: the base64url of its kept hash, from which the secret cannot be had.</summary>
    public static string SessionId(string secret) => Base64Url.EncodeToString(SessionSecrets.Hash(secret));

    /// <summary>Whether the session that <see cref="SessionId"/> names is the user's and has not ended.</summary>
    public static bool HasSession(DbConnection db, string identityId, string sessionId)
    {
        byte[] hash;
        try
        {
            hash = Base64Url.DecodeFromChars(sessionId);
        }
        catch (FormatException)
        {
            return false;
        }
        return db.Scalar("SELECT 1 FROM identity_sessions WHERE token_hash = $hash AND identity_id = $id", ("$hash", hash), ("$id", identityId)) != null;
    }

    public static void EndSession(DbConnection db, string secret) =>
        db.Execute("DELETE FROM identity_sessions WHERE token_hash = $hash", ("$hash", SessionSecrets.Hash(secret)));

    /// <summary>Removes the user with its links and sessions; false when there was no such user.</summary>
    public static bool DeleteUser(DbConnection db, string id)
    {
        db.Execute("DELETE FROM identity_sessions WHERE identity_id = $id", ("$id", id));
        db.Execute("DELETE FROM identity_links WHERE identity_id = $id", ("$id", id));
        return db.Execute("DELETE FROM identity_users WHERE id = $id", ("$id", id)) == 1;
    }
}
