namespace Bistro.Platform;

/// <summary>
/// The identity SDK's default instances: the service on the server folder, this device's client
/// on the data folder, and the outside providers' sign-in, whose page is the window's overlay or,
/// headless, a scripted answer. New instances are made when the folders change.
/// </summary>
public static class IdentitySdk
{
    static readonly object Gate = new();
    static LocalIdentityService? service;
    static string serviceFolder = "";
    static LocalIdentityAuth? auth;
    static string authFolder = "";
    static Uri? authServer;
    static LocalProviderSignIn? providerSignIn;
    static Uri? providerServer;

    public static LocalIdentityService Service
    {
        get
        {
            lock (Gate)
            {
                var folder = PlatformInfo.ServerFolder;
                if (service == null || serviceFolder != folder)
                {
                    service = new LocalIdentityService(folder);
                    serviceFolder = folder;
                    auth = null;
                    providerSignIn = null;
                }
                return service;
            }
        }
    }

    /// <summary>The device's client of the identity service: on the game server when one is set (<see cref="PlatformInfo.BackendServer"/>).</summary>
    public static LocalIdentityAuth DefaultInstance
    {
        get
        {
            lock (Gate)
            {
                var remote = PlatformInfo.BackendServer;
                var local = remote == null ? Service : null;
                var folder = PlatformInfo.DataFolder;
                if (auth == null || authFolder != folder || authServer != remote)
                {
                    auth = new LocalIdentityAuth(remote != null ? new RemoteIdentity(remote) : local!, folder);
                    authFolder = folder;
                    authServer = remote;
                }
                return auth;
            }
        }
    }

    public static LocalProviderSignIn ProviderSignIn
    {
        get
        {
            lock (Gate)
            {
                IProviderAccountChooser Chooser() => Application.isHeadless ? new ScriptedAccountChooser() : new ProviderSignInOverlay();
                var remote = PlatformInfo.BackendServer;
                if (remote == null)
                    _ = Service;
                if (providerSignIn == null || providerServer != remote)
                {
                    providerSignIn = remote != null
                        ? new LocalProviderSignIn(new RemoteProviderAccounts(remote), Chooser())
                        : new LocalProviderSignIn(serviceFolder, Chooser());
                    providerServer = remote;
                }
                return providerSignIn;
            }
        }
    }
}
