/*
 * Exercises the whole path from level text to a playable level: LevelLoader parses the text, hands
 * the feature lines to the managers in LevelFeatures, and returns either a level or an error. The
 * tests separate faults that end the load from feature faults that are only logged. Load returns
 * its LogCapture still open, so each test disposes it once its asserts are done. The last test
 * covers LevelTexts, which picks the text to load.
 */
using Bistro.Tests.Fixtures;
namespace Bistro.Tests.Levels;

public class LevelLoaderTests
{
    /// <summary>
    /// Three rows of four cells, then three rows of items. The second cell row holds solid and wire
    /// blocks for features to clear, and indexes 8 and 9 are special pieces naming templates 0 and
    /// 7.
    /// </summary>
    const string Board = "11 11 11 11\n14 14 13 13\n10 10 10 10\n9,0 9,0 9,0 9,0\n9,0 9,0 9,0 9,0\n10,0 10,7 9,0 9,0";

    /// <summary>Two colours of weight at every skill level.</summary>
    const string Colours = "COLOR LIMIT 2\nItem Prob Data " + Weights;
    /// <summary>The last 54 entries of a colour table, all 0.</summary>
    const string Zeros54 = ",0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0";
    /// <summary>Weights for the first four skill levels only.</summary>
    const string WeightsButLastSkill = "5,0,5,0,0,0,0,0,0,0,0,0,5,0,5,0,0,0,0,0,0,0,0,0,5,0,5,0,0,0,0,0,0,0,0,0,5,0,5,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0";
    /// <summary>
    /// Twelve numbers per skill level, two per colour: colours 0 and 1 each get 5 in their first
    /// slot, matching the colour limit of 2.
    /// </summary>
    const string Weights = "5,0,5,0,0,0,0,0,0,0,0,0,5,0,5,0,0,0,0,0,0,0,0,0,5,0,5,0,0,0,0,0,0,0,0,0,5,0,5,0,0,0,0,0,0,0,0,0,5,0,5,0,0,0,0,0,0,0,0,0";

    /// <summary>
    /// Prepending twice puts SIZE first, then the colour lines, then the caller's lines, and the
    /// grids follow. SIZE has to lead because some lines, such as PlusNIndices, are lost when it
    /// comes after them.
    /// </summary>
    static string Level(params string[] header) => string.Join("\n", header.Prepend(Colours).Prepend("SIZE 4/3")) + "\n" + Board;

    static (LevelLoadResult result, LevelFeatures features, LogCapture log) Load(string? text)
    {
        var log = new LogCapture();
        var features = new LevelFeatures();
        var result = new LevelLoader(features, FeatureTemplates.Builtin).Load(text, 12);
        return (result, features, log);
    }

    [Fact]
    public void LoadFillsEveryFeatureManagerAndFreesTheCoveredCells()
    {
        var (result, features, log) = Load(Level(
            "TotalConveyors 1", "Conveyor0 1,0 | [0,2] [1,2]",
            "TotalPartitionSets 1", "PartitionSet0 0 | [(0,0)-(1,0)]",
            "Portals [(3,0)-(3,2)]",
            "Hidden Objects [2,0,0]",
            "Large Obstacles |[0,0,0,0,1]",
            "Item Generators |[2,0,0,1]",
            "Collectors [3,2]"));
        using (log)
        {
            Assert.True(result.Succeeded);
            Assert.Empty(log.Errors);
            Assert.Single(features.Conveyors.conveyors);
            Assert.Single(features.Partitions.partitions);
            Assert.Single(features.Portals.portals);
            Assert.Single(features.HiddenObjects.hiddenObjects);
            Assert.Single(features.LargeObstacles.largeObstacles);
            Assert.Single(features.ItemGenerators.ItemGenerators);
            // The obstacle at (0,0) and the generator at (2,0) together cover the top two rows, so
            // the 4 4 3 3 of the second row becomes 1 1 1 1. The third row is uncovered and keeps
            // its 0.
            Assert.Equal("1 1 1 1 1 1 1 1 0 0 0 0", string.Join(" ", result.Level!.levelSquares.Select(c => (int)c.obstacle)));
        }
    }

