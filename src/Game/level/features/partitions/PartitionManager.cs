using Bistro.Engine.Core;
using static Bistro.Game.Level.LevelText;

namespace Bistro.Game.Level;

/// <summary>The level's walls, reloaded from every level text before the board is built.</summary>
public sealed partial class PartitionManager
{
    public static ref PartitionManager? inst => ref instSlot.Ref;
    static readonly ContextLocal<PartitionManager?> instSlot = new();

    public Dictionary<string, Partition> partitions = new();

    public static void Initialize() => inst ??= new PartitionManager();

    /// <summary>The key of the wall between two cells, first cell first.</summary>
    public static string Key(int col1, int row1, int col2, int row2) => $"({col1},{row1})-({col2},{row2})";

    /// <summary>Clears every wall, then loads each set text; empty texts are skipped.</summary>
    /// <param name="breakableSteps">The looks a breakable wall has; no set may take more hits.</param>
    public void LoadPartitionSets(List<string> strPartitionSets, int breakableSteps)
    {
        partitions.Clear();
        foreach (var text in strPartitionSets)
            if (text.Length > 0) LoadPartitionSet(text, breakableSteps);
    }

    /// <summary>
    /// Whether a piece may cross between the two cells: false when a wall is keyed with them in either order.
    /// Every caller swaps (<paramref name="switching"/> true); the answer does not depend on it.
    /// </summary>
    public bool CanItemMove(Square square, Square neighborSquare, bool switching) =>
        partitions.Count == 0
        || !(partitions.ContainsKey(Key(square.col, square.row, neighborSquare.col, neighborSquare.row))
             || partitions.ContainsKey(Key(neighborSquare.col, neighborSquare.row, square.col, square.row)));

    public Partition? GetSquarePartitionLeft(int col, int row) => partitions.GetValueOrDefault(Key(col - 1, row, col, row));

    public Partition? GetSquarePartitionTop(int col, int row) => partitions.GetValueOrDefault(Key(col, row - 1, col, row));

    /// <summary>"breakSteps | [(c1,r1)-(c2,r2)] ..."; the walls before an error stay.</summary>
    void LoadPartitionSet(string text, int breakableSteps)
    {
        try
        {
            var halves = text.Split('|');
            var walls = Piece(halves, 1, "the '|' before the walls");
            int breakSteps = Int(halves[0].Split(',')[0]);
            if (breakSteps > breakableSteps)
                throw new FormatException($"{breakSteps} break steps where walls have {breakableSteps} looks");
            foreach (var token in walls.Trim().Split(' '))
                AddWall(token.Trim(), breakSteps);
        }
        catch (Exception e)
        {
            FeatureLoadLog.Invalid("Invalid partition set format. Expected for e.g.: 1 | [(0,0)-(0,1)] [..", e);
        }
    }

    void AddWall(string token, int breakSteps)
    {
        var key = StripEnds(token);
        var ends = key.Split('-');
        // The numbers only check the form; the key as written places the wall.
        CellInParens(ends[0]);
        CellInParens(Piece(ends, 1, $"the second cell of '{token}'"));
        if (partitions.ContainsKey(key)) throw new FormatException($"the wall {key} occurs twice");
        partitions[key] = new Partition
        {
            strCoords = key,
            breakSteps = breakSteps,
            breakStepsLeft = breakSteps,
            bBreakable = breakSteps > 0,
            strPartition = token,
        };
    }
}
