namespace Bistro.Game;

public class InviteFriendsData
{
    public int InvitorCoinReward;
    public int InviteeCoinReward;
    public int MaxInvites;
}
