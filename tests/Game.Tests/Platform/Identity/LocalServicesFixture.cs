using Microsoft.Data.Sqlite;

namespace Bistro.Tests.Platform.Identity;

/// <summary>
/// The identity service, the providers' sign-in, the game backend and the realtime database on one
/// temporary server folder with a manual clock, and devices with folders of their own.
/// </summary>
public sealed class LocalServicesFixture : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-services-" + Guid.NewGuid().ToString("N"));
    int deviceCount;

    public LocalServicesFixture()
    {
        Identity = new LocalIdentityService(ServerFolder, Time);
        ProviderSignIn = new LocalProviderSignIn(ServerFolder, Chooser, Time);
        Backend = new LocalBackend(ServerFolder, new LocalBackendOptions { Time = Time, DefaultCountry = "DE", IdentityAccounts = Identity });
        Database = new RealtimeDatabaseService(ServerFolder, Identity, Time);
    }

    public ManualTimeProvider Time { get; } = new();
    public ScriptedAccountChooser Chooser { get; } = new();
    public LocalIdentityService Identity { get; }
    public LocalProviderSignIn ProviderSignIn { get; }
    public LocalBackend Backend { get; }
    public RealtimeDatabaseService Database { get; }
    /// <summary>Facebook's accounts, where a login issues the access token of a Facebook credential.</summary>
    public FacebookAccountStore FacebookAccounts => new(ServerFolder);
    public string ServerFolder => Path.Combine(root, "server");

    public string NewDeviceFolder() => Path.Combine(root, "device" + ++deviceCount);

    /// <summary>A device's identity client; the same folder again is that device after a restart.</summary>
    public LocalIdentityAuth Device(string? folder = null) => new(Identity, folder ?? NewDeviceFolder());

    public LocalRealtimeDatabase DatabaseOf(LocalIdentityAuth device) => new(Database, device);

    /// <summary>The credential of a sign-in as the provider's account of that name (made on first use); for Facebook, its login.</summary>
    public async Task<IdentityCredential> Credential(string providerId, string accountName)
    {
        Chooser.Answer = ScriptedAccountChooser.Named(accountName);
        var rawNonce = "raw nonce of " + accountName;
        var nonce = providerId == ProviderIds.Apple ? Util.GenerateSHA256NonceFromRawNonce(rawNonce) : null;
        var result = await ProviderSignIn.SignInAsync(providerId, nonce) ?? throw new InvalidOperationException("cancelled");
        return providerId switch
        {
            ProviderIds.Apple => IdentityCredential.Apple(result.IdToken, rawNonce, result.AccessToken),
            ProviderIds.Google => IdentityCredential.Google(result.IdToken, null),
            _ => IdentityCredential.Facebook(FacebookAccounts.LogIn(new FacebookAccount(result.Account.AccountId, result.Account.DisplayName)).TokenString),
        };
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
