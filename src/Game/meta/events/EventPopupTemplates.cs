using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The popup templates of the home page's events: the team chest, the invitation to join a team for it, and the star tournament with its introduction.</summary>
public static class EventPopupTemplates
{
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.CLAN_CHEST_EVENT_POPUP, ClanChestPopupTemplate.Path, ClanChestPopupTemplate.Build),
        new(eGamePopups.JOIN_CLAN_OPEN_CHEST_POPUP, JoinClanOpenChestPopupTemplate.Path, JoinClanOpenChestPopupTemplate.Build),
        new(eGamePopups.STAR_TOURNAMENT_POPUP, StarTournamentPopupTemplate.Path, StarTournamentPopupTemplate.Build),
        new(eGamePopups.STAR_TOURNAMENT_INTRO_POPUP, StarTournamentIntroPopupTemplate.Path, StarTournamentIntroPopupTemplate.Build),
    ];
}
