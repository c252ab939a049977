using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// Builds the free booster ad panel just above the level's booster bar, in the band under the board:
/// each offer is a kit button with the video sign, its text and a picture of what it gives.
/// </summary>
public static class FreeBoosterAdPanelView
{
    public static readonly Vector2 OfferSize = new(500, 130);
    /// <summary>Room between the booster bar's upper edge and the offer.</summary>
    public const float AboveBar = 28;
    const float BadgeSize = 120;

    /// <summary>The panel over <paramref name="bar"/>'s upper edge, both offers hidden; the powerup flies in from <paramref name="limitCounter"/>.</summary>
    public static FreeBoosterAdPanel Build(RectTransform bar, IFreeBoosterAdLevel level, Transform? limitCounter)
    {
        var root = UI.CreateObject(nameof(FreeBoosterAdPanel), bar);
        ((RectTransform)root.transform).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), OfferSize, new Vector2(0, AboveBar));
        var panel = root.AddComponent<FreeBoosterAdPanel>();
        panel.level = level;
        panel.limitCounter = limitCounter;
        panel.mainPanel = Offer(root.transform, "strFreeBoosterAd", ArtKit.Ui("gift_box"), "FreeBooster", panel.OnClick);
        panel.powerUpPanel = PowerupOffer(root.transform, panel.OnPowerupClick);
        panel.mainPanel.SetActive(false);
        panel.powerUpPanel.SetActive(false);
        return panel;
    }

    /// <summary>The powerup offer; without <paramref name="onClick"/> a picture of it that takes no presses.</summary>
    public static GameObject PowerupOffer(Transform parent, Action? onClick) =>
        Offer(parent, "strFreePowerupAd", ArtKit.Icon(BoostType.Stripes_Explosive), "FreePowerup", onClick);

    static GameObject Offer(Transform parent, string stringId, Sprite badge, string name, Action? onClick)
    {
        var button = ShellUi.Button(parent, "button_primary", stringId, OfferSize, name);
        ((RectTransform)button.transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), OfferSize, Vector2.Zero);
        InLevelLayout.FitLabel(button);
        InLevelLayout.LeadingIcon(button, "video");
        if (button.GetComponentInChildren<Text>() is { } label) label.rectTransform.Stretch(120, 14, BadgeSize - 10, 0);
        var picture = UI.Create<Image>("Badge", button.transform);
        picture.sprite = badge;
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(BadgeSize, BadgeSize), new Vector2(-BadgeSize / 2 + 20, 8));
        if (onClick != null) button.onClick.AddListener(onClick);
        else foreach (var image in button.GetComponentsInChildren<Image>(true)) image.raycastTarget = false;
        return button.gameObject;
    }
}
