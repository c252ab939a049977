using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>The rewards of the invites the player sent: fetched from the game server and kept as pending until paid.</summary>
public sealed partial class BackendManager
{
    /// <summary>
    /// Collects the invites accepted since the last time and adds them to the pending rewards, which
    /// are flushed at once, as the server counts them collected; takes the server's count of invited
    /// players. A failed call changes nothing.
    /// </summary>
    public async Task CollectInviteRewards()
    {
        if (!backendAuthenticated) return;
        if (await GameServerAPIHandler.Instance.CollectInviteRewards() is not { } answer) return;
        if (answer.collected > 0)
        {
            SavePendingReferralReward(answer.collected);
            Prefs.Save();
        }
        numOfPlayerInvited = Math.Max(0, answer.invited);
    }
}
