using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The pieces the clan page and the clan popups are built from: badges, stats, fields and the type and level settings.</summary>
public static class ClanParts
{
    static readonly Vector2 Left = new(0, 0.5f), Right = new(1, 0.5f), Middle = new(0.5f);

    /// <summary>A badge picture of <paramref name="size"/>, first showing the list's first badge.</summary>
    public static Image Badge(Transform parent, float size, string name = "Badge")
    {
        var image = ShellUi.Picture(parent, ClanIconsSO.ClanIcons[0].ImageName, size, name);
        return image;
    }

    public static void AtLeft(RectTransform rect, Vector2 size, float x, float y = 0) => rect.Place(Left, Left, Left, size, new Vector2(x, y));

    public static void AtRight(RectTransform rect, Vector2 size, float x, float y = 0) => rect.Place(Right, Right, Right, size, new Vector2(-x, y));

    /// <summary>A small icon with a number beside it; answers the number's text.</summary>
    public static Text IconNumber(Transform parent, string icon, Vector2 size, string name)
    {
        var group = (RectTransform)UI.CreateObject(name, parent).transform;
        group.sizeDelta = size;
        var picture = ShellUi.Picture(group, icon, size.Y, "Icon");
        picture.rectTransform.Place(Left, Left, Left, new Vector2(size.Y, size.Y), Vector2.Zero);
        var value = ShellUi.Label(group, "", TypeScale.Label, TextAnchor.MiddleLeft, name: "Value");
        value.rectTransform.Stretch(size.Y + 8, 0, 0, 0);
        return value;
    }

    /// <summary>A stat of a clan: a caption over a value on an inset pill; answers the value's text.</summary>
    public static Text Stat(Transform parent, string captionId, string icon, Vector2 size, string name)
    {
        var pill = ShellUi.Sliced(parent, "panel_inset", size, name);
        pill.color = Palette.creamDeep;
        var picture = ShellUi.Picture(pill.transform, icon, 64, "Icon");
        picture.rectTransform.Place(Left, Left, Middle, new Vector2(64, 64), new Vector2(50, 0));
        var caption = ShellUi.Localized(pill.transform, captionId, TypeScale.Label, TextAnchor.MiddleLeft, color: Palette.textMuted, name: "Caption");
        caption.TextObj!.fontSize = 28;
        caption.TextObj.rectTransform.Stretch(96, size.Y / 2, 12, 8);
        var value = ShellUi.Label(pill.transform, "", TypeScale.Label, TextAnchor.MiddleLeft, name: "Value");
        value.rectTransform.Stretch(96, 8, 12, size.Y / 2);
        return value;
    }

    /// <summary>A text field on an inset pill with a localized hint; what the player types is never read as markup.</summary>
    public static InputField Field(Transform parent, string hintId, Vector2 size, string name, int characterLimit)
    {
        var field = DefaultControls.CreateInputField(parent, "", name);
        var background = field.GetComponent<Image>()!;
        background.sprite = ArtKit.Ui("panel_inset");
        background.type = Image.Type.Sliced;
        background.color = Palette.warmWhite;
        field.placeholder!.gameObject.AddComponent<TextBrambleknot>().StringId = hintId;
        field.textComponent!.color = Palette.textDark;
        field.textComponent.supportRichText = false;
        field.characterLimit = characterLimit;
        ((RectTransform)field.transform).sizeDelta = size;
        return field;
    }

    /// <summary>A caption at the left of a row of <paramref name="width"/>.</summary>
    public static RectTransform Row(Transform parent, string captionId, float width, float height, string name)
    {
        var row = (RectTransform)UI.CreateObject(name, parent).transform;
        row.sizeDelta = new Vector2(width, height);
        var caption = ShellUi.Localized(row, captionId, TypeScale.Label, TextAnchor.MiddleLeft, color: Palette.textMuted, name: "Caption");
        AtLeft(caption.TextObj!.rectTransform, new Vector2(width * 0.42f, height), 0);
        return row;
    }

    /// <summary>The type row: the type's name and a button that switches it.</summary>
    public static void TypeRow(Transform parent, ClanSettings settings, Action onChange, float width)
    {
        var row = Row(parent, "strClanType", width, 110, "TypeRow");
        settings.typeText = Value(row, new Vector2(220, 96), 200, "TypeText");
        var change = ShellUi.Button(row, "button_secondary", "strClanChange", new Vector2(180, 96), "ChangeTypeButton");
        AtRight((RectTransform)change.transform, new Vector2(180, 96), 0);
        change.onClick.AddListener(onChange);
    }

