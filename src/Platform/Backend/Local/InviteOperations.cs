using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// Invite links: the invited player reports who invited them, and the inviter collects the rewards
/// of the invites accepted since. An invite counts once per invited player, and only for a new
/// player: one the server knows at level <see cref="LastInviteLevel"/> or below.
/// </summary>
sealed class InviteOperations(IBackendStorage database, TimeProvider time)
{
    /// <summary>The highest level at which a player still counts as new for an invite, as the game has it.</summary>
    public const int LastInviteLevel = 15;

    /// <summary>
    /// (inviter's user id) → whether this call recorded the caller as the inviter's invited player.
    /// False for the caller's own id, an unknown user, a player past the new-player level, or a player
    /// invited before.
    /// </summary>
    public string ReportInvite(ServiceCall call)
    {
        call.Arguments.Expect(1);
        long caller = call.RequireCaller();
        long inviter = call.Arguments.Long(0);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        bool accepted = inviter != caller && AccountStore.UserExists(db, inviter)
            && PlayerStore.ProgressOf(db, caller).Level <= LastInviteLevel
            && InviteStore.Accept(db, caller, inviter, time.GetUtcNow().ToUnixTimeMilliseconds());
        transaction.Commit();
        return accepted ? "true" : "false";
    }

    /// <summary>() → {"collected": the caller's invites accepted since the last collection, "invited": all of them}.</summary>
    public string CollectInviteRewards(ServiceCall call)
    {
        call.Arguments.Expect(0);
        long caller = call.RequireCaller();
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        int collected = InviteStore.Collect(db, caller);
        int invited = InviteStore.CountOf(db, caller);
        transaction.Commit();
        return new JsonObject { ["collected"] = collected, ["invited"] = invited }.ToJsonString();
    }
}
