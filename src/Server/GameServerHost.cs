using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Bistro.Server;

/// <summary>
/// The game server's network host: every operation of the backend's service layer as an HTTP
/// route of <see cref="BackendWire"/>. The acting user always comes from the request's session;
/// bodies are size-limited and read strictly; failures answer the service layer's typed errors.
/// </summary>
public static class GameServerHost
{
    public const int MaxServiceArguments = 32;
    /// <summary>The service layer blocks on its database, so the thread pool starts with enough threads for a burst of requests.</summary>
    const int MinWorkerThreads = 128;

    /// <summary>The host, not yet started, on the options' storage and address.</summary>
    public static WebApplication Build(ServerOptions options, LocalBackendOptions? backendOptions = null)
    {
        ThreadPool.GetMinThreads(out int workers, out int completions);
        ThreadPool.SetMinThreads(Math.Max(workers, MinWorkerThreads), completions);
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(options.Url);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = BackendWire.MaxRequestBytes);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        var storage = ServerStorage.Open(options);
        var backend = new LocalBackend(options.DataFolder, (backendOptions ?? new LocalBackendOptions()) with { Storage = storage });
        builder.Services.AddSingleton(backend);
        var app = builder.Build();
        app.Lifetime.ApplicationStopped.Register(() => (storage as IDisposable)?.Dispose());
        Map(app, backend);
        return app;
    }

    static void Map(WebApplication app, LocalBackend backend)
    {
        var log = app.Logger;
        app.MapPost(BackendWire.Device, (HttpContext c) => Answer(c, log, () =>
        {
            var (user, session) = backend.CreateDeviceUser();
            return Json(new BackendWire.DeviceRecord(BackendWire.ToRecord(user), session.Value));
        }));
        app.MapPost(BackendWire.LoginAvailable, (HttpContext c) => Answer(c, log, () =>
            Json(backend.IsLoginAvailable(Body<BackendWire.LoginRequest>(c).login ?? ""))));
        app.MapPost(BackendWire.Register, (HttpContext c) => Answer(c, log, () =>
        {
            var request = Body<BackendWire.LoginRequest>(c);
            return Json(BackendWire.ToRecord(backend.Register(RequireSession(c), request.login ?? "", request.credential ?? "")));
        }));
        app.MapPost(BackendWire.Facebook, (HttpContext c) => Answer(c, log, () =>
            Json(BackendWire.ToRecord(backend.AttachFacebook(RequireSession(c), Body<BackendWire.FacebookRequest>(c).accessToken ?? "")))));
        app.MapPost(BackendWire.Login, (HttpContext c) => Answer(c, log, () =>
        {
            var request = Body<BackendWire.LoginRequest>(c);
            return Json(new BackendWire.SessionRecord(backend.Login(Session(c), request.login ?? "", request.credential ?? "", request.merge).Value));
        }));
        app.MapGet(BackendWire.User, (HttpContext c) => Answer(c, log, () => Json(BackendWire.ToRecord(backend.UserOf(RequireSession(c))))));
        app.MapDelete(BackendWire.Session, (HttpContext c) => Answer(c, log, () =>
        {
            backend.EndSession(RequireSession(c));
            return "true";
        }));
        app.MapPost(BackendWire.Services + "{service}/{operation}", (HttpContext c, string service, string operation) => Answer(c, log, () =>
            backend.CallService(Session(c), service, operation, Arguments(c, service))));
        app.MapGet(BackendWire.Content + "{id}", (HttpContext c, string id) => Answer(c, log, () => backend.ResolveContent(id)));
    }

    /// <summary>Runs the work and writes its JSON answer, or its typed failure with a fitting status.</summary>
    static IResult Answer(HttpContext context, ILogger log, Func<string> work)
    {
        try
        {
            return Results.Text(work(), "application/json", statusCode: StatusCodes.Status200OK);
        }
        catch (BackendException e)
        {
            return Results.Json(new BackendWire.Failure(e.Service, e.Error, null), statusCode: StatusOf(e.Error));
        }
        catch (BadHttpRequestException e)
        {
            return Results.Json(new BackendWire.Failure(BackendErrors.NetworkService, BackendErrors.InvalidArguments, e.Message), statusCode: e.StatusCode);
        }
        catch (Exception e) when (e is System.Data.Common.DbException or TimeoutException or IOException)
        {
            log.LogError(e, "GameServerHost ---- {Path} failed", context.Request.Path);
            return Results.Json(new BackendWire.Failure(BackendErrors.NetworkService, BackendErrors.RequestFailed, null), statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }

    static int StatusOf(string error) => error switch
    {
        BackendErrors.InvalidSession or BackendErrors.InvalidCredentials => StatusCodes.Status401Unauthorized,
        BackendErrors.NotAuthorized => StatusCodes.Status403Forbidden,
        BackendErrors.UnknownService or BackendErrors.OperationNotAvailable or BackendErrors.ContentNotFound or BackendErrors.UnknownLogin => StatusCodes.Status404NotFound,
        BackendErrors.InvalidArguments => StatusCodes.Status400BadRequest,
        _ => StatusCodes.Status409Conflict,
    };

    static BackendToken? Session(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        return header.StartsWith("Bearer ", StringComparison.Ordinal) && header.Length > 7 ? new BackendToken(header[7..]) : null;
    }

    static BackendToken RequireSession(HttpContext context) => Session(context) ?? throw new BackendException(BackendErrors.AuthService, BackendErrors.InvalidSession);

    static T Body<T>(HttpContext context) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(ReadBody(context)) ?? throw Invalid(BackendErrors.AuthService, "the body is null");
        }
        catch (JsonException)
        {
            throw Invalid(BackendErrors.AuthService, "the body is not the expected JSON record");
        }
    }

    /// <summary>The service call's arguments: a JSON list of at most <see cref="MaxServiceArguments"/> texts.</summary>
    static IReadOnlyList<string> Arguments(HttpContext context, string service)
    {
        var body = ReadBody(context);
        if (body.Length == 0) return [];
        try
        {
            var arguments = JsonSerializer.Deserialize<List<string>>(body) ?? throw Invalid(service, "the arguments are null");
            return arguments.Count <= MaxServiceArguments ? arguments : throw Invalid(service, $"more than {MaxServiceArguments} arguments");
        }
        catch (JsonException)
        {
            throw Invalid(service, "the arguments are not a list of JSON texts");
        }
    }

    static string ReadBody(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body);
        return reader.ReadToEndAsync().GetAwaiter().GetResult();
    }

    static BackendException Invalid(string service, string detail) => new(service, BackendErrors.InvalidArguments, detail);

    static string Json<T>(T value) => JsonSerializer.Serialize(value);
}
