namespace Bistro.Game.Data;

/// <summary>The player who invited this player.</summary>
public class ReferralData
{
    /// <summary>The inviter's backend user id as decimal text; empty when none.</summary>
    public string InvitorLegacyId = "";
    /// <summary>The inviter has been reported to the game server.</summary>
    public bool DataSyncedToServer;
}
