using Bistro.Game.Services;
using Bistro.Platform;
using Microsoft.Data.Sqlite;

namespace Bistro.Bench;

/// <summary>
/// One round trip of "GetUserData" through the game-server client and the local backend: the
/// arguments encoded, the session checked, the player read from SQLite on a pool thread and the
/// answer decoded.
/// </summary>
public static class BackendFigures
{
    const int WarmUp = 200, Runs = 2000;
    const string Identity = "bench-identity";

    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bistro-bench-backend-" + Guid.NewGuid().ToString("N"));
        try
        {
            var server = new LocalBackend(folder);
            var device = new LocalBackendContext(server, folder);
            var user = device.Authentication.RegisterAsync(Identity, server.Tokens.Issue(Identity)).GetAwaiter().GetResult();
            device.UpdateStoredUser(user);
            var client = new GameServerClient(device);
            client.InsertNewUser("Bench Bistro").GetAwaiter().GetResult();
            double call = Figure.MedianMilliseconds(() => client.GetUserData(user.Id, "Bench Bistro").GetAwaiter().GetResult(), WarmUp, Runs);
            return [("backend call", call * 1000, "µs")];
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
