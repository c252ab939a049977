namespace Bistro.Tests.Board.FirstBoard;

/// <summary>Runs the first-board routine of a running level to its end, with the level's move search.</summary>
static class FirstBoardRun
{
    public const string FailureLog = "Failed to generate level";

    /// <summary>
    /// A level text of plain cells whose first pieces are drawn: a digit fixes that colour, '*' is a wildcard
    /// piece, '-' leaves the cell empty. Five colours of equal weight, unless a header line replaces them.
    /// </summary>
    public static string Text(string[] drawing, params string[] headerLines)
    {
        var cells = BoardFixture.Plain(drawing[0].Length, drawing.Length);
        var header = new[] { $"SIZE {drawing[0].Length}/{drawing.Length}", "COLOR LIMIT 5", BoardFixture.EvenColourWeights }.Concat(headerLines);
        var items = drawing.Select(row => string.Join(" ", row.Select(mark => mark switch
        {
            '*' => $"{(int)ItemsTypes.ANY},0",
            '-' => $"{(int)ItemsTypes.EMPTY},0",
            _ => $"{(int)ItemsTypes.NONE},{mark - '0'}",
        })));
        return string.Join("\n", header.Concat(cells).Concat(items));
    }

    /// <summary>The board's colours row by row: a digit per plain piece, 'V' or 'H' for a stripe, '-' for no piece.</summary>
    public static string[] Colours(LevelManager level) =>
        Enumerable.Range(0, level.LC.maxRows).Select(row => string.Concat(Enumerable.Range(0, level.LC.maxCols).Select(col =>
            level.GetSquare(col, row)?.item switch
            {
                null => '-',
                { currentType: ItemsTypes.VERTICAL_STRIPPED } or { nextType: ItemsTypes.VERTICAL_STRIPPED } => 'V',
                { currentType: ItemsTypes.HORIZONTAL_STRIPPED } or { nextType: ItemsTypes.HORIZONTAL_STRIPPED } => 'H',
                { } piece => (char)('0' + piece.COLOR),
            }))).ToArray();

    /// <summary>The running level on that level text, before its first frame.</summary>
    public static LevelManager Level(string text)
    {
        var level = BoardFixture.Build<LevelManager>(text);
        Prepare(level);
        return level;
    }

    public static void Prepare(LevelManager level)
    {
        LevelManager.THIS = level;
        APFtueManager.mInstance = null;
        level.gameObject.AddComponent<AI>();
    }

    /// <summary>Stops the level's routines and takes every piece off the board, so that the routine fills it again from the level grid.</summary>
    public static void ClearPieces(LevelManager level)
    {
        level.StopAllCoroutines();
        level.bFallDownInProgress = false;
        foreach (var square in level.LC.squaresArray) square?.item?.DestroyImmediate();
    }

    /// <summary>Starts the routine and ticks until it ends; answers the frames it took.</summary>
    public static int Settle(HeadlessHost host, LevelManager level)
    {
        var routine = level.LevelStartGenLevel()!;
        return host.TickUntil(() => !routine.IsRunning, 2000);
    }

    /// <summary>The board's ready matches, by the swap's own match detection.</summary>
    public static List<List<Item>> ReadyMatches(LevelManager level) => level.combineManager.GetCombine(true);

    public static bool HasMove(LevelManager level) => AI.THIS!.IsMovePossible(false);

    public static int Stripes(LevelManager level) =>
        level.LC.squaresArray.Count(s => s?.item is { } p && (p.currentType == ItemsTypes.VERTICAL_STRIPPED || p.nextType == ItemsTypes.VERTICAL_STRIPPED));
}
