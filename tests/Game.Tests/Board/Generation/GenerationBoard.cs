namespace Bistro.Tests.Board.Generation;

/// <summary>Running-level boards for generation tests: colour tables, painted neighbours and fresh pieces.</summary>
static class GenerationBoard
{
    /// <summary>An "Item Prob Data " line giving every skill level these weights (colours 0 up), no caps.</summary>
    public static string Weights(params int[] weights) => Table(weights.Select(w => (w, 0)).ToArray());

    /// <summary>An "Item Prob Data " line giving every skill level these weights and caps in percent (0 = none).</summary>
    public static string Table(params (int weight, int cap)[] colours)
    {
        var skill = Enumerable.Range(0, LevelConfig.ItemColors)
            .SelectMany(c => c < colours.Length ? new[] { colours[c].weight, colours[c].cap } : new[] { 0, 0 });
        return "Item Prob Data " + string.Join(",", Enumerable.Repeat(string.Join(",", skill), LevelConfig.SkillLevels));
    }

    /// <summary>A plain board on the running level, its new-piece stream seeded.</summary>
    public static LevelManager Build(int cols, int rows, params string[] header)
    {
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(BoardFixture.Plain(cols, rows), header));
        level.SeedItemGenStream(1234);
        return level;
    }

    /// <summary>Makes the piece at the cell a plain piece of that colour.</summary>
    public static Item Paint(LevelManager level, int col, int row, int colour, ItemsTypes kind = ItemsTypes.NONE)
    {
        var piece = level.GetSquare(col, row)!.item!;
        piece.currentType = kind;
        piece.COLOR = colour;
        return piece;
    }

    /// <summary>Replaces the cell's piece by a new uncoloured one in that mode, created above the board unless told otherwise.</summary>
    public static Item Fresh(LevelManager level, int col, int row, ItemGenFrom mode, int specifiedCol = -1, bool fromAbove = true)
    {
        var square = level.GetSquare(col, row)!;
        if (square.item != null) BoardSprites.Remove(square.item.gameObject);
        square.item = null;
        return square.GenItem(fromAbove ? BoardGeometry.CellPitch : 0, mode, 0, specifiedCol)!;
    }

    /// <summary>The colours a fresh piece in that mode takes over many tries, each try on a new piece after the board is recounted.</summary>
    public static List<int> Draws(LevelManager level, int col, int row, ItemGenFrom mode, int tries, int specifiedCol = -1, int exceptColor = -1)
    {
        var colours = new List<int>();
        for (int i = 0; i < tries; i++)
        {
            var piece = Fresh(level, col, row, mode, specifiedCol);
            level.UpdateItemCounts();
            piece.GenColor(exceptColor, false, false);
            colours.Add(piece.COLOR);
        }
        return colours;
    }
}
