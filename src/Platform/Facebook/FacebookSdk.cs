namespace Bistro.Platform;

/// <summary>
/// The Facebook SDK of the data folder, whose accounts Facebook keeps on the game server when one
/// is set (<see cref="PlatformInfo.BackendServer"/>), else on the server folder. Its login page is
/// the providers' sign-in unless another flow is set, and its login is kept in the data folder; a new SDK is made when the data folder or the
/// server has changed or a flow is set.
/// </summary>
public static class FacebookSdk
{
    static ref string? folder => ref folderSlot.Ref;
    static readonly ContextLocal<string?> folderSlot = new();
    static ref Uri? server => ref serverSlot.Ref;
    static readonly ContextLocal<Uri?> serverSlot = new();
    static ref IFacebookSdk? current => ref currentSlot.Ref;
    static readonly ContextLocal<IFacebookSdk?> currentSlot = new();
    static ref IFacebookLoginFlow loginFlow => ref loginFlowSlot.Ref;
    static readonly ContextLocal<IFacebookLoginFlow> loginFlowSlot = new(() => new ProviderFacebookLoginFlow());
    static ref string appLinkUrl => ref appLinkUrlSlot.Ref;
    static readonly ContextLocal<string> appLinkUrlSlot = new("");

    public static IFacebookSdk Current
    {
        get
        {
            var now = PlatformInfo.DataFolder;
            var remote = PlatformInfo.BackendServer;
            if (current == null || folder != now || server != remote)
            {
                (folder, server) = (now, remote);
                IFacebookAccounts accounts = remote != null ? new RemoteFacebookAccounts(remote) : new FacebookAccountStore(PlatformInfo.ServerFolder);
                var tokens = new FacebookTokenStore(Path.Combine(now, FacebookTokenStore.FileName));
                current = new LocalFacebookSdk(accounts, loginFlow, AnalyticsSdk.Lines, appLinkUrl, tokens);
            }
            return current;
        }
    }

    /// <summary>Sets what the person sees of a login and the app link that opened the app, for the SDKs made from now on.</summary>
    public static void Configure(IFacebookLoginFlow flow, string openedByAppLink = "")
    {
        loginFlow = flow;
        appLinkUrl = openedByAppLink;
        current = null;
    }
}
