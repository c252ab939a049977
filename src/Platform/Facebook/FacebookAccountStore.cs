using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Bistro.Platform;

/// <summary>
/// The Facebook accounts that have logged in on this machine, shared by every game process: their
/// names and a hash of each one's current access token. The others of an account are its friends.
/// </summary>
public sealed class FacebookAccountStore : IFacebookAccounts
{
    public const string FileName = "facebook.db";
    public const int MaxIdLength = 128;
    public const int MaxNameLength = 64;

    readonly SqliteConnections connections;

    public FacebookAccountStore(string folder)
    {
        OwnerOnlyFolder.Create(folder);
        var path = Path.Combine(folder, FileName);
        OwnerOnlyFile.Prepare(path);
        connections = new SqliteConnections(path);
        using var db = connections.Open();
        db.Execute("PRAGMA journal_mode = WAL");
        db.Execute("CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, name TEXT NOT NULL, token_hash BLOB)");
    }

    /// <summary>Records the account's login and issues its new access token; the earlier token stops working.</summary>
    public FacebookAccessToken LogIn(FacebookAccount account)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        using var db = connections.Open();
        db.Execute("""
            INSERT INTO accounts (id, name, token_hash) VALUES ($id, $name, $hash)
            ON CONFLICT (id) DO UPDATE SET name = excluded.name, token_hash = excluded.token_hash
            """, ("$id", account.Id), ("$name", account.Name), ("$hash", Hash(token)));
        return new FacebookAccessToken(account.Id, token);
    }

    /// <summary>The user whose current token this is; null for a token Facebook did not issue or has replaced.</summary>
    public string? UserOfToken(string token) =>
        string.IsNullOrEmpty(token) ? null : (string?)Scalar("SELECT id FROM accounts WHERE token_hash = $hash", ("$hash", Hash(token)));

    public bool Exists(string id) => Scalar("SELECT 1 FROM accounts WHERE id = $id", ("$id", id)) != null;

    /// <summary>The ids of every other account, in id order.</summary>
    public IReadOnlyList<string> FriendsOf(string id)
    {
        using var db = connections.Open();
        return db.Rows("SELECT id FROM accounts WHERE id <> $id ORDER BY id", r => r.GetString(0), ("$id", id));
    }

    object? Scalar(string sql, params (string, object?)[] parameters)
    {
        using var db = connections.Open();
        return db.Scalar(sql, parameters);
    }

    static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
