using Bistro.Engine.Core;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// The board view of a level: it owns the level definition and builds the board's objects from it
/// under <see cref="GameField"/>. The level's state machine derives from it; the view is reached through
/// <see cref="inst"/>.
/// </summary>
public partial class LevelView : Component
{
    /// <summary>The board of the running level: the one handle that every other name of the running level reads.</summary>
    public static ref LevelView? inst => ref instSlot.Ref;
    static readonly ContextLocal<LevelView?> instSlot = new();

    public LevelConfig LC = new(true);
    /// <summary>The feature managers the board is built from; the run's single managers unless a test gives its own.</summary>
    public LevelFeatures features = LevelFeatures.Shared();
    public float squareWidth = BoardGeometry.CellPitch, squareHeight = BoardGeometry.CellPitch;
    public Vector2 firstSquarePosition = BoardGeometry.FirstSquarePosition;
    public bool bDoubleBlockRenderOnlyOneLayer = true, bSolidBlockRenderOnlyOneLayer = true, bWireBlockRenderOnlyOneLayer = true;
    public int totalPlayableSquares;
    public readonly List<Square> collectorSquares = new();
    public PlayerSkillLevel playerSkillLevel = PlayerSkillLevel.SL_3;
    public int nPlusNItemsGenerated;

    Transform? gameField;

    /// <summary>The board root; every square is its child. Made under its own parent, which carries the grid shake, when the scene gives none.</summary>
    public Transform GameField
    {
        get => gameField ??= BoardGeometry.CreateGameField(transform);
        set => gameField = value;
    }

    /// <summary>The number of cells of the current board.</summary>
    public int CellCount => LC.maxCols * LC.maxRows;

    public void InitLevelConfig(bool bInPlayer) => LC = new LevelConfig(bInPlayer);

    public void Initialize()
    {
        inst = this;
        BoardLayers.Ensure();
    }

    /// <summary>The level grid's first-piece entry of a cell.</summary>
    public ItemEditor GetLevelItem(int col, int row) =>
        IsOnBoard(col, row) ? LC.levelItems[col + row * LC.maxCols] : new ItemEditor { type = ItemsTypes.EMPTY };

    public bool IsOnBoard(int col, int row) => col >= 0 && row >= 0 && col < LC.maxCols && row < LC.maxRows;

    /// <summary>The position of cell (col, row) inside the board root.</summary>
    public Vector3 CellPosition(int col, int row) =>
        new(firstSquarePosition.X + squareWidth * col, firstSquarePosition.Y - squareHeight * row, 0);

    /// <summary>Colours below the colour limit whose weight for the player's skill level is above 0, ascending.</summary>
    public List<int> GetProbableColors()
    {
        var colours = new List<int>();
        for (int c = 0; c < Math.Min(LC.colorLimit, LevelConfig.ItemColors); c++)
            if (GetColProbBasedOnItemGenConfig(c) > 0) colours.Add(c);
        return colours;
    }

    PiecePool? piecePool;

    /// <summary>The board's piece objects, reused as pieces are removed and made.</summary>
    public PiecePool PiecePool => piecePool ??= new PiecePool(transform);

    /// <summary>A piece object: an <see cref="Item"/> with its sprite on a child drawn to fill one cell.</summary>
    public Item CreatePiece(Transform parent) => PiecePool.Take(parent);
}
