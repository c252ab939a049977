using System.Runtime.CompilerServices;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// The board as the move search reads it, taken once per search: each cell's square, whether its piece is a
/// plain one, as the moving piece and as a partner, with its colour, and the walls on the cell's top and left
/// edges. The cells keep a margin of empty cells round the board, so a template's offsets need no bounds check.
/// </summary>
public sealed class MoveGrid
{
    /// <summary>The farthest a template looks from its target cell.</summary>
    const int Margin = 2;

    /// <summary>A mover colour of a cell whose piece cannot move; a partner colour of a cell whose piece cannot line up. They never meet.</summary>
    const int NoMover = int.MinValue, NoPartner = int.MinValue + 1;

    Square?[] squares = [];
    bool[] squareAlive = [], wallTop = [], wallLeft = [];
    int[] moverColours = [], partnerColours = [], firstPartnerColours = [];
    int stride;

    /// <summary>Some cell has a wall on an edge.</summary>
    public bool AnyWall { get; private set; }

    /// <summary>Reads every cell of the view's board.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Load(LevelView view)
    {
        int cols = view.LC.maxCols, rows = view.LC.maxRows;
        stride = cols + 2 * Margin;
        Resize(stride * (rows + 2 * Margin));
        AnyWall = false;
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
            {
                int i = Index(col, row);
                var sq = view.GetSquare(col, row, false);
                var piece = sq?.item;
                bool alive = sq != null, wire = sq?.type == SquareTypes.WIREBLOCK;
                squares[i] = sq;
                squareAlive[i] = alive;
                moverColours[i] = alive && !wire && piece != null && piece.currentType == ItemsTypes.NONE ? piece.COLOR : NoMover;
                partnerColours[i] = piece is { currentType: ItemsTypes.NONE } ? piece.COLOR : NoPartner;
                firstPartnerColours[i] = wire ? NoPartner : partnerColours[i];
                wallTop[i] = alive && sq!.partitionTop != null;
                wallLeft[i] = alive && sq!.partitionLeft != null;
                AnyWall |= wallTop[i] || wallLeft[i];
            }
    }

    /// <summary>Cells off the board are never written, so they stay empty.</summary>
    void Resize(int size)
    {
        if (squares.Length == size) return;
        squares = new Square?[size];
        squareAlive = new bool[size];
        wallTop = new bool[size];
        wallLeft = new bool[size];
        moverColours = new int[size];
        partnerColours = new int[size];
        firstPartnerColours = new int[size];
        Array.Fill(moverColours, NoMover);
        Array.Fill(partnerColours, NoPartner);
        Array.Fill(firstPartnerColours, NoPartner);
    }

    public int Index(int col, int row) => (row + Margin) * stride + col + Margin;

    /// <summary>The index step of a (column, row) offset.</summary>
    public int Step((int dc, int dr) offset) => offset.dr * stride + offset.dc;

    public Square? SquareAt(int i) => squares[i];

    /// <summary>A square that exists and is not destroyed.</summary>
    public bool IsAlive(int i) => squareAlive[i];

    /// <summary>The colour of the piece that can move out of the cell, a live plain piece on a cell that is not a wire block; else no colour of a partner.</summary>
    public int MoverColour(int i) => moverColours[i];

    /// <summary>The colour of the plain piece on the cell, as a partner; else no colour of a mover.</summary>
    public int PartnerColour(int i, bool first) => first ? firstPartnerColours[i] : partnerColours[i];

    public bool HasWallTop(int i) => wallTop[i];

    public bool HasWallLeft(int i) => wallLeft[i];
}
