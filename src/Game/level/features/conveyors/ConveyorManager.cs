using System.Globalization;
using Bistro.Engine.Core;
using static Bistro.Game.Level.LevelText;

namespace Bistro.Game.Level;

/// <summary>The level's conveyor belts, reloaded from every level text before the board is built.</summary>
public sealed partial class ConveyorManager
{
    public static ref ConveyorManager? inst => ref instSlot.Ref;
    static readonly ContextLocal<ConveyorManager?> instSlot = new();

    public List<Conveyor> conveyors = new(4);
    public bool bSteppingConveyors;

    public static void Initialize() => inst ??= new ConveyorManager();

    /// <summary>
    /// Drops every belt, then loads one belt per text; empty texts are skipped. A belt with a part where
    /// <paramref name="hasCell"/> finds no board cell is refused.
    /// </summary>
    public void LoadConveyors(List<string> strConveyors, Func<int, int, bool>? hasCell = null)
    {
        conveyors.Clear();
        foreach (var text in strConveyors)
            if (text.Length > 0) LoadConveyor(text, hasCell ?? ((_, _) => true));
    }

    /// <summary>The part at a cell in the first belt that has one.</summary>
    public ConveyorPart? GetPart(int col, int row)
    {
        var coords = Conveyor.Coords(col, row);
        foreach (var conveyor in conveyors)
            if (conveyor.GetPart(coords) is { } part) return part;
        return null;
    }

    /// <summary>Every belt counts one more move since its last step.</summary>
    public void OnMove()
    {
        foreach (var conveyor in conveyors) conveyor.nTurnsElapsedSinceStep++;
    }

    /// <summary>"stepAfterMoves, startDelay | [c,r] [c,r] ..."; a belt of fewer than two parts is ignored.</summary>
    void LoadConveyor(string text, Func<int, int, bool> hasCell)
    {
        try
        {
            var halves = text.Split('|');
            var partsText = Piece(halves, 1, "the '|' before the parts");
            var settings = halves[0].Split(',');
            var conveyor = new Conveyor
            {
                stepAfterMoves = Int(settings[0]),
                startDelay = ReadDelay(Piece(settings, 1, "the ',' before the delay")),
            };
            if (conveyor.stepAfterMoves < 1)
                throw new FormatException($"a belt must step after 1 move or more, not {conveyor.stepAfterMoves}");
            var tokens = partsText.Trim().Split(' ');
            if (tokens.Length < 2) return;
            var cells = tokens.Select(ReadCell).ToList();
            if (cells.Distinct().Count() != cells.Count) throw new FormatException("a cell occurs twice in the belt");
            foreach (var (col, row) in cells)
                if (!hasCell(col, row)) throw new FormatException($"the part [{col},{row}] has no board cell");
            for (int i = 0; i < cells.Count; i++)
                AddConveyorPart(conveyor, cells[(i - 1 + cells.Count) % cells.Count], cells[i], cells[(i + 1) % cells.Count]);
            conveyor.UpdateLooping();
            conveyors.Add(conveyor);
        }
        catch (Exception e)
        {
            FeatureLoadLog.Invalid($"Invalid conveyor format: {text}. Expected for e.g.: 1, .5 | [0,0] [0,1] [1,1] [1,0]", e);
        }
    }

    /// <summary>Longest wait, in seconds, before a belt's pieces move on.</summary>
    public const float MaxStartDelay = 5;

    static float ReadDelay(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay) && delay is >= 0 and <= MaxStartDelay
            ? delay
            : throw new FormatException($"'{text}' is not a delay from 0 to {MaxStartDelay} seconds");

    static (int col, int row) ReadCell(string token)
    {
        if (token.Length == 0) throw new FormatException("an empty part between two blanks");
        var numbers = StripEnds(token).Split(',');
        return (Int(numbers[0]), Int(Piece(numbers, 1, $"the ',' in '{token}'")));
    }

    static void AddConveyorPart(Conveyor conveyor, (int col, int row) prev, (int col, int row) cell, (int col, int row) next)
    {
        var part = new ConveyorPart(conveyor, cell.col, cell.row)
        {
            toNext = ConveyorPart.Direction(cell.col, cell.row, next.col, next.row),
            fromPrev = ConveyorPart.Direction(prev.col, prev.row, cell.col, cell.row),
        };
        conveyor.AddPart(part.coords, part);
    }
}
