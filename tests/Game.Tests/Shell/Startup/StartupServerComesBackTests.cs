/*
 * Checks that a game started without its server signs in to the backend by itself once the server
 * returns, once only and as the same player. The constructor starts a server and points the game
 * at it; the test plays a first run, stops the server, restarts the device and brings the server
 * back. Address and data folder stay the same throughout, so the game finds the accounts it knew.
 */
using Bistro.Server;
using Microsoft.AspNetCore.Builder;

namespace Bistro.Tests.Shell.Startup;

/// <summary>A game pointed at a game server on 127.0.0.1 that is down when the game starts and comes back later.</summary>
public sealed class StartupServerComesBackTests : IDisposable
{
    readonly string serverFolder = Directory.CreateTempSubdirectory("bistro-server").FullName;
    readonly StartupFixture device = new();
    WebApplication? server;
    /// <summary>
    /// Port 0 lets the system pick a free port. StartServer then stores the real address, so a
    /// later start takes the same port again.
    /// </summary>
    string url = "http://127.0.0.1:0";

    public StartupServerComesBackTests()
    {
        StartServer();
        // Set only after the start, when the port is known, and before the device first boots.
        PlatformInfo.BackendServer = new Uri(url);
    }

    public void Dispose()
    {
        device.Dispose();
        PlatformInfo.BackendServer = null;
        StopServer();
        try { Directory.Delete(serverFolder, recursive: true); } catch (IOException) { }
    }

    void StartServer()
    {
        server = GameServerHost.Build(new ServerOptions { Url = url, DataFolder = serverFolder });
        server.StartAsync().GetAwaiter().GetResult();
        url = server.Urls.First();
        // The first request opens the storage; made here, the game's sign-in meets a ready server within its time-out.
        using var client = new HttpClient();
        client.GetAsync(url + "/health/ready").GetAwaiter().GetResult().EnsureSuccessStatusCode();
    }

    void StopServer()
    {
        // Makes a repeated call harmless, as when a test fails while the server is down and
        // Dispose stops it again.
        if (server == null) return;
        server.StopAsync().GetAwaiter().GetResult();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
    }

    static BackendManager Backend => BackendManager.Instance ?? throw new InvalidOperationException("There is no backend manager.");

    [Fact]
    public void AGameStartedWhileTheServerIsDownSignsInToTheBackendOnceTheServerIsBack()
    {
        device.Start();
        device.PlayToHome();
        device.TickUntil(() => Backend.IsBackendAuthenticated);
        var firstRun = (Backend.BackendUserId, device.Local.User!.UserId);
        device.Local.UserData.AddCoins(25, false);
        device.Local.SaveUserData(device.Local.UserData);
        var coins = device.Local.UserData.CoinsCount;

        StopServer();
        device.Start();
        device.TickUntil(() => device.AtHome);
        device.Settle(1);
        // Noted now but asserted at the end, because the flag turns true once the server is back.
        var signedInWhileDown = Backend.IsBackendAuthenticated;
        int raised = 0;
        Action count = () => raised++;
        BackendManager.BackendAuthenticated += count;
        try
        {
            StartServer();
            device.TickUntil(() => Backend.IsBackendAuthenticated);
            // Leaves 180 frames for a second, unwanted sign-in to raise the event again.
            device.Settle(3);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            BackendManager.BackendAuthenticated -= count;
        }

        Assert.False(signedInWhileDown);
        Assert.Equal(1, raised);
        Assert.Equal(firstRun, (Backend.BackendUserId, device.Local.User!.UserId));
        Assert.Equal(coins, device.Local.UserData.CoinsCount);
    }
}
