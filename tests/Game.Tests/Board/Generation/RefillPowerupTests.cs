/*
 * Exercises the two ways a refill colours a powerup into the board: a ready match around the new
 * piece, and a pattern that one swap completes. Each way has its own fall flag, list of kinds and
 * per-move counter on the level. The generating tests raise the flag, narrow the list through
 * Allow, put a fresh piece at (3, 3) and call GenColor, then compare the neighbours with the
 * offsets of a template. Others drive the counters, list setup and pattern search directly, where
 * counts must be refreshed before a list is rebuilt from them.
 */
namespace Bistro.Tests.Board.Generation;

/// <summary>Ready matches and one-swap patterns coloured into a refill, on a 7 × 7 board of uncoloured pieces.</summary>
public class RefillPowerupTests
{
    /// <summary>
    /// Five colours share the same weight, and the centre (3, 3) has three cells on every side,
    /// which gives template offsets room around it.
    /// </summary>
    static LevelManager Board(params string[] header) =>
        GenerationBoard.Build(7, 7, header.Prepend(GenerationBoard.Weights(10, 10, 10, 10, 10)).ToArray());

    /// <summary>
    /// Refills the level's own list in place and lifts both per-move maximums to 10 for the current
    /// skill level, so they do not get in the way. A test that needs a lower maximum must set it
    /// after this call.
    /// </summary>
    static void Allow(LevelManager level, List<ItemsTypes> list, params ItemsTypes[] kinds)
    {
        list.Clear();
        list.AddRange(kinds);
        level.LC.powupGenMaxPerMove[(int)level.playerSkillLevel] = 10;
        level.LC.powupPatternGenMaxPerMove[(int)level.playerSkillLevel] = 10;
    }

    static Item Piece(LevelManager level, int col, int row) => level.GetSquare(col, row)!.item!;

    [Fact]
    public void AReadyFirecrackerColoursItsBlockAlikeAndItsGuardsOtherwise()
    {
        using var host = new HeadlessHost();
        var level = Board();
        level.bCurrFallGenPowerups = true;
        Allow(level, level.powupTypesList, ItemsTypes.FIRECRACKER);
        var piece = GenerationBoard.Fresh(level, 3, 3, ItemGenFrom.ItemGenConfig);
        piece.GenColor(-1, false, false);
        int colour = piece.COLOR;
        var template = ReadyMatchTemplate.Of(ItemsTypes.FIRECRACKER)[0];
        Assert.All(template.matchCells, c => Assert.Equal(colour, Piece(level, 3 + c.col, 3 + c.row).COLOR));
        // The first match cell is the piece itself at offset (0, 0), which keeps the mode it was
        // created with; only the neighbours are marked AutoSpecified.
        Assert.All(template.matchCells.Skip(1), c => Assert.Equal(ItemGenFrom.AutoSpecified, Piece(level, 3 + c.col, 3 + c.row).genFrom));
        Assert.All(template.guardCells, c => Assert.NotEqual(colour, Piece(level, 3 + c.col, 3 + c.row).COLOR));
        // An uncoloured guard would also pass the check above, so this one proves that the guards
        // really received a colour.
        Assert.All(template.guardCells, c => Assert.NotEqual(Item.NoColor, Piece(level, 3 + c.col, 3 + c.row).COLOR));
        // The grid total already includes the new firecracker without a call to UpdateItemCounts
        // here.
        Assert.Equal((1, 1), (level.nPowupGeneratedInCurrMove, level.GetTotalPowerupsOfTypeOnGrid(ItemsTypes.FIRECRACKER)));
    }

    /// <summary>
    /// The fixed colours start at the second match cell, and -1 leaves a cell uncoloured. Colours 0
    /// and 1 cannot form one block, so the second template is used. One cell of colour 0 with a
    /// guard of colour 0 rules out the first template as well. Two cells of colour 2 agree, so the
    /// first template succeeds.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, new int[0], 2)]
    [InlineData(new[] { 0, -1 }, new[] { 0 }, 2)]
    [InlineData(new[] { 2, 2 }, new int[0], 1)]
    public void AReadyMatchTemplateFailsOnMixedColoursOrAGuardOfItsColour(int[] fixedMatchColours, int[] guardColours, int expectedTemplate)
    {
        using var host = new HeadlessHost();
        var level = Board();
        level.bCurrFallGenPowerups = true;
        Allow(level, level.powupTypesList, ItemsTypes.FIRECRACKER);
        var first = ReadyMatchTemplate.Of(ItemsTypes.FIRECRACKER)[0];
        for (int i = 0; i < fixedMatchColours.Length; i++)
            if (fixedMatchColours[i] >= 0) GenerationBoard.Paint(level, 3 + first.matchCells[i + 1].col, 3 + first.matchCells[i + 1].row, fixedMatchColours[i]);
        for (int i = 0; i < guardColours.Length; i++)
            GenerationBoard.Paint(level, 3 + first.guardCells[i].col, 3 + first.guardCells[i].row, guardColours[i]);
        var piece = GenerationBoard.Fresh(level, 3, 3, ItemGenFrom.ItemGenConfig);
        piece.GenColor(-1, false, false);
        // The expected template is counted from 1, hence the subtraction.
        var template = ReadyMatchTemplate.Of(ItemsTypes.FIRECRACKER)[expectedTemplate - 1];
        Assert.All(template.matchCells, c => Assert.Equal(piece.COLOR, Piece(level, 3 + c.col, 3 + c.row).COLOR));
    }

