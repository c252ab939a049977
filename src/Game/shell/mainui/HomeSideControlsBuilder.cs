/*
 * Builds the side controls under one panel and stores them in HomeScreen's fields, with that panel
 * as panelToHide. Left and Right turn a row number into a position, and Round makes the control
 * there, binds its press and adds it to home.uiElements. Countdown and Pill then hang a timer or
 * an amount on a control. The tray's two entries are made with Disc instead, so they stay out of
 * uiElements and show or hide with the tray.
 */
namespace Bistro.Game;

/// <summary>
/// Builds the two columns of round controls at the sides of the restaurant: on the left the inbox,
/// the daily reward, the team chest, the tournament and the map; on the right free coins, the two
/// sales, the sign-in and the tray with share and settings.
/// </summary>
public static class HomeSideControlsBuilder
{
    public const float Size = 150;
    /// <summary>
    /// Discs are 150 high and rows 180 apart, which leaves 30 between neighbours; raising Size to
    /// 180 would make them touch.
    /// </summary>
    const float ColumnX = 430, FirstRow = 250, RowStep = 180;

    public static void Build(Transform controls, HomeScreen home, MainUI mainUI)
    {
        var panel = UI.CreateObject("SideControls", controls);
        ((RectTransform)panel.transform).Stretch();
        home.panelToHide = panel;
        var root = panel.transform;

        var inbox = Round(root, home, "mail", "InboxButton", Left(0), home.OnComingFeatureButton);
        // HomeScreenBuilder.Build assigns this field too, as it does dailyRewardIcon and the
        // free-coins fields, so the builder that runs last on the same objects supplies them.
        mainUI.lifeCountIndicator = MainUiParts.Badge(inbox.transform, new Vector2(-14, -14), "InboxBadge");
        home.dailyRewardIcon = Round(root, home, "gift_box", "DailyRewardIcon", Left(1), home.OnComingFeatureButton).gameObject;
        home.dailyRewardIcon.SetActive(false);
        var chest = Round(root, home, "team_chest", "ClanChestIcon", Left(2), home.ClanChestDelegate);
        // The icon is left active here; its object is stored so that later code can hide or show
        // it.
        home.clanChestEventIcon = chest.gameObject;
        home.clanChestTimer = Countdown(chest.transform, Palette.plum);
        home.clanChestOpenNoti = MainUiParts.Badge(chest.transform, new Vector2(-14, -14), "ChestOpenBadge");
        var tournament = Round(root, home, "tournament", "StarTournamentIcon", Left(3), home.OnStarTournamentIcon);
        home.starTournamentEventIcon = tournament.gameObject;
        home.starTournamentTimer = Countdown(tournament.transform, Palette.blueberry);
        Round(root, home, "map", "MapButton", Left(4), home.OnMapClicked);

        FreeCoins(root, home);
        var player = Round(root, home, "sale", "SaleIconPlayer", Right(1), home.OnSalePlayer);
        home.saleIconPlayer = player.gameObject;
        home.saleIconPlayerTimer = Countdown(player.transform, Palette.tomatoDark);
        var universal = Round(root, home, "sale", "SaleIconUniversal", Right(2), home.OnSaleUniversal);
        home.saleIconUniversal = universal.gameObject;
        home.saleIconUniversalTimer = Countdown(universal.transform, Palette.plum);
        home.fbButton = Round(root, home, "facebook", "FacebookButton", Right(3), home.LoginFB).gameObject;
        Tray(root, home);
    }

    /// <summary>
    /// Offsets run from the top centre, with down as negative: Left(0) is (-430, -250) and Left(4)
    /// is (-430, -970).
    /// </summary>
    static Vector2 Left(int row) => new(-ColumnX, -(FirstRow + row * RowStep));

    static Vector2 Right(int row) => new(ColumnX, -(FirstRow + row * RowStep));

