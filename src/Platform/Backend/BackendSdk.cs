namespace Bistro.Platform;

/// <summary>
/// The SDK's default context: a local backend on the server folder, reached from this device's
/// services folder, with the identity service's accounts attached. A new context is made once the
/// last one was stopped, or when a folder has changed.
/// </summary>
public static class BackendSdk
{
    static readonly object Gate = new();
    static LocalBackend? server;
    static LocalBackendContext? context;
    static IBackendContext? current;
    static string deviceFolder = "";

    /// <summary>Wraps each new default context; tests script answers of the backend with it.</summary>
    public static Func<LocalBackendContext, IBackendContext>? Decorate { get; set; }

    public static IBackendContext DefaultContext
    {
        get
        {
            lock (Gate)
            {
                var serverFolder = PlatformInfo.ServerFolder;
                var folder = PlatformInfo.DataFolder;
                if (server == null || Path.GetDirectoryName(server.DatabasePath) != serverFolder)
                {
                    server = new LocalBackend(serverFolder, new LocalBackendOptions { IdentityAccounts = IdentitySdk.Service });
                    context = null;
                }
                if (context == null || context.IsStopped || deviceFolder != folder)
                {
                    context = new LocalBackendContext(server, folder);
                    deviceFolder = folder;
                    current = Decorate?.Invoke(context) ?? context;
                }
                return current!;
            }
        }
    }
}
