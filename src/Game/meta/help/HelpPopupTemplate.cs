/*
 * Builds the help popup's fixed frame and supplies the functions that HelpPopup later calls to
 * make its rows and page elements. Build fills the popup's fields and returns the root with both
 * lists empty. When the popup starts, BuildTopicList uses TopicRow and SubtopicRow once to fill
 * the topic list; each tap on a subtopic makes InfoDetails clear the detail list and refill it
 * through the heading, paragraph and picture functions. Sizes set here work together with the
 * layout groups, which control the height of their children but not the width.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// Builds the help popup: a tall frame with the topics panel and the detail panel (each a scroll list), the back and
/// close buttons, and the templates of a topic row, a subtopic row, a heading, a paragraph and a picture.
/// </summary>
public static class HelpPopupTemplate
{
    public const string Path = "Popups/HelpPopup";
    /// <summary>
    /// The panel is 940 - 2 * 50 = 840 wide, so a topic row leaves 20 at each side, and a subtopic
    /// row, centred in its topic, is inset by another 30.
    /// </summary>
    const float FrameWidth = 940, FrameHeight = 1560, RowWidth = 800, SubtopicWidth = 740, HeaderHeight = 120;

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("HelpPopup", new Vector2(FrameWidth, FrameHeight), "strHelp");
        var popup = layout.Attach<HelpPopup>(eGamePopups.HELP_POPUP);
        popup.titleText = layout.title;

        // Both panels cover the same area. HelpPopup hides the detail panel at its start and
        // afterwards swaps the two, so one shows at a time. The topic list must stay empty here,
        // because BuildTopicList does nothing once it has a child.
        var (topics, topicList) = Panel(layout.frame, "TopicsPanel", "TopicList");
        popup.topicsPanel = topics;
        popup.topicList = topicList;
        var (detail, detailList) = Panel(layout.frame, "DetailPanel", "DetailList");
        popup.detailPanel = detail;
        popup.detailList = detailList;

        popup.topicTemplate = TopicRow;
        popup.subtopicTemplate = SubtopicRow;
        popup.headingTemplate = parent => Text(parent, TypeScale.Heading with { size = 48 }, "Heading");
        popup.paragraphTemplate = parent => Text(parent, TypeScale.Body with { size = 38 }, "Paragraph");
        popup.pictureTemplate = Picture;

        // Acts like the back key: from a detail page it returns to the topics, and only from the
        // topics does it close the popup. The cross below closes from either page.
        layout.BottomButton("button_secondary", "strBack", name: "BackButton").onClick.AddListener(popup.OnBackButton);
        layout.CloseButton().onClick.AddListener(popup.OnCloseButton);
        return layout.root;
    }

    /// <summary>A soft panel between the ribbon and the back button holding a scroll list.</summary>
    static (GameObject panel, Transform list) Panel(RectTransform frame, string name, string listName)
    {
        var panel = ShellUi.Sliced(frame, "panel_inset", Vector2.Zero, name);
        panel.color = Palette.creamDeep;
        panel.rectTransform.Stretch(50, 200, 50, 140);
        var (scroll, content) = MainUiParts.ScrollList(panel.transform, listName, bottom: 16);
        // Insets run left, bottom, right, top; the 16 at the bottom matches the value given to
        // ScrollList.
        scroll.rectTransform.Stretch(0, 16, 0, 20);
        return (panel.gameObject, content);
    }

    /// <summary>A card whose header is the expandable element, with the subtopic rows below it while expanded.</summary>
    static HelpTopicPanel TopicRow(Transform list)
    {
        var card = MainUiParts.Card(list, new Vector2(RowWidth, HeaderHeight), "TopicRow");
        var column = card.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(0, 0, 0, 0);
        // The column takes each child's height from its preferred height, so the card can grow
        // with its subtopics. Width is not controlled, so each child must set its own through
        // sizeDelta.
        column.childControlHeight = true;
        column.childControlWidth = false;
        column.childForceExpandHeight = false;
        column.childAlignment = TextAnchor.UpperCenter;
        var row = card.gameObject.AddComponent<HelpTopicPanel>();

        var header = UI.Create<Image>("Header", card.transform);
        // The image is invisible but still receives taps, which lets the whole 800 by 120 header
        // work the toggle, not just its title or mark.
        header.color = Color.clear;
        header.rectTransform.sizeDelta = new Vector2(RowWidth, HeaderHeight);
        header.gameObject.AddComponent<LayoutElement>().preferredHeight = HeaderHeight;
        row.expandable = header.gameObject.AddComponent<Toggle>();
        row.titleText = ShellUi.Label(header.transform, "", TypeScale.Heading with { size = 46 }, TextAnchor.MiddleLeft, name: "Title");
        row.titleText.rectTransform.Stretch(40, 10, 130, 10);
        row.expandButton = Sign(header.transform, "ExpandButton", vertical: true);
        row.collapseButton = Sign(header.transform, "CollapseButton", vertical: false);

        var subtopics = UI.Create<VerticalLayoutGroup>("Subtopics", card.transform);
        subtopics.rectTransform.sizeDelta = new Vector2(RowWidth, 0);
        subtopics.spacing = 14;
        // The space below the last subtopic. Three subtopics need 3 * 100 + 2 * 14 + 26 = 354,
        // which makes the open card 120 + 354 = 474 tall.
        subtopics.padding = new RectOffset(0, 0, 0, 26);
        subtopics.childControlHeight = true;
        subtopics.childControlWidth = false;
        subtopics.childForceExpandHeight = false;
        subtopics.childAlignment = TextAnchor.UpperCenter;
        // Starts collapsed: an inactive child takes no room in the card's layout, so only the
        // header's 120 counts. AddSubtopic adds rows while this is inactive, which is why it
        // searches for their label with inactive objects included.
        subtopics.gameObject.SetActive(false);
        row.subtopicList = subtopics.transform;
        return row;
    }

    /// <summary>The round mark at the header's right: a plus while the topic can open, a minus while it can close.</summary>
    static GameObject Sign(Transform header, string name, bool vertical)
    {
        var mark = ShellUi.Picture(header, "badge", 80, name);
        mark.color = Palette.tangerine;
        // Centred 70 from the right edge and 80 wide, the mark covers 30 to 110 from it; the
        // title's right inset of 130 leaves a gap of 20.
        mark.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(80, 80), new Vector2(-70, 0));
        Bar(mark.transform, new Vector2(38, 9));
        if (vertical) Bar(mark.transform, new Vector2(9, 38));
        return mark.gameObject;
    }

    /// <summary>
    /// One stroke of the mark: a lying bar alone makes the minus, and a standing one over it the
    /// plus. It takes no taps, so it does not block the header.
    /// </summary>
    static void Bar(Transform mark, Vector2 size)
    {
        var bar = UI.Create<Image>("Bar", mark);
        bar.color = Palette.textLight;
        bar.raycastTarget = false;
        MainUiParts.AtCentre(bar.rectTransform, size, new Vector2(0, 2));
    }

    static Button SubtopicRow(Transform list)
    {
        var face = ShellUi.Sliced(list, "panel_inset", new Vector2(SubtopicWidth, 100), "SubtopicRow");
        face.color = Palette.parchment;
        // Needed because the subtopic column controls heights and reads this value; the width of
        // 740 comes from the face's own size.
        face.gameObject.AddComponent<LayoutElement>().preferredHeight = 100;
        // AddSubtopic finds this label as the first Text among the button's children, so another
        // Text placed before it would receive the title instead.
        var label = ShellUi.Label(face.transform, "", TypeScale.Label with { size = 38 }, TextAnchor.MiddleLeft, name: "Text");
        label.rectTransform.Stretch(36, 8, 36, 8);
        var button = face.gameObject.AddComponent<Button>();
        button.pressedScale = 0.97f;
        return button;
    }

    static Text Text(Transform parent, TextStyle style, string name)
    {
        var text = ShellUi.Label(parent, "", style, TextAnchor.UpperLeft, name: name);
        // Keeps the style's size for long texts instead of shrinking them to fit the starting
        // height, which is a single line: about 67 for a heading of size 48.
        text.resizeTextForBestFit = false;
        text.rectTransform.sizeDelta = new Vector2(RowWidth, style.size * 1.4f);
        return text;
    }

    /// <summary>
    /// Starts clear and with no height, so a picture whose art is missing stays invisible:
    /// AddPicture returns before it sets the sprite, the white colour and the size.
    /// </summary>
    static Image Picture(Transform parent)
    {
        var picture = UI.Create<Image>("Picture", parent);
        picture.color = Color.clear;
        picture.raycastTarget = false;
        picture.rectTransform.sizeDelta = new Vector2(RowWidth, 0);
        // Left without values on purpose of layout: AddPicture looks this component up and writes
        // the scaled picture's width and height into it.
        picture.gameObject.AddComponent<LayoutElement>();
        return picture;
    }
}
