namespace Bistro.Platform;

/// <summary>
/// The SDK's default context, reached from this device's services folder: the game server at
/// <see cref="PlatformInfo.BackendServer"/> when one is set, else a local backend on the server
/// folder with the identity service's accounts attached (and the sample community when
/// <see cref="PlatformInfo.SeedsSampleCommunity"/> is on). A new context is made once the last one
/// was stopped, or when a folder or the server has changed.
/// </summary>
public static class BackendSdk
{
    static readonly object Gate = new();
    static ref IBackendServer? server => ref serverSlot.Ref;
    static readonly ContextLocal<IBackendServer?> serverSlot = new();
    static ref string serverKey => ref serverKeySlot.Ref;
    static readonly ContextLocal<string> serverKeySlot = new("");
    static ref LocalBackendContext? context => ref contextSlot.Ref;
    static readonly ContextLocal<LocalBackendContext?> contextSlot = new();
    static ref IBackendContext? current => ref currentSlot.Ref;
    static readonly ContextLocal<IBackendContext?> currentSlot = new();
    static ref string deviceFolder => ref deviceFolderSlot.Ref;
    static readonly ContextLocal<string> deviceFolderSlot = new("");

    /// <summary>The device's context made last, undecorated; null before the first.</summary>
    internal static LocalBackendContext? Device
    {
        get { lock (Gate) return context; }
    }

    /// <summary>Wraps each new default context; tests script answers of the backend with it.</summary>
    public static Func<LocalBackendContext, IBackendContext>? Decorate { get => decorateSlot.Value; set => decorateSlot.Value = value; }
    static readonly ContextLocal<Func<LocalBackendContext, IBackendContext>?> decorateSlot = new();

    public static IBackendContext DefaultContext
    {
        get
        {
            lock (Gate)
            {
                var remote = PlatformInfo.BackendServer;
                var key = remote?.ToString() ?? PlatformInfo.ServerFolder;
                var folder = PlatformInfo.DataFolder;
                if (server == null || serverKey != key)
                {
                    server = remote != null ? new RemoteBackend(remote) : InProcess(key);
                    serverKey = key;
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

    static LocalBackend InProcess(string folder)
    {
        var backend = new LocalBackend(folder, new LocalBackendOptions { IdentityAccounts = IdentitySdk.Service });
        if (PlatformInfo.SeedsSampleCommunity) backend.AddCommunityWhenNone(SampleCommunity.All());
        return backend;
    }
}
