namespace Bistro.Game.Data;

/// <summary>One-time changes to a stored player record.</summary>
public enum eClientMigrationType
{
    NONE = -1,
    WORLD_SUPPLIES_REBALANCE = 0,
}
