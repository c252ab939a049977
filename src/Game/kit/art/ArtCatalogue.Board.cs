/*
 * Lists the board's art as entries that pair a key with a delegate drawing the picture: cells,
 * outlines, blockers, regions, conveyors, walls, portals and the built-in feature templates. It is
 * an iterator, so entries are made as the caller enumerates, and yielding one does not draw it.
 * Keys and delegates must be given the same variant values, or a key would name the wrong picture.
 */
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

public static partial class ArtCatalogue
{
    static IEnumerable<ArtEntry> Board()
    {
        yield return CellEntry(ArtKeys.Cell(false), () => BoardArt.Cell(false));
        yield return CellEntry(ArtKeys.Cell(true), () => BoardArt.Cell(true));
        // Built directly instead of through CellEntry because the frame also carries a border, the
        // same width on all four sides.
        yield return new ArtEntry(ArtKeys.BoardFrame, BoardSection, BoardArt.Frame, ArtSizes.Cell, new Vector4(BoardArt.FrameBorder));
        foreach (var part in Enum.GetValues<BoardOutlinePart>())
            yield return CellEntry(ArtKeys.Outline(part), () => BoardArt.Outline(part));
        yield return CellEntry(ArtKeys.Selected, BoardArt.Selected);
        yield return CellEntry(ArtKeys.Hint, BoardArt.Hint);
        for (int layers = 1; layers <= 2; layers++)
        {
            // A for loop has one variable for all its passes, so the delegate captures a copy;
            // without it, a delegate run after the loop would see the final value, 3, for both
            // blocks.
            int n = layers;
            yield return CellEntry(ArtKeys.Block(n), () => BlockArt.Block(n));
        }
        // Wire and solid layers count from 0, unlike the blocks above, which count from 1.
        for (int layer = 0; layer < BlockArt.WireLayers; layer++)
        {
            int n = layer;
            yield return CellEntry(ArtKeys.Wire(n), () => BlockArt.Wire(n));
        }
        for (int layer = 0; layer < BlockArt.SolidLayers; layer++)
        {
            int n = layer;
            yield return CellEntry(ArtKeys.Solid(n), () => BlockArt.Solid(n));
        }
        yield return CellEntry(ArtKeys.Thriving, BlockArt.Thriving);
        yield return CellEntry(ArtKeys.Undestroyable, BlockArt.Undestroyable);
        foreach (var kind in RegionArt.Kinds)
            foreach (var piece in Enum.GetValues<TilePiece>())
            {
                var (k, p) = (kind, piece);
                yield return CellEntry(ArtKeys.RegionPiece(k, p), () => RegionArt.Draw(k, p));
            }
        // Pairs each entry direction with each exit direction and keeps those IsPossible accepts,
        // so an impossible pair has no key in the catalogue.
        foreach (var enter in Enum.GetValues<ConveyorPartDir>())
            foreach (var exit in Enum.GetValues<ConveyorPartDir>().Where(exit => ConveyorArt.IsPossible(enter, exit)))
                yield return CellEntry(ArtKeys.Conveyor(enter, exit), () => ConveyorArt.Draw(enter, exit));
        int steps = FeatureTemplates.Builtin.partitionBreakableSteps;
        foreach (bool vertical in new[] { true, false })
            for (int hits = 0; hits <= steps; hits++)
            {
                var (v, h) = (vertical, hits);
                yield return CellEntry(ArtKeys.Partition(v, h), () => WallArt.Draw(v, h, steps));
            }
        foreach (var type in Enum.GetValues<PortalGraphicType>())
            yield return CellEntry(ArtKeys.Portal(type), () => PortalArt.Draw(type));
        yield return CellEntry(ArtKeys.CollectorArrow, PortalArt.CollectorArrow);
        var generators = FeatureTemplates.Builtin.itemGenerators;
        for (int i = 0; i < generators.Count; i++)
            for (int stage = 0; stage <= generators[i].stageCount; stage++)
            {
                // The key holds the template's position in the list, not its type, so reordering
                // the built-in generators changes which picture a key names; large obstacles and
                // hidden objects are keyed the same way.
                var (template, index, taken) = (generators[i], i, stage);
                yield return CellEntry(ArtKeys.Generator(index, taken), () => GeneratorArt.Draw(template, taken));
            }
        var obstacles = FeatureTemplates.Builtin.largeObstacles;
        for (int i = 0; i < obstacles.Count; i++)
            foreach (int color in LargeObstacleArt.IsColored(obstacles[i].type) ? Enumerable.Range(0, Palette.PieceColorCount) : [0])
                for (int layer = 0; layer < obstacles[i].layerCount; layer++)
                {
                    var (template, index, l, c) = (obstacles[i], i, layer, color);
                    yield return CellEntry(ArtKeys.LargeObstacle(index, l, c), () => LargeObstacleArt.Draw(template, l, c));
                }
        var hidden = FeatureTemplates.Builtin.hiddenObjects;
        for (int i = 0; i < hidden.Count; i++)
        {
            var (template, index) = (hidden[i], i);
            yield return CellEntry(ArtKeys.HiddenObject(index), () => HiddenObjectArt.Draw(index, template));
        }
    }
}
