using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Game.Base;
using static Bistro.Game.Level.LevelText;

namespace Bistro.Game.Level;

/// <summary>The level's large obstacles and its hidden-collectable rule, reloaded from every level text.</summary>
public sealed partial class LargeObstacleManager
{
    public static ref LargeObstacleManager? inst => ref instSlot.Ref;
    static readonly ContextLocal<LargeObstacleManager?> instSlot = new();

    public List<LargeObstacle> largeObstacles = new();
    /// <summary>How many <c>MultiStageHidden</c> obstacles keep their collectable; -1 when the level sets no rule.</summary>
    public int nHidden = -1;
    /// <summary>Positions, among the hidden obstacles in text order, of those that always keep their collectable.</summary>
    public List<string> hiddenAtArr = new();
    /// <summary>The level's colours in ascending order, set when the board is built.</summary>
    public List<int> levelClrs = new();

    public static void Initialize() => inst ??= new LargeObstacleManager();

    /// <summary>
    /// "settings|[col,row,template,type,startLayer(,startColour)] ...", the settings "hidden=n,hiddenAt=[i-j]".
    /// Loading stops at an error, including a template index outside the list, a rectangle off the board
    /// or a start layer the template lacks, and the obstacles before it stay. A hidden rule that forces more
    /// obstacles than it counts is dropped.
    /// </summary>
    public void LoadLargeObstacles(string strLargeObstacles, BoardSize board, IReadOnlyList<LargeObstacleTemplate> templates)
    {
        ResetRound();
        largeObstacles.Clear();
        nHidden = -1;
        hiddenAtArr.Clear();
        var text = strLargeObstacles.Trim();
        if (text.Length == 0) return;
        try
        {
            var halves = text.Split('|');
            var entries = Piece(halves, 1, "the '|' before the obstacles");
            foreach (var entry in entries.Split(' ')) largeObstacles.Add(ReadObstacle(entry, board, templates));
            ReadHiddenRule(halves[0]);
        }
        catch (Exception e)
        {
            nHidden = -1;
            hiddenAtArr.Clear();
            FeatureLoadLog.Invalid($"Invalid LargeObstacle format: {text}. Expected for e.g.: hidden=3,hiddenAt=[0-1]|[0,0,6,6,5,0] [1,1,6,6,5,0] [2,2,6,6,5,0]", e);
        }
    }

    /// <summary>Before the board is built: every covered cell record loses its obstacle.</summary>
    public void FixSquaresObstacleType(LevelConfig LC)
    {
        foreach (var obstacle in largeObstacles) obstacle.FixSquaresObstacleType(LC);
    }

    static LargeObstacle ReadObstacle(string entry, BoardSize board, IReadOnlyList<LargeObstacleTemplate> templates)
    {
        var fields = BracketFields(entry, 5);
        int col = Int(fields[0]), row = Int(fields[1]), index = Int(fields[2]), type = Int(fields[3]), layer = Int(fields[4]);
        int color = fields.Length > 5 ? Int(fields[5]) : 0;
        var template = FeatureChecks.Template(templates, index, "large-obstacle");
        if (!Enum.IsDefined((LargeObstacleType)type)) throw new FormatException($"{type} is not a large-obstacle kind");
        FeatureChecks.OnBoard(board, col, row, template.colSpan, template.rowSpan, "obstacle");
        FeatureChecks.Below(layer, template.layerCount, "start layer");
        return new LargeObstacle(col, row, index, (LargeObstacleType)type, template, layer, color);
    }

    void ReadHiddenRule(string settings)
    {
        foreach (var piece in settings.Split(','))
        {
            var setting = piece.Trim();
            if (setting.Length == 0) continue;
            var pair = setting.Split('=');
            var key = pair[0].Trim();
            var value = Piece(pair, 1, $"the '=' in '{setting}'").Trim();
            if (key == "hidden") nHidden = Int(value);
            else if (key == "hiddenAt") hiddenAtArr = ReadForcedPositions(value);
        }
        if (nHidden >= 0 && nHidden < hiddenAtArr.Count)
            throw new FormatException($"hidden={nHidden} is fewer than the {hiddenAtArr.Count} hiddenAt positions");
    }

    /// <summary>"[i-j-...]": whole numbers; "[]" forces none.</summary>
    static List<string> ReadForcedPositions(string value)
    {
        var inside = StripEnds(value);
        if (inside.Length == 0) return new List<string>();
        var positions = inside.Split('-').ToList();
        foreach (var position in positions)
            if (!int.TryParse(position, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                throw new FormatException($"hiddenAt position '{position}' is not a whole number");
        return positions;
    }
}
