namespace Bistro.Game;

/// <summary>A generator template: its kind, the rectangle it covers, its stage count and the items it holds.</summary>
public sealed record ItemGeneratorTemplate(ItemGeneratorType type, int colSpan, int rowSpan, int stageCount,
                                           IReadOnlyList<GeneratedItemSpec> itemsGenerated);
