using System.Runtime.CompilerServices;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// One match group of a board scan: its pieces without repeats and the running extents by which the scan
/// decides whether it is a match and which powerup it forms.
/// </summary>
public sealed class Combine
{
    static readonly Vector2 NoPosition = new(-1, -1);

    public bool bInUse;
    public Item? addingItem;
    public readonly List<Item> items = new(8);
    public int vCount;
    public int hCount;
    public Vector2 latestItemPositionH = NoPosition;
    public Vector2 latestItemPositionV = NoPosition;
    public ItemsTypes nextType = ItemsTypes.NONE;

    public void Reset()
    {
        items.Clear();
        addingItem = null;
        bInUse = false;
        vCount = hCount = 0;
        latestItemPositionH = latestItemPositionV = NoPosition;
        nextType = ItemsTypes.NONE;
    }

    /// <summary>Setting it counts the piece into the running extents and adds it unless it is already in the group.</summary>
    public Item? AddingItem
    {
        get => addingItem;
        set
        {
            addingItem = value;
            if (value != null) Count(value);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Count(Item piece)
    {
        var at = CellOf(piece);
        if (CompareColumns(piece))
        {
            hCount = latestItemPositionH.Y > -1 && latestItemPositionH.Y != at.Y ? 1 : hCount + 1;
            latestItemPositionH = at;
        }
        else if (CompareRows(piece))
        {
            vCount = latestItemPositionV.X > -1 && latestItemPositionV.X != at.X ? 1 : vCount + 1;
            latestItemPositionV = at;
        }
        if (hCount >= 1 && vCount == 0) vCount = 1;
        if (!items.Contains(piece)) items.Add(piece);
    }

    /// <summary>True for an empty group, else whether the piece lies in a column right of the piece added last.</summary>
    public bool CompareColumns(Item piece) => PreviousItem() is not { } last || CellOf(piece).X > CellOf(last).X;

    /// <summary>True for an empty group, else whether the piece lies in a row below the piece added last.</summary>
    public bool CompareRows(Item piece) => PreviousItem() is not { } last || CellOf(piece).Y > CellOf(last).Y;

    public Item? PreviousItem() => items.Count > 0 ? items[^1] : null;

    /// <summary>
    /// The piece a powerup forms on by the group's shape: the middle of a line (the third of four), else the first
    /// piece with group neighbours on both axes, else the first; moved to the first piece whose cell can be left
    /// when its own cannot.
    /// </summary>
    public Item GetMedianItem()
    {
        var chosen = hCount == 1 || vCount == 1
            ? items[(hCount == 1 ? vCount : hCount) / 2]
            : FirstCorner() ?? items[0];
        if (chosen.square is { } sq && !sq.CanGoOut())
            chosen = FirstThatCanGoOut() ?? chosen;
        return chosen;
    }

    Item? FirstCorner()
    {
        foreach (var piece in items)
            if (IsCorner(piece)) return piece;
        return null;
    }

    Item? FirstThatCanGoOut()
    {
        foreach (var piece in items)
            if (piece.square?.CanGoOut() ?? false) return piece;
        return null;
    }

    bool IsCorner(Item piece)
    {
        var at = CellOf(piece);
        return (Has(at + new Vector2(-1, 0)) || Has(at + new Vector2(1, 0))) && (Has(at + new Vector2(0, -1)) || Has(at + new Vector2(0, 1)));
    }

    bool Has(Vector2 cell)
    {
        foreach (var p in items)
            if (CellOf(p) == cell) return true;
        return false;
    }

    /// <summary>Points every piece of the group at the formation piece's cell.</summary>
    public void UpdatePwrupFormationCoords(Item pwrupItem)
    {
        if (pwrupItem.square is not { } sq) return;
        foreach (var piece in items) piece.pwrupFormationCoords = (sq.col, sq.row);
    }

    /// <summary>(column, row) of the piece's cell.</summary>
    public static Vector2 CellOf(Item piece) => piece.square == null ? NoPosition : new Vector2(piece.square.col, piece.square.row);
}
