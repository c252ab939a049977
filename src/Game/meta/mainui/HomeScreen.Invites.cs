using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>The home page's invite checks: the inviter of a received link is reported, and the rewards of accepted invites are paid.</summary>
public partial class HomeScreen
{
    /// <summary>Nothing while the forced tutorial runs; otherwise the invite checks, once the backend has signed in.</summary>
    public void CheckDeepLinks()
    {
        if (Record is not { } record || record.IsFtueRunning() && LocalDataManager.Instance is not { SkipFtue: true }) return;
        if (BackendManager.Instance is not { } backend) return;
        if (backend.IsBackendAuthenticated) CheckForInvitor();
        else
        {
            BackendManager.BackendAuthenticated -= CheckForInvitor;
            BackendManager.BackendAuthenticated += CheckForInvitor;
        }
    }

    public void CheckForInvitor()
    {
        BackendManager.BackendAuthenticated -= CheckForInvitor;
        if (Record is not { } record || BackendManager.Instance is not { } backend) return;
        _ = RunInviteChecks(record, backend);
    }

    async Task RunInviteChecks(UserData record, BackendManager backend)
    {
        try
        {
            await InviteChecks.ReportInviter(record, backend);
            await backend.CollectInviteRewards();
        }
        catch (Exception e)
        {
            Log.Exception(e, "HomeScreen.CheckForInvitor");
        }
        if (!IsDestroyed) CheckPendingReferralReward();
    }

    /// <summary>The pending invite rewards are paid and announced.</summary>
    public void CheckPendingReferralReward()
    {
        if (Record is not { } record || BackendManager.Instance is not { } backend) return;
        int perInvite = LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.InviteFriendsConfig?.InvitorCoinReward ?? 0;
        var (coins, invites) = InviteChecks.PayPendingRewards(record, backend, perInvite);
        if (invites == 0) return;
        PopupManager.Instance?.OpenPopup(eGamePopups.INVITE_REWARD_POPUP, [coins, true, "strClaim", "strCongratulations", "strNumFriendsAccepted", invites]);
    }
}
