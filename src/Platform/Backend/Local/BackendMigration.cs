namespace Bistro.Platform;

/// <summary>
/// One step of the backend database's schema: applied once, in version order. SQLite runs
/// <see cref="Sql"/>; PostgreSQL runs <see cref="PostgresSql"/> where that dialect needs other words.
/// </summary>
public sealed record BackendMigration(int Version, string Description, string Sql, string? PostgresSql = null);