    [Fact]
    public void FeatureErrorsAreLoggedAndTheLevelStillLoads()
    {
        // The obstacle starts in the last column and spans two, so it leaves the board; the
        // generator text lacks the bar after its settings.
        var (result, features, log) = Load(Level("Large Obstacles |[3,0,0,0,0]", "Item Generators [0,0,0,1]"));
        using (log)
        {
            Assert.True(result.Succeeded);
            Assert.Empty(features.LargeObstacles.largeObstacles);
            Assert.Contains(log.Errors, m => m.StartsWith("Invalid LargeObstacle format", StringComparison.Ordinal));
            Assert.Contains(log.Errors, m => m.StartsWith("Invalid ItemGenerator format", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The last three rows fail on colours: no COLOR LIMIT at all; a weight of 9 at position 4,
    /// which belongs to colour 2 while the limit admits only 0 and 1; and no weights for the fifth
    /// skill level.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("SIZE 4/3\nTARGETS ITEM1:5,ITEM1:9\n" + Board)]
    [InlineData("SIZE 4/3\nTARGETS COINS:5\n" + Board)]
    [InlineData("SIZE 4/3\nCollectors [4,2]\n" + Board)]
    [InlineData("SIZE 4/3\nCollectors [0,-1]\n" + Board)]
    [InlineData("SIZE 4/3\nCollectors [a,2]\n" + Board)]
    [InlineData("SIZE 4/3\nCollectors [1,2]  [2,2]\n" + Board)]
    [InlineData("SIZE 4/3\n" + Board)]
    [InlineData("SIZE 4/3\nCOLOR LIMIT 2\nItem Prob Data 0,0,0,0,9" + ",0" + Zeros54 + "\n" + Board)]
    [InlineData("SIZE 4/3\nCOLOR LIMIT 2\nItem Prob Data " + WeightsButLastSkill + "\n" + Board)]
    public void UnplayableTextEndsInALevelErrorWithoutALevel(string? text)
    {
        var (result, _, log) = Load(text);
        using (log)
        {
            Assert.False(result.Succeeded);
            Assert.Null(result.Level);
            Assert.StartsWith("Level 12: ", result.Error!.Message, StringComparison.Ordinal);
            // The failure must reach the caller through the result and also appear in the log,
            // with the same message.
            Assert.Contains(result.Error.Message, log.Errors);
        }
    }

    [Fact]
    public void SpecialItemsNamingNoTemplateAreRefused()
    {
        var (result, _, log) = Load(Level("Special Item Config [SingleStage:5-1-2-0-0-0-] [MultiStage:5-1-2-9-0-0-]"));
        using (log)
        {
            var level = result.Level!;
            Assert.Equal(new[] { 0 }, level.lstSpecialItemConfigs.Select(r => r.prefabIndx));
            // A refused rule has to vanish from the keyed rules as well as from the list, or a
            // lookup would still find prefab 9.
            Assert.False(level.specialItemConfigs.ContainsKey(SpecialItemType.MultiStage, 9));
            Assert.Equal((ItemsTypes.SPECIAL, ItemsTypes.SPECIAL), (level.levelItems[8].type, level.levelItems[9].type));
            Assert.Single(log.Errors);
        }
    }

    [Fact]
    public void SpecialPieceOfAMissingTemplateBecomesARandomPiece()
    {
        var (result, _, log) = Load("SIZE 2/1\n" + Colours + "\n11 11\n10,0 10,9");
        using (log)
        {
            // Template 0 exists and 9 does not, so only the second piece turns into ANY; the load
            // itself goes on with one logged error.
            Assert.Equal((ItemsTypes.SPECIAL, ItemsTypes.ANY), (result.Level!.levelItems[0].type, result.Level.levelItems[1].type));
            Assert.Single(log.Errors);
        }
    }

    [Fact]
    public void BundleTextWinsAndAMissingBundleLevelFallsBackToTheBuiltInText()
    {
        using var content = new TempContentRoot()
            .With("Levels/1.txt", "built-in one")
            .With("Levels/2.txt", "built-in two");
        // Stands in for a bundle that holds level 2 alone; the level number arrives as text, and
        // null means not found.
        string? Bundle(string name) => name == "2" ? "bundle two" : null;
        Assert.Equal("built-in one", LevelTexts.GetLevelText(1, Bundle));
        Assert.Equal("bundle two", LevelTexts.GetLevelText(2, Bundle));
        Assert.Equal("built-in two", LevelTexts.GetLevelText(2));
        Assert.Null(LevelTexts.GetLevelText(3, Bundle));
        // The count follows the two built-in files and takes no bundle lookup.
        Assert.Equal(2, LevelTexts.CountBuiltIn());
    }
}
