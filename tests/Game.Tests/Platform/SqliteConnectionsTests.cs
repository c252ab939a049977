/*
 * Tests the reuse of SQLite connections: Open hands out a lease on a connection, and disposing the
 * lease makes that connection available to the next caller. The two tests cover a lease returned
 * in the middle of a transaction and a lease disposed twice.
 */
namespace Bistro.Tests.Platform;

public sealed class SqliteConnectionsTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-connections-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// A transaction can be opened through the API or by plain SQL, and the clean-up has to notice
    /// both.
    /// </summary>
    public static TheoryData<string> WaysToLeaveATransactionOpen => ["transaction object", "BEGIN statement"];

    [Theory]
    [MemberData(nameof(WaysToLeaveATransactionOpen))]
    public void AConnectionBackWithATransactionOpenIsRolledBackAndNoneIsReusedInsideIt(string way)
    {
        Directory.CreateDirectory(root);
        using var database = new SqliteConnections(Path.Combine(root, "notes.db"));
        using (var setup = database.Open()) setup.Execute("CREATE TABLE notes (text TEXT)");

        var careless = database.Open();
        if (way == "BEGIN statement") careless.Execute("BEGIN IMMEDIATE");
        else careless.BeginTransaction();
        careless.Execute("INSERT INTO notes VALUES ('left open')");
        // Given back without commit or rollback, so the row 'left open' must vanish.
        careless.Dispose();

        using var next = database.Open();
        // SQLite has no nested transactions, so this would fail on a connection still inside the
        // old one.
        using (var transaction = next.BeginTransaction())
        {
            next.Execute("INSERT INTO notes VALUES ('committed')");
            transaction.Commit();
        }
        Assert.Equal(["committed"], next.Rows("SELECT text FROM notes", r => r.GetString(0)));
    }

    [Fact]
    public void ALeaseDisposedAgainAfterItsConnectionWentToAnotherCallerDoesNotGiveThatConnectionOut()
    {
        Directory.CreateDirectory(root);
        using var database = new SqliteConnections(Path.Combine(root, "notes.db"));
        var a = database.Open();
        var aConnection = a.Connection;
        a.Dispose();
        using var b = database.Open();
        // By now b holds the connection, so this second dispose must not offer it to c.
        a.Dispose();

        using var c = database.Open();

        // Proves that b did get a's connection; without that reuse the test would show nothing.
        Assert.Same(aConnection, b.Connection);
        Assert.NotSame(b.Connection, c.Connection);
        // Compares the native handles too, as two different objects could still share one.
        Assert.NotEqual(b.Connection.Handle!.DangerousGetHandle(), c.Connection.Handle!.DangerousGetHandle());
        Assert.Equal(System.Data.ConnectionState.Closed, a.State);
        Assert.Throws<ObjectDisposedException>(() => a.CreateCommand());
    }
}
