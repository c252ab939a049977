namespace Bistro.Tests.Platform.Server;

/// <summary>Where a backend test's devices reach the service layer.</summary>
public enum BackendKind
{
    /// <summary>In the test's process, on a SQLite file.</summary>
    InProcess,
    /// <summary>Through the game server's host on 127.0.0.1, on a SQLite file.</summary>
    ServerOnSqlite,
    /// <summary>Through the game server's host on 127.0.0.1, on a PostgreSQL database of the run's own cluster.</summary>
    ServerOnPostgres,
}

/// <summary>Marks a test class whose backend is on PostgreSQL: its backend facts are skipped where PostgreSQL is not installed.</summary>
public interface IOnPostgres;
