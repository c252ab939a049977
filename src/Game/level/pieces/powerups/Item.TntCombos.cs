using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>TNT swapped with another piece, and the two phases of a TNT pair.</summary>
public sealed partial class Item
{
    /// <summary>A TNT with a plain partner goes off on its own; with an explosive, a firecracker or a stripe it combines.</summary>
    public bool CheckTNTSwitch(Item? item1, Item? item2)
    {
        var level = LevelManager.THIS;
        if (level == null || !Is(item1, ItemsTypes.TNT)) return false;
        var tnt = item1!;
        if (IsPlainPartner(item2))
        {
            tnt.DestroyTNT();
            return true;
        }
        switch (item2!.currentType)
        {
            case ItemsTypes.EXPLOSIVE:
                Shake(ItemsTypes.TNT, ItemsTypes.EXPLOSIVE, 0.1f);
                item2.powerupProcessed = true;
                DetonateTNTAndTNTPhase(tnt);
                tnt.DestroyItem(false, "", false, false, null, eBlastType.none, -2, true);
                return true;
            case ItemsTypes.FIRECRACKER:
                Shake(ItemsTypes.TNT, ItemsTypes.FIRECRACKER, 0.1f);
                tmpLstItems1.Clear();
                foreach (var cell in Disc(level, tnt.square!, 12.6025f))
                {
                    cell.Highlight(cell.item, false);
                    if (cell.item != null) tmpLstItems1.Add(cell.item);
                }
                foreach (var piece in tmpLstItems1.ToList())
                    if (piece.IsDestroyedByNearbyExplosion()) piece.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
                tnt.DestroyItem(false, "", false, false, null, eBlastType.none, -2, true);
                return true;
            default:
                return CheckTNTAndStripped(tnt, item2);
        }
    }

    /// <summary>A TNT and a stripe: a horizontal stripe clears a column and five rows, a vertical one a row and five columns.</summary>
    public bool CheckTNTAndStripped(Item? item1, Item? item2)
    {
        var level = LevelManager.THIS;
        if (level == null || !Is(item1, ItemsTypes.TNT) || !IsStripe(item2)) return false;
        item1!.powerupProcessed = item2!.powerupProcessed = true;
        var d = Dragged(level, item1);
        ComboEffect(level, d, 6f, SoundBase.Instance?.destroyTNT);
        if (item2.currentType == ItemsTypes.HORIZONTAL_STRIPPED)
        {
            d.DestroyVertical(0, false, eBlastType.VDestroyer);
            d.DestroyHorizontal(2, false, eBlastType.HDestroyer);
        }
        else
        {
            d.DestroyHorizontal(0, false, eBlastType.HDestroyer);
            d.DestroyVertical(2, false, eBlastType.VDestroyer);
        }
        Shake(ItemsTypes.TNT, item2.currentType, 0.1f);
        return true;
    }

    /// <summary>Two TNTs: the 7 × 7 square around the first at once, and again wherever it stands after the next fall.</summary>
    public bool CheckTNTAndTNT(Item? item1, Item? item2)
    {
        var level = LevelManager.THIS;
        if (level == null || !Is(item1, ItemsTypes.TNT) || !Is(item2, ItemsTypes.TNT)) return false;
        item2!.powerupProcessed = true;
        DetonateTNTAndTNTPhase(item1!);
        level.TNTPhase1Detonated(item1!);
        Shake(ItemsTypes.TNT, ItemsTypes.TNT, 0.1f);
        SoundBase.PlayOneShot(SoundBase.Instance?.destroyTNT);
        ComboEffect(level, item1!, 9f, SoundBase.Instance?.explosion);
        return true;
    }

    /// <summary>One phase of a TNT pair: every other piece of the full 7 × 7 square that the blast destroys.</summary>
    public void DetonateTNTAndTNTPhase(Item itm)
    {
        var level = LevelManager.THIS;
        if (level == null || itm.square == null || itm.currentType != ItemsTypes.TNT) return;
        foreach (var piece in level.GetItemsAround(itm.square, 3))
            if (piece != itm && piece.IsDestroyedByNearbyExplosion()) piece.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
    }

    /// <summary>
    /// The second phase of a TNT pair, then the TNT itself, whose own blast follows. It runs after the fall within the
    /// same wave, so the cells of its square forget the first phase's hits and the pieces that fell in can go.
    /// </summary>
    public void DetonateTNTAndTNTPhase2()
    {
        var level = LevelManager.THIS;
        if (level == null || square == null) return;
        foreach (var piece in level.GetItemsAround(square, 3)) piece.square?.ClearLastHitMoveID();
        DetonateTNTAndTNTPhase(this);
        ComboEffect(level, this, 9f, SoundBase.Instance?.destroyTNT);
        DestroyItem(false, "", false, false, null, eBlastType.none, -2, true);
    }
}
