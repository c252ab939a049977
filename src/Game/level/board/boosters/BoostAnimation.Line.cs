using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The line clear: a row or a column cleared cell by cell in the line's direction.</summary>
public sealed partial class BoostAnimation
{
    /// <summary>The first and last playable index of the line in its direction of travel.</summary>
    public int cLFirstIndx, cLLastIndx;
    public int cLDeltaC, cLDeltaR;
    public int cLNProcessed;
    public Square? cLStartSq;

    /// <summary>The line's cells, first to last.</summary>
    public int LineLength => Math.Abs(cLLastIndx - cLFirstIndx) + 1;

    public static BoostType LineBoostType(eClearLine line) => line switch
    {
        eClearLine.LeftToRight => BoostType.ClearRowLR,
        eClearLine.RightToLeft => BoostType.ClearRowRL,
        eClearLine.TopToBottom => BoostType.ClearColTB,
        _ => BoostType.ClearColBT,
    };

    /// <summary>Finds where the line starts and ends and moves the effect to its first square.</summary>
    public void OnClearLineStart(Square sq)
    {
        var level = LevelManager.THIS!;
        level.OnMove(false);
        cLDeltaC = cLDeltaR = 0;
        int first, last;
        bool vertical = clearLineType is eClearLine.TopToBottom or eClearLine.BottomToTop;
        if (vertical) level.GetFirstLastPlayableSqInCol(sq.col, out first, out last);
        else level.GetFirstLastPlayableSqInRow(sq.row, out first, out last);
        bool forward = clearLineType is eClearLine.TopToBottom or eClearLine.LeftToRight;
        int step = forward ? 1 : -1;
        if (vertical) cLDeltaR = step;
        else cLDeltaC = step;
        cLFirstIndx = forward ? first : last;
        cLLastIndx = forward ? last : first;
        cLStartSq = vertical ? level.GetSquare(sq.col, cLFirstIndx, false) : level.GetSquare(cLFirstIndx, sq.row, false);
        if (cLStartSq != null) transform.position = cLStartSq.transform.position;
        level.features.LargeObstacles.OnBoosterUsed();
        level.features.ItemGenerators.OnBoosterUsed();
    }

    /// <summary>The line's next cell: its content goes and its wall against the travel breaks.</summary>
    public void DestroySquare()
    {
        int n = cLNProcessed++;
        if (cLStartSq == null || LevelManager.THIS is not { } level) return;
        var sq = level.GetSquare(cLStartSq.col + n * cLDeltaC, cLStartSq.row + n * cLDeltaR, false);
        if (sq == null) return;
        DestroyContent(sq);
        BreakPartition(cLDeltaC != 0 ? sq.partitionLeft : sq.partitionTop);
        sqsHit.Add(sq);
    }

    /// <summary>The centre of the line's cell <paramref name="n"/>, or null past the board.</summary>
    public Square? LineSquare(int n) =>
        cLStartSq == null ? null : LevelManager.THIS?.GetSquare(cLStartSq.col + n * cLDeltaC, cLStartSq.row + n * cLDeltaR, false);
}
