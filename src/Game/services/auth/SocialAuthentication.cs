using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// What the social sign-in popup does, apart from its look: a provider button (with the device
/// online) makes a new provider current, shows the loading popup and starts its sign-in; a
/// credential goes to the opener and closes the popup, while a failure shows the no-internet
/// popup and leaves it open for another try.
/// </summary>
public sealed class SocialAuthentication(Action? editorCallback, Action<IdentityCredential>? deviceCallback)
{
    public bool ShowsGoogleButton => true;
    public bool ShowsAppleButton => false;
    public bool IsOpen { get; private set; } = true;

    public event Action? Closed;

    public void OnFacebookPressed() => StartSignIn(() => new FBAuthProvider());
    public void OnGooglePressed() => StartSignIn(() => new GoogleAuthProvider());
    public void OnApplePressed() => StartSignIn(() => new AppleAuthProvider());

    /// <summary>The editor action: closes the popup and runs the first extra-data action.</summary>
    public void OnEditorAction()
    {
        Close();
        editorCallback?.Invoke();
    }

    /// <summary>The close button; the current provider stays as it is.</summary>
    public void OnClosePressed() => Close();

    void StartSignIn(Func<AAuthProvider> makeProvider)
    {
        if (!IsOpen) return;
        if (!Utility.CheckInternet())
        {
            AccountPopups.Current.OpenNoInternet();
            return;
        }
        var provider = makeProvider();
        MetaIngameDataBridge.SetAuthProvider(provider);
        AccountPopups.Current.OpenLoading();
        provider.Login(OnCredential);
    }

    void OnCredential(IdentityCredential? credential)
    {
        AccountPopups.Current.PopFromStack();
        if (credential == null)
        {
            AccountPopups.Current.OpenNoInternet();
            return;
        }
        deviceCallback?.Invoke(credential);
        Close();
    }

    void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Closed?.Invoke();
    }
}