    /// <summary>The free-coins ad with its amount; hidden until an ad is ready.</summary>
    static void FreeCoins(Transform root, HomeScreen home)
    {
        var button = Round(root, home, "video", "FreeCoinsPanel", Right(0), home.OnFreeCoins);
        home.FreeCoinsPanel = button.gameObject;
        home.FreeCoinsValue = Pill(button.transform, Palette.butterDark, "Amount");
        home.freeCoinsNotif = MainUiParts.Badge(button.transform, new Vector2(-14, -14), "FreeCoinsBadge");
        // The control is already in uiElements at this point, so code that activates that whole
        // list would show it too.
        home.FreeCoinsPanel.SetActive(false);
    }

    /// <summary>The tray's button, and above it the closed tray with share and settings.</summary>
    static void Tray(Transform root, HomeScreen home)
    {
        var button = Round(root, home, "tray", "TrayButton", Right(4), home.OnSlidingButtonClick);
        // The height of 350 holds two entries of 130 with margins of 25 to 35 around them.
        var tray = ShellUi.Sliced(root, "panel", new Vector2(Size + 20, 2 * Size + 50), "SlidingButtons");
        // Reads the button's position, so the button must be placed first. The tray's lower edge
        // lies 85 above the button's centre, 10 clear of its top. With the button at -970 the tray
        // spans -885 to -535, so when open it covers rows 2 and 3 of the right column.
        tray.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), tray.rectTransform.sizeDelta,
            button.rectTransform.anchoredPosition + new Vector2(0, Size / 2 + 10));
        tray.color = Palette.cream.WithAlpha(0.95f);
        foreach (var (icon, name, onPress, y) in new (string, string, Action, float)[]
        {
            ("share", "ShareButton", home.OnShareClicked, Size * 1.5f + 30),
            ("settings", "SettingsButton", home.OnSettingsClicked, Size / 2 + 15),
        })
        {
            var entry = Disc(tray.transform, icon, name, onPress);
            // Replaces the size Disc gave, 150, with 130. Settings is centred at 90 and share at
            // 255 from the tray's bottom, so they span 25 to 155 and 190 to 320.
            entry.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(Size - 20, Size - 20), new Vector2(0, y));
        }
        home.slidingButtons = tray.gameObject;
        tray.gameObject.SetActive(false);
    }

    /// <summary>A round control on the page that steps aside with the others.</summary>
    static Button Round(Transform root, HomeScreen home, string icon, string name, Vector2 position, Action onPress)
    {
        var button = Disc(root, icon, name, onPress);
        button.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(Size, Size), position);
        // Registration happens here, so a control made with Disc alone would not step aside with
        // the others.
        home.uiElements.Add(button.gameObject);
        return button;
    }

    static Button Disc(Transform parent, string icon, string name, Action onPress)
    {
        var disc = ShellUi.Sliced(parent, "panel", new Vector2(Size, Size), name);
        ShellUi.Picture(disc.transform, icon, Size * 0.73f, "Icon");
        var button = disc.gameObject.AddComponent<Button>();
        button.pressedScale = 0.92f;
        button.onClick.AddListener(onPress);
        return button;
    }

    /// <summary>A countdown on a coloured pill across the icon's lower edge.</summary>
    static CountDownTimer Countdown(Transform icon, Color color)
    {
        var text = Pill(icon, color, "Timer");
        // The timer sits on the text's own object and is given that text to write to, so hiding
        // the icon hides both.
        var timer = text.gameObject.AddComponent<CountDownTimer>();
        timer.timerTxt = text;
        return timer;
    }

    static Text Pill(Transform icon, Color color, string name)
    {
        var pill = ShellUi.Sliced(icon, "badge_pill", new Vector2(170, 56), name);
        pill.color = color;
        pill.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(170, 56), new Vector2(0, -6));
        var value = ShellUi.Label(pill.transform, "", TypeScale.Label, color: Palette.textLight, name: "Value");
        value.rectTransform.Stretch(6, 2, 6, 2);
        return value;
    }
}
