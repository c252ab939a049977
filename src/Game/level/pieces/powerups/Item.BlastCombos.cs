/*
 * Recognises a swapped pair of powerups and sets off its joint blast. Each check returns false
 * before it changes anything when the pair is not its own, so checks can be tried in turn. Mixed
 * pairs are matched in one order only, with the firecracker, explosive or stripe that leads the
 * pair as item1. A true combination marks both pieces processed, centres on the piece Dragged
 * picks, and then plays effects, hits cells and shows the score. With a plain partner the powerup
 * is just destroyed, and Detonate fires its own area from the destroy routine.
 */
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Combinations of stripes, explosives and firecrackers, and each of them with a plain partner.</summary>
public sealed partial class Item
{
    /// <summary>Two firecrackers: the 13-cell disc around the dragged piece.</summary>
    public bool CheckFirecrackerAndFirecracker(Item? item1, Item? item2)
    {
        var level = LevelManager.THIS;
        if (level == null || !Is(item1, ItemsTypes.FIRECRACKER) || !Is(item2, ItemsTypes.FIRECRACKER)) return false;
        // Both marks are set before any cell is hit, since the area can include the two pieces'
        // own cells and HitSquare may destroy them.
        item1!.powerupProcessed = item2!.powerupProcessed = true;
        var d = Dragged(level, item1);
        // Dragged checks the square of the level's dragged piece only; when it falls back to
        // item1, that piece must itself stand on a cell.
        var centre = d.square!;
        ComboEffect(level, d, 5f, SoundBase.Instance?.CmbFirecrackerFirecracker);
        Shake(ItemsTypes.FIRECRACKER, ItemsTypes.FIRECRACKER, 0.1f);
        // Knock-back reads the pieces still in their cells, so it runs before the hits that may
        // remove them.
        KnockBackRange(level, centre, eBlastType.FireCracker_FireCracker);
        // The limit is a squared distance: offset (2, 0) gives 4 and is in, (2, 1) gives 5 and is
        // out, which leaves 13 cells. Disc returns a shared list that the next call refills, so
        // the loop walks a copy. With no spared cell, blocks on the centre can be hit too.
        foreach (var cell in Disc(level, centre, 4).ToList()) HitSquare(cell, centre, eBlastType.FireCracker_FireCracker, null);
        item1.DestroyItem(false, "", false, false, null, eBlastType.none, -2, true);
        PopupAt(level, d, level.scoreForFirecrackerFirecracker);
        return true;
    }

    /// <summary>A firecracker with a plain partner goes off on its own; with a stripe it clears the stripe's line and the cells around the dragged piece.</summary>
    public bool CheckFirecrackerSwitch(Item? item1, Item? item2)
    {
        var level = LevelManager.THIS;
        if (level == null || !Is(item1, ItemsTypes.FIRECRACKER)) return false;
        if (IsPlainPartner(item2))
        {
            item1!.DestroyItem(true, "", false, false, item1.square, eBlastType.none, -2, true);
            return true;
        }
        // Two firecrackers, or a firecracker with an explosive or rainbow, end here with false and
        // are left to other checks.
        if (!IsStripe(item2)) return false;
        item1!.powerupProcessed = item2!.powerupProcessed = true;
        var d = Dragged(level, item1);
        var centre = d.square!;
        bool horizontal = item2.currentType == ItemsTypes.HORIZONTAL_STRIPPED;
        ComboEffect(level, item1, 4f, SoundBase.Instance?.CmbFirecrackerStriped);
        Shake(ItemsTypes.FIRECRACKER, item2.currentType, 0.1f);
        KnockBackRange(level, centre, eBlastType.FireCracker_HDest);
        // Eight cells beside the line: four diagonals, then two on each side across it. For a
        // horizontal stripe at column 4, row 4, the row is cleared by DestroyHorizontal and the
        // extra straight cells are rows 2, 3, 5 and 6 of column 4, so no offset falls on the line
        // itself.
        var offsets = new List<(int dc, int dr)> { (1, 1), (1, -1), (-1, 1), (-1, -1) };
        offsets.AddRange(horizontal ? [(0, 1), (0, -1), (0, 2), (0, -2)] : [(1, 0), (-1, 0), (2, 0), (-2, 0)]);
        var kind = horizontal ? eBlastType.FireCracker_HDest : eBlastType.FireCracker_VDest;
        if (horizontal) d.DestroyHorizontal(0, false, kind);
        else d.DestroyVertical(0, false, kind);
        foreach (var (dc, dr) in offsets)
        {
            // Offsets outside the board give no square and are skipped.
            if (level.GetSquare(centre.col + dc, centre.row + dr) is not { } cell) continue;
            // The piece is read once before the hit, so Highlight gets the one that stood there
            // even if the hit empties the cell.
            var piece = cell.item;
            if (piece == null) cell.DestroyBlock(false, true, -2, centre, kind, true);
            else if (piece.IsDestroyedByNearbyExplosion()) piece.DestroyItem(true, "", false, true, centre, kind, -2, true);
            cell.Highlight(piece, false);
        }
        PopupAt(level, d, level.scoreForFirecrackerStripped);
        return true;
    }