    [Fact]
    public void ThePerMoveMaximumClosesTheFallUntilTheNextMove()
    {
        using var host = new HeadlessHost();
        var level = Board();
        level.bCurrFallGenPowerups = true;
        Allow(level, level.powupTypesList, ItemsTypes.FIRECRACKER);
        level.LC.powupGenMaxPerMove[(int)level.playerSkillLevel] = 2;
        // The grid maximum is raised to 9 so that two firecrackers stay below it and only the
        // per-move maximum of 2 can close the fall.
        level.LC.powupMaxUniqueTypeOnGrid[(int)ItemsTypes.FIRECRACKER, (int)level.playerSkillLevel] = 9;
        // Reports two generated powerups without building them, which is enough to reach the
        // maximum and drop the flag.
        for (int i = 0; i < 2; i++) level.OnAutoPowerupGenerated(ItemsTypes.FIRECRACKER, Piece(level, 0, 0), 0);
        Assert.False(level.bCurrFallGenPowerups);
        Assert.False(GenerationBoard.Fresh(level, 3, 3, ItemGenFrom.ItemGenConfig).TryGenPowerup(level, out _));
        level.ClearPowupGenCountersForMove();
        Assert.Equal((0, 0), (level.nPowupGeneratedInCurrMove, level.nPowupPatternsGeneratedInCurrMove));
    }

    /// <summary>
    /// The list is rebuilt from the counts, so UpdateItemCounts has to come before
    /// SetupPowerupTypesList both times. One rainbow fills its maximum of 1, while firecrackers
    /// stand at 0 of 2. Sorting the last result keeps the check free of the order in the list.
    /// </summary>
    [Fact]
    public void AKindAtItsBoardMaximumLeavesTheListAndReturnsWhenItIsGone()
    {
        using var host = new HeadlessHost();
        var level = Board("powupUniqueTypeMaxOnGrid RAINBOW:1,FIRECRACKER:2");
        var rainbow = GenerationBoard.Paint(level, 2, 2, 0, ItemsTypes.RAINBOW);
        level.UpdateItemCounts();
        level.SetupPowerupTypesList();
        Assert.Equal([ItemsTypes.FIRECRACKER], level.powupTypesList);
        rainbow.currentType = ItemsTypes.NONE;
        level.UpdateItemCounts();
        level.SetupPowerupTypesList();
        Assert.Equal([ItemsTypes.RAINBOW, ItemsTypes.FIRECRACKER], level.powupTypesList.Order());
    }

    [Fact]
    public void AOneSwapPatternLeavesThePieceOffTheShapeColourAndTheMoverOnIt()
    {
        using var host = new HeadlessHost();
        var level = Board();
        level.bCurrFallGenPowerupPatterns = true;
        Allow(level, level.powupPatternTypesList, ItemsTypes.VERTICAL_STRIPPED);
        var piece = GenerationBoard.Fresh(level, 3, 3, ItemGenFrom.ItemGenConfig);
        piece.GenColor(-1, false, false);
        var template = OneSwapTemplate.Of(ItemsTypes.VERTICAL_STRIPPED)[0];
        // The mover carries the shape's colour, since it is the piece that the swap brings into
        // the centre.
        int shape = Piece(level, 3 + template.mover.col, 3 + template.mover.row).COLOR;
        Assert.All(template.lineCells, c => Assert.Equal(shape, Piece(level, 3 + c.col, 3 + c.row).COLOR));
        // With the shape's colour on the centre piece too, the line would already be complete and
        // no swap would be needed.
        Assert.NotEqual(shape, piece.COLOR);
        Assert.All(template.guardCells, c => Assert.NotEqual(shape, Piece(level, 3 + c.col, 3 + c.row).COLOR));
        Assert.Equal(1, level.nPowupPatternsGeneratedInCurrMove);
        // The board search confirms the pattern from the colours alone, apart from the template
        // that produced it.
        Assert.Equal(ItemsTypes.VERTICAL_STRIPPED, Item.FindPowerupPattern(level.GetSquare(3, 3), [ItemsTypes.VERTICAL_STRIPPED]));
    }

