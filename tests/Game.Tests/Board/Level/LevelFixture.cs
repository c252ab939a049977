namespace Bistro.Tests.Board.Level;

/// <summary>A running level on a new object, read from a small level text, ticked headless until play starts.</summary>
static class LevelFixture
{
    /// <summary>A plain 5 x 5 level with these header lines (targets, limit) and wildcard pieces.</summary>
    public static string Text(params string[] headerLines) => BoardFixture.LevelText(BoardFixture.Plain(5, 5), headerLines);

    /// <summary>The level object, before its first frame.</summary>
    public static LevelManager Create(string text)
    {
        var level = new GameObject("Level").AddComponent<LevelManager>();
        level.features = new LevelFeatures();
        level.levelTextSource = _ => text;
        return level;
    }

    /// <summary>The level, ticked until it plays.</summary>
    public static LevelManager Playing(HeadlessHost host, string text)
    {
        var level = Create(text);
        host.TickUntil(() => level.gameStatus == GameState.Playing, 600);
        return level;
    }

    /// <summary>Pieces of the board: the first <paramref name="count"/>, turned into plain pieces of that colour.</summary>
    public static List<Item> Pieces(LevelManager level, int count, int colour, ItemsTypes type = ItemsTypes.NONE)
    {
        var pieces = level.LC.squaresArray.Select(s => s?.item).OfType<Item>().Take(count).ToList();
        foreach (var piece in pieces)
        {
            piece.COLOR = colour;
            piece.currentType = type;
        }
        return pieces;
    }
}
