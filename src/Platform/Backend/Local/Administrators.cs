using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The backend users allowed to run the administration operations.</summary>
public static class Administrators
{
    public static bool IsAdministrator(DbConnection db, long userId) =>
        db.Scalar("SELECT 1 FROM users WHERE id = $id AND is_admin = 1", ("$id", userId)) != null;

    /// <summary>Grants or withdraws the right; false when there is no such user.</summary>
    public static bool Set(DbConnection db, long userId, bool isAdministrator) =>
        db.Execute("UPDATE users SET is_admin = $admin WHERE id = $id", ("$id", userId), ("$admin", isAdministrator ? 1 : 0)) == 1;

    /// <summary>The caller's user id when the caller is an administrator; the call fails otherwise.</summary>
    internal static long RequireAdministrator(this ServiceCall call, IBackendStorage database)
    {
        long caller = call.RequireCaller();
        using var db = database.Open();
        return IsAdministrator(db, caller)
            ? caller
            : throw new BackendException(call.Service, BackendErrors.NotAuthorized, $"{call.Operation} needs an administrator session");
    }
}
