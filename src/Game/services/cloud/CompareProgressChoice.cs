using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>
/// The compare-progress popup of a sign-in with a provider's credential: besides the choice, the
/// provider's picture and the word its message names.
/// </summary>
public sealed class CompareProgressChoice(UserData local, UserData cloud, IdentityCredential? credential,
                                          Action<UserData, IdentityCredential?> selectedData) : ProgressChoice(local, cloud)
{
    /// <summary>The language string of the message; its first argument is <see cref="ProviderWord"/>.</summary>
    public const string MessageId = "strChooseProgressMsg";

    public IdentityCredential? Credential => credential;

    /// <summary>The provider picture (0 Facebook, 1 Google, 2 Apple); null keeps the laid-out one.</summary>
    public int? ProviderPicture => credential?.ProviderId switch
    {
        ProviderIds.Facebook => 0,
        ProviderIds.Google => 1,
        ProviderIds.Apple => 2,
        _ => null,
    };

    /// <summary>"facebook", "google", "apple", or "server" for another provider; null without a credential, which keeps the laid-out message.</summary>
    public string? ProviderWord => credential?.ProviderId switch
    {
        null => null,
        ProviderIds.Facebook => "facebook",
        ProviderIds.Google => "google",
        ProviderIds.Apple => "apple",
        _ => "server",
    };

    protected override void OnContinue(UserData chosen) => selectedData(chosen, credential);
}
