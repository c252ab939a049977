/*
 * Runs AdminCommand.Set directly on the storage that a running server uses, then calls the AddNews
 * operation from a signed-in device to see whether the right took effect. The shared tests sit in
 * an abstract class, and two sealed classes run them on SQLite and on PostgreSQL. xunit makes an
 * instance per test, so each test gets a BackendFixture of its own.
 */
using Bistro.Server;

namespace Bistro.Tests.Platform.Server;

/// <summary>The server's "admin grant|revoke" command on the storage of a running game server.</summary>
public abstract class AdminCommandTests : IDisposable
{
    readonly BackendFixture backend;

    protected AdminCommandTests(BackendKind kind) => backend = new BackendFixture(kind: kind);

    public void Dispose() => backend.Dispose();

    Task<string> AddNews(IBackendContext device) =>
        device.CallServiceAsync("GameServer", "AddNews", ["""[{"topicId":"welcome","platformType":"android"}]"""]);

    /// <summary>
    /// Returns the command's exit code: 0 when the player was changed, 1 when the player or the
    /// database was not found.
    /// </summary>
    int Administer(long player, bool grant) => AdminCommand.Set(backend.StorageOptions, player, grant);

    /// <summary>
    /// The same device calls before and after the revocation without signing in again, so the right
    /// must be looked up on the server and not fixed at sign-in.
    /// </summary>
    [BackendFact]
    public async Task AGrantedPlayerRunsTheAdministrationOperationsUntilRevoked()
    {
        var device = await backend.SignedInDevice("operator-1");
        long id = device.CurrentUser!.Id;

        int granted = Administer(id, true);
        var added = await AddNews(device);
        int revoked = Administer(id, false);
        var refusal = await Assert.ThrowsAsync<BackendException>(() => AddNews(device));

        Assert.Equal((0, "\"Added 1 news\"", 0), (granted, added, revoked));
        Assert.Equal(BackendErrors.NotAuthorized, refusal.Error);
    }

    [BackendFact]
    public async Task AnUnknownPlayerExitsOneAndNobodyIsGranted()
    {
        var device = await backend.SignedInDevice("player-1");

        // An id 1000 above the only player signed in here, so that it belongs to nobody; the
        // refused AddNews then shows that the right did not fall to the existing player instead.
        int exitCode = Administer(device.CurrentUser!.Id + 1000, true);

        Assert.Equal(1, exitCode);
        await Assert.ThrowsAsync<BackendException>(() => AddNews(device));
    }
}

public sealed class AdminCommandOnSqliteTests() : AdminCommandTests(BackendKind.ServerOnSqlite)
{
    /// <summary>
    /// Set must not create a database as a side effect of opening one: a mistyped folder gives exit
    /// code 1 and no new files. It needs no PostgreSQL, hence a plain Fact.
    /// </summary>
    [Fact]
    public void AFolderWithoutTheServersDatabaseExitsOneAndStaysEmpty()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bistro-no-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Assert.Equal(1, AdminCommand.Set(new ServerOptions { DataFolder = folder }, 1, true));
            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}

public sealed class AdminCommandOnPostgresTests() : AdminCommandTests(BackendKind.ServerOnPostgres), IOnPostgres;
