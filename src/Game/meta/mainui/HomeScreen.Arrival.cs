using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Store;
using Bistro.Game.Transitions;

namespace Bistro.Game.Meta;

/// <summary>
/// What the page opens when the player arrives: after a won level the star collection and what the win made due,
/// once the loading cover has gone; otherwise (a cold start, a lost or a skipped level) the returning gift, the
/// team invitation, the tournament and the offers. The popups queue in the order they are asked for.
/// </summary>
public partial class HomeScreen
{
    /// <summary>Each arrival decides once which of its two sequences runs.</summary>
    void Arrive()
    {
        if (returningFromWonLevel)
        {
            if (LoadingScreen.Instance is { } loading) loading.TransOutCompleteCb = OnComingToHomeScreen;
            else OnComingToHomeScreen();
        }
        else
        {
            ArrivalStep(nameof(InfiniteLivesRewardCheckOnReturning), InfiniteLivesRewardCheckOnReturning);
            ArrivalStep(nameof(InviteToClanOnce), InviteToClanOnce);
            ArrivalStep(nameof(UpdateStartTournamentDetails), () => UpdateStartTournamentDetails(gameLaunch: !returningFromLevel));
            ArrivalStep(nameof(UpdateOfferDetails), UpdateOfferDetails);
            ArrivalStep("CheckForAutoPlacement", () => SurfaceOffers(ArrivalPlacement(returningFromLevel)));
            if (!returningFromLevel) ArrivalStep("UpdateUserProperty", ReportRemoteConfigVariant);
        }
        MetaIngameDataBridge.PowerRushTierBeforeLevel = 0;
        if (!returningFromWonLevel) ArrivalStep(nameof(OfferSignInGift), OfferSignInGift);
        MainUI.Instance?.UpdateInboxLivesIndicator();
        UpdateXp(-1);
    }

    /// <summary>Runs once the cover has gone after a won level: the result is taken in and the popups it made due queue.</summary>
    public void OnComingToHomeScreen()
    {
        UpdateUserData();
        if (MetaIngameDataBridge.StarsEarned > 0)
        {
            PopupManager.Instance?.OpenPopup(eGamePopups.STARS_COLLECTION, [MetaIngameDataBridge.StarsEarned], onTopFtue: true);
            ArrivalStep(nameof(InfiniteLivesRewardCheckOnLevelCompletion), InfiniteLivesRewardCheckOnLevelCompletion);
            ArrivalStep(nameof(CanShowRateApp), OfferRating);
        }
        ArrivalStep(nameof(UpdateStartTournamentDetails), () => UpdateStartTournamentDetails(gameLaunch: false));
        ArrivalStep(nameof(UpdateOfferDetails), UpdateOfferDetails);
        MetaIngameDataBridge.LevelCompleted = false;
        MetaIngameDataBridge.StarsEarned = 0;
        MetaIngameDataBridge.LevelRating = -1;
        ArrivalStep(nameof(InviteToClanOnce), InviteToClanOnce);
        ArrivalStep(nameof(RemindOfWeeklyChest), () => RemindOfWeeklyChest(Chest.EventInfo));
        ArrivalStep("CheckForAutoPlacement", () => SurfaceOffers(ePlacementForOffer.HOME_LEVEL_WON));
    }

    /// <summary>One step of an arrival: a step whose feature fails is logged and skipped, and the others still open.</summary>
    static void ArrivalStep(string name, Action step)
    {
        try { step(); }
        catch (Exception e) { Log.Error($"HomeScreen ---- the arrival step {name} failed and is skipped: {e.Message}"); }
    }

    /// <summary>Once the clans are open to the player, the invitation to join one shows once.</summary>
    void InviteToClanOnce()
    {
        if (Record is not { } record || record.CurrentMatchThreeLevel < ClanManager.CLAN_UNLOCK_LEVEL || record.UserDataBooleans.JoinClanPopupShown) return;
        PopupManager.Instance?.OpenPopup(eGamePopups.JOIN_CLAN_POPUP);
        record.JoinClanPopupShown();
    }

    /// <summary>The remote configuration's variant and experiment, as user properties of a cold start.</summary>
    static void ReportRemoteConfigVariant()
    {
        EventsManager.UpdateUserProperty("variant", DownloadManager.GetVariantName());
        EventsManager.UpdateUserProperty("experiment", DownloadManager.GetExperimentName());
    }

    /// <summary>Back from the background: an absence long enough brings its gift.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) ArrivalStep(nameof(InfiniteLivesRewardCheckOnReturning), InfiniteLivesRewardCheckOnReturning);
    }
}
