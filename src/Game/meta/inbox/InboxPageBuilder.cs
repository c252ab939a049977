/*
 * Assembles the inbox's object tree in code and hands its parts to the InboxPopup component, which
 * later fills and refreshes them. Build creates the page first, then the three sections under one
 * shared parent, and the tabs last, because the tab handlers capture the finished sections. Lists
 * start empty: the builder stores row-making functions on the popup, which calls them when it has
 * lives or topics to show. No state is kept here; everything built is reached through the returned
 * popup.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// Builds the inbox page: its title, the quest, lives and news tabs with their badges, a section for each, and the
/// no-internet panel that stands in for them all offline.
/// </summary>
public static class InboxPageBuilder
{
    public const float RowWidth = 980;
    /// <summary>
    /// Sections start 24 below the tab row: 290 + 124 + 24 = 438 from the top.
    /// </summary>
    const float TabsTop = 290, TabHeight = 124, SectionsTop = TabsTop + TabHeight + 24;
    static readonly Vector2 TabSize = new(322, TabHeight);

    public static InboxPopup Build(Transform content)
    {
        var page = MainUiParts.Page(content, eGameScreens.INVENTORY + "Page");
        var inbox = page.AddComponent<InboxPopup>();
        inbox.gameScreen = eGameScreens.INVENTORY;
        MainUiParts.TitleBelowTopBar(page.transform, "strTabInbox");

        var basePanel = UI.CreateObject("BasePanel", page.transform);
        ((RectTransform)basePanel.transform).Stretch();
        // InboxPopup switches this panel on when online and off when offline, so whatever must
        // vanish offline has to sit under it.
        inbox.basePanel = basePanel;
        var sections = (RectTransform)UI.CreateObject("Sections", basePanel.transform).transform;
        sections.Stretch(0, 20, 0, SectionsTop);

        var quests = QuestScreenBuilder.Build(sections);
        var lives = LivesSection(sections, inbox);
        var news = NewsSection(sections, inbox);
        Tabs(basePanel.transform, inbox, quests.gameObject, lives, news);
        // Parented to the page, not to basePanel: the popup shows this card exactly when it hides
        // basePanel, and a child would be hidden along with it.
        inbox.noInternetPanel = MainUiParts.NoInternetCard(page.transform, "mail", "strInboxOffline");
        return inbox;
    }

    static void Tabs(Transform parent, InboxPopup inbox, GameObject quests, GameObject lives, GameObject news)
    {
        var (row, group) = MainUiParts.TabRow(parent, new Vector2(RowWidth, TabHeight), TabsTop);

        inbox.questsToggle = MainUiParts.Tab(row, group, TabSize, "strInboxQuests", "star", "QuestsTab");
        inbox.livesToggle = MainUiParts.Tab(row, group, TabSize, "strInboxLives", "life", "LivesTab");
        inbox.newsToggle = MainUiParts.Tab(row, group, TabSize, "strInboxNews", "mail", "NewsTab");
        inbox.questCountIndicator = MainUiParts.Badge(inbox.questsToggle.transform, new Vector2(-16, -14), "QuestBadge");
        inbox.lifeCountIndicator = MainUiParts.Badge(inbox.livesToggle.transform, new Vector2(-16, -14), "LivesBadge");
        inbox.newsCountIndicator = MainUiParts.Badge(inbox.newsToggle.transform, new Vector2(-16, -14), "NewsBadge");

        // Switching tabs notifies both the toggle turned off and the one turned on; passing on as
        // the sound flag gives one click per switch instead of two.
        inbox.questsToggle.onValueChanged.AddListener(on => Show(quests, on, sound: on));
        inbox.livesToggle.onValueChanged.AddListener(on =>
        {
            Show(lives, on, sound: on);
            // Runs on leaving too: the free-lives button shows only while this tab is on and no
            // gifted life is waiting.
            inbox.CheckForFreeLivesButton(on);
        });
        inbox.newsToggle.onValueChanged.AddListener(on =>
        {
            // Silent here because ToggleNewsDelegate plays the click itself before it refreshes
            // the topic rows.
            Show(news, on, sound: false);
            // Leaving the tab is another tab's click, which sounds for both.
            if (on) inbox.ToggleNewsDelegate(on);
        });
        // Selects the quests tab without running the handlers, so building the page makes no
        // click. For the same reason the other two sections must be hidden by hand below.
        inbox.questsToggle.SetIsOnWithoutNotify(true);
        lives.SetActive(false);
        news.SetActive(false);
    }

    static void Show(GameObject section, bool shown, bool sound)
    {
        section.SetActive(shown);
        if (sound) UiSounds.Play(UiSounds.Click);
    }

    static GameObject LivesSection(Transform sections, InboxPopup inbox)
    {
        var section = Section(sections, "LivesSection");
        var (_, list) = MainUiParts.ScrollList(section.transform, "LivesList", bottom: 330);
        inbox.livesListContents = list;
        // Kept as a function, not called here: UpdateLivesPanel calls it once for each life ID
        // that has no row yet, then fills the row.
        inbox.lifeRowTemplate = LifeRow;
        inbox.noLivesText = Message(section.transform, "strNoGiftedLives", "life", "NoLivesText", 90);

        var hint = MainUiParts.Card(section.transform, new Vector2(RowWidth - 60, 190), "JoinClanHint");
        MainUiParts.AtBottom(hint.rectTransform, new Vector2(RowWidth - 60, 190), 150);
        var team = ShellUi.Picture(hint.transform, "tab_team", 130, "Icon");
        team.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(130, 130), new Vector2(100, 0));
        ShellUi.Localized(hint.transform, "strJoinClanFreeLives", TypeScale.Body, TextAnchor.MiddleLeft, name: "Message").TextObj!.rectTransform.Stretch(190, 20, 30, 20);
        // UpdateLivesPanel shows this hint only to a player without a clan whose gifted lives list
        // is empty.
        inbox.joinClanGetFreeLivesObj = hint.gameObject;

        var button = ShellUi.Button(section.transform, "button_primary", "strGetFreeLives", new Vector2(520, 120), "FreeLivesButton");
        MainUiParts.AtBottom(button.rectTransform, new Vector2(520, 120), 10);
        button.onClick.AddListener(inbox.GetFreeLivesDelegate);
        inbox.freeLivesBttn = button.gameObject;
        return section;
    }

    static GameObject NewsSection(Transform sections, InboxPopup inbox)
    {
        var section = Section(sections, "NewsSection");
        var (_, list) = MainUiParts.ScrollList(section.transform, "NewsList", bottom: 0);
        // Only rows may go in this list: UpdateNewsPanel shows the no-news message when its child
        // count is 0.
        inbox.newsListContents = list;
        inbox.newsRowTemplate = NewsRowBuilder.Build;
        inbox.noNewsText = Message(section.transform, "strNoNews", "mail", "NoNewsText", 90);
        return section;
    }

    /// <summary>
    /// Fills the shared parent, so sections lie on top of each other and only the selected tab's
    /// one should be active.
    /// </summary>
    public static GameObject Section(Transform sections, string name)
    {
        var section = UI.CreateObject(name, sections);
        ((RectTransform)section.transform).Stretch();
        return section;
    }

    /// <summary>An empty list's message under a faded picture of what the list holds.</summary>
    static GameObject Message(Transform section, string stringId, string icon, string name, float fromTop)
    {
        var group = (RectTransform)UI.CreateObject(name, section).transform;
        // The height holds the 200 picture, a gap of 20 and the 160 text: 220 + 160 = 380.
        MainUiParts.AtTop(group, new Vector2(RowWidth - 120, 380), fromTop);
        var picture = ShellUi.Picture(group, icon, 200, "Icon");
        picture.color = Color.white.WithAlpha(0.45f);
        MainUiParts.AtTop(picture.rectTransform, new Vector2(200, 200), 0);
        var message = ShellUi.Localized(group, stringId, TypeScale.Body, color: Palette.textMuted, name: "Message");
        MainUiParts.AtTop(message.TextObj!.rectTransform, new Vector2(RowWidth - 120, 160), 220);
        return group.gameObject;
    }

    /// <summary>A gifted life: the heart, who sent it, and the collect button.</summary>
    static LifeInventoryItemPanel LifeRow(Transform list)
    {
        var card = MainUiParts.Card(list, new Vector2(RowWidth, 160), "GiftedLife");
        // Repeats the card's height for the list's layout; change both together.
        card.gameObject.AddComponent<LayoutElement>().preferredHeight = 160;
        var row = card.gameObject.AddComponent<LifeInventoryItemPanel>();
        var heart = ShellUi.Picture(card.transform, "life", 104, "Heart");
        heart.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(104, 104), new Vector2(90, 0));
        row.senderNameText = ShellUi.Label(card.transform, "", TypeScale.Body, TextAnchor.MiddleLeft, name: "Sender");
        // Clears its neighbours: the heart, 104 wide and centred at 90, ends at 142, before 170;
        // the button takes 26 + 250 = 276 from the right, within 300.
        row.senderNameText.rectTransform.Stretch(170, 16, 300, 16);
        row.getButton = ShellUi.Button(card.transform, "button_primary", "strCollect", new Vector2(250, 110), "GetButton");
        row.getButton.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(250, 110), new Vector2(-26, 0));
        // The handler does nothing until FillDetail has given the row its life, so a new row must
        // be filled before it can collect.
        row.getButton.onClick.AddListener(row.GetBtnDelegate);
        return row;
    }
}
