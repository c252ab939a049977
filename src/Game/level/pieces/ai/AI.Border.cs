using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

public sealed partial class AI
{
    public BorderPieces hintBorder = BorderPieces.Hint, ftueBorder = BorderPieces.Tutorial;
    /// <summary>The set the next outline is drawn with.</summary>
    public BorderPieces border = BorderPieces.Hint;
    /// <summary>The outline pieces drawn.</summary>
    public readonly List<GameObject> goSqBorders = new();
    /// <summary>The cells to outline.</summary>
    public readonly List<Square> tmpSqArr = new();
    Coroutine? ftueBorderRoutine;

    /// <summary>Outlines the cells at once with the tutorial pieces; any hint stops.</summary>
    public void StartCreateFTUEBorder(List<Square> cells)
    {
        StopCoroutine(ftueBorderRoutine);
        border = ftueBorder;
        tipXSq = tipOSq = null;
        tmpSqArr.Clear();
        tmpSqArr.AddRange(cells);
        ftueBorderRoutine = StartCoroutine(CreateFTUEBorder());
    }

    IEnumerator CreateFTUEBorder()
    {
        ClearBorder();
        CreateBorder();
        ftueBorderRoutine = null;
        yield break;
    }

    /// <summary>Stops the hint animation and hint outline and removes every outline piece.</summary>
    public void ClearBorder()
    {
        StopCoroutine(tipRoutine);
        StopCoroutine(hintBorderRoutine);
        foreach (var piece in goSqBorders) BoardSprites.Remove(piece);
        goSqBorders.Clear();
    }

    /// <summary>True for a listed cell that is a board cell.</summary>
    public bool IsSquarePlayable(Square? sq) => sq != null && tmpSqArr.Contains(sq) && LevelView.IsSquarePlayable(sq);

    /// <summary>Draws the outline round <see cref="tmpSqArr"/> with the set in use, one piece per side and corner.</summary>
    public void CreateBorder()
    {
        var view = LevelView.inst;
        if (view?.GetSquare(0, 0, false) == null || tmpSqArr.Count == 0) return;
        int minCol = tmpSqArr.Min(s => s.col), maxCol = tmpSqArr.Max(s => s.col);
        int minRow = tmpSqArr.Min(s => s.row), maxRow = tmpSqArr.Max(s => s.row);
        for (int row = minRow; row <= maxRow; row++)
            for (int col = minCol; col <= maxCol; col++)
            {
                var sq = view.GetSquare(col, row, false);
                if (sq == null) continue;
                var around = new BorderNeighbourhood(IsSquarePlayable(sq), IsSquarePlayable(sq.sqLeft), IsSquarePlayable(sq.sqRight),
                    IsSquarePlayable(sq.sqAbove), IsSquarePlayable(sq.sqBelow), IsSquarePlayable(sq.sqLeftAbove),
                    IsSquarePlayable(sq.sqRightAbove), IsSquarePlayable(sq.sqLeftBelow), IsSquarePlayable(sq.sqRightBelow));
                foreach (var (part, degrees) in BorderRules.Pieces(around))
                    goSqBorders.Add(BoardSprites.Place(sq.transform, border.Sprite(part), Vector2.Zero, BoardLayers.Marks,
                        order: BorderOrder, degrees: degrees, name: "border").gameObject);
            }
    }

    /// <summary>Outline pieces draw above the portal and collector marks.</summary>
    const int BorderOrder = 5;
}
