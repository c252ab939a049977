using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpLogging;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using OpenTelemetry.Metrics;

namespace Bistro.Server;

/// <summary>
/// The game server's network host: the backend's service layer, the identity service, the
/// realtime database and, when the options ask, the providers' stand-in accounts, each operation an HTTP route of <see cref="BackendWire"/>, all on one storage.
/// The acting user always comes from the request's bearer secret; bodies are size-limited and read
/// strictly; failures answer the services' typed errors. Connections, requests and the storage
/// queue are limited (<see cref="ServerOptions"/>); /health/live, /health/ready and /metrics serve
/// the operators. On PostgreSQL the live changes reach the streams of every server on the database.
/// </summary>
public static class GameServerHost
{
    public const string LivePath = "/health/live";
    public const string ReadyPath = "/health/ready";
    public const string MetricsPath = "/metrics";

    /// <summary>
    /// The host, not yet started, on the options' storage and address. Without
    /// <paramref name="backendOptions"/> the backend checks logins with the host's identity service.
    /// <paramref name="configuration"/> carries the logging settings.
    /// </summary>
    public static WebApplication Build(ServerOptions options, LocalBackendOptions? backendOptions = null, IConfiguration? configuration = null)
    {
        var errors = options.Validate();
        if (errors.Count > 0) throw new ArgumentException(string.Join("; ", errors), nameof(options));
        var builder = WebApplication.CreateSlimBuilder();
        builder.Configuration.Sources.Clear(); // the options come from the caller, not from the working folder's files
        builder.Configuration.AddInMemoryCollection();
        if (configuration != null) builder.Configuration.AddConfiguration(configuration);
        builder.WebHost.UseUrls(new Uri(options.Url).GetLeftPart(UriPartial.Authority));
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Limits.MaxRequestBodySize = BackendWire.MaxRequestBytes;
            k.Limits.MaxConcurrentConnections = options.Limits.MaxConnections;
            k.Limits.MaxConcurrentUpgradedConnections = options.Limits.MaxConnections;
        });
        builder.Logging.SetMinimumLevel(LogLevel.Warning);

        var storage = ServerStorage.Open(options);
        var time = backendOptions?.Time ?? TimeProvider.System;
        var tokens = new IdentityTokens(ServerStorage.SigningKeys(options, storage, time), time);
        var identity = new LocalIdentityService(options.DataFolder, time, storage, tokens);
        var database = new RealtimeDatabaseService(options.DataFolder, identity, time, storage);
        var backend = new LocalBackend(options.DataFolder, (backendOptions ?? new LocalBackendOptions { IdentityAccounts = identity }) with
        {
            Storage = storage,
            Tokens = tokens,
            SessionIdleLifetime = TimeSpan.FromDays(options.SessionIdleDays),
        });
        var workers = new StorageWorkers(options.Workers, options.StorageQueue);
        var slots = new EventStreamSlots(options.EventStreams);
        var metrics = new ServerMetrics(() => workers.Waiting, () => slots.Open);
        builder.Services.AddSingleton(backend);
        builder.Services.AddSingleton(identity);
        builder.Services.AddSingleton(database);
        builder.Services.AddSingleton(workers);
        builder.Services.AddSingleton(metrics);
        builder.Services.AddSingleton(s => new FailureLog(s.GetRequiredService<ILoggerFactory>().CreateLogger("Bistro.Server"), metrics, time));
        builder.Services.AddServerRateLimits(options.Limits);
        builder.Services.AddHealthChecks().AddCheck("storage", new StorageHealthCheck(storage), tags: ["ready"]);
        builder.Services.AddHttpLogging(o =>
        {
            o.LoggingFields = HttpLoggingFields.RequestMethod | HttpLoggingFields.RequestPath | HttpLoggingFields.ResponseStatusCode | HttpLoggingFields.Duration;
            o.CombineLogs = true;
        });
        builder.Services.AddOpenTelemetry().WithMetrics(m => m
            .AddMeter(ServerMetrics.MeterName, "Microsoft.AspNetCore.Hosting", "Microsoft.AspNetCore.Server.Kestrel", "Microsoft.AspNetCore.RateLimiting", "System.Runtime")
            .AddPrometheusExporter());

        builder.Services.Configure<ForwardedHeadersOptions>(o =>
        {
            o.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
            o.KnownProxies.Clear();
            o.KnownIPNetworks.Clear();
            foreach (var proxy in options.TrustedProxies) o.KnownProxies.Add(System.Net.IPAddress.Parse(proxy));
        });

        var app = builder.Build();
        var bridge = new LogBridge(app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(LogBridge.Category));
        var relay = storage is PostgresBackendStorage postgres
            ? new PostgresChangeRelay(postgres.DataSource, backend.Changes, app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Bistro.Server"))
            : null;
        var failures = app.Services.GetRequiredService<FailureLog>();
        var summaries = new Timer(_ => failures.Flush(), null, FailureLog.Interval, FailureLog.Interval);
        app.Lifetime.ApplicationStopped.Register(() =>
        {
            summaries.Dispose();
            relay?.Dispose();
            workers.Dispose();
            metrics.Dispose();
            bridge.Dispose();
            (storage as IDisposable)?.Dispose();
        });

        if (options.TrustedProxies.Count > 0) app.UseForwardedHeaders();
        app.UseHttpLogging();
        app.UseRateLimiter();
        app.MapHealthChecks(LivePath, new HealthCheckOptions { Predicate = _ => false }).DisableRateLimiting();
        app.MapHealthChecks(ReadyPath, new HealthCheckOptions { Predicate = c => c.Tags.Contains("ready") }).DisableRateLimiting();
        // The game's own probe answers as readiness does: a server without its storage counts as unreachable.
        app.MapHealthChecks(BackendWire.Health, new HealthCheckOptions
        {
            Predicate = c => c.Tags.Contains("ready"),
            ResponseWriter = (c, report) => c.Response.WriteAsync(report.Status == Microsoft.Extensions.Diagnostics.HealthChecks.HealthStatus.Healthy ? "true" : "false"),
        });
        app.MapPrometheusScrapingEndpoint(MetricsPath).DisableRateLimiting();

        var ends = new SessionEnds();
        BackendRoutes.Map(app, backend, ends);
        IdentityRoutes.Map(app, identity);
        DatabaseRoutes.Map(app, database);
        ContentRoutes.Map(app, options.DataFolder, backend, new AnalyticsIntake(options.DataFolder, options.Analytics, time));
        if (options.SampleNews) backend.AddNewsWhenNone(SampleNews.Topics(time.GetUtcNow().UtcDateTime));
        if (options.SampleClans) backend.AddCommunityWhenNone(SampleCommunity.All());
        if (options.ProviderAccounts)
        {
            ProviderRoutes.Map(app, new ProviderAccountsService(options.DataFolder, time, storage));
            FacebookRoutes.Map(app, new FacebookAccountStore(options.DataFolder));
        }
        EventRoutes.Map(app, backend, slots, ends);
        return app;
    }
}
