/*
 * Lays out a fixed sample scene for looking at the art; no level is loaded and no game rule runs.
 * Build sets the sorting layers and camera, then places the cells, outline, pieces and board
 * features under one board transform, and last the header and booster bar, which have no parent.
 * At turns a column and row into a position and Playable keeps the two holes empty. Belt gives the
 * order of the conveyor cells, both for the belt's graphics and for the pieces riding on it.
 */
using System.Globalization;
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Kit;
using Bistro.Game.Level;

namespace Bistro.App;

/// <summary>
/// A sample 9x9 board drawn with the art kit: every piece kind in every colour, the blocks, a belt,
/// walls, portals over two holes, the selected and hint marks, and the board outline, under a
/// goal header and over a booster bar.
/// </summary>
public static class ArtBoardPage
{
    /// <summary>
    /// The grid loops, At, Playable and the belt follow this size, but many pieces and marks below
    /// sit at literal cells and would have to be moved by hand.
    /// </summary>
    const int Size = 9;
    /// <summary>
    /// The portals read only the columns from here; their rows, 3 and 5, are written out as the
    /// neighbours of row 4.
    /// </summary>
    static readonly (int col, int row)[] Holes = [(0, 4), (8, 4)];

    public static void Build()
    {
        // Blocks come before Pieces and Cover after them, so that a piece lies on its block and
        // under its cage. A layer name used further down has to be in this list.
        SortingLayers.Set(["Background", SortingLayers.Default, "Cells", "Blocks", "Pieces", "Cover", "Marks", "UI"]);
        DemoSprites.Camera(10.8f, Palette.background);
        var bold = Font.Load(TypeScale.BoldFontPath);
        var board = new GameObject("Board").transform;
        // The header and booster bar are placed without this parent, so moving the board does not
        // move them.
        board.position = new Vector3(0, -0.3f, 0);
        for (int row = 0; row < Size; row++)
        for (int col = 0; col < Size; col++)
            if (Playable(col, row)) DemoSprites.Place(board, ArtKit.Cell((col + row) % 2 == 1), At(col, row), "Cells");
        PlaceOutline(board);
        PlacePieces(board);
        PlaceFeatures(board);
        Header(bold);
        BoosterBar(bold);
    }

    static void PlacePieces(Transform board)
    {
        // The index in this array is also the board row, and the colour is the column, so the
        // plain pieces fill row 0 and the explosive ones row 3.
        ItemsTypes[] kinds = [ItemsTypes.NONE, ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.EXPLOSIVE];
        for (int row = 0; row < kinds.Length; row++)
            for (int color = 0; color < Palette.PieceColorCount; color++)
                Piece(board, ArtKit.Piece(color, kinds[row]), color, row);
        for (int color = 0; color < Palette.PieceColorCount; color++)
        {
            // Shifted one column right because (0, 4) is a hole. With six colours the row fills
            // columns 1 to 6, leaving (7, 4) for a collectable and (8, 4) for the other hole.
            Piece(board, ArtKit.Piece(color, ItemsTypes.FIRECRACKER), color + 1, 4);
            Piece(board, ArtKit.Piece(color, ItemsTypes.SPECIAL), color, 5);
        }
        // The single pieces from here on start at column 6, right of the coloured ones. A seventh
        // colour would land on top of them.
        Piece(board, ArtKit.Piece(0, ItemsTypes.RAINBOW), 6, 0);
        Piece(board, ArtKit.Piece(0, ItemsTypes.TNT), 7, 0);
        Piece(board, ArtKit.Piece(ArtKit.IngredientColorBase, ItemsTypes.INGREDIENT), 8, 0);
        Piece(board, ArtKit.Piece(ArtKit.IngredientColorBase + 1, ItemsTypes.INGREDIENT), 6, 1);
        (int col, int row)[] treats = [(7, 1), (8, 1), (6, 2), (7, 2), (8, 2), (6, 3), (7, 3), (8, 3), (7, 4), (4, 8)];
        // The index picks both the collectable and its cell, so the ten cells show collectables 0
        // to 9. They are the cells the other pieces leave free, including (4, 8) on the belt.
        for (int i = 0; i < treats.Length; i++) Piece(board, ArtKit.Collectable(i), treats[i].col, treats[i].row);
        Piece(board, ArtKit.Special(SpecialItemType.SingleStagePwup), 6, 5);
        Piece(board, ArtKit.Special(SpecialItemType.MultiStage, layer: 2), 7, 5);
        Piece(board, ArtKit.Special(SpecialItemType.MultiStageHiddenPwup, layer: 1), 8, 5);
        // This cell and (4, 8) lie on the belt, so the belt loop below skips both to avoid two
        // pieces in one cell.
        Piece(board, ArtKit.Special(SpecialItemType.SingleStageColorChanging, color: 2), 5, 8);
        // Row 6: pieces on one- and two-layer blocks and under cages, then the blocks that hold no piece.
        DemoSprites.Place(board, ArtKit.Block(1), At(0, 6), "Blocks");
        DemoSprites.Place(board, ArtKit.Block(2), At(1, 6), "Blocks");
        // Columns 0 and 1 stand on the blocks just placed, and columns 2 and 3 go under the cages
        // that follow.
        for (int col = 0; col < 4; col++) Piece(board, ArtKit.Piece(col + 1, ItemsTypes.NONE), col, 6);
        DemoSprites.Place(board, ArtKit.Wire(0), At(2, 6), "Cover");
        DemoSprites.Place(board, ArtKit.Wire(1), At(3, 6), "Cover");
        for (int layer = 0; layer < 3; layer++) DemoSprites.Place(board, ArtKit.Solid(layer), At(4 + layer, 6), "Blocks");
        DemoSprites.Place(board, ArtKit.Thriving, At(7, 6), "Blocks");
        DemoSprites.Place(board, ArtKit.Undestroyable, At(8, 6), "Blocks");
        // The belt has 18 cells and two are taken, so 16 pieces draw on these 15 colours. The
        // index moves on only when a piece is placed, and the last one, at (0, 8), wraps round to
        // colour 0.
        int[] beltColors = [0, 3, 1, 5, 2, 4, 0, 1, 3, 5, 2, 4, 3, 0, 5];
        int next = 0;
        foreach (var (col, row) in Belt())
            if ((col, row) is not ((4, 8) or (5, 8))) Piece(board, ArtKit.Piece(beltColors[next++ % beltColors.Length], ItemsTypes.NONE), col, row);
        DemoSprites.Place(board, ArtKit.Selected, At(1, 0), "Marks");
        DemoSprites.Place(board, ArtKit.Hint, At(2, 2), "Marks");
        DemoSprites.Place(board, ArtKit.Hint, At(3, 2), "Marks");
    }

