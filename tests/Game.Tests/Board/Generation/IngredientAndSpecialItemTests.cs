/*
 * Checks what a new piece becomes when the goal still needs ingredients or the level text carries
 * special item rules. Board writes the colour weights, the goal and extra header lines into a 4 ×
 * 3 level and then overwrites how many ingredients are left; Generate swaps in a fresh piece and
 * lets GenColor decide its type. Limits are counted on the level object, so within a test an
 * earlier piece can block a later one and the order of the calls matters. A HeadlessHost has to be
 * open before the board is built.
 */
namespace Bistro.Tests.Board.Generation;

public class IngredientAndSpecialItemTests
{
    /// <summary>
    /// The two Prepend calls put the weights line first, the goal second and the caller's header
    /// lines last. Only colours 0 to 2 have weight. The remaining counts are set after the build
    /// because they differ from the totals in the goal text.
    /// </summary>
    static LevelManager Board(string targets, int ingredient1Left, int ingredient2Left, params string[] header)
    {
        var level = GenerationBoard.Build(4, 3, header.Prepend(targets).Prepend(GenerationBoard.Weights(10, 10, 10)).ToArray());
        SetLeft(level, TargetType.INGREDIENT1, ingredient1Left);
        SetLeft(level, TargetType.INGREDIENT2, ingredient2Left);
        return level;
    }

    /// <summary>
    /// A goal without this type is left alone, which lets Board pass counts for a SCORE goal too.
    /// </summary>
    static void SetLeft(LevelManager level, TargetType type, int left)
    {
        int i = level.LC.targets.FindIndex(t => t.type == type);
        if (i < 0) return;
        // The target is changed in a local and stored back by index, because a list hands out a
        // copy of a value type.
        var target = level.LC.targets[i];
        target.left = left;
        level.LC.targets[i] = target;
    }

    /// <summary>
    /// Fresh leaves the piece uncoloured, and GenColor, with -1 for no excluded colour, settles its
    /// type, so the result is ready to be inspected.
    /// </summary>
    static Item Generate(LevelManager level, int col, int row, ItemGenFrom mode, bool onlyNONEType = false, bool fromAbove = true)
    {
        var piece = GenerationBoard.Fresh(level, col, row, mode, fromAbove: fromAbove);
        piece.GenColor(-1, onlyNONEType, false);
        return piece;
    }

    /// <summary>
    /// An ingredient value of -1 expects a plain piece. With 3 and 0 left the piece becomes 1001,
    /// with 0 and 2 left 1002, and with nothing left it stays plain. The other plain cases keep 3
    /// and 2 pending, so only the mode, row 2 or onlyNONEType can be what stops them.
    /// </summary>
    [Theory]
    [InlineData(ItemGenFrom.MakeHard, 0, false, 3, 0, 1001)]
    [InlineData(ItemGenFrom.AutoSpecified, 0, false, 3, 0, 1001)]
    [InlineData(ItemGenFrom.ItemGenConfig, 1, false, 3, 0, 1001)]
    [InlineData(ItemGenFrom.MakeEasy, 0, false, 0, 2, 1002)]
    [InlineData(ItemGenFrom.Specified, 0, false, 3, 2, -1)]
    [InlineData(ItemGenFrom.LevelItems, 0, false, 3, 2, -1)]
    [InlineData(ItemGenFrom.MakeHard, 2, false, 3, 2, -1)]
    [InlineData(ItemGenFrom.MakeHard, 0, true, 3, 2, -1)]
    [InlineData(ItemGenFrom.MakeHard, 0, false, 0, 0, -1)]
    public void ANewPieceBecomesAPendingIngredientUnlessItsModeOrRowForbids(ItemGenFrom mode, int row, bool onlyNONEType, int left1, int left2, int ingredient)
    {
        using var host = new HeadlessHost();
        var level = Board("TARGETS INGREDIENT1:3,INGREDIENT2:2", left1, left2);
        var piece = Generate(level, 1, row, mode, onlyNONEType);
        if (ingredient > 0) Assert.Equal((ItemsTypes.INGREDIENT, ingredient, "ingredient_" + ingredient), (piece.currentType, piece.COLOR, piece.name));
        else Assert.Equal(ItemsTypes.NONE, piece.currentType);
    }

