/*
 * Builds level texts from one small playable level and checks which of them the loader accepts.
 * With, Without and Sized each change the header lines or the grid of that level, so a refusal can
 * be traced to the one thing that was changed. The hostile texts must fail with a message that
 * quotes the line at fault, and the playable ones, close to the same limits, must load. A last
 * test runs a refused text through the whole level scene.
 */
namespace Bistro.Tests.Levels;

/// <summary>Level texts that would crash, freeze or never end the level are refused at load, naming the line at fault.</summary>
public class HostileLevelTextTests
{
    /// <summary>Four colours of equal weight at every skill level.</summary>
    static readonly string FourColours =
        "Item Prob Data " + string.Join(",", Enumerable.Repeat("10,0,10,0,10,0,10,0,0,0,0,0", LevelConfig.SkillLevels));

    /// <summary>
    /// Must stay below FourColours, since static fields are initialised in the order they are
    /// written and this one reads it. The SIZE line must stay first, because Sized skips the first
    /// entry to put its own in place.
    /// </summary>
    static readonly string[] Playable = { "SIZE 3/3", "LIMIT 0/20", "COLOR LIMIT 4", FourColours, "TARGETS ITEM1:10" };

    /// <summary>
    /// Gives two blocks of the same size: first the rows of cell tokens, then as many rows of
    /// "9,0". For 3 by 3 and "11" that is three lines "11 11 11" followed by three lines "9,0 9,0
    /// 9,0".
    /// </summary>
    static string Grid(int cols, int rows, string cell) =>
        string.Join("\n", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat(cell, cols)), rows)) + "\n" +
        string.Join("\n", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("9,0", cols)), rows));

    /// <summary>The playable 3 × 3 level with these header lines after its own, which they override.</summary>
    static string With(params string[] lines) => string.Join("\n", Playable.Concat(lines)) + "\n" + Grid(3, 3, "11");

    /// <summary>The playable level without its header line of this prefix.</summary>
    static string Without(string prefix) => string.Join("\n", Playable.Where(l => !l.StartsWith(prefix, StringComparison.Ordinal))) + "\n" + Grid(3, 3, "11");

    /// <summary>The playable level with another "SIZE " line and a grid of that size made of <paramref name="cell"/> tokens.</summary>
    static string Sized(string size, int cols, int rows, string cell = "11") =>
        string.Join("\n", Playable.Skip(1).Prepend(size)) + "\n" + Grid(cols, rows, cell);

    /// <summary>
    /// The second value must appear in the error; the "Item Prob Data" ones have no closing quote,
    /// as they match only the start of that long line. The huge sizes are chosen to overflow:
    /// 1073741849 times 4 is 4294967396, which wraps to 100 in 32 bits and would look harmless. The
    /// doubled TotalConveyors 100 is refused although 121 on a single line loads. The unknown
    /// FROBNICATE line is tried both after and before the level's own header.
    /// </summary>
    public static TheoryData<string, string> HostileTexts => new()
    {
        { Sized("SIZE 1073741849/4", 3, 4), "\"SIZE 1073741849/4\"" },
        { Sized("SIZE 4/1073741849", 4, 3), "\"SIZE 4/1073741849\"" },
        { Sized("SIZE 1/1", 1, 1), "\"SIZE 1/1\"" },
        { Sized("SIZE 2/2", 2, 2), "\"SIZE 2/2\"" },
        { Sized("SIZE 3/3", 3, 3, "00"), "\"SIZE 3/3\"" },
        { Sized("SIZE 3/3", 3, 3, "16"), "\"SIZE 3/3\"" },
        { Sized("SIZE 3/3", 3, 3, "17"), "\"SIZE 3/3\"" },
        { With("autoPowGenProbMakeEasy NaN"), "\"autoPowGenProbMakeEasy NaN\"" },
        { With("autoPowPatternGenProbMakeHard 1e30"), "\"autoPowPatternGenProbMakeHard 1e30\"" },
        { With("autoPowGenProbLastMovOrTm -5"), "\"autoPowGenProbLastMovOrTm -5\"" },
        { With("offlineSkillPtReduction_XHrs Infinity"), "\"offlineSkillPtReduction_XHrs Infinity\"" },
        { With("TotalConveyors 100000000"), "\"TotalConveyors 100000000\"" },
        { With("TotalConveyors 100", "TotalConveyors 100"), "\"TotalConveyors 100\"" },
        { With("TotalPartitionSets -1"), "\"TotalPartitionSets -1\"" },
        { With("SOLID BLOCK LAYERS 100000"), "\"SOLID BLOCK LAYERS 100000\"" },
        { With("WIRE BLOCK LAYERS 0"), "\"WIRE BLOCK LAYERS 0\"" },
        { With("TARGETS ITEM1:0"), "\"TARGETS ITEM1:0\"" },
        { With("TARGETS ITEM1:-4"), "\"TARGETS ITEM1:-4\"" },
        { With("TARGETS ITEM1:99999999999"), "\"TARGETS ITEM1:99999999999\"" },
        { With("TARGETS SCORE:100,ITEM2:0"), "\"TARGETS SCORE:100,ITEM2:0\"" },
        { Without("TARGETS "), "no \"TARGETS \" line" },
        { With("LIMIT 0/0"), "\"LIMIT 0/0\"" },
        { With("LIMIT 1/-30"), "\"LIMIT 1/-30\"" },
        { Without("LIMIT "), "no \"LIMIT \" line" },
        { With("COLOR LIMIT 1"), "\"COLOR LIMIT 1\"" },
        { With("Item Prob Data " + string.Join(",", Enumerable.Repeat("10,0,0,0,0,0,0,0,0,0,0,0", 5))), "\"Item Prob Data 10,0,0,0," },
        { With("Item Prob Data " + string.Join(",", Enumerable.Repeat("10,0,10,0,10,0,-5,0,0,0,0,0", 5))), "\"Item Prob Data 10,0,10,0,10,0,-5" },
        { With("Item Prob Data " + string.Join(",", Enumerable.Repeat("10,20,10,20,10,20,10,20,0,0,0,0", 5))), "\"Item Prob Data 10,20," },
        { With("TARGETS ITEM6:10"), "\"TARGETS ITEM6:10\"" },
        { With("TARGETS HIDDEN_OBJECT:1"), "\"TARGETS HIDDEN_OBJECT:1\"" },
        { With("TARGETS SOLID_BLOCK:1"), "\"TARGETS SOLID_BLOCK:1\"" },
        { With("TARGETS INGREDIENT1:2"), "\"TARGETS INGREDIENT1:2\"" },
        { With("TARGETS INGREDIENT1:2", "Collectors [1,2]", "Ingerdient Cols 99,-4"), "\"Ingerdient Cols 99,-4\"" },
        { With("TARGETS INGREDIENT2:2", "Collectors [1,2]", "Ingerdient Cols 3"), "\"Ingerdient Cols 3\"" },
        { With("TARGETS LO_MULTILAYER:1"), "\"TARGETS LO_MULTILAYER:1\"" },
        { With("TARGETS DC_01:3"), "\"TARGETS DC_01:3\"" },
        { With("FROBNICATE 12"), "\"FROBNICATE 12\"" },
        { "FROBNICATE 12\n" + With(), "\"FROBNICATE 12\"" },
    };

    /// <summary>
    /// The 7 is the level number, which the message must carry in its prefix. The refusal comes
    /// back in the result and is not thrown.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void AHostileTextIsRefusedNamingItsLine(string text, string namedLine)
    {
        using var log = new LogCapture();
        var result = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin).LoadPlayable(text, 7);
        Assert.False(result.Succeeded, "the text was accepted");
        Assert.StartsWith("Level 7: ", result.Error!.Message, StringComparison.Ordinal);
        Assert.Contains(namedLine, result.Error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Counterparts of the hostile texts, which guard against checks that are too strict. The
    /// Replace turns the last cell of the last grid row into 14, as only that row is followed by
    /// "9,0", so the SOLID_BLOCK target has something to count. Ingredient columns 99,2 load where
    /// 99,-4 are refused, so one usable column is enough; without an ingredient target, 99 alone
    /// passes too.
    /// </summary>
    public static TheoryData<string> PlayableTexts => new()
    {
        With(),
        With("TARGETS SOLID_BLOCK:1").Replace("11 11 11\n9,0", "11 11 14\n9,0", StringComparison.Ordinal),
        With("TARGETS INGREDIENT1:2", "Collectors [1,2]"),
        With("TARGETS INGREDIENT1:2", "Collectors [1,2]", "Ingerdient Cols 99,2"),
        With("TARGETS ITEM1:10", "Ingerdient Cols 99"),
        Sized("SIZE 3/1", 3, 1),
        With("TotalConveyors 121"),
        With("SOLID BLOCK LAYERS 10", "autoPowGenProbMakeEasy 100", "offlineSkillPtReduction_XHrs 48"),
        With() + "\n\n",
    };

    [Theory]
    [MemberData(nameof(PlayableTexts))]
    public void APlayableTextAtTheEdgesLoads(string text)
    {
        var result = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin).LoadPlayable(text, 7);
        Assert.True(result.Succeeded, result.Error?.Message);
    }

    /// <summary>
    /// The log capture must exist before the level is created, or the load error would be missed.
    /// The second of ticks gives the scene time to move on, so a status still at PrepareGame shows
    /// that the refused level was not prepared.
    /// </summary>
    [Fact]
    public void TheLevelSceneRefusesAHostileTextAndDoesNotPrepareIt()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var level = Bistro.Tests.Board.Level.LevelFixture.Create(With("LIMIT 0/0"));
        host.TickSeconds(1f);
        Assert.False(level.levelLoaded);
        Assert.Equal(GameState.PrepareGame, level.gameStatus);
        Assert.Contains(log.Errors, m => m.StartsWith("ProcessGameDataFromString ---- level", StringComparison.Ordinal) && m.Contains("\"LIMIT 0/0\"", StringComparison.Ordinal));
    }
}
