namespace Bistro.Platform;

/// <summary>The base of the clients of one server service: requests go to the service it names.</summary>
public abstract class BackendServiceClient
{
    readonly IBackendContext? context;

    /// <param name="context">The context to send through; null follows the SDK's default context.</param>
    protected BackendServiceClient(IBackendContext? context) => this.context = context;

    public abstract string ServiceName { get; }

    public IBackendContext Context => context ?? BackendSdk.DefaultContext;

    protected Task<string> CallAsync(string operationName, IReadOnlyList<string> jsonArgs) =>
        Context.CallServiceAsync(ServiceName, operationName, jsonArgs);
}
