namespace Bistro.Tests.Board;

/// <summary>
/// A running level drawn as rows of cells for fall tests: '#' a cell with a piece, 'o' a cell left empty,
/// '.' a hole, 'w' a wire block with its piece, 's' a solid block.
/// </summary>
static class FallBoard
{
    public static LevelManager Build(string[] rows, params string[] headerLines)
    {
        var tokens = rows.Select(r => string.Join(" ", r.Select(Token))).ToArray();
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(tokens, headerLines));
        LevelManager.THIS = level;
        for (int row = 0; row < rows.Length; row++)
            for (int col = 0; col < rows[row].Length; col++)
                if (rows[row][col] == 'o') Clear(level, col, row);
        return level;
    }

    static string Token(char cell) => cell switch
    {
        '#' or 'o' => "10",
        '.' => "00",
        'w' => "13",
        's' => "14",
        _ => throw new ArgumentException($"Unknown cell '{cell}'."),
    };

    public static void Clear(LevelView view, int col, int row)
    {
        var sq = view.GetSquare(col, row, false)!;
        EngineObject.DestroyImmediate(sq.item?.gameObject);
        sq.item = null;
    }

    /// <summary>Each piece's cell as "colrow", to name the pieces before they move.</summary>
    public static Dictionary<Item, string> Origins(LevelView view) =>
        view.GetSquaresArray().Where(s => s!.item != null).ToDictionary(s => s!.item!, s => Cell(s!));

    /// <summary>
    /// The paths in use, one text each, sorted: the piece's origin ("+" for a new piece), then every entry
    /// as cell@step, with "p" where it crosses a portal; such as "01:02@0,10@1p".
    /// </summary>
    public static string[] Describe(LevelManager level, Dictionary<Item, string> origins) =>
        level.fallPaths.Where(p => p.item != null)
            .Select(p => (origins.TryGetValue(p.item!, out var from) ? from : "+") + ":" + string.Join(",",
                p.squares.Select((sq, i) => $"{Cell(sq)}@{p.stepIds[i]}{(p.processingPortals[i] != null ? "p" : "")}")))
            .Order(StringComparer.Ordinal).ToArray();

    static string Cell(Square sq) => $"{sq.col}{sq.row}";

    /// <summary>Computes the fall, colours the new pieces and runs frames until every piece has landed.</summary>
    public static void Settle(HeadlessHost host, LevelManager level)
    {
        level.GenColorForNewItems();
        level.AnimateItemsAlongPaths();
        host.TickUntil(level.AllAnimateItemsAlongPathsFinished, 2000);
    }
}
