using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>What the logout confirmation shows and does: its text names the current provider, and yes runs the given action.</summary>
public sealed class LogoutConfirmation(Action? onClick)
{
    /// <summary>The language string of the text; its first argument is <see cref="ProviderName"/>.</summary>
    public const string MessageId = "strLogoutConfirmDesc";

    /// <summary>"Facebook", "Google" or "Apple" by the class of the current provider; empty for none or another class.</summary>
    public string ProviderName => MetaIngameDataBridge.AuthProvider switch
    {
        FBAuthProvider => "Facebook",
        GoogleAuthProvider => "Google",
        AppleAuthProvider => "Apple",
        _ => "",
    };

    public void OnYes() => onClick?.Invoke();
}
