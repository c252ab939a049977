/*
 * Runs seven suites of backend tests again through the game server, each once on SQLite and once
 * on PostgreSQL. The classes have no bodies: xunit runs the test methods they inherit, and the
 * BackendKind passed to the base constructor chooses the storage. A test added to one of these
 * bases therefore runs here with no change.
 */
using Bistro.Tests.Platform.Database;
using Bistro.Tests.Platform.Identity;

namespace Bistro.Tests.Platform.Server;

// The backend's tests once more with the devices reaching the game server's host, on each storage.

public sealed class LocalBackendAuthOnSqliteServerTests() : LocalBackendAuthTests(BackendKind.ServerOnSqlite);

/// <summary>
/// IOnPostgres has to accompany ServerOnPostgres: the kind picks the storage, but the marker is
/// what discovery looks at. Without it the backend facts would be run, and not skipped, where
/// PostgreSQL is missing.
/// </summary>
public sealed class LocalBackendAuthOnPostgresServerTests() : LocalBackendAuthTests(BackendKind.ServerOnPostgres), IOnPostgres;

public sealed class GameServerServiceOnSqliteServerTests() : GameServerServiceTests(BackendKind.ServerOnSqlite);

public sealed class GameServerServiceOnPostgresServerTests() : GameServerServiceTests(BackendKind.ServerOnPostgres), IOnPostgres;

public sealed class AdministrationOperationsOnSqliteServerTests() : AdministrationOperationsTests(BackendKind.ServerOnSqlite);

public sealed class AdministrationOperationsOnPostgresServerTests() : AdministrationOperationsTests(BackendKind.ServerOnPostgres), IOnPostgres;

public sealed class IdentityServiceOnSqliteServerTests() : IdentityServiceTests(BackendKind.ServerOnSqlite);

public sealed class IdentityServiceOnPostgresServerTests() : IdentityServiceTests(BackendKind.ServerOnPostgres), IOnPostgres;

public sealed class RealtimeDatabaseOnSqliteServerTests() : RealtimeDatabaseTests(BackendKind.ServerOnSqlite);

public sealed class RealtimeDatabaseOnPostgresServerTests() : RealtimeDatabaseTests(BackendKind.ServerOnPostgres), IOnPostgres;

public sealed class LocalBackendFacebookOnSqliteServerTests() : LocalBackendFacebookTests(BackendKind.ServerOnSqlite);

public sealed class LocalBackendFacebookOnPostgresServerTests() : LocalBackendFacebookTests(BackendKind.ServerOnPostgres), IOnPostgres;

public sealed class ContentServicesOnSqliteServerTests() : ContentServicesTests(BackendKind.ServerOnSqlite);

public sealed class ContentServicesOnPostgresServerTests() : ContentServicesTests(BackendKind.ServerOnPostgres), IOnPostgres;