    /// <summary>
    /// Each case breaks one condition: a wall between (3, 2) and (3, 3), a mover of colour 2 when
    /// that colour has weight 0, or a centre piece that already has the mover's colour 3. A
    /// fixedColour of -1 paints nothing, own of 0 leaves the piece uncoloured, and weightless has
    /// an effect only at 2.
    /// </summary>
    [Theory]
    [InlineData("PartitionSet0 0 | [(3,2)-(3,3)]", -1, 0, 0)]
    [InlineData("", 2, 2, 0)]
    [InlineData("", 3, 0, 3)]
    public void AOneSwapTemplateFailsAcrossAWallOnAWeightlessColourOrWhenThePieceHasTheColour(string wall, int fixedColour, int weightless, int own)
    {
        using var host = new HeadlessHost();
        var header = wall.Length > 0 ? new[] { "TotalPartitionSets 1", wall } : [];
        var level = GenerationBoard.Build(7, 7, header.Prepend(GenerationBoard.Weights(10, 10, weightless == 2 ? 0 : 10, 10, 10)).ToArray());
        level.bCurrFallGenPowerupPatterns = true;
        Allow(level, level.powupPatternTypesList, ItemsTypes.VERTICAL_STRIPPED);
        var template = OneSwapTemplate.Of(ItemsTypes.VERTICAL_STRIPPED)[0];
        if (fixedColour >= 0) GenerationBoard.Paint(level, 3 + template.mover.col, 3 + template.mover.row, fixedColour);
        var piece = GenerationBoard.Fresh(level, 3, 3, ItemGenFrom.ItemGenConfig);
        if (own > 0) piece.COLOR = own;
        // Tries the first template directly, because through GenColor another template could
        // succeed in its place and hide the failure.
        Assert.False(piece.TryFormPattern(level, level.GetSquare(3, 3), out _, template.PatternCells, template.guardCells));
    }

    [Fact]
    public void FindPowerupPatternTriesTheLastListedKindFirstAndIgnoresGuards()
    {
        using var host = new HeadlessHost();
        var level = Board();
        // A row of five around (3, 3) with the mover above: both a rainbow and a stripe pattern.
        foreach (var col in new[] { 1, 2, 4, 5 }) GenerationBoard.Paint(level, col, 3, 1);
        GenerationBoard.Paint(level, 3, 2, 1);
        // This piece lengthens the row beyond the five cells, and the search is expected to find
        // both patterns regardless of it.
        GenerationBoard.Paint(level, 0, 3, 1);
        var cell = level.GetSquare(3, 3);
        Assert.Equal(ItemsTypes.RAINBOW, Item.FindPowerupPattern(cell, [ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.RAINBOW]));
        Assert.Equal(ItemsTypes.VERTICAL_STRIPPED, Item.FindPowerupPattern(cell, [ItemsTypes.RAINBOW, ItemsTypes.VERTICAL_STRIPPED]));
        Assert.Equal(ItemsTypes.NONE, Item.FindPowerupPattern(cell, []));
    }

    [Fact]
    public void PatternCountsFollowTheOrderedListOfTheLastSetup()
    {
        using var host = new HeadlessHost();
        var level = Board("powupPatternUniqueTypeMaxOnGrid2 VERTICAL_STRIPPED:5,5,5,5,5");
        // No colour repeats within five cells of a row: no stripe pattern anywhere.
        foreach (var square in level.LC.squaresArray) square!.item!.COLOR = (square.col + 2 * square.row) % 5;
        // The centre (3, 3) keeps colour (3 + 6) % 5 = 4. Once the piece of colour 1 at (3, 2)
        // drops into it, columns 2 to 5 of the row hold colour 1, a row of four.
        foreach (var col in new[] { 2, 4, 5 }) GenerationBoard.Paint(level, col, 3, 1);
        GenerationBoard.Paint(level, 3, 2, 1);
        // The shape is already on the board, yet the count is 0 because no setup has listed its
        // kind. After SetupPowerupPatternTypesList the same count finds it.
        level.UpdatePowerupPatternCounts();
        Assert.Equal(0, level.GetTotalPowerupPatternsOnGrid());
        level.SetupPowerupPatternTypesList();
        level.UpdatePowerupPatternCounts();
        Assert.Equal(1, level.GetTotalPowerupPatternsOfTypeOnGrid(ItemsTypes.VERTICAL_STRIPPED));
        Assert.Equal("PowerupPatterns | VERTICAL_STRIPPED:1, ", level.GetPowerupPatternCountsString());
    }

    /// <summary>
    /// Flags and lists would allow both mechanisms, so the zero counters must come from the way the
    /// piece is recoloured: it is an existing piece, and GenColor gets true as its last argument.
    /// The excluded colour 2 must not return.
    /// </summary>
    [Fact]
    public void ARecolouredPieceMakesNoRefillShapeWhileTheFlagsOfTheLastFallStand()
    {
        using var host = new HeadlessHost();
        var level = Board();
        level.bCurrFallGenPowerups = level.bCurrFallGenPowerupPatterns = true;
        Allow(level, level.powupTypesList, ItemsTypes.FIRECRACKER);
        Allow(level, level.powupPatternTypesList, ItemsTypes.FIRECRACKER);
        var piece = GenerationBoard.Paint(level, 3, 3, 2);
        piece.GenColor(2, false, true);
        Assert.Equal((0, 0), (level.nPowupGeneratedInCurrMove, level.nPowupPatternsGeneratedInCurrMove));
        Assert.InRange(piece.COLOR, 0, 4);
        Assert.NotEqual(2, piece.COLOR);
    }
}
