/*
 * Checks HasTarget, which tells whether a cell would help a goal that is still pending. A cell can
 * serve through its own block kind, through the colour and type of its piece, or through a board
 * feature such as a hidden object, large obstacle or item generator. Board builds the level and
 * sets what is left of each goal, and each test then asks about one cell.
 */
namespace Bistro.Tests.Board.Level;

public class SquareTargetTests
{
    // (0,0) plain, (1,0) block, (2,0) solid block; (0,1) wire block, (1,1) plain, (2,1) a hole.
    static readonly string[] Cells = ["10 20 14", "13 10 00"];

    static LevelManager Board(string[] rows, string targets, int left, params string[] header)
    {
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(rows, [targets, .. header]));
        // The with expression yields a changed copy, so it has to be stored back under its index
        // to take effect.
        for (int i = 0; i < level.LC.targets.Count; i++) level.LC.targets[i] = level.LC.targets[i] with { left = left };
        return level;
    }

    [Theory]
    [InlineData("TARGETS SOLID_BLOCK:2", 2, 2, 0, true)]
    [InlineData("TARGETS SOLID_BLOCK:2", 0, 2, 0, false)]
    [InlineData("TARGETS SOLID_BLOCK:2", 2, 1, 0, false)]
    [InlineData("TARGETS DOUBLE_BLOCK:2", 2, 1, 0, true)]
    [InlineData("TARGETS WIRE_BLOCK:2", 2, 0, 1, true)]
    [InlineData("TARGETS WIRE_BLOCK:2", 2, 1, 1, false)]
    [InlineData("TARGETS SCORE:200", 200, 0, 0, false)]
    public void ACellServesAPendingGoalOfItsKind(string targets, int left, int col, int row, bool served)
    {
        using var host = new HeadlessHost();
        var level = Board(Cells, targets, left);

        Assert.Equal(served, level.HasTarget(level.GetSquare(col, row)!));
    }

    /// <summary>
    /// Item goals count from one and colours from zero, so ITEM2 wants COLOR 1. The type must fit
    /// too: an EXPLOSIVE piece of colour 1 does not serve ITEM2, while an ingredient is matched by
    /// colour 1001 together with its type.
    /// </summary>
    [Theory]
    [InlineData("TARGETS ITEM2:3", 0, 0, 1, ItemsTypes.NONE, true)]
    [InlineData("TARGETS ITEM2:3", 1, 1, 1, ItemsTypes.NONE, true)]
    [InlineData("TARGETS ITEM2:3", 0, 0, 2, ItemsTypes.NONE, false)]
    [InlineData("TARGETS ITEM2:3", 0, 0, 1, ItemsTypes.EXPLOSIVE, false)]
    [InlineData("TARGETS PWR_RAINBOW:1", 0, 1, 0, ItemsTypes.RAINBOW, true)]
    [InlineData("TARGETS PWR_VERT_HORI_STRIPPED:1", 0, 0, 0, ItemsTypes.VERTICAL_STRIPPED, false)]
    [InlineData("TARGETS INGREDIENT1:1", 1, 0, 1001, ItemsTypes.INGREDIENT, true)]
    public void ACellServesAGoalThroughItsPiece(string targets, int col, int row, int colour, ItemsTypes type, bool served)
    {
        using var host = new HeadlessHost();
        var level = Board(Cells, targets, 1);
        var square = level.GetSquare(col, row)!;
        square.item!.COLOR = colour;
        square.item.currentType = type;

        Assert.Equal(served, level.HasTarget(square));
    }

    [Fact]
    public void AHoleServesNoGoal()
    {
        using var host = new HeadlessHost();
        var level = Board(Cells, "TARGETS ITEM1:1", 1);

        Assert.False(level.HasTarget(level.GetSquare(2, 1)!));
    }

    [Fact]
    public void ACellWithoutAPieceIsStillTestedForItsKind()
    {
        using var host = new HeadlessHost();
        // The item goal stands first in the list and cannot be served without a piece, so the
        // search must go on to the SOLID_BLOCK goal.
        var level = Board(Cells, "TARGETS ITEM1:1,SOLID_BLOCK:1", 1);
        var square = level.GetSquare(2, 0)!;
        square.item = null;

        Assert.True(level.HasTarget(square));
    }

    public static TheoryData<string, string, int, int, bool> Features => new()
    {
        { "Hidden Objects [0,0,0]", "TARGETS HIDDEN_OBJECT:1", 0, 0, true },
        { "Hidden Objects [0,0,0]", "TARGETS HIDDEN_OBJECT:1", 2, 2, false },
        { "Hidden Objects [0,0,0]", "TARGETS ITEM1:1", 0, 0, false },
        { "Large Obstacles |[0,0,0,0,1,0]", "TARGETS LO_MULTILAYER:1", 1, 1, true },
        { "Large Obstacles |[0,0,0,0,1,0]", "TARGETS LO_MULTISTAGE:1", 1, 1, false },
        { "Item Generators |[0,0,0,1,0]", "TARGETS DC_01:1", 1, 1, true },
        { "Item Generators |[0,0,0,1,0]", "TARGETS DC_02:1", 1, 1, false },
    };

    [Theory, MemberData(nameof(Features))]
    public void ACellServesAGoalThroughTheFeatureOnOrBelowIt(string feature, string targets, int col, int row, bool served)
    {
        using var host = new HeadlessHost();
        var level = Board(["20 20 10", "10 10 10", "10 10 10"], targets, 1, feature);
        // ITEM1 is colour 0, so giving every piece colour 4 keeps pieces from serving that goal by
        // chance and leaves the feature as the thing under test.
        foreach (var piece in level.GetSquaresArray().Select(s => s?.item).OfType<Item>()) piece.COLOR = 4;

        Assert.Equal(served, level.HasTarget(level.GetSquare(col, row)!));
    }
}
