namespace Bistro.Tests.Board;

/// <summary>
/// A running level whose pieces are coloured by a drawing: '.' keeps the base colour (col + 2 × row) mod 5,
/// which has no move; a digit is that colour; letters are powerups (S, V stripes, E explosive, R rainbow,
/// F firecracker, T TNT); '-' leaves the cell without a piece. The level's move search is created with it.
/// </summary>
static class MoveBoard
{
    public static (LevelManager level, AI ai) Build(string[] drawing, string[]? cells = null, params string[] headerLines)
    {
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(cells ?? BoardFixture.Plain(drawing[0].Length, drawing.Length), headerLines));
        LevelManager.THIS = level;
        APFtueManager.mInstance = null;
        for (int row = 0; row < drawing.Length; row++)
            for (int col = 0; col < drawing[row].Length; col++)
                Paint(level.GetSquare(col, row, false)!, drawing[row][col]);
        var ai = new GameObject("AI").AddComponent<AI>();
        return (level, ai);
    }

    static void Paint(Square sq, char mark)
    {
        var piece = sq.item;
        if (piece == null) return;
        if (mark == '-')
        {
            sq.item = null;
            EngineObject.Destroy(piece.gameObject);
            return;
        }
        piece.bGenColorOnStart = false;
        piece.currentType = mark switch
        {
            'S' => ItemsTypes.HORIZONTAL_STRIPPED,
            'V' => ItemsTypes.VERTICAL_STRIPPED,
            'E' => ItemsTypes.EXPLOSIVE,
            'R' => ItemsTypes.RAINBOW,
            'F' => ItemsTypes.FIRECRACKER,
            'T' => ItemsTypes.TNT,
            _ => ItemsTypes.NONE,
        };
        piece.COLOR = char.IsDigit(mark) ? mark - '0' : (sq.col + 2 * sq.row) % 5;
    }

    public static (int col, int row)? Cell(Square? sq) => sq == null ? null : (sq.col, sq.row);

    public static (int, int)[] Cells(IEnumerable<Item> pieces) => pieces.Select(p => (p.square!.col, p.square.row)).ToArray();
}
