using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// Draws the cells of one kind as a connected region with a continuous border: every cell's quarters get pieces
/// chosen from its side and diagonal neighbours. In single mode each cell simply shows its own tile.
/// </summary>
public sealed class TiledRegionWithBorder
{
    public readonly SquareTypes type;
    public bool bSingleMode;
    public readonly List<Square> squaresToUpdate = new(128);
    readonly List<Square> tmpListSqs = new(8);
    readonly LevelView view;
    Coroutine? corPDB;

    public TiledRegionWithBorder(LevelView view, SquareTypes type, bool singleMode = false)
    {
        this.view = view;
        this.type = type;
        bSingleMode = singleMode;
    }

    public bool SquareUsesTile(Square? sq) => sq != null && sq.type == type;

    /// <summary>Builds the region over the whole board, row by row.</summary>
    public void GenerateRegion(Square?[] squaresArray)
    {
        squaresToUpdate.Clear();
        for (int row = 0; row < view.LC.maxRows; row++)
            for (int col = 0; col < view.LC.maxCols; col++)
            {
                if (squaresArray[col + row * view.LC.maxCols] is not { } sq) continue;
                if (bSingleMode)
                {
                    if (SquareUsesTile(sq)) InstantiateSingleModePrefab(sq, true);
                    continue;
                }
                var pieces = new List<GameObject>(4);
                sq.mapTiledRegionNametoToPieces[type] = pieces;
                CreateSquareRegion(sq, pieces, true);
            }
    }

    /// <summary>The cell's own tile; as a block layer it is what destruction removes. Outside single mode it stays hidden.</summary>
    public void InstantiateSingleModePrefab(Square sq, bool bAddBlock)
    {
        bool thriving = type == SquareTypes.THRIVING;
        var tile = BoardSprites.Place(sq.transform, thriving ? ArtKit.Thriving : ArtKit.Undestroyable, Vector2.Zero,
            BoardLayers.Blocks, name: thriving ? "ThrivingBlock(Clone)" : "Undestroyable");
        if (bAddBlock) sq.block.Add(tile.gameObject);
        if (!bSingleMode) tile.gameObject.SetActive(false);
    }

    /// <summary>The quarter pieces of one cell: body and border inside the region, inner corners outside it.</summary>
    public void CreateSquareRegion(Square currS, List<GameObject> listGO, bool bAddBlock)
    {
        bool inRegion = SquareUsesTile(currS);
        if (inRegion && bAddBlock) InstantiateSingleModePrefab(currS, true);
        var around = RegionNeighbours.Around(currS.col, currS.row, (c, r) => SquareUsesTile(view.GetSquare(c, r, false)));
        foreach (var piece in TiledQuarterRules.Pieces(inRegion, around)) CreateTile(currS, piece, listGO);
    }

    public void CreateTile(Square sq, TilePiece piece, List<GameObject> listGO) =>
        listGO.Add(BoardSprites.Place(sq.transform, ArtKit.RegionPiece(type, piece), Vector2.Zero, BoardLayers.Blocks,
            name: piece.ToString()).gameObject);

    /// <summary>A block of the kind grew on the cell: its tile, then the cell and its neighbours are drawn again at once.</summary>
    public void OnBlockCreated(Square sq)
    {
        InstantiateSingleModePrefab(sq, true);
        if (bSingleMode) return;
        sq.GetAll8Neighbours(tmpListSqs);
        tmpListSqs.Add(sq);
        UpdateSquareRegions(tmpListSqs);
    }

    /// <summary>A block layer went from the cell: the cell and its neighbours are drawn again at the end of the frame.</summary>
    public void OnBlockDestroyed(Square sq)
    {
        if (bSingleMode) return;
        if (!squaresToUpdate.Contains(sq)) squaresToUpdate.Add(sq);
        sq.GetAll8Neighbours(tmpListSqs);
        foreach (var neighbour in tmpListSqs)
            if (!squaresToUpdate.Contains(neighbour)) squaresToUpdate.Add(neighbour);
        ProcessDestroyedBlocks();
    }

    /// <summary>(Re)starts the redraw at the end of the frame, so layers destroyed in one frame are drawn once.</summary>
    public void ProcessDestroyedBlocks()
    {
        if (corPDB != null) view.StopCoroutine(corPDB);
        corPDB = view.StartCoroutine(RedrawAtFrameEnd());
    }

    IEnumerator RedrawAtFrameEnd()
    {
        yield return WaitForEndOfFrame.Instance;
        if (squaresToUpdate.Count > 0) UpdateSquareRegions(squaresToUpdate);
        squaresToUpdate.Clear();
        corPDB = null;
    }

    /// <summary>Replaces the listed cells' pieces; no block layer is made.</summary>
    public void UpdateSquareRegions(List<Square> list)
    {
        foreach (var sq in list)
        {
            if (!sq.mapTiledRegionNametoToPieces.TryGetValue(type, out var pieces))
                sq.mapTiledRegionNametoToPieces[type] = pieces = new List<GameObject>(4);
            foreach (var piece in pieces) BoardSprites.Remove(piece);
            pieces.Clear();
            CreateSquareRegion(sq, pieces, false);
        }
    }
}
