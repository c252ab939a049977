using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// What a tentative swap makes: the match counts on both cells with the bonuses of the two kinds, and the
/// rules that accept the swap.
/// </summary>
public readonly record struct SwapMatches(int Total, int SecondCount, ItemsTypes Dragged, ItemsTypes Other, bool SameColour)
{
    /// <summary>Counts with the dragged piece already on <paramref name="cellB"/> and its partner (or nothing) on <paramref name="cellA"/>.</summary>
    public static SwapMatches Count(Item dragged, Item? partner, Square cellA, Square cellB)
    {
        int first = cellB.FindMatchesAround(FindSeparating.NONE, 3).Count;
        int second = cellA.FindMatchesAround(FindSeparating.NONE, 3).Count;
        int total = first + second;
        var tP = dragged.currentType;
        var tQ = partner?.currentType ?? ItemsTypes.EMPTY;
        bool rainbow = tP == ItemsTypes.RAINBOW || tQ == ItemsTypes.RAINBOW;
        bool ingredientOrSpecial = Item.IsIngredientOrSpecial(tP) || Item.IsIngredientOrSpecial(tQ);
        if (rainbow && !ingredientOrSpecial) total++;
        if (tP != ItemsTypes.NONE && tQ != ItemsTypes.NONE) total++;
        if (Item.IsIngredientOrSpecial(tP) && Item.IsIngredientOrSpecial(tQ)) total = 0;
        if (Item.IsTypePowerup(tP) || Item.IsTypePowerup(tQ)) total++;
        return new SwapMatches(total, second, tP, tQ, partner != null && partner.COLOR == dragged.COLOR);
    }

    /// <summary>A match or a powerup, or a hand swap; a rainbow against an ingredient needs a real match; a rainbow on a plain piece of another colour only while allowed.</summary>
    public bool Accepted(bool handSwap, bool alwaysDetonateRainbowOnSwitch)
    {
        bool rainbow = Dragged == ItemsTypes.RAINBOW || Other == ItemsTypes.RAINBOW;
        bool ingredientOrSpecial = Item.IsIngredientOrSpecial(Dragged) || Item.IsIngredientOrSpecial(Other);
        bool rainbowOnPlain = (Dragged, Other) is (ItemsTypes.RAINBOW, ItemsTypes.NONE) or (ItemsTypes.NONE, ItemsTypes.RAINBOW);
        return (Total > 0 || SecondCount > 0 || handSwap)
            && (!rainbow || !ingredientOrSpecial || Total + SecondCount >= 3)
            && (alwaysDetonateRainbowOnSwitch || !rainbowOnPlain || SameColour);
    }
}
