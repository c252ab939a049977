/*
 * Builds the home page's object tree in code and wires it to a HomeScreen component. Build creates
 * the page and the component first, because the section helpers store their widgets in the
 * component's fields and add its methods as press listeners. MainUI takes part too: it receives
 * the inbox badge and opens the panel behind the map button. Sections sit at fixed offsets from
 * the page's top or bottom, so resizing one means checking its neighbours. Bars, counters and
 * optional icons start empty or hidden, for later code to fill through the HomeScreen fields.
 */
namespace Bistro.Game;

/// <summary>Builds the home page: the lives and coins counters, the inbox and daily reward icons, the restaurant and star-box cards and the level button.</summary>
public static class HomeScreenBuilder
{
    public static HomeScreen Build(Transform content, MainUI mainUI)
    {
        var page = MainUiParts.Page(content, "HomePage");
        var home = page.AddComponent<HomeScreen>();
        home.canvasGroup = page.GetComponent<CanvasGroup>();
        var root = page.transform;

        home.topHud = TopHudBuilder.Build(root, mainUI);

        // The top row is mirrored around the page's centre: inbox and daily reward at x -430 and
        // 430, starter pack and free coins at -260 and 260. With discs 150 wide, the inbox ends at
        // -355 and a disc at -260 starts at -335, a gap of 20.
        var inbox = RoundButton(root, "mail", "InboxButton", new Vector2(-430, -210), home.OnComingFeatureButton);
        mainUI.lifeCountIndicator = MainUiParts.Badge(inbox.transform, new Vector2(-14, -14), "InboxBadge");
        home.dailyRewardIcon = RoundButton(root, "gift_box", "DailyRewardIcon", new Vector2(430, -210), home.OnComingFeatureButton).gameObject;
        // Stays inactive until other code switches it on through home.dailyRewardIcon.
        home.dailyRewardIcon.SetActive(false);
        FreeCoins(root, home);
        StarterPackPanel.Build(root, new Vector2(-260, -210));

        Restaurant(root, home, mainUI);
        StarBox(root, home);
        LevelButton(root, home);
        return home;
    }

    /// <summary>
    /// Fills the restaurant card and hands its parts to HomeScreen. The supply picture is made
    /// here, before OrderBox, which turns that same object into a button.
    /// </summary>
    static void Restaurant(Transform root, HomeScreen home, MainUI mainUI)
    {
        var card = MainUiParts.Card(root, new Vector2(900, 740), "RestaurantCard");
        MainUiParts.AtTop(card.rectTransform, new Vector2(900, 740), 300);
        var title = ShellUi.Localized(card.transform, "strRestaurantTitle", TypeScale.Heading, name: "Title");
        MainUiParts.AtTop(title.TextObj!.rectTransform, new Vector2(800, 80), 50);
        // The scene's manager gets the title as its nameText, so the title must be made before
        // this call.
        RestaurantScene(card.transform).nameText = title;
        var picture = ShellUi.Picture(card.transform, "supply", 170, "Picture");
        // Measured from the card's top right corner to the picture's centre: on a card 900 wide
        // the centre lies 780 from the left and 470 down.
        picture.rectTransform.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(0.5f), new Vector2(170, 170), new Vector2(-120, -470));
        // OrderBox stores this same rect as orderGiftBoxPanel, so moving or scaling it through one
        // field shows through the other.
        home.itemCollectionObj = picture.rectTransform;

        OrderBox(card.transform, picture, home);
        home.xpBarFill = StageBar(card.transform, home);

