using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public partial class LevelView
{
    /// <summary>The belt piece of the cell, when a conveyor runs through it.</summary>
    public void CreateConveyor(int col, int row, Square square)
    {
        var part = features.Conveyors.GetPart(col, row);
        if (part == null) return;
        part.sq = square;
        var exit = ConveyorArt.IsPossible(part.fromPrev, part.toNext) ? part.toNext : part.fromPrev;
        BoardSprites.Place(square.transform, ArtKit.Conveyor(part.fromPrev, exit), Vector2.Zero, BoardLayers.Cells, order: 2, name: "Conveyor");
    }

    /// <summary>The walls on the cell's left and top edges.</summary>
    public void CreatePartitions(int col, int row, Square square)
    {
        square.partitionLeft = features.Partitions.GetSquarePartitionLeft(col, row);
        if (square.partitionLeft != null)
        {
            square.partitionLeft.square = square;
            square.goPartitionLeft = AddPartition(square, square.partitionLeft, vertical: true);
        }
        square.partitionTop = features.Partitions.GetSquarePartitionTop(col, row);
        if (square.partitionTop != null)
        {
            square.partitionTop.square = square;
            square.goPartitionTop = AddPartition(square, square.partitionTop, vertical: false);
        }
    }

    /// <summary>Draws one wall on the square's left (<paramref name="vertical"/>) or top edge by the hits it can still take.</summary>
    public GameObject AddPartition(Square square, Partition partition, bool vertical)
    {
        var at = vertical ? new Vector2(-squareWidth / 2, 0) : new Vector2(0, squareHeight / 2);
        int hitsLeft = partition.bBreakable ? partition.breakStepsLeft : 0;
        return BoardSprites.Place(square.transform, ArtKit.Partition(vertical, hitsLeft), at, BoardLayers.Cover, order: 2,
            name: vertical ? "PartitionLeft" : "PartitionTop").gameObject;
    }

    /// <summary>The portal end on the cell: its entrance link and, unless the portal is hidden, its graphic with its animator.</summary>
    public void CreatePortal(int col, int row, Square square)
    {
        square.portalIn = features.Portals.GetSquareInPortal(col, row);
        var portal = features.Portals.GetSquarePortal(col, row);
        if (portal == null) return;
        square.portalAnim = null;
        if (portal.bHidden) return;
        bool entrance = portal.sqInCol == col && portal.sqInRow == row;
        var at = new Vector2(0, (entrance ? -0.42f : 0.42f) * squareHeight);
        var graphic = BoardSprites.Place(square.transform, ArtKit.Portal(entrance ? PortalGraphicType.IN : PortalGraphicType.Out), at,
            BoardLayers.Marks, name: entrance ? "PortalIn" : "PortalOut");
        square.portalAnim = PortalAnimations.Attach(graphic.gameObject);
    }

    /// <summary>An arrow under every collector square; a token that is not a bracketed cell of the board is skipped with a log line.</summary>
    public void CreateCollectorArrows()
    {
        collectorSquares.Clear();
        if (string.IsNullOrEmpty(LC.strCollectors)) return;
        foreach (var token in LC.strCollectors.Split(' '))
        {
            var square = CollectorSquare(token);
            if (square == null)
            {
                Log.Warning($"Level {LC.levelNumber}: the collector \"{token}\" is not a cell of the board; it is skipped.");
                continue;
            }
            collectorSquares.Add(square);
            BoardSprites.Place(square.transform, ArtKit.CollectorArrow, new Vector2(0, -0.8f), BoardLayers.Marks, name: "arrow_ingredients");
        }
    }

    Square? CollectorSquare(string token)
    {
        if (token.Length < 2) return null;
        var parts = token[1..^1].Split(',');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int c)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int r)) return null;
        return GetSquare(c, r, false);
    }

    /// <summary>Every large obstacle's object, then which hidden-type obstacles keep a collectable.</summary>
    public void CreateLargeObstacles()
    {
        var manager = features.LargeObstacles;
        foreach (var obstacle in manager.largeObstacles)
        {
            obstacle.InitLayers(manager.levelClrs);
            int top = Math.Max(0, obstacle.layerColors.LastOrDefault()) % Palette.PieceColorCount;
            obstacle.look = PlaceFeature(obstacle.col, obstacle.row, obstacle.template.colSpan, obstacle.template.rowSpan, "LargeObstacle",
                () => ArtKit.LargeObstacle(obstacle.prefabIndx, obstacle.LayersLeft - 1, top), BoardLayers.Blocks);
            obstacle.UpdateSquaresList((c, r) => GetSquare(c, r, false));
        }
        if (manager.nHidden == -1) return;
        var candidates = manager.largeObstacles.Where(o => o.type == LargeObstacleType.MultiStageHidden).ToList();
        foreach (var obstacle in HiddenCollectableSpread.Losers(candidates, manager.nHidden, HiddenAtIndices(manager.hiddenAtArr)))
            obstacle.RemoveCollectable();
    }

    List<int> HiddenAtIndices(IEnumerable<string> texts)
    {
        var indices = new List<int>();
        foreach (var text in texts)
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) indices.Add(i);
            else Log.Warning($"Level {LC.levelNumber}: the hidden-at index \"{text}\" is not a number; it is skipped.");
        return indices;
    }

    public void CreateItemGenerators()
    {
        foreach (var generator in features.ItemGenerators.ItemGenerators)
        {
            generator.InitAtStage(generator.startAtStage);
            generator.look = PlaceFeature(generator.col, generator.row, generator.template.colSpan, generator.template.rowSpan, "ItemGenerator",
                () => ArtKit.Generator(generator.prefabIndx, generator.currStage), BoardLayers.Blocks);
            generator.UpdateSquaresList((c, r) => GetSquare(c, r, false));
        }
    }

    /// <summary>Every hidden object's picture under the blocks of its cells.</summary>
    public void CreateHiddenObjects()
    {
        foreach (var hidden in features.HiddenObjects.hiddenObjects)
        {
            PlaceFeature(hidden.col, hidden.row, hidden.template.colSpan, hidden.template.rowSpan, HiddenObject.PictureName,
                () => ArtKit.HiddenObject(hidden.prefabIndx), BoardLayers.Hidden);
            hidden.UpdateSquaresList((c, r) => GetSquare(c, r, false));
        }
    }

    /// <summary>A feature's picture over its rectangle, under its anchor square; a bad anchor or template is skipped with a log line.</summary>
    SpriteRenderer? PlaceFeature(int col, int row, int colSpan, int rowSpan, string name, Func<Sprite> look, string layer)
    {
        var anchor = GetSquare(col, row, false);
        Sprite sprite;
        try
        {
            sprite = look();
        }
        catch (ArgumentException e)
        {
            Log.Warning($"Level {LC.levelNumber}: the {name} at ({col},{row}) has no look ({e.Message}); it is skipped.");
            return null;
        }
        if (anchor == null)
        {
            Log.Warning($"Level {LC.levelNumber}: the {name} at ({col},{row}) is off the board; it is skipped.");
            return null;
        }
        var centre = new Vector2((colSpan - 1) * squareWidth / 2, -(rowSpan - 1) * squareHeight / 2);
        return BoardSprites.Place(anchor.transform, sprite, centre, layer, order: 1, name: name);
    }

    /// <summary>The first pieces from the level grid, column by column, bottom row first.</summary>
    public void GenerateLevelItems()
    {
        foreach (var square in EmptySquaresBottomUp()) square.GenItem(0, ItemGenFrom.LevelItems, 0, -1);
    }

    /// <summary>The squares that can take a piece and hold none, column by column, bottom row first.</summary>
    public IEnumerable<Square> EmptySquaresBottomUp()
    {
        for (int col = 0; col < LC.maxCols; col++)
            for (int row = LC.maxRows - 1; row >= 0; row--)
                if (GetSquare(col, row, false) is { } square && !square.IsNone() && square.CanGoInto() && square.item == null)
                    yield return square;
    }
}
