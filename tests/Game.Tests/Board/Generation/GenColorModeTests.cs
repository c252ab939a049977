/*
 * Draws colours for a new piece many times and compares the colours seen with those its generation
 * mode allows. GenerationBoard builds the board, paints the neighbours and repeats the draw, or
 * hands out a single fresh piece for the tests that call GenColor or GetNeighborColors themselves.
 * The colour weights given to Board decide which colours can be drawn at all.
 */
namespace Bistro.Tests.Board.Generation;

/// <summary>The colour a new piece takes by its mode, on a 5 × 4 board with the piece at (2, 1).</summary>
public class GenColorModeTests
{
    /// <summary>
    /// Each allowed colour has to turn up at least once for the lists to be equal. With five
    /// colours of equal weight, 300 draws make a missing one practically impossible.
    /// </summary>
    const int Col = 2, Row = 1, Tries = 300;

    static LevelManager Board(params int[] weights)
    {
        var level = GenerationBoard.Build(5, 4, GenerationBoard.Weights(weights));
        return level;
    }

    /// <summary>Neighbours left, below and right of the piece; -1 leaves a neighbour uncoloured.</summary>
    static void Neighbours(LevelManager level, int left, int below, int right)
    {
        GenerationBoard.Paint(level, Col - 1, Row, left);
        GenerationBoard.Paint(level, Col, Row + 1, below);
        GenerationBoard.Paint(level, Col + 1, Row, right);
    }

    /// <summary>
    /// In the first case the neighbours rule out 0, 1 and 2 and the goal colour rules out 3, which
    /// leaves 4. With excludeTarget false, 3 is allowed again. When the neighbours, the goal and
    /// the colour to avoid cover all five colours, the exclusions are dropped rather than leaving
    /// the piece without a colour.
    /// </summary>
    [Theory]
    // make-hard avoids the neighbours and the goal colour
    [InlineData(ItemGenFrom.MakeHard, 3, 0, 1, 2, true, -1, "4")]
    [InlineData(ItemGenFrom.MakeHard, 3, 0, 1, 2, false, -1, "3,4")]
    [InlineData(ItemGenFrom.MakeHard, -1, 0, 1, -1, true, 2, "3,4")]
    // make-hard with everything excluded falls back to the weighted draw, neighbour colours included
    [InlineData(ItemGenFrom.MakeHard, 4, 0, 1, 2, true, 3, "0,1,2,3,4")]
    // make-easy repeats a neighbour
    [InlineData(ItemGenFrom.MakeEasy, -1, 0, 1, 1, true, 3, "0,1")]
    // make-easy with no coloured neighbour draws by weight
    [InlineData(ItemGenFrom.MakeEasy, -1, -1, -1, -1, true, -1, "0,1,2,3,4")]
    // specified takes the goal colour; without one it still gets a valid colour
    [InlineData(ItemGenFrom.Specified, 3, 0, 1, 2, true, -1, "3")]
    [InlineData(ItemGenFrom.Specified, -1, 0, 0, 0, true, -1, "0,1,2,3,4")]
    [InlineData(ItemGenFrom.AutoSpecified, 2, 0, 0, 0, true, -1, "2")]
    [InlineData(ItemGenFrom.AutoSpecified, -1, 0, 0, 0, true, -1, "0,1,2,3,4")]
    // the weighted mode avoids the colour to avoid
    [InlineData(ItemGenFrom.ItemGenConfig, -1, -1, -1, -1, true, 1, "0,2,3,4")]
    public void ThePieceTakesOnlyTheColoursItsModeAllows(ItemGenFrom mode, int specifiedCol, int left, int below, int right,
                                                         bool excludeTarget, int exceptColor, string allowed)
    {
        using var host = new HeadlessHost();
        var level = Board(10, 10, 10, 10, 10);
        Neighbours(level, left, below, right);
        level.makeHardExcludeTargetCol = excludeTarget;
        var colours = GenerationBoard.Draws(level, Col, Row, mode, Tries, specifiedCol, exceptColor);
        Assert.Equal(allowed.Split(',').Select(int.Parse).Order(), colours.Distinct().Order());
    }

