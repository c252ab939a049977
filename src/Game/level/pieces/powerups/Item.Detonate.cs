using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>A powerup's own area: what a blast does to each cell, and the areas of stripes, explosive, firecracker and TNT.</summary>
public sealed partial class Item
{
    /// <summary>Sets off the powerup's own area from its destroy routine; returns the score it earns.</summary>
    int Detonate(LevelManager? level)
    {
        switch (currentType)
        {
            case ItemsTypes.VERTICAL_STRIPPED:
                DestroyVertical(0, false, eBlastType.VDestroyer);
                return level?.scoreForStripped ?? 0;
            case ItemsTypes.HORIZONTAL_STRIPPED:
                DestroyHorizontal(0, false, eBlastType.HDestroyer);
                return level?.scoreForStripped ?? 0;
            case ItemsTypes.EXPLOSIVE:
                DestroyExplosive();
                return level?.scoreForExplosive ?? 0;
            case ItemsTypes.FIRECRACKER:
                DestroyFirecracker();
                return level?.scoreForFirecracker ?? 0;
            case ItemsTypes.TNT:
                DestroyTNT();
                return 0;
            case ItemsTypes.RAINBOW:
                // The wave already ran in the ray phase; the bonus phase only adds the rainbow's score.
                return level?.gameStatus == GameState.PreWinAnimations ? level.scoreForRainbow : 0;
            default:
                return 0;
        }
    }

    /// <summary>
    /// One cell of a blast: a piece the blast destroys is destroyed; otherwise the cell's blocks are hit unless it is
    /// <paramref name="sparedBlocks"/> (a powerup's own cell). The cell flashes either way.
    /// </summary>
    static void HitSquare(Square cell, Square? blastSq, eBlastType blastType, Square? sparedBlocks, string anim_name = "")
    {
        var piece = cell.item;
        if (piece != null && piece.IsDestroyedByNearbyExplosion())
            piece.DestroyItem(true, anim_name, false, true, blastSq, blastType, -2, true);
        else if (cell != sparedBlocks)
            cell.DestroyBlock(false, true, -2, blastSq, blastType, true);
        cell.Highlight(piece, false);
    }

    /// <summary>Knocks back every piece of the area that the blast may destroy.</summary>
    static void KnockBack(IEnumerable<Square> area, Square? blastSq, eBlastType blastType)
    {
        foreach (var cell in area)
            if (cell.item is { } piece && piece.IsDestroyedByNearbyExplosion()) piece.PowerupReflection(blastSq, blastType);
    }

    /// <summary>Clears this piece's column and <paramref name="plusNeighbourDepth"/> columns on each side; returns the cells covered.</summary>
    public List<Square> DestroyVertical(int plusNeighbourDepth, bool dryRun, eBlastType blastType) =>
        DestroyLines(plusNeighbourDepth, dryRun, blastType, vertical: true);

    /// <summary>Clears this piece's row and <paramref name="plusNeighbourDepth"/> rows on each side; returns the cells covered.</summary>
    public List<Square> DestroyHorizontal(int plusNeighbourDepth, bool dryRun, eBlastType blastType) =>
        DestroyLines(plusNeighbourDepth, dryRun, blastType, vertical: false);

    List<Square> DestroyLines(int depth, bool dryRun, eBlastType blastType, bool vertical)
    {
        var level = LevelManager.THIS;
        var covered = new List<Square>();
        if (level == null || square == null) return covered;
        var centre = square;
        int at = vertical ? centre.col : centre.row;
        List<Square> Line(int index) => vertical ? level.GetColumnSquares(index) : level.GetRowSquares(index);
        Square? LineCentre(int index) => vertical ? level.GetSquare(index, centre.row) : level.GetSquare(centre.col, index);

        covered.AddRange(Line(at));
        for (int k = 1; k <= depth; k++)
        {
            covered.AddRange(Line(at + k));
            covered.AddRange(Line(at - k));
        }
        if (dryRun) return covered;

        SoundBase.PlayOneShot(SoundBase.Instance?.strippedExplosion);
        level.StrippedShow(transform.position, !vertical);
        for (int k = -(depth + 1); k <= depth + 1; k++) KnockBack(Line(at + k), centre, blastType);
        foreach (var cell in Line(at)) HitSquare(cell, centre, blastType, centre);
        for (int k = 1; k <= depth; k++)
        {
            var shift = vertical ? new Vector3(k * level.squareWidth, 0, 0) : new Vector3(0, k * level.squareHeight, 0);
            level.StrippedShow(transform.position + shift, !vertical);
            level.StrippedShow(transform.position - shift, !vertical);
            foreach (var cell in Line(at + k)) HitSquare(cell, LineCentre(at + k), blastType, centre);
            foreach (var cell in Line(at - k)) HitSquare(cell, LineCentre(at - k), blastType, centre);
        }
        return covered;
    }

    /// <summary>The explosive: knocks back the 7 × 7 square without corners and destroys the 5 × 5 square without corners.</summary>
    public void DestroyExplosive()
    {
        var level = LevelManager.THIS;
        if (level == null || square == null) return;
        SoundBase.PlayOneShot(SoundBase.Instance?.destroyExplosive);
        KnockBack(level.GetSquaresAround(square, 3, true), square, eBlastType.Explosive);
        foreach (var cell in level.GetSquaresAround(square, 2, true)) HitSquare(cell, square, eBlastType.Explosive, square, "destroy_package");
        SoundBase.PlayOneShot(SoundBase.Instance?.explosion);
        powerupProcessed = true;
        DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
    }

    /// <summary>The firecracker: its cross and its own cell.</summary>
    public void DestroyFirecracker()
    {
        var level = LevelManager.THIS;
        if (level == null || square == null) return;
        var centre = square;
        SoundBase.PlayOneShot(SoundBase.Instance?.destroyFirecracker);
        KnockBack(level.GetSquaresAround(centre, 2, true), centre, eBlastType.FireCracker);
        var area = level.GetSquaresCross(centre);
        area.Add(centre);
        powerupProcessed = true;
        foreach (var cell in area) HitSquare(cell, centre, eBlastType.FireCracker, centre);
        SoundBase.PlayOneShot(SoundBase.Instance?.explosion);
    }

    /// <summary>The TNT: the 5 × 5 square without corners, without knock-back or travel.</summary>
    public void DestroyTNT()
    {
        var level = LevelManager.THIS;
        if (level == null || square == null) return;
        var centre = square;
        SoundBase.PlayOneShot(SoundBase.Instance?.destroyTNT);
        foreach (var cell in level.GetSquaresAround(centre, 2, true))
        {
            var piece = cell.item;
            if (piece != null && piece.IsDestroyedByNearbyExplosion())
                piece.DestroyItem(true, "destroy_package", false, true, null, eBlastType.none, -2, true);
            else
                cell.DestroyBlock(false, true, -2, centre, eBlastType.TNT, true);
            cell.Highlight(piece, false);
        }
        SoundBase.PlayOneShot(SoundBase.Instance?.explosion);
        powerupProcessed = true;
        DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
    }
}
