/*
 * Builds the board of a level from its configuration. GenerateLevel clears the old pieces, creates
 * the cells row by row, and only then adds what spans or links several cells, ending with the
 * first pieces. CreateSquare sets up one cell, and CreateObstacles puts an obstacle on top of its
 * blocks and overwrites its type. The cells share LC.squaresArray, which must be full before
 * neighbours are linked and features look up their squares. CreateObstacles also serves growth
 * during play.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public partial class LevelView
{
    /// <summary>Builds the whole board from <see cref="LC"/>, replacing the previous one.</summary>
    public void GenerateLevel()
    {
        // A board that is already registered as the running one is kept.
        inst ??= this;
        foreach (var child in GameField.Children.ToArray()) BoardSprites.Remove(child.gameObject);
        var at = BoardGeometry.GameFieldPosition(LC.maxCols, LC.maxRows, HasIngredientTarget());
        GameField.localPosition = new Vector3(at, 0);
        LC.squaresArray = new Square[CellCount];
        totalPlayableSquares = 0;
        bool chessColor = false;
        for (int row = 0; row < LC.maxRows; row++)
        {
            // An even row flips the colour back to where it began, so it needs one more flip to
            // alternate with the next row. With 8 columns, row 0 starts true and row 1 false; with
            // 9, the odd count does this by itself.
            if (LC.maxCols % 2 == 0) chessColor = !chessColor;
            for (int col = 0; col < LC.maxCols; col++)
            {
                var square = CreateSquare(col, row, chessColor);
                // Read after CreateSquare, when an obstacle may already have turned the cell into
                // UNDESTROYABLE.
                if (square.type is not (SquareTypes.NONE or SquareTypes.UNDESTROYABLE)) totalPlayableSquares++;
                chessColor = !chessColor;
            }
        }
        // Waits for the full grid, since a cell's right and lower neighbours are created after it.
        foreach (var square in LC.squaresArray) square!.UpdateNeighbourRefs();
        GenerateTiledRegions();
        // The colours must be set before CreateLargeObstacles, which hands them to each obstacle's
        // InitLayers.
        features.LargeObstacles.levelClrs = GetProbableColors();
        features.ItemGenerators.levelClrs = GetProbableColors();
        Util.ShuffleList(features.ItemGenerators.levelClrs);
        CreateCollectorArrows();
        CreateLargeObstacles();
        CreateItemGenerators();
        CreateHiddenObjects();
        // Comes last because it fills only squares that can take a piece, which depends on the
        // blocks and obstacles already placed.
        GenerateLevelItems();
    }

    /// <summary>True when a goal of the level is an ingredient.</summary>
    public bool HasIngredientTarget() => LC.targets.Any(t => t.type is TargetType.INGREDIENT1 or TargetType.INGREDIENT2);

    /// <summary>Builds one cell with its chequer sprite, its block and obstacle layers and its belt, walls and portal end.</summary>
    public Square CreateSquare(int col, int row, bool chessColor)
    {
        var go = new GameObject($"Square {col},{row}", GameField);
        go.transform.localPosition = CellPosition(col, row);
        var cellSprite = BoardSprites.Place(go.transform, ArtKit.Cell(chessColor), Vector2.Zero, BoardLayers.Cells, name: "Cell");
        var square = go.AddComponent<Square>();
        square.sprite = cellSprite;
        // Cells are stored row by row: column 2 of row 3 on a board 9 wide is at index 2 + 3 * 9 =
        // 29.
        LC.squaresArray[col + row * LC.maxCols] = square;
        square.row = row;
        square.col = col;
        // The starting type; the block and then the obstacle below may replace it.
        square.type = SquareTypes.EMPTY;
        var cell = LC.GetSquareBlocks(col, row);
        switch (cell.block)
        {
            case SquareTypes.NONE:
                // A hole keeps its Square and its place in the array, and only its sprite is
                // switched off.
                cellSprite.enabled = false;
                square.type = SquareTypes.NONE;
                break;
            case SquareTypes.EMPTY:
                CreateObstacles(cell, col, row, square, SquareTypes.NONE);
                break;
            case SquareTypes.BLOCK:
                AddBlockLayer(square, ArtKit.Block(1));
                CreateObstacles(cell, col, row, square, SquareTypes.NONE);
                break;
            case SquareTypes.DOUBLEBLOCK:
                // Both layers go into square.block and the type becomes BLOCK, so the list, not
                // the type, tells a double block from a single one.
                AddBlockLayer(square, ArtKit.Block(1)).SetActive(!bDoubleBlockRenderOnlyOneLayer);
                AddBlockLayer(square, ArtKit.Block(2));
                CreateObstacles(cell, col, row, square, SquareTypes.NONE);
                break;
        }
        CreateConveyor(col, row, square);
        CreatePartitions(col, row, square);
        CreatePortal(col, row, square);
        return square;
    }

    GameObject AddBlockLayer(Square square, Sprite look)
    {
        var layer = BoardSprites.Place(square.transform, look, Vector2.Zero, BoardLayers.Blocks, name: Square.BlockLayerName).gameObject;
        square.block.Add(layer);
        square.type = SquareTypes.BLOCK;
        return layer;
    }

    /// <summary>
    /// Builds the obstacle of a cell: <paramref name="type"/>, or the cell definition's obstacle when it is NONE.
    /// Without a definition and with THRIVING it is how the thriving spread overgrows a cell during play.
    /// </summary>
    public void CreateObstacles(SquareBlocks? sqBlock, int col, int row, Square square, SquareTypes type)
    {
        // An explicit type wins over the definition; with neither, the kind is NONE and nothing is
        // built.
        var kind = type != SquareTypes.NONE ? type : sqBlock?.obstacle ?? SquareTypes.NONE;
        switch (kind)
        {
            case SquareTypes.WIREBLOCK:
                // nLayer is the index of the top layer, counted from 0: a value of 2 asks for 3
                // layers, and a missing definition gives one.
                StackLayers(square, ObstacleLayers.Wire((sqBlock?.nLayer ?? 0) + 1), sqBlock?.nLayer ?? 0, bWireBlockRenderOnlyOneLayer, BoardLayers.Cover);
                square.type = SquareTypes.WIREBLOCK;
                break;
            case SquareTypes.SOLIDBLOCK:
                StackLayers(square, ObstacleLayers.Solid((sqBlock?.nLayer ?? 0) + 1), sqBlock?.nLayer ?? 0, bSolidBlockRenderOnlyOneLayer, BoardLayers.Blocks);
                square.type = SquareTypes.SOLIDBLOCK;
                break;
            case SquareTypes.UNDESTROYABLE:
                square.type = SquareTypes.UNDESTROYABLE;
                break;
            case SquareTypes.THRIVING:
                // A piece on the cell is removed and its reference cleared before the cell is
                // overgrown.
                if (square.item != null)
                {
                    BoardSprites.Remove(square.item.gameObject);
                    square.item = null;
                }
                square.type = SquareTypes.THRIVING;
                // Only growth during play, which passes no definition, is reported; cells built
                // with the level are not.
                if (sqBlock == null) trwbThriving?.OnBlockCreated(square);
                break;
        }
    }

    /// <summary>
    /// Moves layers 0 to <paramref name="nLayer"/> of a layered obstacle onto the square, bottom first, always
    /// taking the first remaining child; the layers above are removed. Only the top layer shows when asked.
    /// </summary>
    static void StackLayers(Square square, GameObject template, int nLayer, bool renderOnlyOneLayer, string layer)
    {
        template.transform.SetParent(square.transform, false);
        // Counted once up front, because childCount shrinks as the loop takes children away.
        int count = template.transform.childCount;
        for (int i = 0; i < count; i++)
        {
            // Index 0 is the next layer each time, as the one before has left the template. With 4
            // children and nLayer 1, the first two are kept and the last two removed.
            var child = template.transform.GetChild(0).gameObject;
            if (i > nLayer)
            {
                BoardSprites.Remove(child);
                continue;
            }
            child.SetActive(!renderOnlyOneLayer);
            // Each kept layer must carry a SpriteRenderer, or this line throws.
            child.GetComponent<SpriteRenderer>()!.sortingLayerName = layer;
            child.transform.SetParent(square.transform, false);
            square.block.Add(child);
        }
        // When only one layer is to show, the loop has hidden them all, and this brings the top
        // one back.
        square.TopLayer?.SetActive(true);
        // The template is an empty shell by now, so removing it takes no kept layer with it.
        BoardSprites.Remove(template);
    }
}
