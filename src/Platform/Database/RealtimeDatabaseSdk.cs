namespace Bistro.Platform;

/// <summary>
/// The realtime database SDK's default instance, reached as the device's identity user: on the
/// game server when one is set (<see cref="PlatformInfo.BackendServer"/>), else on the server folder.
/// </summary>
public static class RealtimeDatabaseSdk
{
    static readonly object Gate = new();
    static IRealtimeDatabaseServer? service;
    static Uri? serviceServer;
    static LocalIdentityService? serviceIdentity;
    static LocalRealtimeDatabase? instance;
    static IIdentityAuth? instanceAuth;

    public static LocalRealtimeDatabase DefaultInstance
    {
        get
        {
            lock (Gate)
            {
                var remote = PlatformInfo.BackendServer;
                var identity = remote == null ? IdentitySdk.Service : null;
                var auth = IdentitySdk.DefaultInstance;
                if (service == null || serviceIdentity != identity || serviceServer != remote)
                {
                    service = remote != null ? new RemoteRealtimeDatabase(remote) : new RealtimeDatabaseService(PlatformInfo.ServerFolder, identity!);
                    serviceIdentity = identity;
                    serviceServer = remote;
                    instance = null;
                }
                if (instance == null || instanceAuth != auth)
                {
                    instance = new LocalRealtimeDatabase(service, auth);
                    instanceAuth = auth;
                }
                return instance;
            }
        }
    }
}
