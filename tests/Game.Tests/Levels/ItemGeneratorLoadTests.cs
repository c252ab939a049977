/*
 * Feeds item generator text through LoadItemGenerators and checks the generators kept, the cells
 * they answer for and the messages logged. Load builds a fresh manager per call, so no generator
 * carries over between tests; the template list and the 5x5 board are shared inputs. The last test
 * skips loading and checks which goal a generated item counts towards.
 */
namespace Bistro.Tests.Levels;

public class ItemGeneratorLoadTests
{
    /// <summary>
    /// The one template makes 0 the sole valid template index and spans 2x2 cells, which the
    /// position and lookup cases below depend on.
    /// </summary>
    static readonly ItemGeneratorTemplate[] Templates =
    {
        new(ItemGeneratorType.ItemGen_01, 2, 2, 3, new GeneratedItemSpec[] { new(ItemsTypes.DIRECT_COLLECT, itemDCType: 1) }),
    };
    static readonly BoardSize Board = new(5, 5);

    static (ItemGeneratorManager manager, IReadOnlyList<string> messages) Load(string text)
    {
        using var log = new LogCapture();
        var manager = new ItemGeneratorManager();
        manager.LoadItemGenerators(text, Board, Templates);
        return (manager, log.Messages);
    }

    [Fact]
    public void TwoEntriesWithEmptySettingsLoadTwoGenerators()
    {
        // The part before the bar is the settings text. An entry reads column, row, template, type
        // and an optional start stage that defaults to 0.
        var (manager, messages) = Load(" a,b|[0,0,0,1] [3,3,0,2,2] ");
        Assert.Empty(messages);
        Assert.Equal(new[] { (0, 0, ItemGeneratorType.ItemGen_01, 0), (3, 3, ItemGeneratorType.ItemGen_02, 2) },
            manager.ItemGenerators.Select(g => (g.col, g.row, g.type, g.startAtStage)));
        Assert.Same(manager.ItemGenerators[1], manager.GetItemGeneratorAt(3, 3));
        // The generator placed at (3,3) also owns (4,4), the far corner of its 2x2 span.
        Assert.Same(manager.ItemGenerators[1], manager.GetItemGeneratorAt(4, 4));
        Assert.Same(manager.ItemGenerators[0], manager.GetItemGeneratorAt(1, 1));
        Assert.Null(manager.GetItemGeneratorAt(2, 2));
    }

    /// <summary>
    /// A bad entry ends the load but keeps what came before. Column 4 fails since 4+2 exceeds 5
    /// columns, and stage 3 fails against the template's 3 because stages count from 0.
    /// </summary>
    [Theory]
    [InlineData("[0,0,0,1]", 0)]
    [InlineData("|[0,0,0,1] [2,2,0]", 1)]
    [InlineData("|[0,0,0,1] [2,2,1,1]", 1)]
    [InlineData("|[0,0,0,1]  [2,2,0,1]", 1)]
    [InlineData("|[0,0,0,1] [2,2,0,0]", 1)]
    [InlineData("|[0,0,0,1] [2,2,0,21]", 1)]
    [InlineData("|[0,0,0,1] [4,0,0,1]", 1)]
    [InlineData("|[0,0,0,1] [2,2,0,1,3]", 1)]
    public void MalformedTextKeepsTheGeneratorsBeforeTheError(string text, int kept)
    {
        var (manager, messages) = Load(text);
        Assert.Equal(kept, manager.ItemGenerators.Count);
        Assert.Equal($"Invalid ItemGenerator format: {text}. Expected for e.g.: configCSV|[0,0,6,6] [1,1,6,6] [2,2,6,6]", messages[0]);
    }

    /// <summary>
    /// Kind indexes count from 0 and goals from 1, so direct-collect 3 gives DC_04; an index past
    /// the last goal gives NONE.
    /// </summary>
    [Theory]
    [InlineData(ItemsTypes.DIRECT_COLLECT, 0, 3, TargetType.DC_04)]
    [InlineData(ItemsTypes.DIRECT_COLLECT, 0, 10, TargetType.NONE)]
    [InlineData(ItemsTypes.INGREDIENT, 1, 0, TargetType.INGREDIENT2)]
    [InlineData(ItemsTypes.INGREDIENT, 2, 0, TargetType.NONE)]
    [InlineData(ItemsTypes.TNT, 0, 0, TargetType.PWR_TNT)]
    [InlineData(ItemsTypes.NONE, 0, 0, TargetType.NONE)]
    public void GeneratedItemServesTheGoalOfItsKind(ItemsTypes kind, int ingredient, int dc, TargetType goal)
    {
        Assert.Equal(goal, new GeneratedItemSpec(kind, ingredient, dc).targetType);
    }
}
