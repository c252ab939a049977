using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>The kinds a refill may hand out, in build order; TNT is never generated this way.</summary>
    static readonly ItemsTypes[] AutoPowerupKinds =
        { ItemsTypes.FIRECRACKER, ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.EXPLOSIVE, ItemsTypes.RAINBOW };

    /// <summary>Kinds still allowed for ready matches and for one-swap patterns, shuffled; the ordered copy keeps build order for counting.</summary>
    public readonly List<ItemsTypes> powupTypesList = new(), powupPatternTypesList = new(), powupPatternTypesList_Ordered = new();
    public int nPowupGeneratedInCurrMove, nPowupPatternsGeneratedInCurrMove;
    /// <summary>Whether the current fall may still make ready matches, or one-swap patterns.</summary>
    public bool bCurrFallGenPowerups, bCurrFallGenPowerupPatterns;

    int Skill => (int)playerSkillLevel;

    public int GetPowupGenMaxPerMove() => LC.powupGenMaxPerMove[Skill];
    public int GetPowupMaxTotalOnGrid() => LC.powupMaxTotalOnGrid[Skill];
    public int GetPowupPatternGenMaxPerMove() => LC.powupPatternGenMaxPerMove[Skill];
    public int GetPowupPatternMaxTotalOnGrid() => LC.powupPatternMaxTotalOnGrid[Skill];

    public bool IsPowerupCountWithinLimit(ItemsTypes type) =>
        GetTotalPowerupsOfTypeOnGrid(type) < LC.powupMaxUniqueTypeOnGrid[(int)type, Skill];

    public bool IsPowerupPatternCountWithinLimit(ItemsTypes type) =>
        GetTotalPowerupPatternsOfTypeOnGrid(type) < LC.powupPatternMaxUniqueTypeOnGrid[(int)type, Skill];

    public void SetupPowerupTypesList()
    {
        powupTypesList.Clear();
        powupTypesList.AddRange(AutoPowerupKinds.Where(IsPowerupCountWithinLimit));
        Util.ShuffleList(powupTypesList);
    }

    public void SetupPowerupPatternTypesList()
    {
        powupPatternTypesList.Clear();
        powupPatternTypesList_Ordered.Clear();
        powupPatternTypesList.AddRange(AutoPowerupKinds.Where(IsPowerupPatternCountWithinLimit));
        powupPatternTypesList_Ordered.AddRange(powupPatternTypesList);
        Util.ShuffleList(powupPatternTypesList);
    }

    /// <summary>A refill made a ready match of that kind: counts it and closes the fall's room once the move's maximum is reached.</summary>
    public void OnAutoPowerupGenerated(ItemsTypes type, Item item, int subType)
    {
        nPowupGeneratedInCurrMove++;
        bCurrFallGenPowerups = nPowupGeneratedInCurrMove < GetPowupGenMaxPerMove();
        Increment(powupTypeToCountOnGrid, type);
        SetupPowerupTypesList();
    }

    /// <summary>A refill made a one-swap pattern of that kind; as <see cref="OnAutoPowerupGenerated"/> for patterns.</summary>
    public void OnAutoPowerupPatternGenerated(ItemsTypes type, Item item, int subType)
    {
        nPowupPatternsGeneratedInCurrMove++;
        bCurrFallGenPowerupPatterns = nPowupPatternsGeneratedInCurrMove < GetPowupPatternGenMaxPerMove();
        Increment(powupPatternTypeToCountOnGrid, type);
        SetupPowerupPatternTypesList();
    }

    /// <summary>Every move starts without automatic powerups or patterns made.</summary>
    public void ClearPowupGenCountersForMove() => nPowupGeneratedInCurrMove = nPowupPatternsGeneratedInCurrMove = 0;

    /// <summary>The kind made in place of a disabled powerup: the first matching record's fallback, looked up once.</summary>
    public ItemsTypes GetPowerupFallback(ItemsTypes type)
    {
        foreach (var disabled in LC.disabledPowerups)
            if (disabled.powerup == type) return disabled.fallback;
        return type;
    }
}
