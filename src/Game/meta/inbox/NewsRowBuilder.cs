/*
 * Assembles the object tree of a collapsible news row and connects it to the NewsItemPanel that
 * runs it. Build makes the card and its panel first; Header and Body then create children and
 * store them in the panel's fields. The body starts empty and inactive, and the panel receives
 * templates: functions that make a heading, paragraph, picture or reward block under a given
 * parent when called. No state is kept here between calls, so the panel's fields are the link to
 * what was built.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>
/// Builds a news row: a header with the gift icon, title, subtitle, age and the expand and collapse buttons, and
/// below it the body, hidden until expanded, with the templates of its headings, paragraphs, pictures and rewards.
/// </summary>
public static class NewsRowBuilder
{
    /// <summary>
    /// At 170 wide with gaps of 20, four tiles take 4 * 170 + 3 * 20 = 740 units, which has to fit
    /// in the rewards panel's width of BodyWidth - 40.
    /// </summary>
    public const int RewardSlots = 4;
    const float Width = InboxPageBuilder.RowWidth, HeaderHeight = 210, BodyWidth = Width - 60;
    /// <summary>
    /// The 190 tile height also sets the rewards panel's height; RewardBlock repeats it as a
    /// literal for the collected note, so change both together.
    /// </summary>
    static readonly RewardItemView.Layout SlotLayout = new(new Vector2(170, 190), 110, 16, 52, 10);

    public static NewsItemPanel Build(Transform list)
    {
        var card = MainUiParts.Card(list, new Vector2(Width, HeaderHeight), "NewsRow");
        var column = card.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(0, 0, 0, 24);
        // The column takes heights from its children's preferred heights but leaves widths alone,
        // so header and body set their own. An inactive body takes no room: a collapsed row needs
        // 210 for the header plus 24 of bottom padding.
        column.childControlHeight = true;
        column.childControlWidth = false;
        column.childForceExpandHeight = false;
        column.childAlignment = TextAnchor.UpperCenter;
        // The panel has to exist before Header and Body run, because they write its fields and
        // bind the buttons to its methods.
        var row = card.gameObject.AddComponent<NewsItemPanel>();
        Header(card.transform, row);
        Body(card.transform, row);
        return row;
    }

    static void Header(Transform card, NewsItemPanel row)
    {
        var header = (RectTransform)UI.CreateObject("Header", card).transform;
        header.sizeDelta = new Vector2(Width, HeaderHeight);
        header.gameObject.AddComponent<LayoutElement>().preferredHeight = HeaderHeight;

        var gift = ShellUi.Picture(header, "gift_box", 120, "GiftIcon");
        gift.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f), new Vector2(120, 120), new Vector2(90, -90));
        var mark = ShellUi.Picture(gift.transform, "check", 64, "Collected");
        mark.rectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f), new Vector2(64, 64), new Vector2(-8, 8));
        mark.gameObject.SetActive(false);
        row.giftIconObj = gift.gameObject;

        row.headingTxt = ShellUi.Label(header, "", TypeScale.Label with { size = 44 }, TextAnchor.MiddleLeft, name: "Title");
        // Stretched across the header less 430: it starts at 170, past the icon that ends at 150,
        // and stops 260 short of the right edge, where the age label (230 wide, 30 in) begins.
        row.headingTxt.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(-430, 64), new Vector2(170, -26));
        row.descriptionTxt = ShellUi.Label(header, "", TypeScale.Body with { size = 34 }, TextAnchor.MiddleLeft, color: Palette.textMuted, name: "Subtitle");
        row.descriptionTxt.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(-430, 56), new Vector2(170, -92));
        row.timerTxt = ShellUi.Label(header, "", TypeScale.Caption, TextAnchor.MiddleRight, name: "Age");
        row.timerTxt.rectTransform.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(230, 50), new Vector2(-30, -28));

        row.expandBtnObj = ToggleButton(header, "strReadMore", "ExpandButton", row.ExpendBtnDelegate);
        row.hideBtnObj = ToggleButton(header, "strShowLess", "HideButton", row.HideDelegate);
    }

    static GameObject ToggleButton(Transform header, string stringId, string name, Action onPress)
    {
        var button = ShellUi.Button(header, "button_secondary", stringId, new Vector2(250, 86), name);
        // Both toggles get the same rectangle and are left active here, so the panel has to show
        // one at a time.
        button.rectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(250, 86), new Vector2(-28, 18));
        button.onClick.AddListener(onPress);
        return button.gameObject;
    }

    static void Body(Transform card, NewsItemPanel row)
    {
        var body = UI.Create<VerticalLayoutGroup>("Body", card);
        body.rectTransform.sizeDelta = new Vector2(BodyWidth, 0);
        body.spacing = 18;
        body.padding = new RectOffset(0, 0, 4, 8);
        body.childControlHeight = true;
        // Unlike the card's column, this one also sets widths, so content is stretched to the
        // body's width whatever width its template gives.
        body.childControlWidth = true;
        body.childForceExpandHeight = false;
        body.childForceExpandWidth = true;
        row.newsContents = body.transform;
        row.element = body.gameObject;
        row.headingTemplate = parent => Paragraph(parent, TypeScale.Heading with { size = 46 }, "Heading");
        row.paragraphTemplate = parent => Paragraph(parent, TypeScale.Body with { size = 36 }, "Paragraph");
        row.pictureTemplate = Picture;
        row.rewardBlockTemplate = RewardBlock;
        row.rewardsPanelTemplate = RewardsPanel;
        body.gameObject.SetActive(false);
    }

    static Text Paragraph(Transform parent, TextStyle style, string name)
    {
        var text = ShellUi.Label(parent, "", style, TextAnchor.UpperLeft, name: name);
        // Best fit would shrink long text into its box; without it the font size holds and the
        // text asks for more height instead.
        text.resizeTextForBestFit = false;
        return text;
    }

    /// <summary>A picture's place: a soft panel until the picture arrives, which then shows at its own size within the row.</summary>
    static Image Picture(Transform parent)
    {
        var picture = ShellUi.Sliced(parent, "panel_inset", new Vector2(BodyWidth, 300), "Picture");
        picture.color = Palette.creamDeep;
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        // The body's layout reads the height from here, so a loaded picture changes the row's
        // height only if this value is changed with it.
        picture.gameObject.AddComponent<LayoutElement>().preferredHeight = 300;
        return picture;
    }

    /// <summary>The reward block: the rewards in their slots, the collected note in their place once collected, and Collect.</summary>
    static RectTransform RewardBlock(Transform parent)
    {
        // Down the 360 units, the rewards run from 20 to 210 and the button from 360 - 24 - 110 =
        // 226 to 336, which leaves a gap of 16.
        var block = ShellUi.Sliced(parent, "panel_inset", new Vector2(BodyWidth, 360), "RewardBlock");
        block.color = Palette.parchment;
        block.gameObject.AddComponent<LayoutElement>().preferredHeight = 360;
        var rewards = RewardsPanel(block.transform);
        MainUiParts.AtTop(rewards, rewards.sizeDelta, 20);

        // Covers the same rectangle as the rewards, and neither is hidden here, so the block's
        // user chooses which one shows.
        var collected = UI.CreateObject(NewsItemPanel.RewardsCollectedPanelName, block.transform);
        MainUiParts.AtTop((RectTransform)collected.transform, new Vector2(BodyWidth - 40, 190), 20);
        var tick = ShellUi.Picture(collected.transform, "check", 100, "Check");
        MainUiParts.AtTop(tick.rectTransform, new Vector2(100, 100), 10);
        var note = ShellUi.Localized(collected.transform, "strRewardsCollected", TypeScale.Label, color: Palette.positive, name: "Note");
        MainUiParts.AtTop(note.TextObj!.rectTransform, new Vector2(BodyWidth - 80, 60), 120);

        // No press handler is attached here; the block's user has to add it.
        var collect = ShellUi.Button(block.transform, "button_primary", "strCollect", new Vector2(380, 110), NewsItemPanel.CollectButtonName);
        MainUiParts.AtBottom(collect.rectTransform, new Vector2(380, 110), 24);
        return block.rectTransform;
    }

    /// <summary>The row of reward slots, each a tile whose first child is the picture and whose amount sits below it.</summary>
    static RectTransform RewardsPanel(Transform parent)
    {
        var panel = UI.Create<HorizontalLayoutGroup>(NewsItemPanel.RewardsPanelName, parent);
        panel.spacing = 20;
        panel.childControlWidth = false;
        panel.childControlHeight = false;
        panel.childForceExpandWidth = false;
        panel.childAlignment = TextAnchor.MiddleCenter;
        panel.rectTransform.sizeDelta = new Vector2(BodyWidth - 40, SlotLayout.Size.Y);
        for (int slot = 0; slot < RewardSlots; slot++) RewardItemView.Build(panel.rectTransform, "Reward" + (slot + 1), "", null, SlotLayout);
        return panel.rectTransform;
    }
}
