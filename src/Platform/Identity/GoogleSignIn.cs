namespace Bistro.Platform;

/// <summary>
/// Google sign-in: the default configuration, and sign-in and sign-out of the default instance,
/// played through the providers' sign-in. A cancelled sign-in faults with <see cref="OperationCanceledException"/>.
/// </summary>
public sealed class GoogleSignIn(IProviderSignIn signIn)
{
    /// <summary>The configuration of every sign-in; null until the game sets one.</summary>
    public static GoogleSignInConfiguration? Configuration { get => configurationSlot.Value; set => configurationSlot.Value = value; }
    static readonly ContextLocal<GoogleSignInConfiguration?> configurationSlot = new();

    /// <summary>The instance on the identity SDK's provider sign-in.</summary>
    public static GoogleSignIn DefaultInstance => new(IdentitySdk.ProviderSignIn);

    public async Task<GoogleSignInUser> SignIn()
    {
        var configuration = Configuration ?? throw new InvalidOperationException("Google sign-in has no configuration.");
        var result = await signIn.SignInAsync(ProviderIds.Google) ?? throw new OperationCanceledException("The Google sign-in was cancelled.");
        return new GoogleSignInUser(result.Account.AccountId, result.Account.DisplayName, configuration.RequestIdToken ? result.IdToken : null);
    }

    /// <summary>Ends the Google session; the local sign-in keeps none, so the next sign-in asks again.</summary>
    public void SignOut() { }
}