    /// <summary>
    /// Two limits apply together. With 2 left and 2 flying, nothing more is needed; with 3 left, an
    /// at-once maximum of 1 is used up by 1 flying, while a maximum of 2 still has room. An at-once
    /// value of 0 sets no maximum, or the first case would be refused. A column list of 0,2 refuses
    /// column 1 even when the goal has room.
    /// </summary>
    [Theory]
    [InlineData("", 3, 0, 0, 1, true)]
    [InlineData("", 2, 0, 2, 1, false)]
    [InlineData("", 3, 1, 1, 0, false)]
    [InlineData("", 3, 2, 1, 0, true)]
    [InlineData("", 1, 0, 1, 0, false)]
    [InlineData("Ingerdient Cols 0,2", 3, 0, 0, 1, false)]
    [InlineData("Ingerdient Cols 0,2", 3, 0, 0, 2, true)]
    public void IngredientsStayBelowWhatTheGoalStillNeedsAndItsAtOnceMaximum(string cols, int left, int atOnce, int onBoardAndFlying, int col, bool allowed)
    {
        using var host = new HeadlessHost();
        var level = Board($"TARGETS INGREDIENT1:3:{atOnce}", left, 0, cols.Length > 0 ? [cols] : []);
        if (onBoardAndFlying > 0) level.nIngredientsFlying = onBoardAndFlying;
        Assert.Equal(allowed, level.CanGenerateIngredientAtCol(level.LC.targets[0], col));
    }

    /// <summary>
    /// No recount is called between the two pieces, so the first must already be visible to the
    /// second one's check. Three are still needed, which leaves the at-once maximum of 1 as the
    /// reason for the refusal.
    /// </summary>
    [Fact]
    public void IngredientsOnTheBoardCountTowardsTheAtOnceMaximum()
    {
        using var host = new HeadlessHost();
        var level = Board("TARGETS INGREDIENT1:3:1", 3, 0);
        Assert.Equal(ItemsTypes.INGREDIENT, Generate(level, 0, 0, ItemGenFrom.MakeHard).currentType);
        Assert.Equal(ItemsTypes.NONE, Generate(level, 1, 0, ItemGenFrom.MakeHard).currentType);
    }

    [Theory]
    [InlineData("TARGETS INGREDIENT1:3", false)]
    [InlineData("TARGETS SCORE:10", true)]
    public void OnlyAPlainPieceKeepsItsBonusOverlay(string targets, bool kept)
    {
        using var host = new HeadlessHost();
        var level = Board(targets, 3, 0);
        var piece = GenerationBoard.Fresh(level, 1, 0, ItemGenFrom.MakeHard);
        // The overlay is hung on the piece before GenColor runs, since that call is what drops it
        // when the piece turns into an ingredient.
        new GameObject(level.PlusNOverlayName, piece.transform);
        piece.GenColor(-1, false, false);
        Assert.Equal(kept, piece.transform.Find(level.PlusNOverlayName) != null);
    }

    /// <summary>
    /// The first three fields are the chance in percent, the maximum on the grid and the maximum in
    /// total; the last is the column list. Zero in either maximum means no limit, so 100-0-0 makes
    /// all six, whereas a chance of 0 makes none. Pieces are made in column 1, so the list 0,3
    /// shuts them out.
    /// </summary>
    [Theory]
    [InlineData("[SingleStage:100-0-3-0-0-0-]", 3)]
    [InlineData("[SingleStage:100-1-0-0-0-0-]", 1)]
    [InlineData("[SingleStage:100-0-0-0-0-0-]", 6)]
    [InlineData("[SingleStage:0-0-0-0-0-0-]", 0)]
    [InlineData("[SingleStage:100-0-0-0-0-0-0,3]", 0)]
    [InlineData("[SingleStage:100-0-0-0-0-0-1]", 6)]
    public void SpecialItemsStayWithinTheirRuleLimitsAndColumns(string rule, int expected)
    {
        using var host = new HeadlessHost();
        var level = Board("TARGETS SCORE:10", 0, 0, "Special Item Config " + rule);
        // Fresh removes the previous piece without lowering the rule's grid count, which is why a
        // grid maximum of 1 gives one special item in six tries at the same cell.
        var made = Enumerable.Range(0, 6).Count(_ => Generate(level, 1, 0, ItemGenFrom.ItemGenConfig).currentType == ItemsTypes.SPECIAL);
        Assert.Equal(expected, made);
    }

