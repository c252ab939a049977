using Bistro.Tests.Board;

namespace Bistro.Tests.Pieces.Blasts;

/// <summary>A 9 × 9 running level with started pieces of known colours, and helpers to place powerups and read what went.</summary>
sealed class BlastBoard
{
    public const int Size = 9;
    public readonly LevelManager level;
    readonly HeadlessHost host;

    public BlastBoard(HeadlessHost host, string[]? cells = null, params string[] header)
    {
        this.host = host;
        level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(cells ?? BoardFixture.Plain(Size, Size), header));
        host.Tick();
        foreach (var sq in level.GetSquaresArray())
            if (sq?.item is { } item) item.SetColor(ColourAt(sq.col, sq.row));
    }

    /// <summary>Five colours in diagonal bands, so no colour stands out by much.</summary>
    public static int ColourAt(int col, int row) => (col + 2 * row) % 5;

    public Square Cell(int col, int row) => level.GetSquare(col, row)!;

    public Item Piece(int col, int row) => Cell(col, row).item!;

    public Item Put(int col, int row, ItemsTypes type)
    {
        var item = Piece(col, row);
        item.currentType = type;
        item.ShowLook();
        return item;
    }

    /// <summary>Ticks until no piece or cell waits to be destroyed and no routine is left to run a while later.</summary>
    public void Settle(float extraSeconds = 0.5f)
    {
        host.TickUntil(level.IsAllDestoyFinished, 2000);
        host.TickSeconds(extraSeconds);
        host.TickUntil(level.IsAllDestoyFinished, 2000);
    }

    /// <summary>The cells left without a piece, as "col,row".</summary>
    public SortedSet<string> Emptied() =>
        new(level.GetSquaresArray().Where(s => s!.item == null).Select(s => Key(s!.col, s.row)));

    public static string Key(int col, int row) => $"{col},{row}";

    public static SortedSet<string> Cells(Func<int, int, bool> inArea)
    {
        var set = new SortedSet<string>();
        for (int r = 0; r < Size; r++)
            for (int c = 0; c < Size; c++)
                if (inArea(c, r)) set.Add(Key(c, r));
        return set;
    }

    /// <summary>Every cell names a live piece that names it back.</summary>
    public void AssertReferencesAgree()
    {
        foreach (var sq in level.GetSquaresArray())
        {
            if (sq!.item == null) continue;
            Assert.False(sq.item.IsDestroyed(), $"cell {sq.col},{sq.row} holds a removed piece");
            Assert.Same(sq, sq.item.square);
        }
    }
}
