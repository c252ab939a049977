/*
 * Assembles the restaurant card's object tree in code and returns its root. Build creates the
 * framed layout first and attaches the CandyFactoryPopup component to it, then stores in that
 * component each picture, text and bar it makes, so that the component can fill them later. Art
 * and SuppliesBar build the two composite pieces and hand back just the parts whose content
 * changes. No restaurant data is read here.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>Builds the restaurant's card: the name ribbon, the restaurant's picture, its stage, the supplies bar and hint, Map and Okay.</summary>
public static class CandyFactoryPopupTemplate
{
    public const string Path = "Popups/CandyFactoryPopup";
    const float Width = 900, Height = 1260;
    /// <summary>
    /// The building must fit its picture: 402 high plus the 24 it is raised in Art makes 426 of the
    /// 460 available.
    /// </summary>
    static readonly Vector2 ArtSize = new(760, 460), BuildingSize = new(520, 402), BarSize = new(620, 64);

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("CandyFactoryPopup", new Vector2(Width, Height), "strRestaurantTitle");
        var popup = layout.Attach<CandyFactoryPopup>(eGamePopups.CANDY_FACTORY_POPUP);
        popup.titleText = layout.title;
        (popup.background, popup.building) = Art(layout.frame);

        popup.stageText = ShellUi.Localized(layout.frame, CandyFactoryPopup.StageTextId, TypeScale.Heading, name: "Stage");
        // Offsets run down the frame, so changing one height means checking the next: the picture
        // ends at 120 + 460 = 580, this line spans 610 to 680, and the supplies label starts at
        // 695.
        MainUiParts.AtTop(popup.stageText.TextObj!.rectTransform, new Vector2(760, 70), 610);
        (popup.suppliesFill, popup.suppliesText) = SuppliesBar(layout.frame);
        popup.hintText = ShellUi.Localized(layout.frame, CandyFactoryPopup.SuppliesHintId, TypeScale.Body, color: Palette.textMuted, name: "Hint");
        MainUiParts.AtTop(popup.hintText.TextObj!.rectTransform, new Vector2(760, 170), 850);

        layout.BottomButton("button_secondary", "strMap", -200, name: "OpenMapButton").onClick.AddListener(popup.OnMapButton);
        // Shares its handler with the corner close button, so both leave the card the same way.
        layout.BottomButton("button_primary", "strOkay", 200, name: "OkayButton").onClick.AddListener(popup.OnCloseButton);
        layout.CloseButton().onClick.AddListener(popup.OnCloseButton);
        return layout.root;
    }

    /// <summary>The restaurant's background with its building standing on it, under the ribbon; both filled on opening.</summary>
    static (Image background, Image building) Art(RectTransform frame)
    {
        var background = UI.Create<Image>("Background", frame);
        background.raycastTarget = false;
        MainUiParts.AtTop(background.rectTransform, ArtSize, 120);
        // A child of the background, so it is placed relative to the picture and moves with it.
        var building = UI.Create<Image>("Building", background.transform);
        building.raycastTarget = false;
        building.preserveAspect = true;
        MainUiParts.AtBottom(building.rectTransform, BuildingSize, 24);
        return (background, building);
    }

    /// <summary>"Supplies" over a bar with the count gathered towards the stage's order.</summary>
    static (Image fill, Text value) SuppliesBar(RectTransform frame)
    {
        var label = ShellUi.Localized(frame, "strSupplies", TypeScale.Label, TextAnchor.MiddleLeft, name: "SuppliesLabel");
        MainUiParts.AtTop(label.TextObj!.rectTransform, new Vector2(BarSize.X, 50), 695);
        var track = ShellUi.Sliced(frame, "progress_bg", BarSize, "SuppliesTrack");
        MainUiParts.AtTop(track.rectTransform, BarSize, 750);
        var fill = ShellUi.Sliced(track.transform, "progress_fill", BarSize, "SuppliesFill");
        fill.rectTransform.Stretch();
        // Starts hidden, leaving an empty track beside the "0/0" text until the popup has real
        // counts to show.
        fill.gameObject.SetActive(false);
        var value = KitTextFills.Outlined(ShellUi.Label(track.transform, "0/0", TypeScale.Number, name: "SuppliesValue"));
        value.rectTransform.Stretch();
        return (fill, value);
    }
}
