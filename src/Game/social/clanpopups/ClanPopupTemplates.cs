using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The popup templates of the clans: information, the player's clan, edit, badge choice, switch and the invitation.</summary>
public static class ClanPopupTemplates
{
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.SELECT_CLAN_BADGE_POPUP, "Popups/SelectClanBadgePopup", SelectClanBadgePopup.Build),
        new(eGamePopups.CLAN_INFO_POPUP, "Popups/ClanInfoPopup", ClanInfoPopup.Build),
        new(eGamePopups.MY_CLAN_INFO_POPUP, "Popups/MyClanInfoPopup", MyClanInfoPopup.Build),
        new(eGamePopups.EDIT_CLAN_INFO_POPUP, "Popups/EditClanInfoPopup", EditClanInfoPopup.Build),
        new(eGamePopups.SWITCH_CLAN_POPUP, "Popups/SwitchClanPopup", SwitchClanPopup.Build),
        new(eGamePopups.JOIN_CLAN_POPUP, "Popups/JoinClanPopup", JoinClanPopup.Build),
    ];
}
