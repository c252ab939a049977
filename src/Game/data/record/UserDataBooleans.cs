namespace Bistro.Game.Data;

/// <summary>One-time flags of the player record.</summary>
public class UserDataBooleans
{
    public bool FbLoginRewardGiven;
    public bool JoinClanPopupShown;
    public bool JoinClanBonusGiven;
}
