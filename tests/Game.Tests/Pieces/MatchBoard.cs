using Bistro.Tests.Board;

namespace Bistro.Tests.Pieces;

/// <summary>
/// A running level built from rows of cell tokens separated by blanks. A token is a colour letter
/// (R G B Y P O for colours 0 to 5) with an optional kind mark (| vertical stripe, - horizontal stripe,
/// x explosive, * rainbow, f firecracker, t TNT) and an optional @ for a wire-block cell; "I" is an
/// ingredient, "." an empty cell and "#" a hole.
/// </summary>
static class MatchBoard
{
    const string Colours = "RGBYPO";

    public static LevelManager Build(string[] rows, params string[] headerLines)
    {
        var grid = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        int cols = grid[0].Length;
        var header = new[] { $"SIZE {cols}/{grid.Length}", "COLOR LIMIT 6", BoardFixture.EvenColourWeights }.Concat(headerLines);
        var cells = grid.Select(r => string.Join(" ", r.Select(CellToken)));
        var items = grid.Select(r => string.Join(" ", r.Select(ItemToken)));
        var level = BoardFixture.Build<LevelManager>(string.Join("\n", header.Concat(cells).Concat(items)));
        LevelManager.THIS = level;
        GameLoop.Tick(1f / 60f);
        return level;
    }

    static string CellToken(string token) => token == "#" ? "00" : token.EndsWith('@') ? "13" : "10";

    static string ItemToken(string token)
    {
        token = token.TrimEnd('@');
        if (token is "." or "#") return $"{(int)ItemsTypes.EMPTY},0";
        if (token == "I") return $"{(int)ItemsTypes.INGREDIENT},0";
        int colour = Colours.IndexOf(token[0], StringComparison.Ordinal);
        if (colour < 0) throw new ArgumentException($"'{token}' has no colour letter");
        return $"{(int)Kind(token.Length > 1 ? token[1] : ' ')},{colour}";
    }

    static ItemsTypes Kind(char mark) => mark switch
    {
        ' ' => ItemsTypes.NONE,
        '|' => ItemsTypes.VERTICAL_STRIPPED,
        '-' => ItemsTypes.HORIZONTAL_STRIPPED,
        'x' => ItemsTypes.EXPLOSIVE,
        '*' => ItemsTypes.RAINBOW,
        'f' => ItemsTypes.FIRECRACKER,
        't' => ItemsTypes.TNT,
        _ => throw new ArgumentException($"'{mark}' is no kind mark"),
    };

    /// <summary>The board in the tokens it was built from: "." for a cell without a piece, "#" for a hole.</summary>
    public static string[] Render(this LevelManager level) =>
        Enumerable.Range(0, level.LC.maxRows).Select(row => string.Join(" ", Enumerable.Range(0, level.LC.maxCols).Select(col =>
        {
            var square = level.GetSquare(col, row)!;
            if (square.IsNone()) return "#";
            if (square.item is not { } piece) return ".";
            if (piece.currentType == ItemsTypes.INGREDIENT) return "I";
            return Colours[piece.COLOR] + Mark(piece.currentType);
        }))).ToArray();

    static string Mark(ItemsTypes type) => type switch
    {
        ItemsTypes.VERTICAL_STRIPPED => "|",
        ItemsTypes.HORIZONTAL_STRIPPED => "-",
        ItemsTypes.EXPLOSIVE => "x",
        ItemsTypes.RAINBOW => "*",
        ItemsTypes.FIRECRACKER => "f",
        ItemsTypes.TNT => "t",
        _ => "",
    };

    /// <summary>The piece on cell "col,row".</summary>
    public static Item At(this LevelManager level, string cell)
    {
        var parts = cell.Split(',').Select(int.Parse).ToArray();
        return level.GetSquare(parts[0], parts[1])!.item!;
    }

    /// <summary>The pieces of every cell, rows from the top.</summary>
    public static IEnumerable<Item> Pieces(this LevelManager level) =>
        level.LC.squaresArray.Select(s => s?.item).OfType<Item>();
}
