using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>
/// The invite checks of both players: the invited player reports the inviter of the received link to
/// the game server once, and the inviter collects the rewards of the invites the server has counted
/// and is paid for them.
/// </summary>
public static class InviteChecks
{
    /// <summary>
    /// The invited player's check: a stored inviter not yet reported, else the inviter of the last link
    /// received when the record accepts it (a new player, not the player itself, no inviter before), is
    /// reported to the game server. The server's answer, either way, marks it reported and drops the
    /// link's inviter; a failed call leaves both for the next check.
    /// </summary>
    public static async Task ReportInviter(UserData record, BackendManager backend)
    {
        if (!backend.IsBackendAuthenticated) return;
        if (!record.IsNewUserDataSyncLeft())
        {
            var linked = DynamicLinksManager.GetCachedInvitorUserId();
            if (linked == null) return;
            if (!InviteLink.IsUserId(linked, out _) || !record.IsNewUserForInvite(linked))
            {
                DynamicLinksManager.ClearInvitorUserId();
                return;
            }
        }
        if (!InviteLink.IsUserId(record.ReferralSystem.InvitorLegacyId, out long inviter))
        {
            record.ReferallInvitorLinkExpired();
            return;
        }
        if (await GameServerAPIHandler.Instance.ReportInvite(inviter) is not { } recorded) return;
        Log.Info($"InviteChecks.ReportInviter ---- the invite by {inviter} was {(recorded ? "counted" : "not counted")}.");
        DynamicLinksManager.ClearInvitorUserId();
        record.ReferallInvitorRewardGiven();
    }

    /// <summary>
    /// Pays the pending invite rewards: the pending count is deleted first and the coins are added in
    /// one save, so no reward is paid twice. Answers (coins, invites paid); (0, 0) when none was pending.
    /// </summary>
    public static (int Coins, int Invites) PayPendingRewards(UserData record, BackendManager backend, int coinsPerInvite)
    {
        int pending = backend.GetPendingReferralReward();
        if (pending <= 0) return (0, 0);
        int coins = pending * Math.Max(0, coinsPerInvite);
        using (record.SavesAsOne())
        {
            backend.DeletePendingReferralReward();
            Prefs.Save();
            record.AddCoins(coins, dontUpdateMainUI: true);
        }
        return (coins, pending);
    }
}
