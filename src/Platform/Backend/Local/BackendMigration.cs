namespace Bistro.Platform;

/// <summary>One step of the backend database's schema: applied once, in version order.</summary>
public sealed record BackendMigration(int Version, string Description, string Sql);
