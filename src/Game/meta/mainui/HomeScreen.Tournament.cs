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
    /// From the configured level on, fetches the tournament and shows the icon counting down to its end, or hides
    /// it when none runs. A tournament that has ended already reads "Finished" and is forgotten.
    /// </summary>
    public void UpdateStartTournamentDetails()
    {
        int minLevel = LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.StartTournamentMinLevel ?? 0;
        if ((Record?.CurrentMatchThreeLevel ?? 0) < minLevel) return;
        Tournament.GetStarTournamentDetails(() =>
        {
            if (this == null) return;
            if (Tournament.CurrentTournament is not { } current)
            {
                starTournamentEventIcon?.SetActive(false);
                return;
            }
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
        OpenOrComingSoon(grouped ? eGamePopups.STAR_TOURNAMENT_POPUP : eGamePopups.STAR_TOURNAMENT_INTRO_POPUP);
    }
}