        var map = ShellUi.Button(card.transform, "button_secondary", "strMap", new Vector2(300, 120), "MapButton");
        map.rectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(300, 120), new Vector2(-60, 56));
        map.onClick.AddListener(() =>
        {
            UiSounds.Play(UiSounds.Click);
            mainUI.OnXpPanelBtn();
        });
    }

    /// <summary>The restaurant's background and building, whose manager builds them from the player's stage.</summary>
    static CandyFactoryManager RestaurantScene(Transform card)
    {
        var scene = UI.CreateObject("RestaurantScene", card);
        var rect = (RectTransform)scene.transform;
        MainUiParts.AtTop(rect, new Vector2(RestaurantArt.BackgroundWidth, RestaurantArt.BackgroundHeight), 150);
        var manager = scene.AddComponent<CandyFactoryManager>();
        // Both rects are assigned after AddComponent returns, so the manager cannot use them in
        // code that runs while it is being added.
        manager.bgTransform = (RectTransform)UI.CreateObject("Background", rect).transform;
        manager.bgTransform.Stretch();
        manager.factoryTransform = (RectTransform)UI.CreateObject("Building", rect).transform;
        // Anchor and pivot are both at the bottom centre, so the building stands 14 above the
        // scene's lower edge whatever its height.
        manager.factoryTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(RestaurantArt.BuildingWidth, RestaurantArt.BuildingHeight), new Vector2(0, 14));
        return manager;
    }

    /// <summary>The crate is the order box: a tap delivers a waiting order; its bar counts the supplies towards the stage.</summary>
    static void OrderBox(Transform card, Image crate, HomeScreen home)
    {
        // The picture has to accept pointer hits for the Button added to it to receive presses.
        crate.raycastTarget = true;
        var button = crate.gameObject.AddComponent<Button>();
        button.pressedScale = 0.94f;
        button.onClick.AddListener(home.OnOrderBoxClicked);
        home.orderGiftBoxPanel = crate.rectTransform;
        home.orderBoxBadge = MainUiParts.Badge(crate.transform, new Vector2(-16, -16), "OrderBadge");

        var label = ShellUi.Localized(card, "strSupplies", TypeScale.Label, TextAnchor.MiddleLeft, name: "SuppliesLabel");
        label.TextObj!.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(460, 50), new Vector2(60, 150));
        var (track, fill) = Bar(card, "progress_fill", new Vector2(460, 64), "Order");
        // Bar leaves placing the track to its caller. Here it starts 80 above the card's bottom
        // and is 64 high, so it ends at 144, just under the label at 150.
        track.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(460, 64), new Vector2(60, 80));
        home.orderBarFill = fill;
        // The text hangs on the track, not on the fill, so it stays visible while the fill is
        // inactive.
        home.suppliesText = ShellUi.Label(track.transform, "0/0", TypeScale.Number, name: "SuppliesValue");
        home.suppliesText.rectTransform.Stretch();
    }

    /// <summary>A thin bar across the card's top edge: how far the current restaurant stage has come.</summary>
    static Image StageBar(Transform card, HomeScreen home)
    {
        var (track, fill) = Bar(card, "progress_fill_gold", new Vector2(600, 28), "Stage");
        MainUiParts.AtTop(track.rectTransform, new Vector2(600, 28), 124);
        // Markers go at 1/3, 2/3 and 1 of the track, which is x 200, 400 and 600 on a width of
        // 600. The 3f matters: integer division would give 0, 0 and 1. They are added in order, so
        // later code can match a marker to its stage by position in the list.
        for (int i = 0; i < 3; i++) home.stageMarkers.Add(StageMarker(track.transform, (i + 1) / 3f, i));
        return fill;
    }

    /// <summary>A stage's golden candy along the bar, dimmed, with its completion tick shown by a delivery.</summary>
    static RectTransform StageMarker(Transform track, float at, int index)
    {
        var marker = ShellUi.Picture(track, "golden_candy", 56, "StageMarker" + index);
        // The fraction is used as the anchor, so a marker keeps its relative place if the track's
        // width changes.
        marker.rectTransform.Place(new Vector2(at, 0.5f), new Vector2(at, 0.5f), new Vector2(0.5f), new Vector2(56, 56), Vector2.Zero);
        marker.color = new Color(1, 1, 1, 0.6f);
        // This empty object comes before the tick among the marker's children; removing it would
        // shift the tick for code that finds it by index.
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
        // An empty bar shows the bare track, so code that sets progress also has to activate the
        // fill.
        fill.gameObject.SetActive(false);
        return (track, fill);
    }

    /// <summary>
    /// Makes the whole card the button, not just the star, and stores its transform as starsPanel.
    /// The restaurant card above starts at 300 and is 740 high, ending at 1040, so the offset of
    /// 1070 leaves a gap of 30.
    /// </summary>
    static void StarBox(Transform root, HomeScreen home)
    {
        var card = MainUiParts.Card(root, new Vector2(900, 190), "StarBoxCard");
        var press = card.gameObject.AddComponent<Button>();
        press.pressedScale = 0.97f;
        press.onClick.AddListener(home.OnStarBoxClicked);
        MainUiParts.AtTop(card.rectTransform, new Vector2(900, 190), 1070);
        home.starsPanel = card.transform;
        var star = ShellUi.Picture(card.transform, "star", 130, "StarIcon");
        // Centred at x 110 and 130 wide, the star ends at 175, which leaves 25 before the label
        // and the bar at 200.
        star.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(130, 130), new Vector2(110, 0));
        var label = ShellUi.Localized(card.transform, "strStarBox", TypeScale.Label, TextAnchor.MiddleLeft, name: "StarBoxLabel");
        label.TextObj!.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(600, 56), new Vector2(200, -28));

        var (track, fill) = Bar(card.transform, "progress_fill_gold", new Vector2(640, 64), "StarBox");
        track.rectTransform.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(640, 64), new Vector2(200, 34));
        home.starBoxFill = fill;
        home.starsText = ShellUi.Label(track.transform, "0/0", TypeScale.Number, name: "StarBoxValue");
        home.starsText.rectTransform.Stretch();
        home.starBoxBadge = MainUiParts.Badge(star.transform, new Vector2(-8, -8), "StarBoxBadge");
    }

    /// <summary>
    /// Both difficulty tags take the same spot, so showing them together would overlap them. The
    /// button starts 110 from the bottom and is 200 high, ending at 310, so the tags at 330 clear
    /// it by 20.
    /// </summary>
    static void LevelButton(Transform root, HomeScreen home)
    {
        home.hardTag = MainUiParts.Tag(root, "strHard", Palette.tomato, new Vector2(260, 70), "HardTag");
        MainUiParts.AtBottom((RectTransform)home.hardTag.transform, new Vector2(260, 70), 330);
        home.veryHardTag = MainUiParts.Tag(root, "strVeryHard", Palette.plum, new Vector2(320, 70), "VeryHardTag");
        MainUiParts.AtBottom((RectTransform)home.veryHardTag.transform, new Vector2(320, 70), 330);

        var face = ShellUi.Sliced(root, "button_primary", new Vector2(640, 200), "LevelButton");
        MainUiParts.AtBottom(face.rectTransform, new Vector2(640, 200), 110);
        var button = face.gameObject.AddComponent<Button>();
        button.pressedScale = 0.95f;
        button.onClick.AddListener(home.OnPlayButton);
        // This object carries the face, the label and the press listener, so hiding it removes all
        // three at once.
        home.playButton = face.gameObject;
        home.levelText = ShellUi.Label(face.transform, "", new TextStyle("LevelButton", 72, true, Palette.textLight), name: "Label");
        home.levelText.rectTransform.Stretch(20, 18, 20, 0);
    }

    /// <summary>The free-coins ad under the coin counter, with its amount; hidden until an ad is ready.</summary>
    static void FreeCoins(Transform root, HomeScreen home)
    {
        var button = RoundButton(root, "video", "FreeCoinsPanel", new Vector2(260, -210), home.OnFreeCoins);
        home.FreeCoinsPanel = button.gameObject;
        var pill = ShellUi.Sliced(button.transform, "badge_pill", new Vector2(150, 56), "Amount");
        pill.color = Palette.butterDark;
        // The pill is centred 6 below the disc's bottom edge; at 56 high it reaches 34 below the
        // edge and 22 above it.
        pill.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(150, 56), new Vector2(0, -6));
        home.FreeCoinsValue = ShellUi.Label(pill.transform, "", TypeScale.Label, color: Palette.textLight, name: "Value");
        home.FreeCoinsValue.rectTransform.Stretch();
        home.freeCoinsNotif = MainUiParts.Badge(button.transform, new Vector2(-14, -14), "FreeCoinsBadge");
        // Hiding the button's object hides the pill, the amount and the badge with it, so showing
        // the offer takes one switch.
        home.FreeCoinsPanel.SetActive(false);
    }

    /// <summary>
    /// The position runs from the parent's top centre to the disc's centre, so a negative y moves
    /// it down. The button is returned so that callers can hang badges on it or keep its object.
    /// </summary>
    static Button RoundButton(Transform root, string icon, string name, Vector2 position, Action onPress)
    {
        var disc = ShellUi.Sliced(root, "panel", new Vector2(150, 150), name);
        disc.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(150, 150), position);
        ShellUi.Picture(disc.transform, icon, 110, "Icon");
        var button = disc.gameObject.AddComponent<Button>();
        button.pressedScale = 0.92f;
        button.onClick.AddListener(onPress);
        return button;
    }
}
