using Bistro.Engine.Services;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>The backends the demo pages seed for themselves in the data folder, made afresh on every run.</summary>
static class DemoBackend
{
    /// <summary>The data folder's folder <paramref name="name"/>, emptied.</summary>
    public static string FreshFolder(string name)
    {
        var folder = Path.Combine(Application.persistentDataPath, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        return folder;
    }

    /// <summary>A new device player of <paramref name="server"/>, signed in through a context of its own in <paramref name="folder"/>'s <paramref name="device"/> folder.</summary>
    public static async Task<(BackendUser User, LocalBackendContext Device)> SignedInDevice(IBackendServer server, string folder, string device)
    {
        var (user, session) = server.CreateDeviceUser();
        var context = new LocalBackendContext(server, Path.Combine(folder, device));
        await context.SwitchAuthorizedPlayerAsync(session);
        return (user, context);
    }

    /// <summary>The game server's operations as the game calls them, through <paramref name="device"/>.</summary>
    public static GameServerAPIHandler Handler(LocalBackendContext device) =>
        new(new GameServerClient(device), TimeProvider.System, GameServerAPIHandler.UsageAnalytics);

    /// <summary>Points the clans, the chest and the tournament at the seeded player's session.</summary>
    public static void UseForClans(GameServerAPIHandler handler, IBackendContext device, long userId)
    {
        ClanManager.Server = () => handler;
        ClanManager.Backend = () => new ClanBackend(device, true, userId);
    }
}
