/*
 * Builds the tier card shared by the info popup and the power rush popup, and reads the powerups
 * shown on it from the loaded configuration. Callers take the lists from Rewards and pass one to
 * Build for each tier. Build returns the cloche and not the card, so a caller can set its state
 * directly and reaches the card through the cloche's parent.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>One tier of the power rush popups: a card with the tier's cloche, its name and the powerups it drops.</summary>
public static class PowerRushTierColumn
{
    public static readonly Vector2 Size = new(260, 420);
    const float IconSize = 50;

    public static ClocheItem Build(Transform row, int tier, IReadOnlyList<ItemsTypes> powerups, string name = "Tier")
    {
        var card = ShellUi.Sliced(row, "panel_inset", Size, name + tier);
        card.raycastTarget = false;
        // Its centre is placed 145 below the card's top, which leaves room for the lid to rise by
        // LidLift when the cloche opens.
        var cloche = PowerRushPanelView.Cloche(card.transform, tier);
        ((RectTransform)cloche.transform).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), PowerRushPanelView.ClocheSize, new Vector2(0, -145));
        var label = ShellUi.Localized(card.transform, "strTier", TypeScale.Heading, name: "Name");
        label.TextObj!.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-20, 64), new Vector2(0, -225));
        label.LoadFormattedString(tier);
        // The grid is 260 - 30 = 230 wide, enough for four icons of 50 with gaps of 6. Its height
        // holds two rows, so a ninth icon would start a third row beyond it.
        var icons = UI.Create<GridLayoutGroup>("Powerups", card.transform);
        icons.cellSize = new Vector2(IconSize, IconSize);
        icons.spacing = new Vector2(6, 6);
        icons.childAlignment = TextAnchor.UpperCenter;
        ((RectTransform)icons.transform).Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-30, 2 * IconSize + 6), new Vector2(0, -300));
        // A powerup without a piece look gets no icon and takes no cell.
        foreach (var powerup in powerups.Where(ArtKit.HasPieceLook))
        {
            var icon = UI.Create<Image>(powerup.ToString(), icons.transform);
            icon.sprite = ArtKit.Piece(0, powerup);
            icon.preserveAspect = true;
            icon.raycastTarget = false;
        }
        return cloche;
    }

    /// <summary>The powerups of each configured tier, tier 1 first; three empty tiers without a configuration.</summary>
    public static IReadOnlyList<IReadOnlyList<ItemsTypes>> Rewards()
    {
        var tiers = LoadedGameConfigurations.Instance?.PowerRushConfig?.TierRewards;
        // A missing and an empty list are treated alike, so the popups still show three tiers.
        return tiers is { Count: > 0 } ? tiers.Select(t => (IReadOnlyList<ItemsTypes>)t.BoosetersList).ToList() : [[], [], []];
    }
}
