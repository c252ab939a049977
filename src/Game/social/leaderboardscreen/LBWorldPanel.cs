/*
 * Feeds PlayerBoardPanel with the cached world list and the player's own world rank, and keeps the
 * current board in a context-local slot.
 */
using Bistro.Engine.Core;

namespace Bistro.Game.Social;

/// <summary>The world board with the player's world entry; one at a time.</summary>
public sealed class LBWorldPanel : PlayerBoardPanel
{
    static ref LBWorldPanel? sharedInstance => ref sharedInstanceSlot.Ref;
    static readonly ContextLocal<LBWorldPanel?> sharedInstanceSlot = new();

    /// <summary>
    /// Gives a plain null for an instance that merely compares equal to null, so a caller's ?.
    /// skips it.
    /// </summary>
    public static LBWorldPanel? SharedInstance => sharedInstance == null ? null : sharedInstance;

    protected override void Awake() => BoardPanels.Claim(ref sharedInstance, this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(sharedInstance, this)) sharedInstance = null;
    }

    protected override List<LeaderboardUserData> Board => LeaderboardDBManager.Instance.WorldLbList;
    protected override LeaderboardUserData? Own => LeaderboardDBManager.Instance.SelfWorldRank;
}
