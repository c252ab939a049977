namespace Bistro.Platform;

/// <summary>
/// The realtime database SDK's default instance, reached as the device's identity user: on the
/// game server when one is set (<see cref="PlatformInfo.BackendServer"/>), else on the server folder.
/// </summary>
public static class RealtimeDatabaseSdk
{
    static readonly object Gate = new();
    static ref IRealtimeDatabaseServer? service => ref serviceSlot.Ref;
    static readonly ContextLocal<IRealtimeDatabaseServer?> serviceSlot = new();
    static ref Uri? serviceServer => ref serviceServerSlot.Ref;
    static readonly ContextLocal<Uri?> serviceServerSlot = new();
    static ref LocalIdentityService? serviceIdentity => ref serviceIdentitySlot.Ref;
    static readonly ContextLocal<LocalIdentityService?> serviceIdentitySlot = new();
    static ref LocalRealtimeDatabase? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<LocalRealtimeDatabase?> instanceSlot = new();
    static ref IIdentityAuth? instanceAuth => ref instanceAuthSlot.Ref;
    static readonly ContextLocal<IIdentityAuth?> instanceAuthSlot = new();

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