    /// <summary>Two stripes: one row and one column through the dragged piece, whatever their directions.</summary>
    public bool CheckStrippedAndStripped(Item? item1, Item? item2)
    {
        var level = LevelManager.THIS;
        if (level == null || !IsStripe(item1) || !IsStripe(item2)) return false;
        item1!.powerupProcessed = item2!.powerupProcessed = true;
        var d = Dragged(level, item1);
        PopupAt(level, d, level.scoreForStrippedStripped);
        ComboEffect(level, d, 3f, SoundBase.Instance?.strippedExplosion);
        Shake(item1.currentType, item2.currentType, 0.1f);
        // Row and column share only the centre cell, and DestroyLines spares that cell's blocks in
        // both passes.
        d.DestroyHorizontal(0, false, eBlastType.HDest_VDest);
        d.DestroyVertical(0, false, eBlastType.HDest_VDest);
        return true;
    }

    /// <summary>A stripe with a plain partner fires its own line.</summary>
    public bool CheckSwitchStripped(Item? item1, Item? item2)
    {
        if (!IsStripe(item1) || !IsPlainPartner(item2)) return false;
        // Nothing is marked processed here, because the line comes from Detonate, which picks
        // column or row by the piece's currentType.
        item1!.DestroyItem(false, "", false, true, item1.square, eBlastType.none, -2, true);
        return true;
    }

    /// <summary>Two explosives: the 45 cells of the 7 × 7 square without corners around the dragged piece.</summary>
    public bool CheckExplosiveAndExplosive(Item? item1, Item? item2)
    {
        var level = LevelManager.THIS;
        if (level == null || !Is(item1, ItemsTypes.EXPLOSIVE) || !Is(item2, ItemsTypes.EXPLOSIVE)) return false;
        item1!.powerupProcessed = item2!.powerupProcessed = true;
        var d = Dragged(level, item1);
        var centre = d.square!;
        ComboEffect(level, d, 9f, SoundBase.Instance?.CmbExplosiveExplosive);
        KnockBackRange(level, centre, eBlastType.Explosive_Explosive);
        // Radius 3 gives 49 cells less 4 corners. A null spared cell lets the centre's blocks be
        // hit, while a lone explosive spares its own.
        foreach (var cell in level.GetSquaresAround(centre, 3, true)) HitSquare(cell, centre, eBlastType.Explosive_Explosive, null);
        PopupAt(level, d, level.scoreForExplosiveExplosive);
        Shake(ItemsTypes.EXPLOSIVE, ItemsTypes.EXPLOSIVE, 0.1f);
        return true;
    }

    /// <summary>An explosive with a plain partner goes off on its own; with a stripe or a firecracker it combines.</summary>
    public bool CheckSwitchExplosive(Item? item1, Item? item2)
    {
        if (!Is(item1, ItemsTypes.EXPLOSIVE)) return false;
        // A partner is either a stripe or a firecracker, so at most one of the two checks acts. A
        // second explosive fails both and needs CheckExplosiveAndExplosive.
        if (!IsPlainPartner(item2)) return CheckExplosiveAndStripped(item1, item2) || CheckExplosiveAndFirecracker(item1, item2);
        item1!.DestroyItem(true, "", false, false, item1.square, eBlastType.none, -2, true);
        return true;
    }

    /// <summary>An explosive and a stripe: three rows and three columns through the dragged piece.</summary>
    public bool CheckExplosiveAndStripped(Item? item1, Item? item2)
    {
        var level = LevelManager.THIS;
        if (level == null || !Is(item1, ItemsTypes.EXPLOSIVE) || !IsStripe(item2)) return false;
        item1!.powerupProcessed = item2!.powerupProcessed = true;
        var d = Dragged(level, item1);
        Shake(ItemsTypes.EXPLOSIVE, item2.currentType, 0.1f);
        ComboEffect(level, d, 5f, SoundBase.Instance?.CmbExplosiveStriped);
        PopupAt(level, d, level.scoreForStrippedExplosive);
        // Depth 1 adds one line on each side. The 3 × 3 cells around the centre are covered by
        // both passes, but their blocks lose one layer at most while move id and combo stay the
        // same, by the once-per-wave rule in corDestroyBlock.
        d.DestroyHorizontal(1, false, eBlastType.Explosive_HDest);
        d.DestroyVertical(1, false, eBlastType.Explosive_VDest);
        return true;
    }

    /// <summary>An explosive and a firecracker: the 37-cell disc around the dragged piece.</summary>
    public bool CheckExplosiveAndFirecracker(Item? item1, Item? item2)
    {
        var level = LevelManager.THIS;
        if (level == null || !Is(item1, ItemsTypes.EXPLOSIVE) || !Is(item2, ItemsTypes.FIRECRACKER)) return false;
        item1!.powerupProcessed = item2!.powerupProcessed = true;
        var d = Dragged(level, item1);
        var centre = d.square!;
        ComboEffect(level, d, 8f, SoundBase.Instance?.CmbExplosiveFirecracker);
        Shake(ItemsTypes.EXPLOSIVE, ItemsTypes.FIRECRACKER, 0.1f);
        KnockBackRange(level, centre, eBlastType.FireCracker_Explosive);
        // Offset (3, 1) has squared distance 10 and is in, (3, 2) has 13 and is out: 49 cells less
        // 4 corners and the 8 cells next to them is 37. Disc scans only 3 cells each way, so a
        // larger limit alone cannot reach further.
        foreach (var cell in Disc(level, centre, 10.048901f).ToList()) HitSquare(cell, centre, eBlastType.FireCracker_Explosive, null);
        PopupAt(level, d, level.scoreForFirecrackerExplosive);
        return true;
    }
}
