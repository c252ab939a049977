namespace Bistro.Game.Services;

/// <summary>The wrappers of the invite links' operations.</summary>
public sealed partial class GameServerAPIHandler
{
    /// <summary>Whether the server recorded the invite; null when the call failed, so it can be asked again.</summary>
    public Task<bool?> ReportInvite(long inviterId) =>
        Governed<bool?>("ReportInvite", null, async client => await client.ReportInvite(inviterId));

    /// <summary>Null when refused or failed.</summary>
    public Task<InviteRewardsResponse?> CollectInviteRewards() =>
        Governed("CollectInvites", null, client => client.CollectInviteRewards());
}
