/*
 * Pins down how single header lines of a level text end up in LevelConfig fields. Most cases are
 * rows of one table, each pairing a line with a reader and the expected value, and one theory
 * parses and compares them. Goals and special item rules have separate tests because they fill
 * lists and keyed rules. The final test parses in editor mode, where column texts are kept but not
 * split into lists.
 */
namespace Bistro.Tests.Levels;

public class LevelHeaderLineTests
{
    /// <summary>
    /// Joins an array into text so that a table row can compare its contents with a plain string.
    /// </summary>
    static string Row(int[] values) => string.Join(",", values);
    /// <summary>
    /// Walks one item kind through the skill levels, since these grids are indexed by kind first
    /// and skill second.
    /// </summary>
    static string KindRow(int[,] grid, ItemsTypes kind) =>
        string.Join(",", Enumerable.Range(0, LevelConfig.SkillLevels).Select(s => grid[(int)kind, s]));

    /// <summary>
    /// Each value is 100 plus its position, so a value read back tells where it was stored. With 12
    /// numbers per skill and 2 per colour, [1,2,0] is position 12+4=16 and holds 116, and [4,5,1]
    /// is position 59 and holds 159.
    /// </summary>
    static readonly string ProbData = string.Join(",", Enumerable.Range(100, 60));

