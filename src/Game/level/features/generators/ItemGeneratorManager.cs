using Bistro.Engine.Core;
using Bistro.Game.Base;
using static Bistro.Game.Level.LevelText;

namespace Bistro.Game.Level;

/// <summary>The level's item generators, reloaded from every level text before the board is built.</summary>
public sealed partial class ItemGeneratorManager
{
    public static ref ItemGeneratorManager? inst => ref instSlot.Ref;
    static readonly ContextLocal<ItemGeneratorManager?> instSlot = new();

    public List<ItemGenerator> ItemGenerators = new();
    /// <summary>Each generator under the text "[c,r]" of every cell it covers.</summary>
    public Dictionary<string, ItemGenerator> sqCoordsToItemGeneratorMap = new();

    /// <summary>The level's colours, shuffled, set when the board is built.</summary>
    public List<int> levelClrs = new();

    public static void Initialize() => inst ??= new ItemGeneratorManager();

    static string AnchorKey(int col, int row) => $"[{col},{row}]";

    /// <summary>
    /// "settings|[col,row,template,type(,startStage)] ..."; the settings are not used. Loading stops at an
    /// error, including a template index outside the list, a rectangle off the board or a start stage the
    /// template lacks, and the generators before it stay.
    /// </summary>
    public void LoadItemGenerators(string strItemGenerators, BoardSize board, IReadOnlyList<ItemGeneratorTemplate> templates)
    {
        ResetRound();
        ItemGenerators.Clear();
        sqCoordsToItemGeneratorMap.Clear();
        var text = strItemGenerators.Trim();
        if (text.Length == 0) return;
        try
        {
            var entries = Piece(text.Split('|'), 1, "the '|' before the generators");
            foreach (var entry in entries.Split(' '))
            {
                var generator = ReadGenerator(entry, board, templates);
                ItemGenerators.Add(generator);
                for (int dc = 0; dc < generator.template.colSpan; dc++)
                    for (int dr = 0; dr < generator.template.rowSpan; dr++)
                        sqCoordsToItemGeneratorMap[AnchorKey(generator.col + dc, generator.row + dr)] = generator;
            }
        }
        catch (Exception e)
        {
            FeatureLoadLog.Invalid($"Invalid ItemGenerator format: {text}. Expected for e.g.: configCSV|[0,0,6,6] [1,1,6,6] [2,2,6,6]", e);
        }
    }

    /// <summary>The generator covering the cell.</summary>
    public ItemGenerator? GetItemGeneratorAt(int col, int row) => sqCoordsToItemGeneratorMap.GetValueOrDefault(AnchorKey(col, row));

    /// <summary>Before the board is built: every covered cell record loses its obstacle.</summary>
    public void FixSquaresObstacleType(LevelConfig LC)
    {
        foreach (var generator in ItemGenerators) generator.FixSquaresObstacleType(LC);
    }

    static ItemGenerator ReadGenerator(string entry, BoardSize board, IReadOnlyList<ItemGeneratorTemplate> templates)
    {
        var fields = BracketFields(entry, 4);
        int col = Int(fields[0]), row = Int(fields[1]), index = Int(fields[2]), type = Int(fields[3]);
        int stage = fields.Length > 4 ? Int(fields[4]) : 0;
        var template = FeatureChecks.Template(templates, index, "item-generator");
        if (!Enum.IsDefined((ItemGeneratorType)type)) throw new FormatException($"{type} is not an item-generator kind");
        FeatureChecks.OnBoard(board, col, row, template.colSpan, template.rowSpan, "generator");
        FeatureChecks.Below(stage, template.stageCount, "start stage");
        return new ItemGenerator(col, row, index, (ItemGeneratorType)type, template, stage);
    }
}
