/*
 * Holds a feature switch that stays false until something sets it.
 */
namespace Bistro.Game.Data;

public class FeatureSwitchConfigs
{
    public bool FriendsLBEnabled;
}
