using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The popup templates of the accounts: sign-in, logout, player name and the two progress choices.</summary>
public static class AccountPopupTemplates
{
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.SOCIAL_AUTH_POPUP, "Popups/SocialAuthenticationPopup", SocialAuthenticationPopup.Build),
        new(eGamePopups.LOGOUT_CONFIRMATION, "Popups/LogoutConfirmation", LogoutConfirmationPopup.Build),
        new(eGamePopups.PLAYER_NAME, "Popups/GetUserNamePopup", GetUserNamePopup.Build),
        new(eGamePopups.COMPARE_PROGRESS, "Popups/CompareProgressPopup", CompareProgressPopup.Build),
        new(eGamePopups.COMPARE_PROGRESS_DIFFERENT_DEVICE, "Popups/CompareProgressDevices", CompareProgressDevices.Build),
    ];
}
