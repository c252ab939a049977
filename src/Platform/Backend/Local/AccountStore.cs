using System.Data.Common;

namespace Bistro.Platform;

/// <summary>
/// Backend users, their logins (identity ids) and their sessions. Only a hash of each session
/// token is kept. A session expires once it has gone unused for its idle lifetime; its last use is
/// written at most once per <see cref="UseGranularityMs"/>.
/// </summary>
static class AccountStore
{
    const long UseGranularityMs = 60 * 60 * 1000;

    public static long CreateUser(DbConnection db, long nowMs) =>
        (long)db.Scalar("INSERT INTO users (created_ms) VALUES ($now) RETURNING id", ("$now", nowMs))!;

    public static bool UserExists(DbConnection db, long userId) =>
        db.Scalar("SELECT 1 FROM users WHERE id = $id", ("$id", userId)) != null;

    public static BackendToken CreateSession(DbConnection db, long userId, long nowMs)
    {
        var token = new BackendToken(SessionSecrets.New());
        db.Execute("INSERT INTO sessions (token_hash, user_id, created_ms, used_ms) VALUES ($hash, $user, $now, $now)",
            ("$hash", Hash(token)), ("$user", userId), ("$now", nowMs));
        return token;
    }

    /// <summary>The user of the session while it has not expired; an expired one is removed.</summary>
    public static long? UserOfSession(DbConnection db, BackendToken token, long nowMs, long idleMs)
    {
        var hash = Hash(token);
        var found = db.Rows("SELECT user_id, used_ms FROM sessions WHERE token_hash = $hash", r => (User: r.GetInt64(0), Used: r.GetInt64(1)), ("$hash", hash));
        if (found.Count == 0) return null;
        var (user, used) = found[0];
        if (nowMs - used > idleMs)
        {
            db.Execute("DELETE FROM sessions WHERE token_hash = $hash", ("$hash", hash));
            return null;
        }
        if (nowMs - used > UseGranularityMs)
            db.Execute("UPDATE sessions SET used_ms = $now WHERE token_hash = $hash", ("$now", nowMs), ("$hash", hash));
        return user;
    }

    /// <summary>Unix milliseconds of the user's latest use of a session, 0 when the user has none.</summary>
    public static long LastUsedMs(DbConnection db, long userId) =>
        db.Scalar("SELECT MAX(used_ms) FROM sessions WHERE user_id = $user", ("$user", userId)) is { } ms ? Convert.ToInt64(ms, System.Globalization.CultureInfo.InvariantCulture) : 0;

    public static void EndSession(DbConnection db, BackendToken token) =>
        db.Execute("DELETE FROM sessions WHERE token_hash = $hash", ("$hash", Hash(token)));

    public static long? UserOfLogin(DbConnection db, string login) =>
        (long?)db.Scalar("SELECT user_id FROM logins WHERE login = $login", ("$login", login));

    public static bool HasLogin(DbConnection db, long userId, string login) => UserOfLogin(db, login) == userId;

    public static bool HasCredentials(DbConnection db, long userId) =>
        db.Scalar("SELECT 1 FROM logins WHERE user_id = $user LIMIT 1", ("$user", userId)) != null;

    /// <summary>Adds the login to the user; false when some account has it already.</summary>
    public static bool TryAddLogin(DbConnection db, string login, long userId) =>
        db.Execute("INSERT INTO logins (login, user_id) VALUES ($login, $user) ON CONFLICT DO NOTHING", ("$login", login), ("$user", userId)) == 1;

    public static bool HasFacebook(DbConnection db, long userId) =>
        db.Scalar("SELECT 1 FROM facebook_logins WHERE user_id = $user", ("$user", userId)) != null;

    public static long? UserOfFacebook(DbConnection db, string facebookId) =>
        (long?)db.Scalar("SELECT user_id FROM facebook_logins WHERE facebook_id = $fb", ("$fb", facebookId));

    /// <summary>Attaches the Facebook account to the user, replacing one the user had.</summary>
    public static void AttachFacebook(DbConnection db, string facebookId, long userId)
    {
        db.Execute("DELETE FROM facebook_logins WHERE user_id = $user", ("$user", userId));
        db.Execute("INSERT INTO facebook_logins (facebook_id, user_id) VALUES ($fb, $user)", ("$fb", facebookId), ("$user", userId));
    }

    public static BackendUser User(DbConnection db, long userId) => new(userId, HasCredentials(db, userId), HasFacebook(db, userId));

    /// <summary>Removes the user with its logins, Facebook account and sessions.</summary>
    public static void DeleteUser(DbConnection db, long userId)
    {
        db.Execute("DELETE FROM sessions WHERE user_id = $user", ("$user", userId));
        db.Execute("DELETE FROM facebook_logins WHERE user_id = $user", ("$user", userId));
        db.Execute("DELETE FROM logins WHERE user_id = $user", ("$user", userId));
        db.Execute("DELETE FROM users WHERE id = $user", ("$user", userId));
    }

    static byte[] Hash(BackendToken token) => SessionSecrets.Hash(token.Value);
}
