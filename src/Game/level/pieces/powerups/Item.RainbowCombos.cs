using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>A rainbow swapped with another piece.</summary>
public sealed partial class Item
{
    /// <summary>
    /// The rainbow <paramref name="item1"/> with <paramref name="item2"/>: alone it takes the most common colour, with a plain
    /// piece that piece's colour, with a rainbow the whole board, with another powerup it turns the most common colour into that kind.
    /// </summary>
    public bool CheckChocoRainbow(Item? item1, Item? item2)
    {
        var level = LevelManager.THIS;
        if (level == null || !Is(item1, ItemsTypes.RAINBOW)) return false;
        if (item2 == null)
        {
            item1!.DestroyItem(false, "", true, false, null, eBlastType.none, -2, true);
            return true;
        }
        item2.powerupProcessed = true;
        var d = Dragged(level, item1!);
        switch (item2.currentType)
        {
            case ItemsTypes.RAINBOW:
                item1!.powerupProcessed = true;
                level.DestroyDoubleRainbow(d.square?.col ?? 0);
                PopupAt(level, d, level.scoreForRainbowRainbow);
                SoundBase.PlayOneShot(SoundBase.Instance?.boostRainbow);
                BoardEffects.Play(level.EffectsRoot, "glow", transform.position, Math.Max(0.5f, level.rainbowRainbowDestructionDelay), 1f, 14f, Palette.butter, 15);
                Shake(ItemsTypes.RAINBOW, ItemsTypes.RAINBOW, 0);
                return true;
            case ItemsTypes.NONE:
                item1!.DestroyColor_ItemSwapped = item2;
                item1.DestroyItem(false, "", true, false, null, eBlastType.none, -2, true);
                return true;
            case ItemsTypes.INGREDIENT or ItemsTypes.EMPTY or ItemsTypes.ANY or ItemsTypes.SPECIAL or ItemsTypes.count:
                return false;
            default:
                if (item1 != d) ExchangeSquares(item1!, item2);
                item2.powerupProcessed = false;
                item1!.DestroyColor_ItemSwapped = item2;
                item1.DestroyItem(false, "", true, false, null, eBlastType.none, -2, true);
                level.PopupScore(RainbowPartnerScore(level, item2.currentType), item1.transform.position, d.COLOR);
                return true;
        }
    }

    static int RainbowPartnerScore(LevelManager level, ItemsTypes partner) => partner switch
    {
        ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED => level.scoreForStrippedRainbow,
        ItemsTypes.EXPLOSIVE => level.scoreForExplosiveRainbow,
        ItemsTypes.FIRECRACKER => level.scoreForFirecrackerRainbow,
        _ => 0,
    };

    /// <summary>The two pieces swap cells; each cell names the piece that now names it, so the references agree.</summary>
    static void ExchangeSquares(Item a, Item b)
    {
        var (sa, sb) = (a.square, b.square);
        a.square = sb;
        b.square = sa;
        if (sb != null) sb.item = a;
        if (sa != null) sa.item = b;
    }
}
