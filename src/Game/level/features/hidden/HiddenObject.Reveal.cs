using Bistro.Engine.Rendering;

namespace Bistro.Game.Level;

/// <summary>The cells a hidden object lies under, and its reveal once none of them has a block layer left.</summary>
public sealed partial class HiddenObject
{
    public const string PictureName = "HiddenObject";

    /// <summary>The covered cells, column by column, anchor first.</summary>
    public readonly List<Square> squares = new();

    public void UpdateSquaresList(Func<int, int, Square?> getSquare)
    {
        squares.Clear();
        squares.AddRange(FeatureRect.Cells(col, row, template.colSpan, template.rowSpan, getSquare));
    }

    /// <summary>The block layers still lying over the object.</summary>
    public int GetCoveredBlockCount() => squares.Sum(s => s.block.Count);

    public bool SpansSquare(Square sq) => state == eState.Hidden && squares.Contains(sq);

    /// <summary>
    /// Reveals a hidden object with no block layer left over it: its picture flies to the hidden-object goal when
    /// the level takes it, or falls off the board, and the level scores for it. True when it was revealed now.
    /// </summary>
    public bool CheckIfRevealed(LevelManager? level)
    {
        if (state != eState.Hidden || squares.Any(s => s.block.Count > 0)) return false;
        state = eState.Revealed;
        var picture = squares.Count > 0 ? squares[0].transform.Find(PictureName)?.gameObject.GetComponent<SpriteRenderer>() : null;
        if (picture == null || level == null) return true;
        var at = picture.transform.position;
        picture.transform.SetParent(level.GameField, true);
        picture.transform.position = at;
        if (level.CheckCollectedHiddenObjectTarget(this, squares[0], picture.gameObject, picture.sprite)) BoardSprites.Remove(picture.gameObject);
        else FallAway.Throw(picture, level.sortingOrderCollectable, 1.5f);
        level.PopupScore(level.scoreForHiddenObject, at, -1);
        return true;
    }
}
