/*
 * Creates the object tree of the clan page and hands its parts to a ClanScreen, which later
 * decides what is visible. Build adds that component first, since the panel methods write their
 * texts, toggles and sub-panels into its fields and bind listeners to it. Both clan states follow
 * one pattern: a hidden root, a Sections area with one hidden object per tab, the content of each
 * section, and last the Tabs row that switches between them. The list sections also give their
 * panel a container and a row template from ClanRowBuilder, so rows are made only when data
 * arrives.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>
/// Builds the clan page: its title, the lock, no-internet and loading panels, the no-clan state (suggested clans,
/// search, creation) and the in-clan state (chat, members), each state with its tabs.
/// </summary>
public static class ClanScreenBuilder
{
    public const float RowWidth = 980;
    /// <summary>
    /// SectionsTop is 290 + 124 + 24 = 438: the sections begin 24 below the tab row, and move with
    /// it when either tab value changes.
    /// </summary>
    const float TabsTop = 290, TabHeight = 124, SectionsTop = TabsTop + TabHeight + 24;

    /// <summary>
    /// The page's object is returned through its component; the lock card and both clan states are
    /// inactive at this point, and ClanScreen.OnScreenSelected picks the state to show.
    /// </summary>
    public static ClanScreen Build(Transform content)
    {
        var page = MainUiParts.Page(content, eGameScreens.CLAN + "Page");
        var screen = page.AddComponent<ClanScreen>();
        MainUiParts.TitleBelowTopBar(page.transform, "strTabTeam");
        screen.lockPanel = LockPanel(page.transform, screen);
        screen.noInternetPanel = MainUiParts.NoInternetCard(page.transform, "tab_team", "strClanOffline");
        screen.loadingIndicator = Loading(page.transform);
        screen.noClanPanel = NoClanPanel(page.transform, screen);
        screen.inClanPanel = InClanPanel(page.transform, screen);
        return screen;
    }

    /// <summary>A hidden object over its whole parent: a state of the page or a tab's section.</summary>
    static GameObject Hidden(Transform parent, string name)
    {
        var hidden = UI.CreateObject(name, parent);
        ((RectTransform)hidden.transform).Stretch();
        // Whoever asks for the object must have something turn it on: ClanScreen does so for the
        // two states, Tabs for the sections.
        hidden.SetActive(false);
        return hidden;
    }

    /// <summary>
    /// The container itself stays active, so a section is visible only when both its state and its
    /// own tab are on. It leaves 438 free at the top for title and tabs, and 20 at the bottom.
    /// </summary>
    static RectTransform Sections(Transform state)
    {
        var sections = (RectTransform)UI.CreateObject("Sections", state).transform;
        sections.Stretch(0, 20, 0, SectionsTop);
        return sections;
    }

    /// <summary>The state's tabs, each showing its section while on; the first starts on.</summary>
    static Toggle[] Tabs(Transform state, ClanScreen screen, params (string nameId, string icon, GameObject section)[] tabs)
    {
        var (row, group) = MainUiParts.TabRow(state, new Vector2(RowWidth, TabHeight), TabsTop);
        // The gaps between tabs are taken off before dividing, so the tabs fill RowWidth exactly:
        // three tabs share 980 minus two spacings, two tabs share 980 minus one.
        var size = new Vector2((RowWidth - MainUiParts.TabSpacing * (tabs.Length - 1)) / tabs.Length, TabHeight);
        var toggles = new Toggle[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Declared inside the loop so that each listener captures its own section; a variable
            // shared across passes would make every tab switch the last one.
            var (nameId, icon, section) = tabs[i];
            var toggle = MainUiParts.Tab(row, group, size, nameId, icon, section.name + "Tab");
            // Runs for the tab going off as well as the one coming on: the first hides its section
            // silently, the second shows its own, and ToggleDelegate plays the click only for on.
            toggle.onValueChanged.AddListener(on =>
            {
                section.SetActive(on);
                screen.ToggleDelegate(on);
            });
            toggles[i] = toggle;
        }
        // Setting the toggle without notifying keeps the click sound from playing during the
        // build. The listener does not run either, so the next line must show the first section
        // itself. At least one tab is required.
        toggles[0].SetIsOnWithoutNotify(true);
        tabs[0].section.SetActive(true);
        return toggles;
    }

    /// <summary>
    /// Both texts start empty; OnScreenSelected fills them when the player's level is below the
    /// unlock level. Down the 900 card the parts take 60 to 320 (icon), 350 to 490 (unlock text),
    /// 520 to 670 (bonus) and 710 to 850 (button), so a taller part needs the ones below it moved.
    /// </summary>
    static GameObject LockPanel(Transform page, ClanScreen screen)
    {
        var card = MainUiParts.Card(page, new Vector2(900, 900), "LockPanel");
        MainUiParts.AtCentre(card.rectTransform, new Vector2(900, 900), new Vector2(0, 40));
        var team = ShellUi.Picture(card.transform, "tab_team", 260, "Icon");
        MainUiParts.AtTop(team.rectTransform, new Vector2(260, 260), 60);
        var padlock = ShellUi.Picture(team.transform, "padlock", 130, "Padlock");
        // Anchored to the team icon's bottom right corner and centred 20 left of it and 30 above,
        // so it overlaps the icon and moves along with it.
        padlock.rectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f), new Vector2(130, 130), new Vector2(-20, 30));
        screen.unlockText = ShellUi.Label(card.transform, "", TypeScale.Heading, name: "UnlockText");
        MainUiParts.AtTop(screen.unlockText.rectTransform, new Vector2(800, 140), 350);
        screen.bonusText = ClanParts.BonusPill(card.transform, 520);
        var home = ShellUi.Button(card.transform, "button_primary", "strBackToKitchen", new Vector2(620, 140), "HomeButton");
        MainUiParts.AtBottom((RectTransform)home.transform, new Vector2(620, 140), 50);
        home.onClick.AddListener(BackHome);
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    /// <summary>
    /// Without a main UI only the click is heard and the page stays.
    /// </summary>
    static void BackHome()
    {
        UiSounds.Play(UiSounds.Click);
        HomeScene.MainUI?.RiderctToScreen(eGameScreens.HOME, null);
    }

    /// <summary>
    /// Left active, unlike the lock card, so it shows from the start until EnableClanPanel or Only
    /// turns it off.
    /// </summary>
    static GameObject Loading(Transform page)
    {
        var card = MainUiParts.Card(page, new Vector2(700, 300), "LoadingIndicator");
        MainUiParts.AtCentre(card.rectTransform, new Vector2(700, 300), new Vector2(0, 80));
        var icon = ShellUi.Picture(card.transform, "timer", 120, "Icon");
        MainUiParts.AtTop(icon.rectTransform, new Vector2(120, 120), 40);
        var text = ShellUi.Localized(card.transform, "strClanLoading", TypeScale.Body, color: Palette.textMuted, name: "Message");
        MainUiParts.AtTop(text.TextObj!.rectTransform, new Vector2(620, 90), 180);
        return card.gameObject;
    }

    /// <summary>
    /// The sections are filled before the tabs are made, because Tabs names each toggle after its
    /// section and shows the first one. The order of the tabs matters: the first becomes
    /// clanListToggle, which EnableClanPanel switches on when asked for the state's first tab.
    /// </summary>
    static GameObject NoClanPanel(Transform page, ClanScreen screen)
    {
        var state = Hidden(page, "NoClanPanel");
        var sections = Sections(state.transform);
        var list = Hidden(sections, "ClanList");
        var search = Hidden(sections, "SearchClan");
        var create = Hidden(sections, "CreateClan");
        screen.clanListPanel = ClanListSection(list);
        screen.searchClanPanel = SearchSection(search);
        CreateClanFormBuilder.Build(create);
        var tabs = Tabs(state.transform, screen, ("strClanTabTeams", "tab_team", list), ("strClanTabSearch", "map", search), ("strClanTabCreate", "button_plus", create));
        screen.clanListToggle = tabs[0];
        return state;
    }

    static GameObject InClanPanel(Transform page, ClanScreen screen)
    {
        var state = Hidden(page, "InClanPanel");
        var sections = Sections(state.transform);
        var chat = Hidden(sections, "Chat");
        var members = Hidden(sections, "Members");
        // Kept apart from the chat panel because EnableClanPanel checks whether this area is
        // active in the hierarchy before it updates the chat.
        screen.chatArea = chat;
        screen.chatPanel = ClanChatPanel.Build(chat.transform);
        screen.myClanPanel = MembersSection(members);
        var tabs = Tabs(state.transform, screen, ("strClanTabChat", "mail", chat), ("strClanTabMembers", "tab_team", members));
        screen.chatToggle = tabs[0];
        return state;
    }

    static ClanListPanel ClanListSection(GameObject section)
    {
        var panel = section.AddComponent<ClanListPanel>();
        // The bottom inset of 150 keeps rows clear of the refresh button, whose top edge is at 10
        // + 120 = 130.
        var (_, list) = MainUiParts.ScrollList(section.transform, "ClanRows", bottom: 150);
        panel.rows.container = list;
        // ClanRows.Add answers null while container or template is missing, so both are set here
        // before any row is asked for.
        panel.rows.template = ClanRowBuilder.ClanRow;
        var refresh = ShellUi.Button(section.transform, "button_secondary", "strClanRefresh", new Vector2(460, 120), "RefreshButton");
        MainUiParts.AtBottom((RectTransform)refresh.transform, new Vector2(460, 120), 10);
        refresh.onClick.AddListener(panel.RefreshDelegate);
        return panel;
    }

    static SearchClanPanel SearchSection(GameObject section)
    {
        var panel = section.AddComponent<SearchClanPanel>();
        var bar = (RectTransform)UI.CreateObject("SearchBar", section.transform).transform;
        MainUiParts.AtTop(bar, new Vector2(RowWidth, 120), 0);
        panel.nameInput = ClanParts.Field(bar, "strClanNamePlaceholder", new Vector2(600, 110), "NameInput", 20);
        ClanParts.AtLeft((RectTransform)panel.nameInput.transform, new Vector2(600, 110), 0);
        var clear = ShellUi.Picture(bar, "button_close", 84, "ClearButton");
        // The picture is the button's only graphic, so it has to accept raycasts for taps to reach
        // the button.
        clear.raycastTarget = true;
        // Lies inside the right end of the 600 wide field, from 510 to 594.
        ClanParts.AtLeft(clear.rectTransform, new Vector2(84, 84), 510);
        clear.gameObject.AddComponent<Button>().onClick.AddListener(panel.ClearNameBtnDelegate);
        var go = ShellUi.Button(bar, "button_primary", "strClanSearch", new Vector2(350, 120), "SearchButton");
        ClanParts.AtRight((RectTransform)go.transform, new Vector2(350, 120), 0);
        go.onClick.AddListener(panel.SearchBtnDelegate);
        panel.statusText = ShellUi.Label(section.transform, "", TypeScale.Body, color: Palette.textMuted, name: "StatusText");
        MainUiParts.AtTop(panel.statusText.rectTransform, new Vector2(RowWidth - 80, 90), 140);
        // Covers 280 to 540 below the section's top, within the results area that starts at 240;
        // the panel receives the whole object so that it can switch it.
        var icon = ShellUi.Picture(section.transform, "map", 260, "SearchIcon");
        icon.color = Color.white.WithAlpha(0.45f);
        MainUiParts.AtTop(icon.rectTransform, new Vector2(260, 260), 280);
        panel.searchIcon = icon.gameObject;
        var results = (RectTransform)UI.CreateObject("Results", section.transform).transform;
        results.Stretch(0, 0, 0, 240);
        var (_, list) = MainUiParts.ScrollList(results, "ResultRows", bottom: 0);
        panel.rows.container = list;
        panel.rows.template = ClanRowBuilder.ClanRow;
        return panel;
    }

    static MyClanPanel MembersSection(GameObject section)
    {
        var panel = section.AddComponent<MyClanPanel>();
        var header = MainUiParts.Card(section.transform, new Vector2(RowWidth, 190), "ClanHeader");
        MainUiParts.AtTop(header.rectTransform, new Vector2(RowWidth, 190), 0);
        (panel.badgeImage, panel.nameText, panel.memberCountText) = ClanParts.Summary(header.transform, 150, "button_secondary", "strClanInfo", panel.InfoBtnDelegate);
        var rows = (RectTransform)UI.CreateObject("MemberList", section.transform).transform;
        // The list starts 24 below the 190 high header.
        rows.Stretch(0, 0, 0, 214);
        var (_, list) = MainUiParts.ScrollList(rows, "MemberRows", bottom: 0);
        panel.rows.container = list;
        // The lambda's argument is the list container, not a finished row. Passing the panel is
        // what gives each row its button and lets ItemClickDelegate call ShowKick on it.
        panel.rows.template = row => ClanRowBuilder.MemberRow(row, RowWidth, panel);
        panel.kickButton = KickButton(section.transform);
        return panel;
    }

    /// <summary>The leader's remove option, shown beside a tapped member row.</summary>
    static ContextButton KickButton(Transform section)
    {
        // A tiny anchor object carries the ContextButton, and the visible button hangs off it, so
        // moving the holder moves both.
        var holder = UI.CreateObject("KickContextButton", section);
        ((RectTransform)holder.transform).sizeDelta = new Vector2(10, 10);
        var kick = holder.AddComponent<ContextButton>();
        var button = ShellUi.Button(holder.transform, "button_secondary", "strKickMember", new Vector2(420, 110), "KickButton");
        // Centred 250 to the right of the holder; at 420 wide its left edge is 40 from the
        // holder's centre, so it opens beside that point and not over it.
        MainUiParts.AtCentre((RectTransform)button.transform, new Vector2(420, 110), new Vector2(250, 0));
        button.onClick.AddListener(kick.BtnDelegate);
        return kick;
    }
}
