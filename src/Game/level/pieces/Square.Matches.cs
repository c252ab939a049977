using Bistro.Engine.Core;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

public sealed partial class Square
{
    /// <summary>The pieces the running one-cell test has collected, each under the map's size minus 1 when it was added.</summary>
    public static Dictionary<int, object> countedSquares => countedSquaresSlot.Value;
    static readonly ContextLocal<Dictionary<int, object>> countedSquaresSlot = new(() => new());

    /// <summary>
    /// The pieces the piece on this cell matches with: its vertical line when that reaches <paramref name="matches"/>,
    /// else its horizontal line, else its 2x2 blocks, else none. Each pass's finds are also copied into the
    /// level's own <c>countedSquares</c>: added to it when <paramref name="countedSquaresGlobal"/> is that map (the board
    /// scan), else in place of what it held, so single tests between scans do not pile up. The result is the same either way.
    /// </summary>
    public List<Item> FindMatchesAround(FindSeparating separating = FindSeparating.NONE, int matches = 3,
                                        Dictionary<int, object>? countedSquaresGlobal = null)
    {
        var result = new List<Item>();
        countedSquares.Clear();
        if (LevelManager.THIS is { } level && !ReferenceEquals(countedSquaresGlobal, level.countedSquares)) level.ClearCountedPieces();
        if (item == null) return result;
        int colour = item.COLOR;
        RunPass(FindSeparating.VERTICAL, separating, colour, matches);
        RunPass(FindSeparating.HORIZONTAL, separating, colour, matches);
        RunPass(FindSeparating.BLOCK, separating, colour, matches);
        result.AddRange(countedSquares.Values.OfType<Item>());
        return result;
    }

    void RunPass(FindSeparating pass, FindSeparating separating, int colour, int matches)
    {
        if (separating == FindSeparating.NONE || separating == pass) FindMoreMatches(colour, countedSquares, pass);
        if (LevelManager.THIS is { } level)
            foreach (var found in countedSquares.Values) level.AddCountedPiece(found);
        if (countedSquares.Count < matches) countedSquares.Clear();
    }

    /// <summary>Collects from this cell in one direction: the line through it, or its 2x2 blocks.</summary>
    public Dictionary<int, object> FindMoreMatches(int spr_COLOR, Dictionary<int, object> counted, FindSeparating separating)
    {
        if (!Collectable(this, spr_COLOR, counted)) return counted;
        AddCounted(counted, item!);
        switch (separating)
        {
            case FindSeparating.HORIZONTAL:
                Walk(sq => sq.sqLeft, spr_COLOR, counted);
                Walk(sq => sq.sqRight, spr_COLOR, counted);
                break;
            case FindSeparating.VERTICAL:
                Walk(sq => sq.sqAbove, spr_COLOR, counted);
                Walk(sq => sq.sqBelow, spr_COLOR, counted);
                break;
            case FindSeparating.BLOCK:
                AddBlocksBeside(sqLeft, sqLeftAbove, sqLeftBelow, spr_COLOR, counted);
                AddBlocksBeside(sqRight, sqRightAbove, sqRightBelow, spr_COLOR, counted);
                break;
        }
        return counted;
    }

    void Walk(Func<Square, Square?> next, int colour, Dictionary<int, object> counted)
    {
        for (var sq = next(this); sq != null && Collectable(sq, colour, counted); sq = next(sq)) AddCounted(counted, sq.item!);
    }

    /// <summary>The block on one side: the side cell with the cells above it and above this one, else those below.</summary>
    void AddBlocksBeside(Square? side, Square? sideAbove, Square? sideBelow, int colour, Dictionary<int, object> counted)
    {
        if (side == null || !side.MatchesColor(colour)) return;
        if (Matches(sideAbove, colour) && Matches(sqAbove, colour)) AddBlockItems(side, sideAbove!, sqAbove!, counted);
        else if (Matches(sideBelow, colour) && Matches(sqBelow, colour)) AddBlockItems(side, sideBelow!, sqBelow!, counted);
    }

    static bool Matches(Square? sq, int colour) => sq != null && sq.MatchesColor(colour);

    static bool Collectable(Square sq, int colour, Dictionary<int, object> counted) => sq.MatchesColor(colour) && !counted.ContainsValue(sq.item!);

    /// <summary>Adds the three cells' pieces, collected before or not.</summary>
    public static void AddBlockItems(Square sq1, Square sq2, Square sq3, Dictionary<int, object> counted)
    {
        foreach (var sq in new[] { sq1, sq2, sq3 }) AddCounted(counted, sq.item!);
    }

    static void AddCounted(Dictionary<int, object> map, object found) => map[map.Count - 1] = found;

    /// <summary>
    /// The cell holds a plain piece of the colour that is not being destroyed; while the level regenerates
    /// matches after a refill, only a piece of that refill counts.
    /// </summary>
    public bool MatchesColor(int spr_COLOR) =>
        item is { destroying: false } piece && piece.COLOR == spr_COLOR
        && !Item.IsIngredientOrSpecial(piece.currentType) && piece.currentType != ItemsTypes.RAINBOW && !Item.IsTypePowerup(piece.currentType)
        && !(LevelManager.THIS is { onlyFalling: true } && !piece.justCreatedItem);
}
