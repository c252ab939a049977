/*
 * Turns a form name into one popup over the home page, run as a coroutine by the page's opener.
 * Chest and tournament forms first ask their manager for current details and wait, frame by frame,
 * for its callback, so the popup opens on fetched data. A form that matches no branch, such as
 * "chest-open", opens nothing.
 */
using System.Collections;
using Bistro.Game.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Social;

namespace Bistro.App;

/// <summary>The events page's popup forms: each opens one of the chest's or the tournament's popups over the home page.</summary>
static class EventPopupForms
{
    public static IEnumerator Open(string form)
    {
        var chest = ClanChestEventManager.Instance;
        var tournament = StarTournamentManager.Instance;
        if (form.StartsWith("chest", StringComparison.Ordinal) && form != "chest-open")
        {
            bool fetched = false;
            chest.GetCurrentClanChestEventDetail(() => fetched = true);
            while (!fetched) yield return null;
            // This has to follow the fetch, because it marks the fetched event as collected before
            // the popup opens.
            if (form == "chest-opened" && chest.EventInfo != null) chest.EventInfo.IsRewardCollected = true;
            PopupManager.Instance?.OpenPopup(eGamePopups.CLAN_CHEST_EVENT_POPUP);
        }
        else if (form == "join") PopupManager.Instance?.OpenPopup(eGamePopups.JOIN_CLAN_OPEN_CHEST_POPUP);
        else if (form.StartsWith("tournament", StringComparison.Ordinal))
        {
            bool fetched = false;
            tournament.GetStarTournamentDetails(() => fetched = true);
            while (!fetched) yield return null;
            // The running form opens without arguments, while other tournament forms pass the
            // group explicitly, and only if a tournament is present.
            if (form == "tournament") PopupManager.Instance?.OpenPopup(eGamePopups.STAR_TOURNAMENT_POPUP);
            else if (tournament.CurrentTournament is { } current)
                PopupManager.Instance?.OpenPopup(eGamePopups.STAR_TOURNAMENT_POPUP,
                    [false, Third(current.GroupData?.Players ?? []), current.Rewards, current.TournamentId, current.GroupId]);
        }
    }

    /// <summary>The group with the player's stars lowered so that the player finishes third.</summary>
    static List<PlayerEntryData> Third(List<PlayerEntryData> players)
    {
        // The player's entry is replaced by a copy, so the manager's own entry keeps its count.
        // Against the seeded rivals' 7, 4 and 1 stars, a count of 3 ranks third. List order is
        // unchanged.
        var me = ClanManager.Instance.PlayerId;
        return players.Select(p => p.PlayerId == me ? new PlayerEntryData
        {
            PlayerId = p.PlayerId, PlayerName = p.PlayerName, StarCount = 3, ClanId = p.ClanId, ClanName = p.ClanName, EntryNumber = p.EntryNumber,
        } : p).ToList();
    }
}
