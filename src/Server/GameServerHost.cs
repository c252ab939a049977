using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Bistro.Server;

/// <summary>
/// The game server's network host: the backend's service layer, the identity service, the
/// realtime database and, when the options ask, the providers' stand-in accounts, each operation an HTTP route of <see cref="BackendWire"/>, all on one storage.
/// The acting user always comes from the request's bearer secret; bodies are size-limited and read
/// strictly; failures answer the services' typed errors.
/// </summary>
public static class GameServerHost
{
    /// <summary>
    /// The host, not yet started, on the options' storage and address. Without
    /// <paramref name="backendOptions"/> the backend checks logins with the host's identity service.
    /// </summary>
    public static WebApplication Build(ServerOptions options, LocalBackendOptions? backendOptions = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(options.Url);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = BackendWire.MaxRequestBytes);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        var storage = ServerStorage.Open(options);
        var time = backendOptions?.Time ?? TimeProvider.System;
        var identity = new LocalIdentityService(options.DataFolder, time, storage);
        var database = new RealtimeDatabaseService(options.DataFolder, identity, time, storage);
        var backend = new LocalBackend(options.DataFolder, (backendOptions ?? new LocalBackendOptions { IdentityAccounts = identity }) with { Storage = storage });
        builder.Services.AddSingleton(backend);
        builder.Services.AddSingleton(identity);
        builder.Services.AddSingleton(database);
        var workers = new StorageWorkers(options.StorageWorkers);
        builder.Services.AddSingleton(workers);
        var app = builder.Build();
        app.Lifetime.ApplicationStopped.Register(() =>
        {
            workers.Dispose();
            (storage as IDisposable)?.Dispose();
        });
        BackendRoutes.Map(app, backend);
        IdentityRoutes.Map(app, identity);
        DatabaseRoutes.Map(app, database);
        ContentRoutes.Map(app, options.DataFolder);
        if (options.ProviderAccounts)
        {
            ProviderRoutes.Map(app, new ProviderAccountsService(options.DataFolder, time, storage));
            FacebookRoutes.Map(app, new FacebookAccountStore(options.DataFolder));
        }
        EventRoutes.Map(app, backend, new EventStreamSlots(options.MaxEventStreamsPerSession, options.MaxEventStreams));
        return app;
    }
}
