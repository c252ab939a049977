using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;

namespace Bistro.Game.Kit;

/// <summary>The pieces the home scene's pages are built from: counters, cards, page titles and tags.</summary>
public static class MainUiParts
{
    public const float PageWidth = 1080;
    /// <summary>The height of the main UI's tab bar, which pages and popups keep clear of.</summary>
    public const float TabBarHeight = 220;
    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0), Centre = new(0.5f);

    /// <summary>A page of the pager: full height, one reference screen wide until the pager fits it to its view, with a canvas group for fading.</summary>
    public static GameObject Page(Transform content, string name)
    {
        var page = UI.CreateObject(name, content);
        page.AddComponent<LayoutElement>().preferredWidth = PageWidth;
        page.AddComponent<CanvasGroup>();
        return page;
    }

    /// <summary>Places <paramref name="rect"/> by its top centre, <paramref name="fromTop"/> below the parent's top.</summary>
    public static void AtTop(RectTransform rect, Vector2 size, float fromTop, float x = 0) =>
        rect.Place(Top, Top, Top, size, new Vector2(x, -fromTop));

    /// <summary>Places <paramref name="rect"/> by its bottom centre, <paramref name="fromBottom"/> above the parent's bottom.</summary>
    public static void AtBottom(RectTransform rect, Vector2 size, float fromBottom, float x = 0) =>
        rect.Place(Bottom, Bottom, Bottom, size, new Vector2(x, fromBottom));

    public static void AtCentre(RectTransform rect, Vector2 size, Vector2 offset) => rect.Place(Centre, Centre, Centre, size, offset);

    /// <summary>The page's title on a ribbon at its top.</summary>
    public static void Title(Transform page, string stringId)
    {
        var ribbon = ShellUi.Sliced(page, "popup_ribbon", new Vector2(760, 150), "TitleRibbon");
        AtTop(ribbon.rectTransform, new Vector2(760, 150), 60);
        var title = ShellUi.Localized(ribbon.transform, stringId, TypeScale.Title, color: Palette.textLight, name: "Title");
        title.TextObj!.rectTransform.Stretch(40, 20, 40, 10);
    }

    /// <summary>The page's title on a ribbon below the top bar of lives and coins.</summary>
    public static void TitleBelowTopBar(Transform page, string stringId)
    {
        var ribbon = ShellUi.Sliced(page, "popup_ribbon", new Vector2(680, 130), "TitleRibbon");
        AtTop(ribbon.rectTransform, new Vector2(680, 130), 140);
        var title = ShellUi.Localized(ribbon.transform, stringId, TypeScale.Title, color: Palette.textLight, name: "Title");
        title.TextObj!.rectTransform.Stretch(40, 20, 40, 10);
    }

    /// <summary>A cream card of the kit's panel.</summary>
    public static Image Card(Transform parent, Vector2 size, string name) => ShellUi.Sliced(parent, "panel", size, name);

    /// <summary>A dark counter pill with an icon over its left end and a number; answers the number's text.</summary>
    public static Text Counter(Transform parent, string icon, string name, Vector2 size, Vector2 position)
    {
        var pill = ShellUi.Sliced(parent, "panel_inset", size, name);
        pill.color = Palette.cocoa;
        pill.rectTransform.Place(Top, Top, Top, size, position);
        var picture = ShellUi.Picture(pill.transform, icon, size.Y + 24, "Icon");
        picture.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Centre, new Vector2(size.Y + 24, size.Y + 24), new Vector2(12, 0));
        var value = ShellUi.Label(pill.transform, "", TypeScale.Number, name: "Value");
        value.rectTransform.Stretch(size.Y / 2 + 28, 4, 20, 4);
        return value;
    }

    /// <summary>A count drawn on a counter's icon, leaving the counter's value label for a second text.</summary>
    public static Text CountOnIcon(Text value)
    {
        var icon = value.transform.parent!.Find("Icon")!;
        var count = ShellUi.Label(icon, "", TypeScale.Number, name: "Count");
        count.rectTransform.Stretch(0, 6, 0, 0);
        return count;
    }

    /// <summary>The kit's plus button at the right end of a counter; a press runs <paramref name="onPress"/>.</summary>
    public static Button Plus(Transform counter, Action onPress)
    {
        var plus = ShellUi.Picture(counter, "button_plus", 76, "Plus");
        plus.raycastTarget = true;
        plus.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), Centre, new Vector2(76, 76), new Vector2(-6, 0));
        var button = plus.gameObject.AddComponent<Button>();
        button.pressedScale = 0.9f;
        button.onClick.AddListener(onPress);
        return button;
    }

    /// <summary>A coloured pill with a localized word, hidden until shown.</summary>
    public static GameObject Tag(Transform parent, string stringId, Color color, Vector2 size, string name)
    {
        var tag = ShellUi.Sliced(parent, "badge_pill", size, name);
        tag.color = color;
        ShellUi.Localized(tag.transform, stringId, TypeScale.Label, color: Palette.textLight).TextObj!.rectTransform.Stretch(16, 6, 16, 6);
        tag.gameObject.SetActive(false);
        return tag.gameObject;
    }

    /// <summary>A round red badge with a count text as its first child, hidden until it has something to count.</summary>
    public static GameObject Badge(Transform parent, Vector2 position, string name)
    {
        var badge = ShellUi.Picture(parent, "badge", 64, name);
        badge.color = Palette.tomato;
        badge.rectTransform.Place(Vector2.One, Vector2.One, Centre, new Vector2(64, 64), position);
        KitTextFills.Outlined(ShellUi.Label(badge.transform, "0", TypeScale.Label, color: Palette.textLight, name: "Count"), 2).rectTransform.Stretch();
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    /// <summary>Hides a badge at 0 or less; otherwise shows the count in its first child's text.</summary>
    public static void ShowBadge(GameObject? badge, int count)
    {
        if (badge == null) return;
        badge.SetActive(count > 0);
        if (count > 0 && badge.transform.childCount > 0 && badge.transform.GetChild(0).gameObject.GetComponent<Text>() is { } label)
            label.text = GameNumber.Format(count);
    }

    /// <summary>The "coming" state of a part that opens later: a big icon, the coming-soon heading and a line about it.</summary>
    public static Image ComingCard(Transform parent, string icon, string messageId, Vector2 size, string name)
    {
        var card = Card(parent, size, name);
        var picture = ShellUi.Picture(card.transform, icon, 260, "Icon");
        AtTop(picture.rectTransform, new Vector2(260, 260), 70);
        var heading = ShellUi.Localized(card.transform, "strComingSoon", TypeScale.Heading, name: "Heading");
        AtTop(heading.TextObj!.rectTransform, new Vector2(size.X - 120, 80), 360);
        var body = ShellUi.Localized(card.transform, messageId, TypeScale.Body, color: Palette.textMuted, name: "Message");
        AtTop(body.TextObj!.rectTransform, new Vector2(size.X - 140, 200), 460);
        return card;
    }

    /// <summary>A vertical scroll list over the section down to <paramref name="bottom"/>; its content grows with its rows.</summary>
    public static (ScrollRect scroll, RectTransform content) ScrollList(Transform section, string name, float bottom)
    {
        var scroll = DefaultControls.CreateScrollView(section, horizontal: false, vertical: true, name);
        scroll.GetComponent<Image>()!.color = Color.clear;
        scroll.rectTransform.Stretch(0, bottom, 0, 0);
        var content = scroll.content!;
        var rows = content.gameObject.AddComponent<VerticalLayoutGroup>();
        rows.spacing = 22;
        rows.padding = new RectOffset(0, 0, 6, 40);
        rows.childForceExpandHeight = false;
        rows.childControlHeight = true;
        rows.childControlWidth = false;
        rows.childAlignment = TextAnchor.UpperCenter;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return (scroll, content);
    }

    /// <summary>A tab of the kit: its face, the selected face shown while on, an icon and a name.</summary>
    public static Toggle Tab(Transform row, ToggleGroup group, Vector2 size, string nameId, string icon, string name)
    {
        var face = ShellUi.Sliced(row, "tab", size, name);
        face.color = Palette.creamDeep;
        var selected = ShellUi.Sliced(face.transform, "tab_selected", size, "Selected");
        selected.rectTransform.Stretch();
        selected.raycastTarget = false;
        var picture = ShellUi.Picture(face.transform, icon, 76, "Icon");
        picture.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(76, 76), new Vector2(58, 2));
        var label = ShellUi.Localized(face.transform, nameId, TypeScale.Label, TextAnchor.MiddleLeft, color: Palette.textDark, name: "Name");
        label.TextObj!.rectTransform.Stretch(104, 10, 12, 10);
        var toggle = face.gameObject.AddComponent<Toggle>();
        toggle.graphic = selected;
        toggle.group = group;
        return toggle;
    }

    /// <summary>A page's offline state: a card with a big icon, the no-internet heading and a hint, hidden until shown.</summary>
    public static GameObject NoInternetCard(Transform page, string icon, string hintId)
    {
        var card = Card(page, new Vector2(900, 520), "NoInternetPanel");
        AtCentre(card.rectTransform, new Vector2(900, 520), new Vector2(0, 80));
        var picture = ShellUi.Picture(card.transform, icon, 220, "Icon");
        AtTop(picture.rectTransform, new Vector2(220, 220), 60);
        var message = ShellUi.Localized(card.transform, "strNoInternet", TypeScale.Heading, name: "Message");
        AtTop(message.TextObj!.rectTransform, new Vector2(800, 100), 300);
        var hint = ShellUi.Localized(card.transform, hintId, TypeScale.Body, color: Palette.textMuted, name: "Hint");
        AtTop(hint.TextObj!.rectTransform, new Vector2(800, 100), 400);
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    /// <summary>A centred row for tabs, <paramref name="fromTop"/> below the parent's top, with the group that keeps one tab on.</summary>
    public static (Transform row, ToggleGroup group) TabRow(Transform parent, Vector2 size, float fromTop)
    {
        var row = UI.Create<HorizontalLayoutGroup>("Tabs", parent);
        row.spacing = TabSpacing;
        row.childForceExpandWidth = false;
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childAlignment = TextAnchor.MiddleCenter;
        AtTop(row.rectTransform, size, fromTop);
        return (row.transform, row.gameObject.AddComponent<ToggleGroup>());
    }

    public const float TabSpacing = 14;
}
