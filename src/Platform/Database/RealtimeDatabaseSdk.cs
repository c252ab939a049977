namespace Bistro.Platform;

/// <summary>The realtime database SDK's default instance: the server on the server folder, reached as the device's identity user.</summary>
public static class RealtimeDatabaseSdk
{
    static readonly object Gate = new();
    static RealtimeDatabaseService? service;
    static LocalIdentityService? serviceIdentity;
    static LocalRealtimeDatabase? instance;
    static IIdentityAuth? instanceAuth;

    public static LocalRealtimeDatabase DefaultInstance
    {
        get
        {
            lock (Gate)
            {
                var identity = IdentitySdk.Service;
                var auth = IdentitySdk.DefaultInstance;
                if (service == null || serviceIdentity != identity)
                {
                    service = new RealtimeDatabaseService(PlatformInfo.ServerFolder, identity);
                    serviceIdentity = identity;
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
