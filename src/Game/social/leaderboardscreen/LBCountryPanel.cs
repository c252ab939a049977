/*
 * Feeds PlayerBoardPanel with the cached country list and the player's own country rank, and keeps
 * the current board in a context-local slot for LeaderboardsScreen to reach.
 */
using Bistro.Engine.Core;

namespace Bistro.Game.Social;

/// <summary>The board of the player's country with the player's entry there; one at a time.</summary>
public sealed class LBCountryPanel : PlayerBoardPanel
{
    static ref LBCountryPanel? sharedInstance => ref sharedInstanceSlot.Ref;
    static readonly ContextLocal<LBCountryPanel?> sharedInstanceSlot = new();

    public static LBCountryPanel? SharedInstance => sharedInstance == null ? null : sharedInstance;

    protected override void Awake() => BoardPanels.Claim(ref sharedInstance, this);

    protected override void OnDestroy()
    {
        // A board destroyed after another has taken the slot must not clear the newer one.
        if (ReferenceEquals(sharedInstance, this)) sharedInstance = null;
    }

    protected override List<LeaderboardUserData> Board => LeaderboardDBManager.Instance.CountryLbList;
    protected override LeaderboardUserData? Own => LeaderboardDBManager.Instance.SelfCountryRank;
}
