using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>One cell of a conveyor belt and the directions of travel into it and out of it.</summary>
public sealed class ConveyorPart
{
    public ConveyorPartDir fromPrev;
    public ConveyorPartDir toNext;
    /// <summary>Column and row joined by ",".</summary>
    public string coords;
    public Conveyor conveyor;
    public int col, row;
    /// <summary>The cell under the part, set when the board is built.</summary>
    public Square? sq;

    public ConveyorPart(Conveyor conveyor, int col, int row)
    {
        this.conveyor = conveyor;
        this.col = col;
        this.row = row;
        coords = Conveyor.Coords(col, row);
    }

    /// <summary>The direction from one cell toward another; columns are compared first, so any two cells get one.</summary>
    public static ConveyorPartDir Direction(int fromCol, int fromRow, int toCol, int toRow) =>
        fromCol == toCol
            ? (toRow > fromRow ? ConveyorPartDir.Down : ConveyorPartDir.Up)
            : (toCol > fromCol ? ConveyorPartDir.Right : ConveyorPartDir.Left);

    /// <summary>The (column, row) offset of one step in a direction.</summary>
    public static (int col, int row) Offset(ConveyorPartDir dir) => dir switch
    {
        ConveyorPartDir.Up => (0, -1),
        ConveyorPartDir.Down => (0, 1),
        ConveyorPartDir.Left => (-1, 0),
        _ => (1, 0),
    };
}
