using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>One booster of the booster list.</summary>
public class BoosterData
{
    public int BoosterId;
    public BoostType BoostType;
    public string SpritePathPreGame = "";
    public string SpritePathInGame = "";
    /// <summary>String id of the name.</summary>
    public string Title = "";
    /// <summary>String id of the description.</summary>
    public string Description = "";
    /// <summary>Boosters per coin purchase.</summary>
    public int InstancesOnPurchase;
    /// <summary>Coin price of one purchase.</summary>
    public int Cost;
    public int UnlockLevel;
    /// <summary>Comma-separated pieces placed per kind of a combined booster; empty entries are skipped.</summary>
    public string SubItemCount = "";

    /// <summary>The boosters placed on the board before a level.</summary>
    public static bool IsPreGameBooster(BoostType type) =>
        type is BoostType.Stripes or BoostType.Rainbow or BoostType.Stripes_Explosive;

    /// <summary>The in-level tools.</summary>
    public static bool IsInGameBooster(BoostType type) =>
        type is BoostType.Shovel or BoostType.Hand or BoostType.ClearRowLR or BoostType.ClearColTB or BoostType.MeteorShower;
}
