/*
 * Bundles the template lists that level texts address by position, together with the number of
 * looks a breakable wall has. Builtin is the ready-made set, created once when the type is first
 * used; another set can be built through the init properties, and whatever it leaves out stays an
 * empty list or 0. Because an index is a position, inserting or reordering entries changes what
 * existing levels refer to, while appending keeps their indexes valid.
 */
namespace Bistro.Game.Base;

/// <summary>
/// The board-feature templates that level texts refer to by index: what the loaders check indexes,
/// spans, stages and layers against, and what the level scene builds its feature objects from.
/// </summary>
public sealed class FeatureTemplates
{
    /// <summary>
    /// Builtin fills indexes 0 to 4, the generators of cell kinds 17 to 21. The goal an item serves
    /// follows from its spec: index 4 holds a DIRECT_COLLECT item with itemDCType 2, which counts
    /// for DC_01 + 2.
    /// </summary>
    public IReadOnlyList<ItemGeneratorTemplate> itemGenerators { get; init; } = Array.Empty<ItemGeneratorTemplate>();
    /// <summary>
    /// Builtin lists these in LargeObstacleType order, so index and kind agree: index 3 is
    /// MultiLayerPwrup, whose cell kind is 8 + 3 = 11 and goal kind 21 + 3 = 24. Keep that order
    /// when adding a kind.
    /// </summary>
    public IReadOnlyList<LargeObstacleTemplate> largeObstacles { get; init; } = Array.Empty<LargeObstacleTemplate>();
    /// <summary>
    /// These carry no kind of their own, so only the position tells them apart; in Builtin, (2, 3)
    /// at index 1 and (3, 2) at index 3 are separate entries.
    /// </summary>
    public IReadOnlyList<HiddenObjectTemplate> hiddenObjects { get; init; } = Array.Empty<HiddenObjectTemplate>();
    /// <summary>
    /// Builtin follows SpecialItemType order here too, so index 2 is MultiStage, with goal kind 30
    /// + 2 = 32.
    /// </summary>
    public IReadOnlyList<SpecialItemTemplate> specialItems { get; init; } = Array.Empty<SpecialItemTemplate>();
    /// <summary>The looks of a breakable wall, one per hit it can still take; no wall takes more hits.</summary>
    public int partitionBreakableSteps { get; init; }

    /// <summary>The game's own templates.</summary>
    public static FeatureTemplates Builtin { get; } = new()
    {
        itemGenerators = new ItemGeneratorTemplate[]
        {
            new(ItemGeneratorType.ItemGen_01, 2, 2, 3, new GeneratedItemSpec[] { new(ItemsTypes.DIRECT_COLLECT, itemDCType: 0) }),
            new(ItemGeneratorType.ItemGen_02, 2, 2, 3, new GeneratedItemSpec[] { new(ItemsTypes.DIRECT_COLLECT, itemDCType: 1) })
                { bDispenseOnPwup = true, destructible = true },
            new(ItemGeneratorType.ItemGen_03, 1, 2, 2, new GeneratedItemSpec[] { new(ItemsTypes.INGREDIENT, ingredientVariant: 0) })
                { replaceAtRowOrder = [0, 1], replaceAtRowRamdom = true },
            new(ItemGeneratorType.ItemGen_04, 2, 1, 3, new GeneratedItemSpec[] { new(ItemsTypes.FIRECRACKER) })
                { replaceAtRowOrder = [2, 3, 4] },
            new(ItemGeneratorType.ItemGen_05, 2, 2, 4, new GeneratedItemSpec[] { new(ItemsTypes.DIRECT_COLLECT, itemDCType: 2) })
                { autoTransitions = [(0, 1)], autoTransiOnlyIfNotHit = true, Capacity = 6, destructible = true },
        },
        largeObstacles = new LargeObstacleTemplate[]
        {
            new(LargeObstacleType.MultiLayer, 2, 2, 4),
            new(LargeObstacleType.MultiStage, 2, 2, 3),
            new(LargeObstacleType.ColorChanging, 2, 2, 3),
            new(LargeObstacleType.MultiLayerPwrup, 2, 2, 3, hitByPowerupOnly: true),
            new(LargeObstacleType.MultiStagePinata, 2, 2, 4),
            new(LargeObstacleType.MultiLayerColored, 2, 2, 3),
            new(LargeObstacleType.MultiStageHidden, 1, 1, 2),
            new(LargeObstacleType.MultiLayerColored_v2, 2, 1, 2, bOrderedCollection: true),
            new(LargeObstacleType.MultiStageColored, 2, 2, 3),
        },
        hiddenObjects = new HiddenObjectTemplate[] { new(2, 2), new(2, 3), new(1, 2), new(3, 2) },
        specialItems = new SpecialItemTemplate[]
        {
            new(SpecialItemType.SingleStage, 1),
            new(SpecialItemType.SingleStagePwup, 1),
            new(SpecialItemType.MultiStage, 3),
            new(SpecialItemType.MultiStagePwup, 3),
            new(SpecialItemType.MultiStageHidden, 3),
            new(SpecialItemType.MultiStageHiddenPwup, 3),
            new(SpecialItemType.SingleStageColored, 1),
            new(SpecialItemType.SingleStageColorChanging, 1),
            new(SpecialItemType.MultiStageColored, 3),
        },
        partitionBreakableSteps = 3,
    };
}