    /// <summary>
    /// Rules worth knowing here: an unreadable number gives 0, and a comma inside a float is
    /// dropped, so 1,5 reads 15. A lone value fills all five skill levels, whereas the lines ending
    /// in 2 list them one by one and leave missing ones 0. MakeEasy triples that are missing keep
    /// 30, 50 and 0, and surplus values are ignored. BOMB is stored as RAINBOW and PACKAGE as
    /// EXPLOSIVE. PlusNIndices 1,2,3 puts 3 at index 7, that is 1+2*3 on a board three columns
    /// wide.
    /// </summary>
    public static TheoryData<string, Func<LevelConfig, object>, object> Lines => new()
    {
        { "DIFFICULTY VERYHARD", l => l.levelDifficulty, LevelDifficulty.VERYHARD },
        { "COLOR LIMIT 5", l => l.colorLimit, 5 },
        { "COLOR LIMIT five", l => l.colorLimit, 0 },
        { "SPDeltaWin 3", l => l.spDeltaWin, 3 },
        { "SPDeltaLoss -2", l => l.spDeltaLoss, -2 },
        { "ItemPlusNOneIn 8", l => l.oneInN, 8 },
        { "MaxPlusNItems 3", l => l.maxPlusNItems, 3 },
        { "helpPrefabName help_walls", l => l.strHelpPrefabName, "help_walls" },
        { "helpShowOnStart TRUE", l => l.bShowHelpOnStart, true },
        { "helpShowOnStart 1", l => l.bShowHelpOnStart, false },
        { "offlineSkillPtReduction_XHrs 1.5", l => l.offlineSkillPtReduction_XHrs, 1.5f },
        { "offlineSkillPtReduction_AmtMax 7", l => l.offlineSkillPtReduction_AmtMax, 7 },
        { "offlineSkillPtReduction_AmtPerXHrs 2", l => l.offlineSkillPtReduction_AmtPerXHrs, 2 },
        { "offlineSkillPtReduction_PostLoss 4", l => l.offlineSkillPtReduction_PostLoss, 4 },
        { "autoPowGenProbMakeEasy 12.5", l => l.powupGenProbMakeEasy, 12.5f },
        { "autoPowGenProbMakeNeutral 2", l => l.powupGenProbMakeNeutral, 2f },
        { "autoPowGenProbMakeHard 1,5", l => l.powupGenProbMakeHard, 15f },
        { "autoPowGenProbLastMovOrTm x", l => l.powupGenProbLastMoveOrTime, 0f },
        { "autoPowPatternGenProbMakeEasy 4", l => l.powupPatternGenProbMakeEasy, 4f },
        { "autoPowPatternGenProbLastMovOrTm 9", l => l.powupPatternGenProbLastMoveOrTime, 9f },
        { "SOLID BLOCK LAYERS 3", l => l.solidBlockLayers, 3 },
        { "WIRE BLOCK LAYERS 2", l => l.wireBlockLayers, 2 },
        { "STARS 100/200/300", l => (l.star1, l.star2, l.star3), (100, 200, 300) },
        { "STARS 100//200/300/", l => (l.star1, l.star2, l.star3), (100, 200, 300) },
        { "LIMIT 1/90", l => (l.limitType, l.limit), (LIMIT.TIME, 90) },
        { "autoPowGenMaxTotalOnGrid 4", l => Row(l.powupMaxTotalOnGrid), "4,4,4,4,4" },
        { "autoPowGenPerMove 2", l => Row(l.powupGenMaxPerMove), "2,2,2,2,2" },
        { "autoPowGenMaxTotalOnGrid2 1, 2,3", l => Row(l.powupMaxTotalOnGrid), "1,2,3,0,0" },
        { "autoPowGenPerMove2 5,4,3,2,1", l => Row(l.powupGenMaxPerMove), "5,4,3,2,1" },
        { "autoPowPatternGenMaxTotalOnGrid2 1,1", l => Row(l.powupPatternMaxTotalOnGrid), "1,1,0,0,0" },
        { "autoPowPatternGenPerMove2 0,1", l => Row(l.powupPatternGenMaxPerMove), "0,1,0,0,0" },
        { "powupUniqueTypeMaxOnGrid TNT:2, BOMB : 1", l => KindRow(l.powupMaxUniqueTypeOnGrid, ItemsTypes.TNT) + "|" + KindRow(l.powupMaxUniqueTypeOnGrid, ItemsTypes.RAINBOW), "2,2,2,2,2|1,1,1,1,1" },
        { "powupUniqueTypeMaxOnGrid2 TNT:1,2,3,4,5 PACKAGE:5,4,3,2,1,9", l => KindRow(l.powupMaxUniqueTypeOnGrid, ItemsTypes.TNT) + "|" + KindRow(l.powupMaxUniqueTypeOnGrid, ItemsTypes.EXPLOSIVE), "1,2,3,4,5|5,4,3,2,1" },
        { "powupPatternUniqueTypeMaxOnGrid2 FIRECRACKER:1,0,1,0,1", l => KindRow(l.powupPatternMaxUniqueTypeOnGrid, ItemsTypes.FIRECRACKER), "1,0,1,0,1" },
        { "MakeEasyProbsAndPercentLUOffsets 1:2:3, 4:5:6", l => $"{Row(l.makeEasyTargetColorProb)}|{Row(l.makeEasyProb)}|{Row(l.percentLimitUsedOffset)}", "1,4,30,30,30|2,5,50,50,50|3,6,0,0,0" },
        { "MakeEasyProbsAndPercentLUOffsets 1:1:1,2:2:2,3:3:3,4:4:4,5:5:5,6:6:6", l => Row(l.makeEasyProb), "1,2,3,4,5" },
        { "Item Prob Data " + ProbData + ",7", l => (l.itemGenConfig[0, 0, 0], l.itemGenConfig[1, 2, 0], l.itemGenConfig[4, 5, 1]), (100, 116, 159) },
        { "Ingerdient Cols 1,3", l => l.ingredientColumns + "|" + string.Join(",", l.ingredientCols), "1,3|1,3" },
        { "Item Gen Cols 0,2", l => l.itemGenColumns + "|" + string.Join(",", l.itemGenCols), "0,2|0,2" },
        { "PlusNProbabilities 50,50", l => Row(l.plusNProbs.ToArray()), "50,50" },
        { "Disabled Powerups PACKAGE-VERTICAL_STRIPPED,TNT-BOMB", l => string.Join(",", l.disabledPowerups), "DisabledPowerup { powerup = EXPLOSIVE, fallback = VERTICAL_STRIPPED },DisabledPowerup { powerup = TNT, fallback = RAINBOW }" },
        { "Disabled Powerups ", l => l.disabledPowerups.Count, 0 },
        { "Available Boosts Stripes,None,Bomb", l => string.Join(",", l.boostsAvailable), "Stripes,Rainbow" },
        { "Available Boosts ", l => l.boostsAvailable.Count, 0 },
        { "Portals [(0,1)-(1,2)] ", l => l.strPortals, "[(0,1)-(1,2)]" },
        { "Collectors [0,2] [1,2]", l => l.strCollectors, "[0,2] [1,2]" },
        { "Hidden Objects [0,0,0]", l => l.strHiddenObjects, "[0,0,0]" },
        { "Large Obstacles hidden=1|[0,0,6,6,0]", l => l.strLargeObstacles, "hidden=1|[0,0,6,6,0]" },
        { "Item Generators |[0,0,0,1]", l => l.strItemGenerators, "|[0,0,0,1]" },
        { "COLLECT COUNT 5", l => l.targets.Count, 0 },
        { "Partitions anything", l => l.strPartitionSets.Count, 0 },
        { "PlusNIndices 1,2,3 0,0,1", l => (l.plusNIndices[7], l.plusNIndices[0], l.plusNIndices[1]), (3, 1, -1) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void HeaderLineSetsItsField(string line, Func<LevelConfig, object> read, object expected)
    {
        // Both sides are boxed, so the expected value must have the field's exact type: a float
        // field needs 2f, not 2.
        Assert.Equal(expected, read(TestLevel.ParseHeader(line)));
    }

    [Fact]
    public void GoalsKeepTextOrderAndDefaults()
    {
        // Goal parts are type, count, iMisc1 and indxPreFlyAnim. The last two may be left out and
        // then read 0 and -1; PWR_BOMB is stored as PWR_RAINBOW.
        var level = TestLevel.ParseHeader("TARGETS ITEM1:20,ITEM2:15:0:2,PWR_BOMB:3:1");
        Assert.Equal(new[]
        {
            new TargetData { type = TargetType.ITEM1, count = 20, iMisc1 = 0, indxPreFlyAnim = -1 },
            new TargetData { type = TargetType.ITEM2, count = 15, iMisc1 = 0, indxPreFlyAnim = 2 },
            new TargetData { type = TargetType.PWR_RAINBOW, count = 3, iMisc1 = 1, indxPreFlyAnim = -1 },
        }, level.targets);
    }

    [Fact]
    public void SpecialItemRuleReadsEveryFieldAndItsColumns()
    {
        // The numbers are split on dashes, and the seventh part holds the columns. It may be
        // empty, but its dash has to be there.
        var level = TestLevel.ParseHeader("Special Item Config [MultiStage:10-2-5-0-1-0-3,4] [SingleStage:5-1-2-1-0-0-]");
        // Rules are looked up by type and then by prefabIndx, the fourth number, which is why the
        // SingleStage rule sits under 1.
        var rule = level.specialItemConfigs[SpecialItemType.MultiStage][0];
        Assert.Equal((SpecialItemType.MultiStage, 10, 2, 5, 0, 1, 0, "3,4"),
            (rule.type, rule.genProb, rule.maxOnGrid, rule.maxTotal, rule.prefabIndx, rule.startAtLayer, rule.startAtClr, rule.genCols));
        Assert.Equal(new[] { 3, 4 }, rule.genColsList);
        // An empty column part leaves the list null rather than empty, so readers must handle
        // null.
        Assert.Null(level.specialItemConfigs[SpecialItemType.SingleStage][1].genColsList);
        Assert.Equal(2, level.lstSpecialItemConfigs.Count);
    }

    [Fact]
    public void RepeatedSpecialRuleUpdatesTheSameRuleAndListsItTwice()
    {
        // Both entries share type and prefabIndx 0, so the second overwrites the first one's
        // values, 5 becoming 9. The flat list still gains an entry per bracket, so code that sums
        // over it meets this rule twice.
        var level = TestLevel.ParseHeader("Special Item Config [SingleStage:5-1-2-0-0-0-] [SingleStage:9-1-2-0-0-0-]");
        Assert.Equal(9, level.specialItemConfigs[SpecialItemType.SingleStage][0].genProb);
        Assert.Same(level.lstSpecialItemConfigs[0], level.lstSpecialItemConfigs[1]);
    }

    [Fact]
    public void EditorParseKeepsColumnTextWithoutTheColumnLists()
    {
        // With inPlayer false only the raw text is stored; the integer lists that the player parse
        // fills stay empty.
        var level = TestLevel.Parse(TestLevel.Text("Ingerdient Cols 1,3", "Item Gen Cols 2"), inPlayer: false);
        Assert.Equal(("1,3", "2"), (level.ingredientColumns, level.itemGenColumns));
        Assert.Empty(level.ingredientCols);
        Assert.Empty(level.itemGenCols);
    }
}
