using Bistro.Engine.Core;
using Bistro.Engine.Sounds;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The shared parts of powerup combinations: the dragged piece they centre on, disc areas, hits, effects and score.</summary>
public sealed partial class Item
{
    static List<Square> tmpLstSquares1 => tmpLstSquares1Slot.Value;
    static readonly ContextLocal<List<Square>> tmpLstSquares1Slot = new(() => new(49));
    static List<Item> tmpLstItems1 => tmpLstItems1Slot.Value;
    static readonly ContextLocal<List<Item>> tmpLstItems1Slot = new(() => new(49));

    public static bool IsTypeStrippedPowerup(ItemsTypes type) => type is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED;

    public static bool IsSpecial(ItemsTypes type) => type == ItemsTypes.SPECIAL;

    /// <summary>Missing, plain, ingredient or special: a partner that only lets a powerup go off on its own.</summary>
    static bool IsPlainPartner(Item? item) =>
        item == null || item.currentType is ItemsTypes.NONE or ItemsTypes.INGREDIENT or ItemsTypes.SPECIAL;

    static bool Is(Item? item, ItemsTypes type) => item != null && item.currentType == type;

    static bool IsStripe(Item? item) => item != null && IsTypeStrippedPowerup(item.currentType);

    /// <summary>The piece the combination centres on: the level's dragged piece, else the first piece.</summary>
    static Item Dragged(LevelManager level, Item item1) => level.lastDraggedItem is { } d && !d.IsDestroyed() && d.square != null ? d : item1;

    /// <summary>Cells within 3 of the centre whose squared distance is at most <paramref name="radiusSq"/>, rows from the top; refills the shared list.</summary>
    static List<Square> Disc(LevelView view, Square centre, float radiusSq)
    {
        tmpLstSquares1.Clear();
        for (int r = centre.row - 3; r <= centre.row + 3; r++)
            for (int c = centre.col - 3; c <= centre.col + 3; c++)
            {
                float dc = c - centre.col, dr = r - centre.row;
                if (dc * dc + dr * dr <= radiusSq && view.GetSquare(c, r) is { } sq) tmpLstSquares1.Add(sq);
            }
        return tmpLstSquares1;
    }

    /// <summary>Knocks back the square around the centre sized by the blast kind's radius.</summary>
    static void KnockBackRange(LevelManager level, Square centre, eBlastType blastType)
    {
        int radius = level.GetBlastDataFromType(blastType)?.radiusRange ?? 1;
        KnockBack(level.GetSquaresAround(centre, radius, true), centre, blastType);
    }

    /// <summary>The combination's flash at the dragged piece, sized to its area, with its sound.</summary>
    static void ComboEffect(LevelManager level, Item at, float size, AudioClip? sound)
    {
        SoundBase.PlayOneShot(sound);
        var tint = at.COLOR is >= 0 and < Palette.PieceColorCount ? Palette.Piece(at.COLOR).light : Palette.butter;
        BoardEffects.Play(level.EffectsRoot, "blast_flash", at.transform.position, 0.45f, 1f, size * 0.8f, Color.white, 14);
        BoardEffects.Play(level.EffectsRoot, "blast_ring", at.transform.position, 1f, 0.8f, size, tint, 13);
    }

    static void PopupAt(LevelManager level, Item at, int score) => level.PopupScore(score, at.transform.position, at.COLOR);

    static void Shake(ItemsTypes a, ItemsTypes b, float delay) => GameFieldAnim.inst?.ShakeGrid(a, b, delay);
}
