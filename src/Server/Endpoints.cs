using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Bistro.Server;

/// <summary>What every route of the host shares: the session from the bearer header, strict bodies, typed failures.</summary>
static class Endpoints
{
    /// <summary>Runs the work on the storage workers and writes its JSON answer, or its typed failure with a fitting status.</summary>
    public static Task Answer(HttpContext context, ILogger log, Func<string> work) => Respond(context, log, readBody: false, _ => work());

    /// <summary>Reads the request's body without holding a thread, then answers the work on that body as <see cref="Answer"/> does.</summary>
    public static Task AnswerWithBody(HttpContext context, ILogger log, Func<string, string> work) => Respond(context, log, readBody: true, work);

    static async Task Respond(HttpContext context, ILogger log, bool readBody, Func<string, string> work)
    {
        IResult answer;
        try
        {
            var body = readBody ? await ReadBodyAsync(context) : "";
            var workers = context.RequestServices.GetRequiredService<StorageWorkers>();
            answer = Results.Text(await workers.Run(() => work(body)), "application/json", statusCode: StatusCodes.Status200OK);
        }
        catch (Exception e) when (FailureOf(context, log, e) is { } failure)
        {
            answer = failure;
        }
        await answer.ExecuteAsync(context);
    }

    /// <summary>The answer of a typed failure, a refused body or a storage that failed; null for a fault to let through.</summary>
    public static IResult? FailureOf(HttpContext context, ILogger log, Exception exception) => exception switch
    {
        BackendException e => Results.Json(new BackendWire.Failure(e.Service, e.Error, null), statusCode: StatusOf(e.Error)),
        BadHttpRequestException e => Results.Json(new BackendWire.Failure(BackendErrors.NetworkService, BackendErrors.InvalidArguments, e.Message), statusCode: e.StatusCode),
        System.Data.Common.DbException or TimeoutException or IOException => StorageFailed(context, log, exception),
        _ => null,
    };

    static IResult StorageFailed(HttpContext context, ILogger log, Exception exception)
    {
        log.LogError(exception, "GameServerHost ---- {Path} failed", context.Request.Path);
        return Results.Json(new BackendWire.Failure(BackendErrors.NetworkService, BackendErrors.RequestFailed, null), statusCode: StatusCodes.Status503ServiceUnavailable);
    }

    static int StatusOf(string error) => error switch
    {
        BackendErrors.InvalidSession or BackendErrors.InvalidCredentials or IdentityErrors.InvalidCredential => StatusCodes.Status401Unauthorized,
        BackendErrors.NotAuthorized or DatabaseErrors.PermissionDenied => StatusCodes.Status403Forbidden,
        BackendErrors.UnknownService or BackendErrors.OperationNotAvailable or BackendErrors.ContentNotFound or BackendErrors.UnknownLogin
            or IdentityErrors.UserNotFound => StatusCodes.Status404NotFound,
        BackendErrors.InvalidArguments => StatusCodes.Status400BadRequest,
        BackendErrors.TooManyStreams => StatusCodes.Status429TooManyRequests,
        _ => StatusCodes.Status409Conflict,
    };

    /// <summary>The request's bearer secret: a backend session, an identity session or an identity token, as the route says.</summary>
    public static string? Bearer(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        return header.StartsWith("Bearer ", StringComparison.Ordinal) && header.Length > 7 ? header[7..] : null;
    }

    public static BackendToken? Session(HttpContext context) => Bearer(context) is { } secret ? new BackendToken(secret) : null;

    public static BackendToken RequireSession(HttpContext context) => Session(context) ?? throw new BackendException(BackendErrors.AuthService, BackendErrors.InvalidSession);

    public static T Body<T>(string body, string service = BackendErrors.AuthService) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body) ?? throw Invalid(service, "the body is null");
        }
        catch (JsonException)
        {
            throw Invalid(service, "the body is not the expected JSON record");
        }
    }

    public const int MaxServiceArguments = 32;

    /// <summary>The service call's arguments: a JSON list of at most <see cref="MaxServiceArguments"/> texts.</summary>
    public static IReadOnlyList<string> Arguments(string body, string service)
    {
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

    public static async Task<string> ReadBodyAsync(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body);
        return await reader.ReadToEndAsync(context.RequestAborted);
    }

    public static BackendException Invalid(string service, string detail) => new(service, BackendErrors.InvalidArguments, detail);

    public static string Json<T>(T value) => JsonSerializer.Serialize(value);
}
