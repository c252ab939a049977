using System.Text;

namespace Bistro.Platform;

/// <summary>
/// The Apple sign-in manager. A login runs the provider's sign-in (the identity SDK's unless one
/// is given); its answer reaches the callbacks only from <see cref="Update"/>, which the game
/// calls regularly on the main thread.
/// </summary>
public sealed class AppleAuthManager(IProviderSignIn? signIn = null)
{
    Task<ProviderSignInResult?>? pending;
    Action<AppleIdCredential>? onSuccess;
    Action<string>? onError;

    /// <summary>Apple sign-in is offered on every platform the game runs on.</summary>
    public static bool IsCurrentPlatformSupported => true;

    /// <summary>Starts a login; a login still pending is replaced, and its answer is dropped.</summary>
    public void LoginWithAppleId(AppleLoginArgs args, Action<AppleIdCredential> success, Action<string> error)
    {
        onSuccess = success;
        onError = error;
        pending = (signIn ?? IdentitySdk.ProviderSignIn).SignInAsync(ProviderIds.Apple, args.Nonce);
    }

    /// <summary>Delivers the answer of a finished login, once.</summary>
    public void Update()
    {
        if (pending is not { IsCompleted: true } done) return;
        var (success, error) = (onSuccess, onError);
        pending = null;
        onSuccess = null;
        onError = null;
        if (done.IsCompletedSuccessfully && done.Result is { } result)
            success?.Invoke(new AppleIdCredential(result.Account.AccountId, Encoding.UTF8.GetBytes(result.IdToken), Encoding.UTF8.GetBytes(result.AccessToken)));
        else
            error?.Invoke(done.Exception?.GetBaseException().Message ?? "The Apple sign-in was cancelled.");
    }
}