    [Fact]
    public void MakeEasyTakesAColourSeenTwiceTwiceAsOften()
    {
        using var host = new HeadlessHost();
        var level = Board(10, 10, 10, 10, 10);
        Neighbours(level, 2, 2, 4);
        var colours = GenerationBoard.Draws(level, Col, Row, ItemGenFrom.MakeEasy, 3000);
        // Two of the three neighbours have colour 2, so its expected share is 2/3, about 0.667.
        // The range leaves room for chance but shuts out the 0.5 that counting each colour once
        // would give.
        Assert.InRange(colours.Count(c => c == 2) / 3000.0, 0.62, 0.71);
        Assert.Equal(3000, colours.Count(c => c is 2 or 4));
    }

    [Fact]
    public void MakeEasySkipsACrowdedOrWeightlessNeighbourColour()
    {
        using var host = new HeadlessHost();
        var level = Board(10, 10, 0, 10, 10);
        Neighbours(level, 1, 2, 3);
        // Colour 2 has no weight and colour 3 may not occur at all, so 1 is the only neighbour
        // colour left to repeat.
        level.itemColorOccuranceMax[3] = 0;
        Assert.All(GenerationBoard.Draws(level, Col, Row, ItemGenFrom.MakeEasy, Tries), c => Assert.Equal(1, c));
    }

    /// <summary>
    /// At 100 the neighbour colours 0, 1 and 2 are excluded in each draw; at 0 they are never
    /// excluded, so all five colours appear.
    /// </summary>
    [Theory]
    [InlineData(100, "3,4")]
    [InlineData(0, "0,1,2,3,4")]
    public void TheWeightedModeAvoidsNeighboursOnlyWhenThePatternBreakChanceSucceeds(int breakProb, string allowed)
    {
        using var host = new HeadlessHost();
        var level = Board(10, 10, 10, 10, 10);
        Neighbours(level, 0, 1, 2);
        level.LevelStartPatternBreakProb = breakProb;
        var colours = GenerationBoard.Draws(level, Col, Row, ItemGenFrom.ItemGenConfig, Tries);
        Assert.Equal(allowed.Split(',').Select(int.Parse), colours.Distinct().Order());
    }

    [Fact]
    public void NeighbourColoursLeaveOutPowerupsIngredientsAndUncolouredPieces()
    {
        using var host = new HeadlessHost();
        var level = Board(10, 10, 10, 10, 10);
        GenerationBoard.Paint(level, Col - 1, Row, 0, ItemsTypes.EXPLOSIVE);
        GenerationBoard.Paint(level, Col + 1, Row, 1001, ItemsTypes.INGREDIENT);
        GenerationBoard.Paint(level, Col, Row + 1, 3);
        GenerationBoard.Paint(level, Col, Row + 2, 3);
        var piece = GenerationBoard.Fresh(level, Col, Row, ItemGenFrom.MakeEasy);
        var colours = new List<int>();
        piece.GetNeighborColors(colours, Item.neighbourCoordDeltas_MakeEasy);
        // The powerup and the ingredient are skipped. The two entries come from the cells one and
        // two rows below, and duplicates are kept because make-easy relies on them to favour a
        // repeated colour.
        Assert.Equal([3, 3], colours);
    }

    [Fact]
    public void ThePieceReportsItselfAndSpendsItsAdvanceColour()
    {
        using var host = new HeadlessHost();
        var level = Board(10, 10, 10, 10, 10);
        var piece = GenerationBoard.Fresh(level, Col, Row, ItemGenFrom.Specified, specifiedCol: 4);
        piece.GenColor(-1, false, false);
        // The goal colour is used once: it becomes the piece's colour, then specifiedCol returns
        // to -1 and the request to colour on start is cleared. The level's count for colour 4
        // rises in the same call.
        Assert.Equal((4, -1, false), (piece.COLOR, piece.specifiedCol, piece.bGenColorOnStart));
        Assert.Equal(1, level.itemCounts[4]);
    }

    [Fact]
    public void RecolouringForcesTheWeightedModeAndAvoidsTheOldColour()
    {
        using var host = new HeadlessHost();
        var level = Board(10, 10, 0, 0, 0);
        var piece = GenerationBoard.Fresh(level, Col, Row, ItemGenFrom.MakeEasy);
        for (int i = 0; i < 50; i++)
        {
            // Only colours 0 and 1 have weight, so avoiding 1 leaves 0. Without that rule each
            // draw would be an even chance, and 50 zeros in a row would be all but impossible.
            piece.GenColor(1, false, true);
            Assert.Equal(0, piece.COLOR);
        }
    }
}
