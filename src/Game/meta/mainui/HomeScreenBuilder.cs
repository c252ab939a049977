using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>
/// Builds the home page: the restaurant standing in its lit scene behind everything; over it the
/// controls that fade while the restaurant builds (the side columns, the order and star boxes and the
/// level button); and the stage panel and the top bar's counters, which stay to take the flights.
/// </summary>
public static class HomeScreenBuilder
{
    const float BoxesFromBottom = 380;
    static readonly Vector2 BoxSize = new(470, 210);
    // The starter pack's badge, from the page's top middle: under the stage panel, left of the building's roof.
    static readonly Vector2 StarterPackPosition = new(-200, -420);

    public static HomeScreen Build(Transform content, MainUI mainUI)
    {
        var page = MainUiParts.Page(content, "HomePage");
        var home = page.AddComponent<HomeScreen>();
        var root = page.transform;
        var restaurant = RestaurantScene(root, mainUI);

        var controls = UI.CreateObject("Controls", root);
        ((RectTransform)controls.transform).Stretch();
        home.canvasGroup = controls.AddComponent<CanvasGroup>();
        HomeSideControlsBuilder.Build(controls.transform, home, mainUI);
        OrderBox(controls.transform, home);
        StarBox(controls.transform, home);
        LevelButton(controls.transform, home);

        restaurant.nameText = StagePanel(root, home);
        StarterPackPanel.Build(root, StarterPackPosition);
        home.topHud = TopHudBuilder.Build(root, mainUI);
        return home;
    }

