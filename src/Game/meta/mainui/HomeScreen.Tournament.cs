using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;

namespace Bistro.Game.Meta;

/// <summary>The home page's star tournament icon: shown with its countdown while a tournament runs, and its tap.</summary>
public partial class HomeScreen
{
    static StarTournamentManager Tournament => StarTournamentManager.Instance;

    /// <summary>
    /// From the configured level on, fetches the tournaments: a finished one not yet claimed opens its result; the
    /// icon counts down to the running one's end, or hides when none runs. On a game launch a tournament the player
    /// has no group in yet opens its introduction. A tournament that has ended already reads "Finished" and is forgotten.
    /// </summary>
    public void UpdateStartTournamentDetails(bool gameLaunch)
    {
        int minLevel = LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.StartTournamentMinLevel ?? 0;
        if ((Record?.CurrentMatchThreeLevel ?? 0) < minLevel) return;
        Tournament.GetStarTournamentDetails(() =>
        {
            if (this == null) return;
            // A result claimed while its server call was still on its way is not offered again.
            if (Tournament.OldTournamentData is { } old && Record?.UserDataPairs[StarTournamentManager.LAST_TOURNAMENT_COLLECTED, ""] != old.TournamentId)
                PopupManager.Instance?.OpenPopup(eGamePopups.STAR_TOURNAMENT_POPUP, [false, old.GroupData?.Players, old.Rewards, old.TournamentId, old.GroupId]);
            if (Tournament.CurrentTournament is not { } current)
            {
                starTournamentEventIcon?.SetActive(false);
                return;
            }
            if (gameLaunch && current.GroupData?.Players == null) PopupManager.Instance?.OpenPopup(eGamePopups.STAR_TOURNAMENT_INTRO_POPUP);
            ShowStarTournamentIcon((long)(current.EndUtc - ClanManager.ServerUtcNow()).TotalSeconds);
        });
    }

    /// <summary>The tournament's countdown ended: the icon reads "Finished" and the tournament is forgotten.</summary>
    public void StarTournamentTimeup()
    {
        SetTimerText(starTournamentTimer, "strFinished");
        Tournament.ClearTorunamentData();
    }

    /// <summary>The tournament needs the network and a signed-in backend; without a group yet it opens the introduction.</summary>
    public void OnStarTournamentIcon()
    {
        if (!Utility.CheckInternet() || BackendManager.Instance is not { IsBackendAuthenticated: true })
        {
            TextFeedbackManager.Instance?.Init("strNoInternet", []);
            return;
        }
        var current = Tournament.CurrentTournament;
        bool grouped = current == null || current.GroupData?.Players is { Count: > 0 };
        PopupManager.Instance?.OpenPopup(grouped ? eGamePopups.STAR_TOURNAMENT_POPUP : eGamePopups.STAR_TOURNAMENT_INTRO_POPUP);
    }
}