    [Fact]
    public void ASpecialItemOnTheBoardCapIsFreedWhenOneIsCollected()
    {
        using var host = new HeadlessHost();
        var level = Board("TARGETS SCORE:10", 0, 0, "Special Item Config [MultiStage:100-1-0-2-1-0-]");
        var first = Generate(level, 1, 0, ItemGenFrom.ItemGenConfig);
        Assert.Equal((ItemsTypes.SPECIAL, 2, 1, "special_MultiStage"), (first.currentType, first.COLOR, first.startAtLayer, first.name));
        Assert.Equal(ItemsTypes.NONE, Generate(level, 2, 0, ItemGenFrom.ItemGenConfig).currentType);
        // Lowering the count by hand plays the part of a collection; the first special piece
        // itself stays on the board.
        level.LC.lstSpecialItemConfigs[0].totalOnGrid--;
        Assert.Equal(ItemsTypes.SPECIAL, Generate(level, 2, 0, ItemGenFrom.ItemGenConfig).currentType);
    }

    /// <summary>
    /// The rule has a chance of 100 and no maximum, so a plain piece can only come from the
    /// LevelItems mode or from the zero offset that Fresh uses when the piece is not created above.
    /// </summary>
    [Theory]
    [InlineData(ItemGenFrom.LevelItems, true)]
    [InlineData(ItemGenFrom.MakeEasy, false)]
    public void NoSpecialItemForTheFirstBoardOrAPieceNotCreatedAboveIt(ItemGenFrom mode, bool fromAbove)
    {
        using var host = new HeadlessHost();
        var level = Board("TARGETS SCORE:10", 0, 0, "Special Item Config [SingleStage:100-0-0-0-0-0-]");
        Assert.Equal(ItemsTypes.NONE, Generate(level, 1, 0, mode, fromAbove: fromAbove).currentType);
    }

    [Fact]
    public void ALevelGridSpecialPieceCountsAgainstItsRule()
    {
        using var host = new HeadlessHost();
        var level = Board("TARGETS SCORE:10", 0, 0, "Special Item Config [SingleStage:100-0-2-0-0-0-]");
        // Index 1 is the cell (1, 0) that Generate fills next, so the entry must be in place
        // before that call.
        level.LC.levelItems[1] = new ItemEditor { type = ItemsTypes.SPECIAL, color = 0 };
        var piece = Generate(level, 1, 0, ItemGenFrom.LevelItems, fromAbove: false);
        Assert.Equal((ItemsTypes.SPECIAL, 0, true), (piece.currentType, piece.COLOR, piece.bGeneratdFromLevelItems));
        Assert.Equal((1, 1), (level.LC.lstSpecialItemConfigs[0].totalGen, level.LC.lstSpecialItemConfigs[0].totalOnGrid));
    }

    [Fact]
    public void ANumberThatDoesNotReadInTheSpecialItemTextIsLoggedAndReadAsZero()
    {
        using var host = new HeadlessHost();
        // The capture has to be open before Board, because the rule text is read during the build.
        // The bad first field becomes 0 and the fields after it keep their places.
        using var log = new Bistro.Tests.Levels.LogCapture();
        var level = Board("TARGETS SCORE:10", 0, 0, "Special Item Config [SingleStage:x-2-5-0-1-0-1,2]");
        var rule = level.LC.lstSpecialItemConfigs.Single();
        Assert.Equal((0, 2, 5), (rule.genProb, rule.maxOnGrid, rule.maxTotal));
        Assert.Equal([1, 2], rule.genColsList!);
        Assert.Contains(log.Messages, m => m.Contains("'x'", StringComparison.Ordinal));
    }
}
