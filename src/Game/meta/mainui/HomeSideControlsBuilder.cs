using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// Builds the two columns of round controls at the sides of the restaurant: on the left the inbox,
/// the daily reward, the team chest, the tournament and the map; on the right free coins, the two
/// sales, the sign-in and the tray with share and settings.
/// </summary>
public static class HomeSideControlsBuilder
{
    public const float Size = 150;
    const float ColumnInset = 55, ColumnTop = 175, Spacing = 36, TrayOverBadge = 40;

    public static void Build(Transform controls, HomeScreen home, MainUI mainUI)
    {
        var panel = UI.CreateObject("SideControls", controls);
        ((RectTransform)panel.transform).Stretch();
        home.panelToHide = panel;
        var left = Column(panel.transform, "LeftColumn", 0);
        var right = Column(panel.transform, "RightColumn", 1);

        var inbox = Round(left, home, "mail", "InboxButton", home.InboxDelegate);
        mainUI.lifeCountIndicator = MainUiParts.Badge(inbox.transform, new Vector2(-14, -14), "InboxBadge");
        home.dailyRewardIcon = Round(left, home, "gift_box", "DailyRewardIcon", home.OnDailyRewardClicked).gameObject;
        home.dailyRewardIcon.SetActive(false);
        var chest = Round(left, home, "team_chest", "ClanChestIcon", home.ClanChestDelegate);
        home.clanChestEventIcon = chest.gameObject;
        home.clanChestTimer = Countdown(chest.transform, Palette.plum);
        home.clanChestOpenNoti = MainUiParts.Badge(chest.transform, new Vector2(-14, -14), "ChestOpenBadge");
        // The open badge counts the one chest waiting to be opened.
        MainUiParts.ShowBadge(home.clanChestOpenNoti, 1);
        home.clanChestOpenNoti.SetActive(false);
        var tournament = Round(left, home, "tournament", "StarTournamentIcon", home.OnStarTournamentIcon);
        home.starTournamentEventIcon = tournament.gameObject;
        home.starTournamentTimer = Countdown(tournament.transform, Palette.blueberry);
        Round(left, home, "map", "MapButton", home.OnMapClicked);

        FreeCoins(right, home);
        var player = Round(right, home, "sale", "SaleIconPlayer", home.OnSalePlayer);
        home.saleIconPlayer = player.gameObject;
        home.saleIconPlayerTimer = Countdown(player.transform, Palette.tomatoDark);
        var universal = Round(right, home, "sale", "SaleIconUniversal", home.OnSaleUniversal);
        home.saleIconUniversal = universal.gameObject;
        home.saleIconUniversalTimer = Countdown(universal.transform, Palette.plum);
        home.fbButton = Round(right, home, "facebook", "FacebookButton", home.LoginFB).gameObject;
        Tray(right, home);
    }

    /// <summary>A column down one side of the page; a control that is hidden leaves no gap.</summary>
    static Transform Column(Transform panel, string name, float side)
    {
        var column = UI.CreateObject(name, panel);
        var rect = (RectTransform)column.transform;
        var anchor = new Vector2(side, 1);
        rect.Place(anchor, anchor, anchor, new Vector2(Size, 1000), new Vector2(side == 0 ? ColumnInset : -ColumnInset, -ColumnTop));
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Spacing;
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        return column.transform;
    }

    /// <summary>The free-coins ad with its amount; hidden until an ad is ready.</summary>
    static void FreeCoins(Transform column, HomeScreen home)
    {
        var button = Round(column, home, "video", "FreeCoinsPanel", home.OnFreeCoins);
        home.FreeCoinsPanel = button.gameObject;
        home.FreeCoinsValue = Pill(button.transform, Palette.butterDark, "Amount");
        home.freeCoinsNotif = MainUiParts.Badge(button.transform, new Vector2(-14, -14), "FreeCoinsBadge");
        home.FreeCoinsPanel.SetActive(false);
    }

    /// <summary>The tray's button, and over it the closed tray with share and settings.</summary>
    static void Tray(Transform column, HomeScreen home)
    {
        var button = Round(column, home, "tray", "TrayButton", home.OnSlidingButtonClick);
        // Wide and tall enough to cover the badge at the corner of the control two places up as well.
        var tray = ShellUi.Sliced(button.transform, "panel", new Vector2(Size + TrayOverBadge, 2 * Size + 50 + TrayOverBadge), "SlidingButtons");
        tray.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), tray.rectTransform.sizeDelta, new Vector2(0, 10));
        tray.color = Palette.cream;
        foreach (var (icon, name, onPress, y) in new (string, string, Action, float)[]
        {
            ("share", "ShareButton", home.OnShareClicked, Size * 1.5f + 30),
            ("settings", "SettingsButton", home.OnSettingsClicked, Size / 2 + 15),
        })
        {
            var entry = Disc(tray.transform, icon, name, onPress);
            entry.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(Size - 20, Size - 20), new Vector2(0, y));
        }
        home.slidingButtons = tray.gameObject;
        tray.gameObject.SetActive(false);
    }

    /// <summary>A round control in a column that steps aside with the others.</summary>
    static Button Round(Transform column, HomeScreen home, string icon, string name, Action onPress)
    {
        var button = Disc(column, icon, name, onPress);
        button.rectTransform.sizeDelta = new Vector2(Size, Size);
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
        var timer = text.gameObject.AddComponent<CountDownTimer>();
        timer.timerTxt = text;
        return timer;
    }

    static Text Pill(Transform icon, Color color, string name)
    {
        var pill = ShellUi.Sliced(icon, "badge_pill", new Vector2(170, 56), name);
        pill.color = color;
        pill.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(170, 56), new Vector2(0, -6));
        var value = KitTextFills.Outlined(ShellUi.Label(pill.transform, "", TypeScale.Label, color: Palette.textLight, name: "Value"), 2);
        value.rectTransform.Stretch(6, 2, 6, 2);
        return value;
    }
}
