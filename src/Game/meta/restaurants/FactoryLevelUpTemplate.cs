/*
 * Builds the stage-up popup's object tree: a dimmed layer with a completion banner over it, both
 * wired to a FactoryLevelUp component on the root. The banner is left inactive; FactoryLevelUp
 * shows it when the construction ends and the restaurant has changed, while a plain new stage
 * closes the popup without it.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The stage-up popup's template: a light dimming over the home building, and the completion banner with its Next button.</summary>
public static class FactoryLevelUpTemplate
{
    public const string Path = "Popups/FactoryLevelUp";
    const float DimAlpha = 0.35f;

    public static GameObject Build()
    {
        var root = UI.CreateObject("FactoryLevelUp");
        ((RectTransform)root.transform).Stretch(-5, -5, -5, -5);
        var popup = root.AddComponent<FactoryLevelUp>();
        popup.popup = eGamePopups.FACTORY_LEVELUP_POPUP;
        // Leaving is driven by FactoryLevelUp itself, after the construction or once the map has
        // opened from Next.
        popup.closeOnBack = false;
        popup.darkLayer = DarkLayer.Create(root.transform);
        popup.darkLayer.alpha = DimAlpha;

        var banner = UI.CreateObject("Banner", root.transform);
        var bannerRect = (RectTransform)banner.transform;
        MainUiParts.AtTop(bannerRect, new Vector2(860, 560), 1020);
        var card = ShellUi.Sliced(bannerRect, "panel", new Vector2(860, 560), "Card");
        card.rectTransform.Stretch();
        var ribbon = ShellUi.Sliced(bannerRect, "popup_ribbon", new Vector2(760, 150), "Ribbon");
        // The negative offset lifts the ribbon 60 above the banner's edge; 90 of its 150 stay
        // inside, clear of the message at 130.
        MainUiParts.AtTop(ribbon.rectTransform, new Vector2(760, 150), -60);
        var title = ShellUi.Localized(ribbon.transform, "strCongratulations", TypeScale.Title, color: Palette.textLight, name: "Title");
        title.TextObj!.rectTransform.Stretch(60, 30, 60, 18);
        var message = ShellUi.Localized(bannerRect, "strRestaurantBuilt", TypeScale.Body, color: Palette.textDark, name: "Message");
        MainUiParts.AtTop(message.TextObj!.rectTransform, new Vector2(760, 200), 130);
        var next = ShellUi.Button(bannerRect, "button_primary", "strNext", new Vector2(420, 140), "NextButton");
        // Anchored to the bottom centre, it spans 50 to 190 from the foot; the message ends 560 -
        // 330 = 230 above it.
        next.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(420, 140), new Vector2(0, 50));
        next.onClick.AddListener(popup.OnNext);
        popup.banner = banner;
        banner.SetActive(false);
        return root;
    }
}
