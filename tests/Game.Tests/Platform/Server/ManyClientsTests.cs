/*
 * Lets fifty devices register, save and read back at the same moment, then checks the answers and
 * the rows in storage. Each Play call waits on a shared start task, so no client begins until all
 * are lined up. The abstract class holds the test, and two sealed classes run it on SQLite and on
 * PostgreSQL.
 */
using System.Globalization;
namespace Bistro.Tests.Platform.Server;

/// <summary>Fifty devices on loopback using the game server at once.</summary>
public abstract class ManyClientsTests(BackendKind kind) : IDisposable
{
    const int Clients = 50;
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(90);

    readonly BackendFixture backend = new(kind: kind);

    public void Dispose() => backend.Dispose();

    sealed record Outcome(long UserId, string Saved, bool WonPrize);

    async Task<Outcome> Play(int player, LocalBackendContext device, Task start)
    {
        await start;
        var login = "player-" + player;
        var user = await device.Authentication.RegisterAsync(login, backend.Credential(login));
        device.UpdateStoredUser(user);
        var name = $"Player {player}";
        await device.CallServiceAsync("GameServer", "UpdateUserDetails", [$$"""{"DisplayName":"{{name}}","Country":"FR"}""", user.Id.ToString(CultureInfo.InvariantCulture)]);
        var saved = await device.CallServiceAsync("GameServer", "GetUserData", [user.Id.ToString(CultureInfo.InvariantCulture), "\"unused\""]);
        bool won;
        try
        {
            // Every client tries to register the same login from a further device. Just the
            // "already registered" error counts as losing; any other failure escapes and fails the
            // test.
            await backend.Device().Authentication.RegisterAsync("prize", backend.Credential("prize"));
            won = true;
        }
        catch (BackendException e) when (e.Error == BackendErrors.EmailAlreadyRegistered)
        {
            won = false;
        }
        return new Outcome(user.Id, saved, won);
    }

    [BackendFact]
    public async Task EveryClientSignsInAndSavesAndAClaimedLoginGoesToExactlyOne()
    {
        var devices = Enumerable.Range(0, Clients).Select(_ => backend.Device()).ToList();
        // Without this option SetResult could run the waiting clients' continuations one after
        // another on this thread, each up to its first real wait, instead of releasing them
        // together.
        var start = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var playing = devices.Select((device, i) => Play(i, device, start.Task)).ToList();
        start.SetResult();
        var outcomes = await Task.WhenAll(playing).WaitAsync(Bound);

        Assert.Equal(Clients, outcomes.Select(o => o.UserId).Distinct().Count());
        Assert.All(outcomes.Select((o, i) => (o, i)), p => Assert.Contains($"\"DisplayName\":\"Player {p.i}\"", p.o.Saved, StringComparison.Ordinal));
        Assert.Single(outcomes, o => o.WonPrize);
        using var db = backend.OpenStorage();
        // Fifty player logins and the single "prize" login make 51.
        Assert.Equal(Clients + 1L, Convert.ToInt64(db.Scalar("SELECT COUNT(*) FROM logins"), CultureInfo.InvariantCulture));
        // The winner of "prize" sets no country for that extra account, so the count stays at 50.
        Assert.Equal(Clients, Convert.ToInt64(db.Scalar("SELECT COUNT(*) FROM players WHERE country = 'FR'"), CultureInfo.InvariantCulture));
    }
}

public sealed class ManyClientsOnSqliteServerTests() : ManyClientsTests(BackendKind.ServerOnSqlite);

public sealed class ManyClientsOnPostgresServerTests() : ManyClientsTests(BackendKind.ServerOnPostgres), IOnPostgres;
