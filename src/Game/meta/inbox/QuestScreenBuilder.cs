/*
 * Creates the objects of the inbox's quest section and wires them to the components that use them
 * later. Build makes a scrolling section, adds a QuestScreen to it, then fills the scroll's
 * content with a countdown, a quest list and a task area, in that order. QuestList calls
 * QuestPanel per slot and Acquisition calls Task per task; these helpers return or store the
 * references that the screen and the quest handlers need. Goal, progress and reward texts start
 * empty, and the one quest setting read here is the slot count.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// Builds the inbox's quest section: the midnight countdown, the quest list (its heading, then one panel per quest
/// slot) and the sign-in and invite panels below it.
/// </summary>
public static class QuestScreenBuilder
{
    /// <summary>The panels made when the quest configuration names no slot count; at most <see cref="MaxPanels"/> are made.</summary>
    public const int DefaultPanels = 3, MaxPanels = 8;
    const float Width = InboxPageBuilder.RowWidth, PanelHeight = 230, TaskHeight = 170;

    public static QuestScreen Build(Transform sections)
    {
        var section = InboxPageBuilder.Section(sections, "QuestsSection");
        var (_, content) = MainUiParts.ScrollList(section.transform, "QuestScroll", bottom: 0);
        QuestScreen screen;
        using (Templates.Batch())
        {
            // The component has to exist before Acquisition runs, since that method binds button
            // listeners to its methods and writes its fields.
            screen = section.AddComponent<QuestScreen>();
            screen.timerQuest = Countdown(content);
            screen.dailyQuestPanel = QuestList(content);
            Acquisition(content, screen);
        }
        return screen;
    }

    /// <summary>
    /// The timer is attached to the text object itself, not to the pill, so the reference handed
    /// back leads straight to the label.
    /// </summary>
    static CountDownTimer Countdown(Transform content)
    {
        var pill = ShellUi.Sliced(content, "badge_pill", new Vector2(Width - 120, 84), "Countdown");
        pill.color = Palette.cocoa;
        pill.gameObject.AddComponent<LayoutElement>().preferredHeight = 84;
        var clock = ShellUi.Picture(pill.transform, "timer", 76, "Icon");
        clock.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(76, 76), new Vector2(52, 0));
        var text = ShellUi.Label(pill.transform, "", TypeScale.Label, color: Palette.textLight, name: "TimerText");
        text.rectTransform.Stretch(100, 6, 30, 6);
        return text.gameObject.AddComponent<CountDownTimer>();
    }

    static Transform QuestList(Transform content)
    {
        var list = UI.Create<VerticalLayoutGroup>("DailyQuestPanel", content);
        list.spacing = 20;
        // The group takes each child's height from its layout values but leaves widths alone, so a
        // child keeps the width of its own rectangle. That is why the heading and the cards each
        // get a LayoutElement with a preferred height; a new row needs one too.
        list.childControlHeight = true;
        list.childControlWidth = false;
        list.childForceExpandHeight = false;
        list.childAlignment = TextAnchor.UpperCenter;
        list.rectTransform.sizeDelta = new Vector2(Width, 0);
        var heading = ShellUi.Localized(list.transform, "strDailyQuests", TypeScale.Heading, TextAnchor.MiddleLeft, name: "Heading");
        heading.TextObj!.rectTransform.sizeDelta = new Vector2(Width - 40, 76);
        heading.gameObject.AddComponent<LayoutElement>().preferredHeight = 76;
        // A missing instance or quest configuration gives 3 slots. The loop then clamps the
        // number: 12 makes 8 panels, while 0 or a negative count makes none and leaves just the
        // heading. Names count from 1, so slot 0 becomes Quest1.
        int slots = LoadedGameConfigurations.Instance?.QuestConfig?.QuestSlots ?? DefaultPanels;
        for (int slot = 0; slot < Math.Clamp(slots, 0, MaxPanels); slot++) QuestPanel(list.transform, "Quest" + (slot + 1));
        return list.transform;
    }

    /// <summary>A quest: the goal's picture in a round inset, the goal, the progress bar, the coins and the button with its claim mark.</summary>
    static QuestPanelHandler QuestPanel(Transform list, string name)
    {
        var card = MainUiParts.Card(list, new Vector2(Width, PanelHeight), name);
        card.gameObject.AddComponent<LayoutElement>().preferredHeight = PanelHeight;
        // Added before the parts so that each can be stored on it as it is made, and so that the
        // button has an OnRewardBttn to bind to.
        var panel = card.gameObject.AddComponent<QuestPanelHandler>();

        var inset = ShellUi.Sliced(card.transform, "panel_inset", new Vector2(170, 170), "GoalInset");
        inset.color = Palette.creamDeep;
        inset.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(170, 170), new Vector2(110, 0));
        // An empty holder with no image of its own: 18 off each side of the 170 inset leaves 134
        // by 134 for what is placed under it.
        var target = (RectTransform)UI.CreateObject("TargetImage", inset.transform).transform;
        target.Stretch(18, 18, 18, 18);
        panel.targetImgParent = target;

        panel.questMsg = ShellUi.Label(card.transform, "", TypeScale.Label with { size = 40 }, TextAnchor.MiddleLeft, name: "Goal");
        // The anchors span the card's width, so -490 is relative: the line is Width - 490 wide and
        // starts at 216, past the inset, which ends at 195. It stops 274 short of the card's right
        // edge, clear of the coin, whose left side is 245 from that edge.
        panel.questMsg.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(-490, 96), new Vector2(216, -22));
        (panel.progressSlider, panel.progressText) = ProgressBar(card.transform);

        var coin = ShellUi.Picture(card.transform, "coin", 62, "Coin");
        coin.rectTransform.Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(62, 62), new Vector2(-214, -50));
        panel.rewardCoins = ShellUi.Label(card.transform, "", TypeScale.Number, TextAnchor.MiddleLeft, color: Palette.textDark, name: "RewardCoins");
        panel.rewardCoins.rectTransform.Place(Vector2.One, Vector2.One, new Vector2(0, 0.5f), new Vector2(150, 60), new Vector2(-176, -50));

        panel.rewardButton = ShellUi.Button(card.transform, "button_primary", "strPlay", new Vector2(240, 100), "RewardButton");
        panel.rewardButton.rectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(240, 100), new Vector2(-26, 26));
        panel.rewardButton.onClick.AddListener(panel.OnRewardBttn);
        panel.buttonLabel = panel.rewardButton.GetComponentInChildren<TextBrambleknot>();
        panel.notification = MainUiParts.Badge(panel.rewardButton.transform, new Vector2(-10, -10), "ClaimMark");
        // The mark is a badge with its text replaced. This relies on Badge putting an object with
        // a Text as its first child; a changed child order there would break this line.
        panel.notification.transform.GetChild(0).gameObject.GetComponent<Text>()!.text = "!";
        return panel;
    }

    /// <summary>
    /// The track carries the slider and is the parent of both fill and count. The count stretches
    /// over the track, not the fill, so it keeps its place while the fill grows, and being made
    /// later it is drawn on top.
    /// </summary>
    static (Slider bar, Text count) ProgressBar(Transform card)
    {
        var track = ShellUi.Sliced(card, "progress_bg", new Vector2(430, 48), "Progress");
        track.rectTransform.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(430, 48), new Vector2(216, 40));
        var fill = ShellUi.Sliced(track.transform, "progress_fill", Vector2.Zero, "Fill");
        fill.rectTransform.Stretch();
        var bar = track.gameObject.AddComponent<Slider>();
        bar.interactable = false;
        bar.fillRect = fill.rectTransform;
        var count = KitTextFills.Outlined(ShellUi.Label(track.transform, "", TypeScale.Label with { size = 30 }, color: Palette.textLight, name: "Count"), 2);
        count.rectTransform.Stretch();
        return (bar, count);
    }

    /// <summary>The tasks below the quests on their own background: sign in with Facebook, invite a friend, another game of ours.</summary>
    static void Acquisition(Transform content, QuestScreen screen)
    {
        var area = UI.Create<VerticalLayoutGroup>("UserAcqPanel", content);
        area.spacing = 18;
        area.padding = new RectOffset(0, 0, 20, 20);
        area.childControlHeight = true;
        area.childControlWidth = false;
        area.childForceExpandHeight = false;
        area.childAlignment = TextAnchor.UpperCenter;
        area.rectTransform.sizeDelta = new Vector2(Width, 0);
        screen.userAcqPanel = area.transform;

        var background = ShellUi.Sliced(area.transform, "panel_inset", Vector2.Zero, "TasksBackground");
        background.color = Palette.creamDeep.WithAlpha(0.7f);
        background.rectTransform.Stretch(-10, 0, -10, 0);
        background.raycastTarget = false;
        // Without this the group would give the background a row of its own. Left out of the
        // column, it keeps its stretch over the area, 10 wider on both sides, and as the first
        // child it lies behind the cards.
        background.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        screen.bgImageOfTaskPanel = background.gameObject;

        var (facebook, reward) = Task(area.transform, "facebook", "strSignInFacebook", "strConnect", "FbLoginPanel", screen.OnFbLogin, withCoins: true);
        screen.fbLoginPanel = facebook;
        screen.fbRewardText = reward;
        screen.inviteFriendPanel = Task(area.transform, "tab_team", "strInviteFriendsTask", "strInvite", "InviteFriendPanel", screen.OnInviteFriend, withCoins: false).card;
        var (promo, promoReward) = Task(area.transform, "gift_box", "strCrossPromo", "strPlay", "CrossPromoPanel", screen.OnCrossPromo, withCoins: true);
        screen.crossPromoPanel = promo;
        screen.promoRewardTxt = promoReward;
        // The icon is looked up by the name Task gives it, so renaming it there would leave the
        // banner null and skip the resize. Widened from 110 to 136 around its centre at 86, the
        // picture ends at 154, still short of the message at 160.
        screen.promoBanner = promo.transform.Find("Icon")?.gameObject.GetComponent<Image>();
        if (screen.promoBanner != null) screen.promoBanner.rectTransform.sizeDelta = new Vector2(136, 110);

        var none = ShellUi.Localized(area.transform, "strNoTasks", TypeScale.Body, color: Palette.textMuted, name: "NoTaskBanner");
        none.TextObj!.rectTransform.sizeDelta = new Vector2(Width - 80, 90);
        none.gameObject.AddComponent<LayoutElement>().preferredHeight = 90;
        screen.noTaskBanner = none.gameObject;
    }

    /// <summary>A task card: its icon, its line, its coins when it pays any, and its button. Answers the card and the coins' text.</summary>
    static (GameObject card, Text? reward) Task(Transform area, string icon, string messageId, string buttonId, string name, Action onPress, bool withCoins)
    {
        var card = MainUiParts.Card(area, new Vector2(Width - 40, TaskHeight), name);
        card.gameObject.AddComponent<LayoutElement>().preferredHeight = TaskHeight;
        var picture = ShellUi.Picture(card.transform, icon, 110, "Icon");
        picture.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(110, 110), new Vector2(86, 0));
        var line = ShellUi.Localized(card.transform, messageId, TypeScale.Body with { size = 36 }, TextAnchor.MiddleLeft, name: "Message");
        // With coins the message's bottom margin rises to 60, the top of the coin picture (centre
        // 38 plus half of 44). The right margin of 290 clears the button, which takes 240 + 26 =
        // 266.
        line.TextObj!.rectTransform.Stretch(160, withCoins ? 60 : 14, 290, 14);
        var button = ShellUi.Button(card.transform, "button_primary", buttonId, new Vector2(240, 100), "Button");
        button.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(240, 100), new Vector2(-26, 0));
        button.onClick.AddListener(onPress);
        // Cards without coins end here, so their reward text is null.
        if (!withCoins) return (card.gameObject, null);
        var coin = ShellUi.Picture(card.transform, "coin", 44, "Coin");
        coin.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(44, 44), new Vector2(184, 38));
        var reward = ShellUi.Label(card.transform, "", TypeScale.Label, TextAnchor.MiddleLeft, name: "Reward");
        reward.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f), new Vector2(200, 44), new Vector2(214, 38));
        return (card.gameObject, reward);
    }
}
