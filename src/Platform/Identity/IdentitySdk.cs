namespace Bistro.Platform;

/// <summary>
/// The identity SDK's default instances: the service on the server folder, this device's client
/// on the data folder, and the outside providers' sign-in, whose page is the window's overlay or,
/// headless, a scripted answer. New instances are made when the folders change.
/// </summary>
public static class IdentitySdk
{
    static readonly object Gate = new();
    static ref LocalIdentityService? service => ref serviceSlot.Ref;
    static readonly ContextLocal<LocalIdentityService?> serviceSlot = new();
    static ref string serviceFolder => ref serviceFolderSlot.Ref;
    static readonly ContextLocal<string> serviceFolderSlot = new("");
    static ref LocalIdentityAuth? auth => ref authSlot.Ref;
    static readonly ContextLocal<LocalIdentityAuth?> authSlot = new();
    static ref string authFolder => ref authFolderSlot.Ref;
    static readonly ContextLocal<string> authFolderSlot = new("");
    static ref Uri? authServer => ref authServerSlot.Ref;
    static readonly ContextLocal<Uri?> authServerSlot = new();
    static ref LocalProviderSignIn? providerSignIn => ref providerSignInSlot.Ref;
    static readonly ContextLocal<LocalProviderSignIn?> providerSignInSlot = new();
    static ref Uri? providerServer => ref providerServerSlot.Ref;
    static readonly ContextLocal<Uri?> providerServerSlot = new();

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
