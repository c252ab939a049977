using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Bistro.Platform;

/// <summary>
/// The open connections to one SQLite file, reused from request to request. Each open hands out a
/// lease of its own (<see cref="SqliteLease"/>) on a connection that is its caller's alone until the
/// lease is disposed; the connection then waits for the next caller, unless a transaction is still
/// open on it or <see cref="MaxIdle"/> already wait. Disposing a lease again does nothing, so a
/// careless caller can never give back a connection that has meanwhile gone to another. The driver's
/// own pool is not used. Disposing closes the idle connections, and the others as they come back.
/// </summary>
sealed class SqliteConnections : IDisposable
{
    /// <summary>How many idle connections are kept for reuse; the others are closed.</summary>
    const int MaxIdle = 16;

    /// <summary>How long SQLite itself waits for another connection's lock before it answers busy.</summary>
    const int BusyTimeoutMs = 30_000;

    readonly string connectionString;
    readonly ConcurrentStack<SqliteConnection> idle = new();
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

    public SqliteLease Open()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (idle.TryPop(out var kept)) return new SqliteLease(this, kept);
        var db = new SqliteConnection(connectionString);
        try
        {
            db.Open();
            db.Execute($"PRAGMA busy_timeout = {BusyTimeoutMs}");
        }
        catch
        {
            db.Dispose();
            throw;
        }
        return new SqliteLease(this, db);
    }

    /// <summary>
    /// Takes a connection back from its lease, with the last transaction begun on it: kept for the
    /// next caller when it ends clean, closed otherwise.
    /// </summary>
    internal void GiveBack(SqliteConnection db, DbTransaction? transaction)
    {
        if (!disposed && idle.Count < MaxIdle && EndsClean(db, transaction))
        {
            idle.Push(db);
            if (disposed) CloseIdle();
            return;
        }
        db.Dispose();
    }

    public void Dispose()
    {
        disposed = true;
        CloseIdle();
    }

    void CloseIdle()
    {
        while (idle.TryPop(out var db)) db.Dispose();
    }

    /// <summary>Whether it is open and outside any transaction, once a transaction its caller left open is rolled back.</summary>
    static bool EndsClean(SqliteConnection db, DbTransaction? transaction)
    {
        if (db.State != ConnectionState.Open) return false;
        try
        {
            transaction?.Dispose();
        }
        catch (SqliteException)
        {
            return false;
        }
        return raw.sqlite3_get_autocommit(db.Handle) != 0;
    }
}

/// <summary>
/// One caller's use of a pooled SQLite connection: commands and transactions go to the connection
/// until the lease is disposed, which gives the connection back once; after that the lease is closed.
/// </summary>
sealed class SqliteLease : DbConnection
{
    readonly SqliteConnections owner;
    SqliteConnection? connection;
    DbTransaction? transaction;

    internal SqliteLease(SqliteConnections owner, SqliteConnection connection)
    {
        this.owner = owner;
        this.connection = connection;
    }

    /// <summary>The connection leased; refused once the lease has ended.</summary>
    internal SqliteConnection Connection => connection ?? throw new ObjectDisposedException(nameof(SqliteLease));

    [AllowNull]
    public override string ConnectionString
    {
        get => Connection.ConnectionString;
        set => throw new NotSupportedException("A leased connection keeps the pool's settings.");
    }

    public override string Database => Connection.Database;
    public override string DataSource => Connection.DataSource;
    public override string ServerVersion => Connection.ServerVersion;
    public override ConnectionState State => connection?.State ?? ConnectionState.Closed;

    public override void ChangeDatabase(string databaseName) => Connection.ChangeDatabase(databaseName);
    public override void Open() { }
    public override void Close() => End();
    protected override DbTransaction BeginDbTransaction(IsolationLevel isolationLevel) => transaction = Connection.BeginTransaction(isolationLevel);
    protected override DbCommand CreateDbCommand() => Connection.CreateCommand();

    protected override void Dispose(bool disposing)
    {
        if (disposing) End();
        base.Dispose(disposing);
    }

    void End()
    {
        var ended = Interlocked.Exchange(ref connection, null);
        if (ended != null) owner.GiveBack(ended, Interlocked.Exchange(ref transaction, null));
    }
}
