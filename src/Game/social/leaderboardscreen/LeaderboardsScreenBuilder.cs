/*
 * Assembles the ranks page as a tree of UI objects and fills in the fields of LeaderboardsScreen
 * and of the board panels. Build makes the page and a Boards area, then Players, Friends and Clans
 * each add a strip to the page and a section to that area, and Tabs connects the toggles to the
 * screen's handlers. The starting state is set here too: the players tab and world board are on,
 * and the sections of the other tabs are hidden. List rows come later, through the row templates
 * given to the panels.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>
/// Builds the ranks page: its title, the players, friends and clans tabs, the world and country boards of the
/// players tab with the player's own entry under each, the friends board with its Facebook sign-in and
/// coming-soon cards, the clan board, and the view-clan button the rows share.
/// </summary>
public static class LeaderboardsScreenBuilder
{
    /// <summary>
    /// Distances from the top of the page: the strip under the tabs starts at 290 + 124 + 20 = 434.
    /// </summary>
    const float Width = 1000, TabsTop = 290, TabHeight = 124, TopPanelTop = TabsTop + TabHeight + 20, TopPanelHeight = 100;
    /// <summary>
    /// The boards start at 434 + 100 + 20 = 554 from the top. ListBottom counts from the bottom
    /// instead: 24 + 150 + 24 = 198, so the row at the foot has a gap of 24 below and above it.
    /// </summary>
    const float BoardsTop = TopPanelTop + TopPanelHeight + 20, OwnRowBottom = 24, ListBottom = OwnRowBottom + LeaderboardRowBuilder.RowHeight + 24;
    /// <summary>
    /// Three tabs take 966 of the row's 1000, which leaves 34 for gaps.
    /// </summary>
    static readonly Vector2 TabSize = new(322, TabHeight);

    public static LeaderboardsScreen Build(Transform content)
    {
        var page = MainUiParts.Page(content, eGameScreens.LEADERBOARD + "Page");
        var screen = page.AddComponent<LeaderboardsScreen>();
        screen.gameScreen = eGameScreens.LEADERBOARD;
        MainUiParts.TitleBelowTopBar(page.transform, "strTabRanks");

        var boards = (RectTransform)UI.CreateObject("Boards", page.transform).transform;
        // Takes the page below the strip, so that each section only has to stretch over its
        // parent.
        boards.Stretch(0, 0, 0, BoardsTop);
        Players(page.transform, boards, screen);
        Friends(page.transform, boards, screen);
        Clans(page.transform, boards, screen);
        Tabs(page.transform, screen);
        // Added last so that the button is drawn over the boards and tabs.
        screen.viewClanBtnOption = ViewClanButton(page.transform);
        return screen;
    }

    static void Tabs(Transform page, LeaderboardsScreen screen)
    {
        var (row, group) = MainUiParts.TabRow(page, new Vector2(Width, TabHeight), TabsTop);
        var players = MainUiParts.Tab(row, group, TabSize, "strLbPlayers", "star", "PlayersTab");
        var friends = MainUiParts.Tab(row, group, TabSize, "strLbFriends", "facebook", "FriendsTab");
        var clans = MainUiParts.Tab(row, group, TabSize, "strLbClans", "tab_team", "ClansTab");
        // Set without notifying and before the listeners exist, so building the page plays no
        // click sound; the sections already match, with the players' shown and the others hidden.
        players.SetIsOnWithoutNotify(true);
        players.onValueChanged.AddListener(screen.OnPlayersTab);
        friends.onValueChanged.AddListener(screen.OnFriendsTab);
        clans.onValueChanged.AddListener(screen.OnClanTab);
    }

    static void Players(Transform page, Transform boards, LeaderboardsScreen screen)
    {
        var top = (RectTransform)UI.CreateObject("PlayersTopPanel", page).transform;
        MainUiParts.AtTop(top, new Vector2(Width, TopPanelHeight), TopPanelTop);
        var back = ShellUi.Sliced(top, "panel_inset", new Vector2(640, TopPanelHeight), "Switch");
        back.color = Palette.creamDeep;
        // Turning one half on turns the other off, and the listener of each half then shows or
        // hides its own board.
        var group = back.gameObject.AddComponent<ToggleGroup>();
        var (world, _) = SwitchHalf(back.transform, group, 0, "WorldTab");
        // The world label takes its text from a string id. The country label gets none, because
        // LeaderboardsScreen.Start writes the country's name into it.
        world.GetComponentInChildren<Text>()!.gameObject.AddComponent<TextBrambleknot>().StringId = "strLbWorld";
        var (country, countryTitle) = SwitchHalf(back.transform, group, 1, "CountryTab");
        screen.countryTitle = countryTitle;
        screen.playersTopPanel = top.gameObject;

        var bottom = Section(boards, "PlayersBottomPanel");
        screen.playersBottomPanel = bottom;
        var worldPanel = PlayerBoard<LBWorldPanel>(bottom.transform, "WorldLBPanel");
        var countryPanel = PlayerBoard<LBCountryPanel>(bottom.transform, "CountryLBPanel");
        screen.worldLBPanel = worldPanel.gameObject;
        screen.countryLBPanel = countryPanel.gameObject;
        // Must agree with the toggles: the world half is switched on just below without calling
        // OnWorldTab or OnCountryTab, so nothing else would hide this board.
        countryPanel.gameObject.SetActive(false);
        world.SetIsOnWithoutNotify(true);
        world.onValueChanged.AddListener(screen.OnWorldTab);
        country.onValueChanged.AddListener(screen.OnCountryTab);
    }

    /// <summary>One half of the world-or-country switch: the selected face while on, and its label.</summary>
    static (Toggle toggle, Text label) SwitchHalf(Transform back, ToggleGroup group, int half, string name)
    {
        var face = UI.Create<Image>(name, back);
        face.color = Color.clear;
        // Half 0 spans 0 to 0.5 of the switch and half 1 spans 0.5 to 1. With 8 taken off each
        // side, a half of the 640-wide switch measures 304 by 84.
        face.rectTransform.anchorMin = new Vector2(half * 0.5f, 0);
        face.rectTransform.anchorMax = new Vector2(half * 0.5f + 0.5f, 1);
        face.rectTransform.offsetMin = new Vector2(8, 8);
        face.rectTransform.offsetMax = new Vector2(-8, -8);
        var selected = ShellUi.Sliced(face.transform, "tab_selected", Vector2.Zero, "Selected");
        selected.rectTransform.Stretch();
        selected.raycastTarget = false;
        var label = ShellUi.Label(face.transform, "", TypeScale.Label, color: Palette.textDark, name: "Name");
        label.rectTransform.Stretch(12, 4, 12, 4);
        var toggle = face.gameObject.AddComponent<Toggle>();
        toggle.graphic = selected;
        toggle.group = group;
        return (toggle, label);
    }

    /// <summary>
    /// Both player boards share this layout and differ in the panel type T, which decides the list
    /// and own entry they show.
    /// </summary>
    static T PlayerBoard<T>(Transform bottom, string name) where T : PlayerBoardPanel, new()
    {
        var holder = Section(bottom, name);
        var panel = holder.AddComponent<T>();
        var scroll = DefaultControls.CreateScrollView(holder.transform, horizontal: false, vertical: true, "RankObj");
        scroll.GetComponent<Image>()!.color = Color.clear;
        // Ends 198 above the section's foot so that the list never runs under the player's own
        // entry.
        scroll.rectTransform.Stretch(0, ListBottom, 0, 0);
        scroll.content!.sizeDelta = new Vector2(0, 0);
        var list = holder.AddComponent<VerticalDynamicScroll>();
        list.scroll = scroll;
        panel.verticalScroll = scroll;
        panel.rankObj = scroll.gameObject;
        panel.rankpanelParent = scroll.content;
        panel.mVerticalDynamicScroll = list;
        // Passed as a method, not called: the panel makes its rows from it when it needs them.
        panel.rowTemplate = LeaderboardRowBuilder.PlayerRow;
        panel.msgObj = Message(holder.transform, "strLbEmpty", "tab_ranks", "MsgObj");
        // The own entry is built from the same template as the list rows but sits outside the
        // scroll area, so it stays in place while the list moves. It starts hidden, as it has no
        // data yet.
        var own = LeaderboardRowBuilder.PlayerRow(holder.transform);
        own.name = "SelfRankPanel";
        MainUiParts.AtBottom((RectTransform)own.transform, new Vector2(LeaderboardRowBuilder.RowWidth, LeaderboardRowBuilder.RowHeight), OwnRowBottom);
        own.gameObject.SetActive(false);
        panel.selfRankPanel = own.gameObject;
        return panel;
    }

    static void Friends(Transform page, Transform boards, LeaderboardsScreen screen)
    {
        screen.friendsTopPanel = Caption(page, "FriendsTopPanel", "strLbFriendsCaption");
        var bottom = Section(boards, "FriendsBottomPanel");
        screen.friendsBottomPanel = bottom;
        var panel = bottom.AddComponent<LBFriendsPanel>();
        // The foot stays free for the sign-in card, which LBFriendsPanel can show together with
        // rows when friends are cached but nobody is logged in.
        var (scroll, rows) = MainUiParts.ScrollList(bottom.transform, "RankObj", ListBottom);
        panel.rankObj = scroll.gameObject;
        panel.rankpanelParent = rows;
        panel.rowTemplate = LeaderboardRowBuilder.FriendRow;
        panel.msgObj = Message(bottom.transform, "strLbNoFriends", "facebook", "MsgObj");
        panel.connectFbPanel = ConnectFacebook(bottom.transform, panel);
        var coming = MainUiParts.ComingCard(bottom.transform, "facebook", "strLbFriendsComing", new Vector2(900, 600), "ComingSoon");
        MainUiParts.AtTop(coming.rectTransform, new Vector2(900, 600), 60);
        panel.comingSoon = coming.gameObject;
        // Both parts of the tab start hidden, since the players tab is the one switched on;
        // OnFriendsTab later shows and hides them together.
        screen.friendsTopPanel.SetActive(false);
        bottom.SetActive(false);
    }

    static void Clans(Transform page, Transform boards, LeaderboardsScreen screen)
    {
        screen.clansTopPanel = Caption(page, "ClansTopPanel", "strLbClansCaption");
        var bottom = Section(boards, "ClansBottomPanel");
        screen.clansBottomPanel = bottom;
        var panel = bottom.AddComponent<ClanLBPanel>();
        // A margin of 16 is enough here, as this board has neither an own entry nor a sign-in card
        // under its list.
        var (scroll, rows) = MainUiParts.ScrollList(bottom.transform, "RankObj", 16);
        panel.rankObj = scroll.gameObject;
        panel.rankpanelParent = rows;
        panel.rowTemplate = LeaderboardRowBuilder.ClanRow;
        panel.msgObj = Message(bottom.transform, "strLbEmpty", "tab_team", "MsgObj");
        screen.clansTopPanel.SetActive(false);
        bottom.SetActive(false);
    }

    static GameObject Section(Transform parent, string name)
    {
        var section = UI.CreateObject(name, parent);
        ((RectTransform)section.transform).Stretch();
        return section;
    }

    static GameObject Caption(Transform page, string name, string stringId)
    {
        var caption = ShellUi.Localized(page, stringId, TypeScale.Heading, color: Palette.textMuted, name: name);
        // Uses the same place and size as the world-or-country switch, so the strips of the three
        // tabs replace one another.
        MainUiParts.AtTop(caption.TextObj!.rectTransform, new Vector2(Width, TopPanelHeight), TopPanelTop);
        return caption.gameObject;
    }

    /// <summary>An empty board's message under a faded picture of the board.</summary>
    static GameObject Message(Transform section, string stringId, string icon, string name)
    {
        var group = (RectTransform)UI.CreateObject(name, section).transform;
        // The height of 380 is the picture's 200, a gap of 20 and the text's 160; change them
        // together.
        MainUiParts.AtTop(group, new Vector2(Width - 120, 380), 120);
        var picture = ShellUi.Picture(group, icon, 200, "Icon");
        picture.color = Color.white.WithAlpha(0.45f);
        MainUiParts.AtTop(picture.rectTransform, new Vector2(200, 200), 0);
        var message = ShellUi.Localized(group, stringId, TypeScale.Body, color: Palette.textMuted, name: "Message");
        MainUiParts.AtTop(message.TextObj!.rectTransform, new Vector2(Width - 120, 160), 220);
        // Hidden until a panel finds its board empty; LBFriendsPanel, for one, shows it only to a
        // player who is logged in.
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    /// <summary>The card that offers the Facebook sign-in, at the foot of the friends board.</summary>
    static GameObject ConnectFacebook(Transform section, LBFriendsPanel panel)
    {
        const float height = LeaderboardRowBuilder.RowHeight;
        var card = MainUiParts.Card(section, new Vector2(Width, height), "ConnectFbPanel");
        // Stands where the player boards have the own entry, in the space ListBottom reserves.
        MainUiParts.AtBottom(card.rectTransform, new Vector2(Width, height), OwnRowBottom);
        var icon = ShellUi.Picture(card.transform, "facebook", 120, "Icon");
        icon.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(120, 120), new Vector2(90, 0));
        var text = ShellUi.Localized(card.transform, "strLbConnectFb", TypeScale.Body, TextAnchor.MiddleLeft, name: "Message");
        // On the left, 170 clears the icon, which ends at 90 + 60 = 150. On the right, 330 clears
        // the button, which takes 24 + 290 = 314.
        text.TextObj!.rectTransform.Stretch(170, 16, 330, 16);
        var button = ShellUi.Button(card.transform, "button_primary", "strConnect", new Vector2(290, 120), "ConnectFbButton");
        button.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(290, 120), new Vector2(-24, 0));
        button.onClick.AddListener(panel.ConnectFb);
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    /// <summary>The view-clan button: below the tapped row in the screen's upper half, above it in the lower half.</summary>
    static ContextButton ViewClanButton(Transform page)
    {
        // Half a row's height plus 66: 75 + 66 = 141, measured from the position that the tapped
        // row passes to LeaderboardsScreen.ViewClan.
        const float offset = LeaderboardRowBuilder.RowHeight / 2 + 66;
        var holder = UI.CreateObject("ViewClanBtnOption", page);
        ((RectTransform)holder.transform).sizeDelta = Vector2.Zero;
        var option = holder.AddComponent<ContextButton>();
        // Upwards is positive, so the negative offset puts this face below the row and the
        // positive one puts the other above it.
        option.topNodePanel = ViewClanFace(holder.transform, option, "TopNodePanel", -offset);
        option.bottomNodePanel = ViewClanFace(holder.transform, option, "BottomNodePanel", offset);
        return option;
    }

    static GameObject ViewClanFace(Transform holder, ContextButton option, string name, float offset)
    {
        var button = ShellUi.Button(holder, "button_secondary", "strViewTeam", new Vector2(400, 120), name);
        button.rectTransform.anchoredPosition = new Vector2(0, offset);
        // Both faces report to the same ContextButton, so the action given to Show is the same
        // whichever face is pressed.
        button.onClick.AddListener(option.BtnDelegate);
        return button.gameObject;
    }
}
