namespace Bistro.Platform;

/// <summary>
/// The SDK's default context: a local backend on the data folder's services folder. A new context
/// is made once the last one was stopped, or when the data folder has changed.
/// </summary>
public static class BackendSdk
{
    static readonly object Gate = new();
    static LocalBackend? server;
    static LocalBackendContext? context;

    public static IBackendContext DefaultContext
    {
        get
        {
            lock (Gate)
            {
                var folder = PlatformInfo.DataFolder;
                if (server == null || Path.GetDirectoryName(server.DatabasePath) != folder)
                {
                    server = new LocalBackend(folder);
                    context = null;
                }
                if (context == null || context.IsStopped) context = new LocalBackendContext(server, folder);
                return context;
            }
        }
    }
}
