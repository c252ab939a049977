/*
 * Builds the popup with three fixed tiers, each a card over two highlight objects, then the slider
 * and the text below. The highlights, the stops and the slider are stored on PowerRushPopup, which
 * sets the slider's value and switches the highlights when it opens. Card positions and slider
 * stops both come from Stops, so they stay aligned as long as the slider is SliderWidth wide and
 * centred.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The power rush popup's template: the three tiers above a slider whose stops stand under them.</summary>
public static class PowerRushPopupTemplate
{
    const float SliderWidth = 840, TiersTop = 160;
    /// <summary>
    /// Fractions of the slider's width. Measured from the centre, (1/6 - 0.5) * 840 = -280, then 0
    /// and 280, which leaves 20 units between cards 260 wide.
    /// </summary>
    static readonly float[] Stops = [1 / 6f, 0.5f, 5 / 6f];

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("PowerRushPopup", new Vector2(940, 1000), "strPowerRush");
        var popup = layout.Attach<PowerRushPopup>(eGamePopups.POWER_RUSH_EVENT);
        var frame = layout.frame;
        var rewards = PowerRushTierColumn.Rewards();
        var marks = new (GameObject background, GameObject rays)[Stops.Length];
        // The popup has fields for exactly three tiers, so a shorter configuration gives cards
        // without powerups and a tier past the third is not shown.
        for (int i = 0; i < Stops.Length; i++)
            marks[i] = Tier(frame, i + 1, i < rewards.Count ? rewards[i] : [], (Stops[i] - 0.5f) * SliderWidth);
        (popup.tier1selectedBg, popup.tier1godrays) = marks[0];
        (popup.tier2selectedBg, popup.tier2godrays) = marks[1];
        (popup.tier3selectedBg, popup.tier3godrays) = marks[2];
        popup.sliderTierValue = Stops.ToList();
        popup.slider = TierSlider(frame);
        var text = ShellUi.Localized(frame, "strPowerRushKeepWinning", TypeScale.Body, name: "KeepWinning");
        text.TextObj!.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-120, 110), new Vector2(0, -680));
        InLevelLayout.FitLabel(layout.BottomButton("button_primary", "strOkay", 0, 420, "Okay")).onClick.AddListener(() => popup.ClosePopup(true));
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }

    /// <summary>A tier's card over its glow and its selected background, both hidden until the tier is marked.</summary>
    static (GameObject background, GameObject rays) Tier(RectTransform frame, int tier, IReadOnlyList<ItemsTypes> powerups, float x)
    {
        var size = PowerRushTierColumn.Size;
        // Rays, background and card are created in this order because later siblings draw on top.
        // The corner radius is half the side, which makes the rays a circle.
        var rays = HudParts.Shape(frame, "Tier" + tier + "Godrays", Palette.butter with { a = 0.45f }, new Vector2(size.X + 90, size.X + 90), Vector2.Zero, (size.X + 90) / 2, new Vector2(0.5f, 1));
        rays.rectTransform.anchoredPosition = new Vector2(x, -TiersTop - 110);
        var background = HudParts.Shape(frame, "Tier" + tier + "SelectedBg", Palette.butter, size + new Vector2(24, 24), Vector2.Zero, 30, new Vector2(0.5f, 1));
        // Centred on the card, 160 + 420 / 2 = 370 below the frame's top; being 24 larger each
        // way, it shows as a rim of 12 units.
        background.rectTransform.anchoredPosition = new Vector2(x, -TiersTop - size.Y / 2);
        // Build returns the cloche, so the card to be placed is its parent.
        var card = PowerRushTierColumn.Build(frame, tier, powerups).transform.parent!;
        ((RectTransform)card).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), size, new Vector2(x, -TiersTop));
        // PowerRushPopup.OnTierSelection turns both on for the tier it marks.
        rays.gameObject.SetActive(false);
        background.gameObject.SetActive(false);
        return (background.gameObject, rays.gameObject);
    }

    static Slider TierSlider(RectTransform frame)
    {
        var root = UI.CreateObject("TierSlider", frame);
        var size = new Vector2(SliderWidth, 44);
        ((RectTransform)root.transform).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), size, new Vector2(0, -TiersTop - PowerRushTierColumn.Size.Y - 50));
        var slider = HudScoreBar.GoldTrack(root, size);
        slider.value = 0;
        return slider;
    }
}
