/*
 * Holds invitation coin rewards and an invite limit, each 0 until set.
 */
namespace Bistro.Game.Data;

public class InviteFriendsData
{
    public int InvitorCoinReward;
    public int InviteeCoinReward;
    public int MaxInvites;
}