    static void PlaceFeatures(Transform board)
    {
        var belt = Belt().ToList();
        for (int i = 0; i < belt.Count; i++)
        {
            var (col, row) = belt[i];
            // Adding the count before the remainder keeps the index from going negative at i = 0,
            // where the previous cell is the last one, (0, 8). Cell (0, 7) is thus entered going
            // up and left going right, and (8, 7) is entered going right and left going down.
            var enter = Direction(belt[(i + belt.Count - 1) % belt.Count], belt[i]);
            var exit = Direction(belt[i], belt[(i + 1) % belt.Count]);
            DemoSprites.Place(board, ArtKit.Conveyor(enter, exit), At(col, row), "Blocks", order: -1);
        }
        // Walls: the right edge of (3,5), the top edges of (1,5) and (2,5), an unbreakable one on top of (5,5).
        DemoSprites.Place(board, ArtKit.Partition(vertical: true, 2), At(3, 5) + new Vector2(0.5f, 0), "Cover");
        // Cells are one unit apart and y grows upwards, so half a unit up from the centre is the
        // cell's top edge.
        DemoSprites.Place(board, ArtKit.Partition(vertical: false, 3), At(1, 5) + new Vector2(0, 0.5f), "Cover");
        DemoSprites.Place(board, ArtKit.Partition(vertical: false, 1), At(2, 5) + new Vector2(0, 0.5f), "Cover");
        DemoSprites.Place(board, ArtKit.Partition(vertical: false, 0), At(5, 5) + new Vector2(0, 0.5f), "Cover");
        foreach (var (col, _) in Holes)
        {
            // The entry sits low in the cell above the hole and the exit high in the cell below
            // it; 0.42 rather than 0.5 keeps their centres just inside those cells.
            DemoSprites.Place(board, ArtKit.Portal(PortalGraphicType.IN), At(col, 3) - new Vector2(0, 0.42f), "Marks");
            DemoSprites.Place(board, ArtKit.Portal(PortalGraphicType.Out), At(col, 5) + new Vector2(0, 0.42f), "Marks");
        }
        foreach (int col in new[] { 2, 6 })
            DemoSprites.Place(board, ArtKit.CollectorArrow, At(col, Size) + new Vector2(0, 0.2f), "Marks");
    }

