namespace Bistro.Game.Level;

/// <summary>One conveyor belt: its parts in belt order, how often it steps, and whether it is closed.</summary>
public sealed partial class Conveyor
{
    public List<ConveyorPart> parts = new(4);
    public Dictionary<string, ConveyorPart> coordToPartMap = new();
    /// <summary>Counted moves between steps; at least 1.</summary>
    public int stepAfterMoves;
    /// <summary>Seconds before a step's movement and sound start.</summary>
    public float startDelay;
    public int nTurnsElapsedSinceStep;
    public bool bLooping;

    public static string Coords(int col, int row) => $"{col},{row}";

    public void AddPart(string coords, ConveyorPart part)
    {
        parts.Add(part);
        coordToPartMap[coords] = part;
    }

    public ConveyorPart? GetPart(string coord) => coordToPartMap.GetValueOrDefault(coord);

    /// <summary>
    /// A belt is closed when one step out of its last part lands on its first. An open belt's pieces enter
    /// the first cell straight along its exit direction and leave the last straight along its entry direction.
    /// </summary>
    public void UpdateLooping()
    {
        bLooping = false;
        if (parts.Count == 0) return;
        var first = parts[0];
        var last = parts[^1];
        var (dc, dr) = ConveyorPart.Offset(last.toNext);
        bLooping = last.col + dc == first.col && last.row + dr == first.row;
        if (bLooping) return;
        first.fromPrev = first.toNext;
        last.toNext = last.fromPrev;
    }
}
