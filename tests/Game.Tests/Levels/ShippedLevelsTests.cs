/*
 * Holds the built-in levels to account one by one and as a set. Each level is loaded with a
 * LevelFeatures of its own, which the loader fills and the test then reads next to the level, so
 * that nothing carries over from one level to the next. The theory takes its numbers from
 * CountBuiltIn, and the coverage test collects goals and features over all levels before it
 * compares them with what the game offers.
 */
using System.Globalization;
namespace Bistro.Tests.Levels;

/// <summary>Every level shipped in content/Levels, read from the build output.</summary>
public class ShippedLevelsTests
{
    static string LevelsFolder => Path.Combine(Assets.ContentRoot, "Levels");

    public static TheoryData<int> LevelNumbers => ShippedLevelNumbers.All;

    [Fact]
    public void AtLeastSixtyLevelsAreNumberedFromOneWithoutGaps()
    {
        var names = Directory.GetFiles(LevelsFolder, "*.txt").Select(Path.GetFileNameWithoutExtension).ToList();
        int count = LevelTexts.CountBuiltIn();
        Assert.True(count >= 60, $"{count} levels");
        // Both sides are sorted as strings, so "10" precedes "2" in each and the order does not
        // matter. A gap in the numbers, or a text file with another name, makes the lists differ.
        Assert.Equal(Enumerable.Range(1, count).Select(n => n.ToString(CultureInfo.InvariantCulture)).Order(), names.Order());
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void LevelLoadsWithoutComplaintAndKeepsTheLevelRules(int number)
    {
        // The capture must start before the load. Messages is checked instead of Errors, so even a
        // mere warning fails the level.
        using var log = new LogCapture();
        var features = new LevelFeatures();
        var result = new LevelLoader(features, FeatureTemplates.Builtin).LoadPlayable(LevelTexts.GetLevelText(number), number);
        Assert.True(result.Succeeded, result.Error?.Message);
        Assert.Empty(log.Messages);
        Assert.Empty(LevelRules.Check(result.Level!, features, FeatureTemplates.Builtin));
    }

    [Fact]
    public void LevelsBringEveryGoalKindTheBoardMakesAndEveryFeature()
    {
        var goals = new HashSet<TargetType>();
        var seen = new HashSet<string>();
        int timed = 0;
        for (int n = 1; n <= LevelTexts.CountBuiltIn(); n++)
        {
            var features = new LevelFeatures();
            var level = new LevelLoader(features, FeatureTemplates.Builtin).Load(n).Level!;
            goals.UnionWith(level.targets.Select(t => t.type));
            if (level.limitType == LIMIT.TIME) timed++;
            if (features.Conveyors.conveyors.Count > 0) seen.Add("conveyors");
            // Walls that cannot be broken do not count, so a level with only those leaves this
            // feature unseen.
            if (features.Partitions.partitions.Values.Any(p => p.bBreakable)) seen.Add("breakable walls");
            if (features.Portals.portals.Count > 0) seen.Add("portals");
            if (features.HiddenObjects.hiddenObjects.Count > 0) seen.Add("hidden objects");
            if (features.LargeObstacles.largeObstacles.Count > 0) seen.Add("large obstacles");
            if (features.ItemGenerators.ItemGenerators.Count > 0) seen.Add("item generators");
            if (level.lstSpecialItemConfigs.Count > 0) seen.Add("special items");
            if (level.levelSquares.Any(c => c.block == SquareTypes.DOUBLEBLOCK)) seen.Add("layered blocks");
            if (level.levelSquares.Any(c => c.obstacle == SquareTypes.UNDESTROYABLE)) seen.Add("undestroyable cells");
        }
        // A package, TNT or rainbow needs one rare shape of five or more pieces: a goal of them comes down to luck, not moves.
        var expectedGoals = Enum.GetValues<TargetType>()
            .Where(t => t is not (TargetType.NONE or > TargetType.DC_03 and < TargetType.PWR_VERT_HORI_STRIPPED
                                  or TargetType.PWR_EXPLOSIVE or TargetType.PWR_TNT or TargetType.PWR_RAINBOW));
        // Only missing goals fail here, extra ones do no harm. In the filter above, "and" binds
        // tighter than "or", so the range excludes just the types strictly between DC_03 and
        // PWR_VERT_HORI_STRIPPED.
        Assert.Empty(expectedGoals.Except(goals));
        // This is the number of different labels the loop can add, so a new label there means
        // raising it.
        Assert.Equal(9, seen.Count);
        Assert.True(timed >= 4, $"{timed} timed levels");
    }

    [Fact]
    public void FirstLevelsTeachOnSmallBoardsWithOneGoalAndGenerousMoves()
    {
        for (int n = 1; n <= 3; n++)
        {
            var level = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin).Load(n).Level!;
            Assert.Single(level.targets);
            // The limit is on the cell count, not the sides: 7 by 7 gives 49 and passes, and so
            // does 8 by 6 with 48.
            Assert.True(level.maxCols * level.maxRows <= 49);
            Assert.Equal(LIMIT.MOVES, level.limitType);
            // Levels 1 and 2 are very easy; level 3 is an easy level whose limit the bot's games set.
            if (n <= 2) Assert.True(level.limit >= 20);
        }
    }
}
