using System.Collections.Concurrent;
using System.Data;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Bistro.Platform;

/// <summary>
/// The open connections to one SQLite file, reused from request to request. A connection given out
/// is its caller's alone until disposed; it then waits for the next caller, unless a transaction is
/// still open on it or <see cref="MaxIdle"/> already wait. The driver's own pool is not used: under
/// load it can hand one native connection to two callers at once, whose statements then run inside
/// each other's transactions. Disposing closes the idle connections, and the others as they come back.
/// </summary>
sealed class SqliteConnections : IDisposable
{
    /// <summary>How many idle connections are kept for reuse; the others are closed.</summary>
    const int MaxIdle = 16;

    /// <summary>How long SQLite itself waits for another connection's lock before it answers busy.</summary>
    const int BusyTimeoutMs = 30_000;

    readonly string connectionString;
    readonly ConcurrentStack<Reusable> idle = new();
    volatile bool disposed;

    public SqliteConnections(string path)
    {
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 30,
        }.ToString();
    }

    public SqliteConnection Open()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (idle.TryPop(out var kept))
        {
            kept.Idle = false;
            return kept;
        }
        var db = new Reusable(this, connectionString);
        try
        {
            db.Open();
            db.Execute($"PRAGMA busy_timeout = {BusyTimeoutMs}");
        }
        catch
        {
            db.Close();
            throw;
        }
        return db;
    }

    bool Keep(Reusable db)
    {
        if (idle.Count >= MaxIdle) return false;
        db.Idle = true;
        idle.Push(db);
        if (disposed) CloseIdle();
        return true;
    }

    public void Dispose()
    {
        disposed = true;
        CloseIdle();
    }

    void CloseIdle()
    {
        while (idle.TryPop(out var db)) db.Close();
    }

    sealed class Reusable(SqliteConnections owner, string connectionString) : SqliteConnection(connectionString)
    {
        /// <summary>Set while it waits for the next caller, so that disposing it again does not give it out twice.</summary>
        public bool Idle;

        protected override void Dispose(bool disposing)
        {
            if (Idle) return;
            if (disposing && EndsClean() && owner.Keep(this)) return;
            base.Dispose(disposing);
        }

        /// <summary>Whether it is open and outside any transaction, once a transaction its caller left open is rolled back.</summary>
        bool EndsClean()
        {
            if (State != ConnectionState.Open) return false;
            try
            {
                Transaction?.Dispose();
            }
            catch (SqliteException)
            {
                return false;
            }
            return raw.sqlite3_get_autocommit(Handle) != 0;
        }
    }
}
