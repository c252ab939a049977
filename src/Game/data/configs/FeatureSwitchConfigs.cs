namespace Bistro.Game;

public class FeatureSwitchConfigs
{
    public bool FriendsLBEnabled;
}