    /// <summary>The required-level row: minus, the level and plus.</summary>
    public static void LevelRow(Transform parent, ClanSettings settings, Action onDecrease, Action onIncrease, float width)
    {
        var row = Row(parent, "strClanRequiredLevel", width, 110, "RequiredLevelRow");
        var minus = StepButton(row, "-", 290, "DecreaseLevelButton");
        minus.onClick.AddListener(onDecrease);
        settings.requiredLevelText = Value(row, new Vector2(140, 96), 135, "RequiredLevelText");
        var plus = StepButton(row, "+", 0, "IncreaseLevelButton");
        plus.onClick.AddListener(onIncrease);
    }

    static Text Value(RectTransform row, Vector2 size, float fromRight, string name)
    {
        var pill = ShellUi.Sliced(row, "panel_inset", size, name + "Pill");
        pill.color = Palette.warmWhite;
        AtRight(pill.rectTransform, size, fromRight);
        var value = ShellUi.Label(pill.transform, "", TypeScale.Label, name: name);
        value.rectTransform.Stretch(8, 4, 8, 4);
        return value;
    }

    static Button StepButton(RectTransform row, string sign, float fromRight, string name)
    {
        var face = ShellUi.Sliced(row, "button_secondary", new Vector2(120, 96), name);
        AtRight(face.rectTransform, new Vector2(120, 96), fromRight);
        var button = face.gameObject.AddComponent<Button>();
        button.pressedScale = 0.92f;
        ShellUi.Label(face.transform, sign, TypeScale.Heading, color: Palette.textDark).rectTransform.Stretch(0, 10, 0, 0);
        return button;
    }

    /// <summary>A clan on a card: its badge at the left, its name and member count beside it, a button at the right.</summary>
    public static (Image badge, Text name, Text memberCount) Summary(Transform card, float badgeSize, string buttonSprite, string buttonTextId, Action onPress)
    {
        var badge = Badge(card, badgeSize);
        AtLeft(badge.rectTransform, new Vector2(badgeSize, badgeSize), 22);
        float left = badgeSize + 46;
        var name = ClanLook.PlainLabel(card, TypeScale.Heading, TextAnchor.MiddleLeft, name: "ClanName");
        name.rectTransform.Stretch(left, 70, 300, 14);
        var count = IconNumber(card, "tab_team", new Vector2(220, 56), "MemberCount");
        AtLeft((RectTransform)count.transform.parent!, new Vector2(220, 56), left, -40);
        var button = ShellUi.Button(card, buttonSprite, buttonTextId, new Vector2(250, 110), "Button");
        AtRight((RectTransform)button.transform, new Vector2(250, 110), 26);
        button.onClick.AddListener(onPress);
        return (badge, name, count);
    }

    /// <summary>The join bonus on an inset pill with a coin, <paramref name="fromTop"/> below the parent's top; answers its text.</summary>
    public static Text BonusPill(Transform parent, float fromTop)
    {
        var bonus = ShellUi.Sliced(parent, "panel_inset", new Vector2(780, 150), "BonusPill");
        bonus.color = Palette.creamDeep;
        MainUiParts.AtTop(bonus.rectTransform, new Vector2(780, 150), fromTop);
        var coin = ShellUi.Picture(bonus.transform, "coin", 110, "Coin");
        AtLeft(coin.rectTransform, new Vector2(110, 110), 30);
        var text = ShellUi.Label(bonus.transform, "", TypeScale.Body, TextAnchor.MiddleLeft, name: "BonusText");
        text.rectTransform.Stretch(160, 10, 30, 10);
        return text;
    }

    /// <summary>A column of fixed-size rows from the top centre down.</summary>
    public static VerticalLayoutGroup Column(Transform parent, float spacing)
    {
        var column = UI.Create<VerticalLayoutGroup>("Fields", parent);
        column.spacing = spacing;
        column.childForceExpandHeight = false;
        column.childForceExpandWidth = false;
        column.childControlHeight = false;
        column.childControlWidth = false;
        column.childAlignment = TextAnchor.UpperCenter;
        return column;
    }
}