    /// <summary>
    /// The restaurant's scene, filling the page from its foot: the background, whose manager paints it for
    /// the current restaurant, and the building on its lawn; a tap on the building opens the map.
    /// </summary>
    static CandyFactoryManager RestaurantScene(Transform root, MainUI mainUI)
    {
        var scene = UI.CreateObject("RestaurantScene", root);
        var rect = (RectTransform)scene.transform;
        rect.Stretch();
        var manager = scene.AddComponent<CandyFactoryManager>();
        manager.bgTransform = (RectTransform)UI.CreateObject("Background", rect).transform;
        float height = MainUiParts.PageWidth * RestaurantArt.BackgroundHeight / RestaurantArt.BackgroundWidth;
        manager.bgTransform.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, height), Vector2.Zero);

        float scale = MainUiParts.PageWidth / RestaurantArt.BackgroundWidth * 0.75f;
        var buildingSize = new Vector2(RestaurantArt.BuildingWidth, RestaurantArt.BuildingHeight) * scale;
        float foot = (RestaurantArt.BackgroundHeight - RestaurantArt.GroundLine) * MainUiParts.PageWidth / RestaurantArt.BackgroundWidth;
        var card = UI.Create<Image>("RestaurantCard", rect);
        card.color = Color.clear;
        card.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), buildingSize, new Vector2(0, foot - buildingSize.Y * 0.1f));
        var press = card.gameObject.AddComponent<Button>();
        press.pressedScale = 0.97f;
        press.onClick.AddListener(mainUI.OnXpPanelBtn);
        manager.factoryTransform = (RectTransform)UI.CreateObject("Building", card.transform).transform;
        manager.factoryTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), buildingSize, Vector2.Zero);
        return manager;
    }

    /// <summary>The restaurant's title over a bar of its three stages, at the top of the scene; a tap opens the restaurant's card. Answers the title.</summary>
    static TextBrambleknot StagePanel(Transform root, HomeScreen home)
    {
        var size = new Vector2(560, 150);
        var card = MainUiParts.Card(root, size, "StagePanel");
        card.color = Palette.cream.WithAlpha(0.94f);
        MainUiParts.AtTop(card.rectTransform, size, 165);
        home.xpMainPanel = card.gameObject;
        card.raycastTarget = true;
        var press = card.gameObject.AddComponent<Button>();
        press.pressedScale = 0.97f;
        press.onClick.AddListener(home.OnCandyFactoryClick);
        var title = ShellUi.Localized(card.transform, "strRestaurantTitle", TypeScale.Heading, name: "Title");
        MainUiParts.AtTop(title.TextObj!.rectTransform, new Vector2(520, 64), 14);
        home.xpBarFill = StageBar(card.transform, home);
        return title;
    }

    /// <summary>
    /// The order box: a card whose tap anywhere (the crate, its name, the bar or "Deliver") delivers a waiting order, with
    /// a bar counting the supplies towards the stage. The tutorial lifts the whole card by its name, "OrderBox".
    /// </summary>
    static void OrderBox(Transform controls, HomeScreen home)
    {
        var card = BoxCard(controls, "OrderBox", -BoxSize.X / 2 - 10);
        card.raycastTarget = true;
        var button = card.gameObject.AddComponent<Button>();
        button.pressedScale = 0.97f;
        button.onClick.AddListener(home.OnOrderBoxClicked);
        var crate = ShellUi.Picture(card.transform, "supply", 150, "OrderCrate");
        crate.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(150, 150), new Vector2(95, 0));
        home.itemCollectionObj = crate.rectTransform;
        home.orderGiftBoxPanel = crate.rectTransform;
        home.orderBoxBadge = MainUiParts.Badge(crate.transform, new Vector2(-16, -16), "OrderBadge");
        (home.orderBarFill, home.suppliesText) = BoxBar(card.transform, "strSupplies", "progress_fill", "Order", "SuppliesLabel", "SuppliesValue");
    }

    /// <summary>A card of the row of boxes above the level button, centred <paramref name="x"/> from the page's middle.</summary>
    static Image BoxCard(Transform controls, string name, float x)
    {
        var card = MainUiParts.Card(controls, BoxSize, name);
        card.color = Palette.cream.WithAlpha(0.96f);
        MainUiParts.AtBottom(card.rectTransform, BoxSize, BoxesFromBottom, x);
        return card;
    }

    /// <summary>A box's name over its progress bar, right of its picture; answers the fill and the value.</summary>
    static (Image fill, Text value) BoxBar(Transform card, string labelId, string fillSprite, string bar, string labelName, string valueName)
    {
        var label = ShellUi.Localized(card, labelId, TypeScale.Label, TextAnchor.MiddleLeft, name: labelName);
        label.TextObj!.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(270, 50), new Vector2(180, 112));
        var barSize = new Vector2(270, 64);
        var (track, fill) = Bar(card, fillSprite, barSize, bar);
        track.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, barSize, new Vector2(180, 40));
        var value = KitTextFills.Outlined(ShellUi.Label(track.transform, "0/0", TypeScale.Number, name: valueName));
        value.rectTransform.Stretch();
        return (fill, value);
    }

    /// <summary>A thin bar under the panel's title: how far the current restaurant stage has come.</summary>
    static Image StageBar(Transform card, HomeScreen home)
    {
        var (track, fill) = Bar(card, "progress_fill_gold", new Vector2(440, 28), "Stage");
        MainUiParts.AtTop(track.rectTransform, new Vector2(440, 28), 96);
        for (int i = 0; i < 3; i++) home.stageMarkers.Add(StageMarker(track.transform, (i + 1) / 3f, i));
        return fill;
    }

    /// <summary>A stage's golden candy along the bar, dimmed, with its completion tick shown by a delivery.</summary>
    static RectTransform StageMarker(Transform track, float at, int index)
    {
        var marker = ShellUi.Picture(track, "golden_candy", 56, "StageMarker" + index);
        marker.rectTransform.Place(new Vector2(at, 0.5f), new Vector2(at, 0.5f), new Vector2(0.5f), new Vector2(56, 56), Vector2.Zero);
        marker.color = new Color(1, 1, 1, 0.6f);
        UI.CreateObject("Spacer", marker.transform);
        var tick = ShellUi.Picture(marker.transform, "check", 32, "Done");
        tick.rectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f), new Vector2(32, 32), Vector2.Zero);
        tick.gameObject.SetActive(false);
        return marker.rectTransform;
    }

    /// <summary>A progress track with its fill stretched over it, empty until shown.</summary>
    static (Image track, Image fill) Bar(Transform parent, string fillSprite, Vector2 size, string name)
    {
        var track = ShellUi.Sliced(parent, "progress_bg", size, name + "Track");
        var fill = ShellUi.Sliced(track.transform, fillSprite, size, name + "Fill");
        fill.rectTransform.Stretch();
        fill.gameObject.SetActive(false);
        return (track, fill);
    }

    /// <summary>The star box: stars won fill it, and a full box waits to be opened by a tap.</summary>
    static void StarBox(Transform controls, HomeScreen home)
    {
        var card = BoxCard(controls, "StarBoxCard", BoxSize.X / 2 + 10);
        var press = card.gameObject.AddComponent<Button>();
        press.pressedScale = 0.97f;
        press.onClick.AddListener(home.OnStarBoxClicked);
        home.starsPanel = card.transform;
        var star = ShellUi.Picture(card.transform, "star", 130, "StarIcon");
        star.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(130, 130), new Vector2(95, 0));
        (home.starBoxFill, home.starsText) = BoxBar(card.transform, "strStarBox", "progress_fill_gold", "StarBox", "StarBoxLabel", "StarBoxValue");
        home.starBoxBadge = MainUiParts.Badge(star.transform, new Vector2(-8, -8), "StarBoxBadge");
    }

    /// <summary>The level button, with the level's difficulty tag over its top edge.</summary>
    static void LevelButton(Transform root, HomeScreen home)
    {
        var face = ShellUi.Sliced(root, "button_primary", new Vector2(640, 200), "LevelButton");
        MainUiParts.AtBottom(face.rectTransform, new Vector2(640, 200), 110);
        var button = face.gameObject.AddComponent<Button>();
        button.pressedScale = 0.95f;
        button.onClick.AddListener(home.OnPlayButton);
        home.playButton = face.gameObject;
        home.levelText = ShellUi.Label(face.transform, "", new TextStyle("LevelButton", 72, true, Palette.textLight), name: "Label");
        home.levelText.rectTransform.Stretch(20, 18, 20, 0);

        home.hardTag = MainUiParts.Tag(root, "strHard", Palette.tomato, new Vector2(260, 70), "HardTag");
        MainUiParts.AtBottom((RectTransform)home.hardTag.transform, new Vector2(260, 70), 280);
        home.veryHardTag = MainUiParts.Tag(root, "strVeryHard", Palette.plum, new Vector2(320, 70), "VeryHardTag");
        MainUiParts.AtBottom((RectTransform)home.veryHardTag.transform, new Vector2(320, 70), 280);
    }
}
