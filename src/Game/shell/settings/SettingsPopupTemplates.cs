using Bistro.Game.Kit;
using Bistro.Game.Meta;

namespace Bistro.Game.Shell;

/// <summary>The popup templates of the settings and the invites: the settings, the share popup and the invite reward.</summary>
public static class SettingsPopupTemplates
{
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.MAIN_SETTINGS, "Popups/SettingPopup", SettingPopup.Build),
        new(eGamePopups.SHARE_GAME_POPUP, "Popups/ShareGamePopup", ShareGamePopup.Build),
        new(eGamePopups.INVITE_REWARD_POPUP, "Popups/InviteRewardPopup", InviteRewardPopup.Build),
    ];
}
