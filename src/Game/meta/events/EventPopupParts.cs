using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The template pieces the team chest and the star tournament popups share: the rows' list, the rows' medals, the countdown pill and the reward slot.</summary>
public static class EventPopupParts
{
    public const float RowWidth = 840, RowHeight = 116;

    /// <summary>An inset well from <paramref name="top"/> down to <paramref name="bottom"/> with a vertical list in it; returns the list's content.</summary>
    public static RectTransform List(RectTransform frame, float top, float bottom, string name)
    {
        var well = ShellUi.Sliced(frame, "panel_inset", Vector2.Zero, name);
        well.rectTransform.Stretch(50, bottom, 50, top);
        well.raycastTarget = false;
        var (_, content) = MainUiParts.ScrollList(well.transform, name + "List", bottom: 14);
        ((RectTransform)content.parent!.parent!).Stretch(0, 14, 0, 14);
        return content;
    }

    /// <summary>A row card of the list with its place at the left: the medal (hidden) behind the rank.</summary>
    public static (Image card, Text rank, GameObject gold, GameObject silver, GameObject bronze) Row(Transform list, string name)
    {
        var card = MainUiParts.Card(list, new Vector2(RowWidth, RowHeight), name);
        card.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var gold = Medal(card.transform, "medal_gold", "GoldBadge");
        var silver = Medal(card.transform, "medal_silver", "SilverBadge");
        var bronze = Medal(card.transform, "medal_bronze", "BronzeBadge");
        var rank = ShellUi.Label(card.transform, "", TypeScale.Heading, name: "Rank");
        rank.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(90, 80), new Vector2(70, 0));
        return (card, rank, gold, silver, bronze);
    }

    static GameObject Medal(Transform card, string sprite, string name)
    {
        var medal = ShellUi.Picture(card, sprite, 86, name);
        medal.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(86, 86), new Vector2(70, 0));
        medal.gameObject.SetActive(false);
        return medal.gameObject;
    }

    /// <summary>The stars of a row at its right edge, <paramref name="fromRight"/> units in: a star and the count.</summary>
    public static Text Stars(Transform card, float fromRight)
    {
        var star = ShellUi.Picture(card, "star", 60, "StarIcon");
        star.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(60, 60), new Vector2(-fromRight - 140, 0));
        var count = ShellUi.Label(card, "", TypeScale.Heading, TextAnchor.MiddleLeft, name: "Stars");
        count.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(110, 70), new Vector2(-fromRight, 0));
        return count;
    }

    /// <summary>A pill with the timer icon and a countdown on it, centred <paramref name="fromTop"/> units below the frame's top.</summary>
    public static (GameObject panel, CountDownTimer timer) Countdown(RectTransform frame, float fromTop, Vector2 size, float x = 0)
    {
        var (pill, text) = Pill(frame, "timer", "TimerPanel", fromTop, size, x);
        var timer = text.gameObject.AddComponent<CountDownTimer>();
        timer.timerTxt = text;
        return (pill, timer);
    }

    /// <summary>A cocoa pill with an icon at its left and an outlined text.</summary>
    public static (GameObject pill, Text text) Pill(RectTransform frame, string icon, string name, float fromTop, Vector2 size, float x = 0)
    {
        var pill = ShellUi.Sliced(frame, "badge_pill", size, name);
        pill.color = Palette.cocoa;
        MainUiParts.AtTop(pill.rectTransform, size, fromTop, x);
        var picture = ShellUi.Picture(pill.transform, icon, size.Y + 16, "Icon");
        picture.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(size.Y + 16, size.Y + 16), new Vector2(size.Y / 2, 0));
        var text = KitTextFills.Outlined(ShellUi.Label(pill.transform, "", TypeScale.Label, color: Palette.textLight, name: "Text"), 2);
        text.rectTransform.Stretch(size.Y + 10, 4, 24, 4);
        return (pill.gameObject, text);
    }

    /// <summary>A reward slot: its picture (the coin until filled) with the amount beside it.</summary>
    public static (GameObject slot, Text amount, Image picture) RewardSlot(Transform parent, Vector2 size, string name)
    {
        var slot = ShellUi.Sliced(parent, "panel_inset", size, name);
        slot.raycastTarget = false;
        var picture = ShellUi.Picture(slot.transform, "coin", size.Y - 16, "Picture");
        picture.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(size.Y - 16, size.Y - 16), new Vector2(size.Y / 2 + 4, 0));
        var amount = ShellUi.Label(slot.transform, "", TypeScale.Label, TextAnchor.MiddleLeft, name: "Amount");
        amount.rectTransform.Stretch(size.Y + 4, 4, 10, 4);
        return (slot.gameObject, amount, picture);
    }

    /// <summary>A popup of a picture over a message and one button along the lower edge; the button and the close button run their actions.</summary>
    public static void PictureAndMessage(PopupLayout layout, BasePopup popup, string picture, string messageId, string buttonId, string buttonName, Action onButton)
    {
        var image = ShellUi.Picture(layout.frame, picture, 260, "Picture");
        MainUiParts.AtTop(image.rectTransform, new Vector2(260, 260), 150);
        var message = ShellUi.Localized(layout.frame, messageId, TypeScale.Body, name: "Message");
        MainUiParts.AtTop(message.TextObj!.rectTransform, new Vector2(760, 220), 430);
        layout.BottomButton("button_primary", buttonId, width: 460, name: buttonName).onClick.AddListener(() => onButton());
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
    }
}
