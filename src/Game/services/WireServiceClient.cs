namespace Bistro.Game.Services;

/// <summary>
/// A server service's client that sends each argument as its own JSON text, in parameter order,
/// and decodes the one JSON answer. A failed request or an answer that does not decode fails the
/// task; nothing is retried.
/// </summary>
public abstract class WireServiceClient(IBackendContext? context) : BackendServiceClient(context)
{
    protected async Task<T?> Call<T>(string operationName, params object?[] args)
    {
        var answer = await Send(operationName, args).ConfigureAwait(false);
        return WireJson.Decode<T>(answer);
    }

    /// <summary>Sends the request; the answer is not read.</summary>
    protected Task Post(string operationName, params object?[] args) => Send(operationName, args);

    Task<string> Send(string operationName, object?[] args) =>
        CallAsync(operationName, Array.ConvertAll(args, WireJson.Encode));
}
