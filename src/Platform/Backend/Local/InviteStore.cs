using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The accepted invites: each invited player is counted once, for one inviter, whose reward is collected once.</summary>
static class InviteStore
{
    /// <summary>Records the invite; false when the invitee was invited before, by anybody.</summary>
    public static bool Accept(DbConnection db, long inviteeId, long inviterId, long nowMs) =>
        db.Execute("INSERT INTO invites (invitee_id, inviter_id, accepted_ms) VALUES ($invitee, $inviter, $now) ON CONFLICT DO NOTHING",
            ("$invitee", inviteeId), ("$inviter", inviterId), ("$now", nowMs)) == 1;

    /// <summary>Marks the inviter's uncollected invites collected; answers how many this call collected.</summary>
    public static int Collect(DbConnection db, long inviterId) =>
        db.Execute("UPDATE invites SET collected = 1 WHERE inviter_id = $inviter AND collected = 0", ("$inviter", inviterId));

    /// <summary>Every invite the inviter has had accepted, collected or not.</summary>
    public static int CountOf(DbConnection db, long inviterId) =>
        Convert.ToInt32(db.Scalar("SELECT COUNT(*) FROM invites WHERE inviter_id = $inviter", ("$inviter", inviterId)), System.Globalization.CultureInfo.InvariantCulture);
}
