using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Bistro.Server;

/// <summary>What every route of the host shares: the session from the bearer header, strict bodies, typed failures.</summary>
static class Endpoints
{
    /// <summary>How long a client refused for a full queue or too many requests is asked to wait.</summary>
    public const int RetryAfterSeconds = 1;

    /// <summary>Runs the work on the storage workers and writes its JSON answer, or its typed failure with a fitting status.</summary>
    public static Task Answer(HttpContext context, Func<string> work) => Respond(context, readBody: false, onStorage: true, _ => work());

    /// <summary>Reads the request's body without holding a thread, then answers the work on that body as <see cref="Answer"/> does.</summary>
    public static Task AnswerWithBody(HttpContext context, Func<string, string> work) => Respond(context, readBody: true, onStorage: true, work);

    /// <summary>Answers work that needs no storage (files of the data folder) on the request's own thread, with the same failures.</summary>
    public static Task AnswerNow(HttpContext context, bool readBody, Func<string, string> work) => Respond(context, readBody, onStorage: false, work);

    static async Task Respond(HttpContext context, bool readBody, bool onStorage, Func<string, string> work)
    {
        IResult answer;
        try
        {
            var body = readBody ? await RequestBodies.ReadAsync(context) : "";
            var text = onStorage
                ? await context.RequestServices.GetRequiredService<StorageWorkers>().Run(() => work(body), context.RequestAborted)
                : work(body);
            answer = Results.Text(text, "application/json", statusCode: StatusCodes.Status200OK);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            return; // the client has gone: nobody reads an answer
        }
        catch (Exception e) when (FailureOf(context, e) is { } failure)
        {
            answer = failure;
        }
        await answer.ExecuteAsync(context);
    }

    /// <summary>The answer of a typed failure, a refused body, a full queue or a storage that failed; null for a fault to let through.</summary>
    public static IResult? FailureOf(HttpContext context, Exception exception) => exception switch
    {
        BackendException e => Results.Json(new BackendWire.Failure(e.Service, e.Error, e.Error == BackendErrors.InvalidArguments ? e.Detail : null), statusCode: StatusOf(e.Error)),
        BadHttpRequestException e => Results.Json(new BackendWire.Failure(BackendErrors.NetworkService, BackendErrors.InvalidArguments, e.Message), statusCode: e.StatusCode),
        StorageBusyException => Busy(context),
        System.Data.Common.DbException or TimeoutException or IOException => StorageFailed(context, exception),
        _ => null,
    };

    static IResult Busy(HttpContext context)
    {
        context.RequestServices.GetRequiredService<ServerMetrics>().Shed();
        return Unavailable(context);
    }

    static IResult StorageFailed(HttpContext context, Exception exception)
    {
        context.RequestServices.GetRequiredService<FailureLog>().Failed(context.Request.Path, exception);
        return Unavailable(context);
    }

    /// <summary>503 with Retry-After: the request may be sent again shortly.</summary>
    public static IResult Unavailable(HttpContext context)
    {
        context.Response.Headers.RetryAfter = RetryAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Results.Json(new BackendWire.Failure(BackendErrors.NetworkService, BackendErrors.RequestFailed, null), statusCode: StatusCodes.Status503ServiceUnavailable);
    }

    static int StatusOf(string error) => error switch
    {
        BackendErrors.InvalidSession or BackendErrors.InvalidCredentials or IdentityErrors.InvalidCredential => StatusCodes.Status401Unauthorized,
        BackendErrors.NotAuthorized or DatabaseErrors.PermissionDenied => StatusCodes.Status403Forbidden,
        BackendErrors.UnknownService or BackendErrors.OperationNotAvailable or BackendErrors.ContentNotFound or BackendErrors.UnknownLogin
            or IdentityErrors.UserNotFound => StatusCodes.Status404NotFound,
        BackendErrors.InvalidArguments => StatusCodes.Status400BadRequest,
        BackendErrors.TooManyStreams or BackendErrors.TooManyRequests => StatusCodes.Status429TooManyRequests,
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

    public static BackendException Invalid(string service, string detail) => new(service, BackendErrors.InvalidArguments, detail);

    public static string Json<T>(T value) => JsonSerializer.Serialize(value);
}