    /// <summary>A closed belt round the two bottom rows, travelling right along row 7 and left along row 8.</summary>
    static IEnumerable<(int col, int row)> Belt()
    {
        // Each cell must be a direct neighbour of the next, and the last, (0, 8), of the first,
        // because the directions are worked out from consecutive cells.
        for (int col = 0; col < Size; col++) yield return (col, 7);
        for (int col = Size - 1; col >= 0; col--) yield return (col, 8);
    }

    /// <summary>
    /// Expects neighbouring cells. Rows count downwards, so a row step of +1 is Down; whatever
    /// matches no other case becomes Up.
    /// </summary>
    static ConveyorPartDir Direction((int col, int row) from, (int col, int row) to) =>
        (to.col - from.col, to.row - from.row) switch
        {
            (1, 0) => ConveyorPartDir.Right,
            (-1, 0) => ConveyorPartDir.Left,
            (0, 1) => ConveyorPartDir.Down,
            _ => ConveyorPartDir.Up,
        };

    /// <summary>The board outline by the level view's rules.</summary>
    static void PlaceOutline(Transform board)
    {
        // The holes are not playable, so the rules see them as gaps in the board.
        foreach (var piece in OutlineRules.Pieces(Size, Size, Playable))
            DemoSprites.Place(board, ArtKit.Outline(piece.part), At(piece.col, piece.row), "Cells", piece.degrees, order: 1);
    }

    static void Header(Font? bold)
    {
        var ribbon = DemoSprites.Place(null, ArtKit.Ui("popup_ribbon"), new Vector2(0, 8.0f), "UI", scale: 2.4f);
        DemoSprites.Text("Sample board", new Vector2(0, 8.2f), 0.62f, bold, Palette.textLight, "UI", TextAnchor.MiddleCenter).sortingOrder = 1;
        var goals = new (Sprite sprite, string count)[]
        {
            (ArtKit.Piece(0, ItemsTypes.NONE), "24"), (ArtKit.Ingredient(0), "3"), (ArtKit.Solid(0), "12"), (ArtKit.Ui("star"), "3"),
        };
        for (int i = 0; i < goals.Length; i++)
        {
            // Four goals 2.4 apart from -3.6 end at 3.6, which centres the row; another goal needs
            // a new start.
            var at = new Vector2(-3.6f + i * 2.4f, 6.0f);
            DemoSprites.Fit(null, goals[i].sprite, at, 1.1f, "UI");
            DemoSprites.Text(goals[i].count, at + new Vector2(0.85f, -0.05f), 0.5f, bold, Palette.textDark, "UI", TextAnchor.MiddleLeft);
        }
        ribbon.color = Color.white;
    }

    static void BoosterBar(Font? bold)
    {
        BoostType[] boosters = [BoostType.Shovel, BoostType.Hand, BoostType.Random_color, BoostType.ClearRowLR, BoostType.MeteorShower];
        for (int i = 0; i < boosters.Length; i++)
        {
            // Five boosters 2 apart run from -4 to 4, centred on 0.
            var at = new Vector2(-4f + i * 2f, -6.3f);
            DemoSprites.Fit(null, ArtKit.Ui("button_secondary"), at, 1.8f, "UI");
            // Button, icon, badge and number share one layer, so the rising orders 1, 2 and 3
            // stack them.
            DemoSprites.Fit(null, ArtKit.Icon(boosters[i]), at + new Vector2(0, 0.12f), 1.15f, "UI").sortingOrder = 1;
            DemoSprites.Place(null, ArtKit.Ui("badge"), at + new Vector2(0.62f, 0.55f), "UI", scale: 0.9f, order: 2);
            DemoSprites.Text((i + 1).ToString(CultureInfo.InvariantCulture), at + new Vector2(0.62f, 0.58f), 0.32f, bold, Palette.textLight, "UI").sortingOrder = 3;
        }
        DemoSprites.Text("Every piece kind in every colour", new Vector2(0, -7.8f), 0.4f, null, Palette.textMuted, "UI");
    }

    static void Piece(Transform board, Sprite sprite, int col, int row) => DemoSprites.Place(board, sprite, At(col, row), "Pieces");

    /// <summary>
    /// Cells outside the grid count as not playable too, so callers can ask about a neighbour
    /// beyond the edge.
    /// </summary>
    static bool Playable(int col, int row) => col is >= 0 and < Size && row is >= 0 and < Size && !Holes.Contains((col, row));

    /// <summary>The centre of a cell; rows count down from the top.</summary>
    static Vector2 At(int col, int row) => new(col - (Size - 1) / 2f, (Size - 1) / 2f - row);
}
