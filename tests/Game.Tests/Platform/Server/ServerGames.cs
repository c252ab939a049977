using Bistro.Tests.Platform.Identity;

namespace Bistro.Tests.Platform.Server;

/// <summary>A game server on SQLite and the players' games started against it, each on a data folder of its own; all stop together.</summary>
sealed class ServerGames : IDisposable
{
    readonly LocalServicesFixture services = new(BackendKind.ServerOnSqlite);
    readonly List<ServerGame> games = new();

    public ServerGame Start()
    {
        var game = new ServerGame(services.NewDeviceFolder(), services.Address!);
        games.Add(game);
        return game;
    }

    public void Dispose()
    {
        foreach (var game in games) game.Dispose();
        services.Dispose();
    }
}
