/*
 * Feeds small level texts through LevelLoader and then LevelRules.Check, to show that the rules
 * accept one sound level and report a fault for each header that asks for something the board
 * cannot give. Faults puts the header lines under test between a fixed set of valid lines and the
 * shared 3 by 3 Grid.
 */
namespace Bistro.Tests.Levels;

public class LevelRulesTests
{
    const string Grid = "10 10 10\n10 10 00\n10 14 10\n9,0 9,0 9,0\n9,0 9,0 8,0\n9,0 8,0 9,0";

    static List<string> Faults(params string[] header)
    {
        var text = string.Join("\n", new[] { "SIZE 3/3", "LIMIT 0/20", "COLOR LIMIT 4", "STARS 100/200/300",
            "Item Prob Data " + string.Join(",", Enumerable.Repeat("20,0,20,0,20,0,20,0,0,0,0,0", 5)) }.Concat(header)) + "\n" + Grid;
        var features = new LevelFeatures();
        // The loader fills this features object, so the same instance must go on to Check.
        var level = new LevelLoader(features, FeatureTemplates.Builtin).Load(text, 1).Level!;
        return LevelRules.Check(level, features, FeatureTemplates.Builtin);
    }

    [Fact]
    public void SoundLevelHasNoFault()
    {
        Assert.Empty(Faults("TARGETS ITEM4:10,SOLID_BLOCK:1,INGREDIENT1:1", "Collectors [0,2]"));
    }

    /// <summary>
    /// The assertion accepts any fault, so the rest of each level must stay sound. Collectors [2,1]
    /// and [1,2] land on the 00 and 14 cells of Grid.
    /// </summary>
    [Theory]
    [InlineData("TARGETS ITEM5:10")]
    [InlineData("TARGETS SOLID_BLOCK:2")]
    [InlineData("TARGETS INGREDIENT1:1")]
    [InlineData("TARGETS LO_MULTILAYER:1")]
    [InlineData("TARGETS DC_01:1")]
    [InlineData("TARGETS SI_MULTISTAGE:1", "Special Item Config [MultiStage:0-1-1-2-0-0-]")]
    [InlineData("TARGETS PWR_RAINBOW:1", "Disabled Powerups BOMB-TNT")]
    [InlineData("TARGETS ITEM1:5", "Collectors [2,1]")]
    [InlineData("TARGETS ITEM1:5", "Collectors [1,2]")]
    [InlineData("TARGETS ITEM1:5", "Hidden Objects [0,0,0]")]
    [InlineData("TARGETS ITEM1:5", "TotalConveyors 1", "Conveyor0 1,0 | [1,1] [1,2]")]
    [InlineData("TARGETS ITEM1:5", "TotalPartitionSets 1", "PartitionSet0 0 | [(0,0)-(2,0)]")]
    [InlineData("TARGETS ITEM1:5", "Portals [(0,0)-(2,1)]")]
    [InlineData("TARGETS ITEM1:5", "Large Obstacles |[1,0,0,0,0]")]
    public void LevelTheBoardCannotServeIsFlagged(params string[] header)
    {
        Assert.NotEmpty(Faults(header));
    }
}
