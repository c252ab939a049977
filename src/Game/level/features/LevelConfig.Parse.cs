using Bistro.Game.Base;
using static Bistro.Game.Level.LevelText;

namespace Bistro.Game.Level;

public sealed partial class LevelConfig
{
    /// <summary>
    /// Parses one level text into this definition: the header lines, then <see cref="maxRows"/> cell-grid
    /// lines and <see cref="maxRows"/> item-grid lines. A text that cannot be played throws
    /// <see cref="LevelFormatException"/>.
    /// </summary>
    public void ProcessGameDataFromString(string mapText, int levelNum)
    {
        levelNumber = levelNum;
        Reset();
        var lines = mapText.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int next = 0;
        while (next < lines.Length && Guard(lines[next], ApplyHeaderLine)) next++;
        int gridLines = CountUpToTrailingBlanks(lines, next);
        if (!sizeRead)
            throw Fault(next < lines.Length
                ? $"the line \"{lines[next].Trim()}\" is no header line, and no \"SIZE \" line comes before it"
                : "the text has no \"SIZE \" line");
        if (gridLines > 2 * maxRows)
            throw Fault($"the line \"{lines[next].Trim()}\" is no header line: {gridLines} lines follow the header, where the grids of {maxRows} rows take {2 * maxRows}");
        if (gridLines < 2 * maxRows)
            throw Fault($"the board needs {2 * maxRows} grid lines after the header, the text has {gridLines}");
        for (int row = 0; row < maxRows; row++)
            Guard(lines[next + row], line => ReadCellRow(line, row));
        for (int row = 0; row < maxRows; row++)
            Guard(lines[next + maxRows + row], line => ReadItemRow(line, row));
        CheckGoalsUnique();
    }

    /// <summary>The lines from <paramref name="first"/> on, not counting blank ones at the end of the text.</summary>
    static int CountUpToTrailingBlanks(string[] lines, int first)
    {
        int end = lines.Length;
        while (end > first && lines[end - 1].Trim().Length == 0) end--;
        return end - first;
    }

    bool Guard(string line, Func<string, bool> read)
    {
        try
        {
            return read(line);
        }
        catch (Exception e) when (e is not LevelFormatException)
        {
            throw Fault($"cannot read the line \"{line.Trim()}\": {e.Message}", e);
        }
    }

    void Guard(string line, Action<string> read) => Guard(line, l => { read(l); return true; });

    LevelFormatException Fault(string message, Exception? inner = null) => new($"Level {levelNumber}: {message}", inner);

    static string[] GridTokens(string line) => line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);

    void CheckRowWidth(string[] tokens)
    {
        if (tokens.Length > maxCols) throw new FormatException($"{tokens.Length} cells in a row of {maxCols} columns");
    }

    /// <summary>Each token: block digit, obstacle digit, and an optional top-layer digit.</summary>
    void ReadCellRow(string line, int row)
    {
        var tokens = GridTokens(line);
        CheckRowWidth(tokens);
        for (int col = 0; col < tokens.Length; col++)
        {
            var token = tokens[col].Trim();
            if (token.Length < 2) throw new FormatException($"the cell token '{token}' needs a block and an obstacle digit");
            var cell = levelSquares[col + row * maxCols];
            cell.block = (SquareTypes)Digit(token[0]);
            cell.obstacle = (SquareTypes)Digit(token[1]);
            cell.nLayer = token.Length > 2 ? Digit(token[2]) : DefaultTopLayer(cell.obstacle);
        }
    }

    int DefaultTopLayer(SquareTypes obstacle) => obstacle switch
    {
        SquareTypes.SOLIDBLOCK => solidBlockLayers - 1,
        SquareTypes.WIREBLOCK => wireBlockLayers - 1,
        _ => 0,
    };

    static int Digit(char c) => c is >= '0' and <= '9' ? c - '0' : 0;

    /// <summary>Each token: kind number, colour, and optional layer and start colour, separated by ",".</summary>
    void ReadItemRow(string line, int row)
    {
        var tokens = GridTokens(line);
        CheckRowWidth(tokens);
        for (int col = 0; col < tokens.Length; col++)
        {
            var pieces = tokens[col].Split(',');
            if (pieces.Length < 2) throw new FormatException($"the item token '{tokens[col]}' has no ','");
            int kind = Int(pieces[0]);
            if (kind < 0 || kind >= (int)ItemsTypes.count) throw new FormatException($"{kind} is not a piece kind");
            levelItems[col + row * maxCols] = new ItemEditor
            {
                type = (ItemsTypes)kind,
                color = Int(pieces[1]),
                nLayer = pieces.Length > 2 ? Int(pieces[2]) : 0,
                startAtClr = pieces.Length > 3 ? Int(pieces[3]) : 0,
            };
        }
    }

    /// <summary>The driver maps each goal kind to one goal, so a kind may occur only once.</summary>
    void CheckGoalsUnique()
    {
        var seen = new HashSet<TargetType>();
        foreach (var target in targets)
            if (!seen.Add(target.type)) throw Fault($"the goal {target.type} occurs twice");
    }
}
