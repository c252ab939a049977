/*
 * Builds the object tree of the daily bonus popup and wires it to a DailyLoginPopup component.
 * Build places the message, the grid, the day 7 panel and the buttons, and gets each day from
 * DayPanel, which calls TodayMark for its first child. Nothing here reads the player's record:
 * DailyLoginPopup later numbers the labels, marks today and opens the collected days. It finds
 * panels and their parts by child index, so the creation order must match its constants.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The daily bonus's template: days 1 to 6 in a grid of three, the wider day 7 under them, and the
/// collect button. Each day panel holds, in order, the today mark, the revealed reward's holder,
/// the closed gift and the day label.
/// </summary>
public static class DailyLoginPopupTemplate
{
    public const string Path = "Popups/DailyLoginPopup";
    const float GridTop = 270, Spacing = 30;
    /// <summary>
    /// A row of three days is 3 * 270 + 2 * 30 = 870 wide, so day 7 spans the whole grid.
    /// </summary>
    static readonly Vector2 FrameSize = new(980, 1480), DaySize = new(270, 300), WeekSize = new(3 * 270 + 2 * Spacing, 300);

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("DailyLoginPopup", FrameSize, "strDailyBonus");
        var popup = layout.Attach<DailyLoginPopup>(eGamePopups.DAILY_BONUS);
        var frame = layout.frame;

        var message = ShellUi.Localized(frame, "strDailyBonusMsg", TypeScale.Body, color: Palette.textMuted, name: "Message");
        MainUiParts.AtTop(message.TextObj!.rectTransform, new Vector2(820, 110), 135);

        var grid = UI.CreateObject("Day1To6", frame);
        popup.day1To6 = (RectTransform)grid.transform;
        // Two rows of 300 and one gap make 630, so the grid reaches from 270 down to 900.
        MainUiParts.AtTop(popup.day1To6, new Vector2(WeekSize.X, 2 * DaySize.Y + Spacing), GridTop);
        var cells = grid.AddComponent<GridLayoutGroup>();
        cells.cellSize = DaySize;
        cells.spacing = new Vector2(Spacing, Spacing);
        cells.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        cells.constraintCount = 3;
        cells.childAlignment = TextAnchor.UpperCenter;
        // Stops before the last day, which has its own panel. RefreshPanels takes day n from child
        // n - 1, so these must stay the grid's first children, in day order.
        for (int day = 1; day < DailyLoginSaveData.StreakLength; day++) DayPanel(popup.day1To6, "Day" + day, DaySize, 150);

        popup.day7 = DayPanel(frame, "Day7", WeekSize, 210);
        // 270 + 600 + 60 = 930, one gap of 30 below the grid's lower edge.
        MainUiParts.AtTop(popup.day7, WeekSize, GridTop + 2 * DaySize.Y + 2 * Spacing);
        popup.day7.gameObject.GetComponent<Image>()!.color = Palette.parchment;

        var collect = layout.BottomButton("button_primary", "strCollect", width: 460, name: "CollectButton");
        collect.onClick.AddListener(popup.OnClaim);
        // Closes without going through OnClaim, so the day is not stored as collected.
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }

    static RectTransform DayPanel(Transform parent, string name, Vector2 size, float giftSize)
    {
        var panel = ShellUi.Sliced(parent, "panel", size, name);
        panel.raycastTarget = false;
        TodayMark(panel.rectTransform);

        // DailyRewardItems puts coin and booster tiles into the holder's first child, the Slot,
        // and infinite lives into the holder itself.
        var reward = UI.CreateObject("Reward", panel.transform);
        ((RectTransform)reward.transform).Stretch(0, 50, 0, 20);
        ((RectTransform)UI.CreateObject("Slot", reward.transform).transform).Stretch();
        // Hidden until OpenDay has filled it and hidden the gift.
        reward.SetActive(false);

        var gift = ShellUi.Picture(panel.transform, "gift_box", giftSize, "ClosedGift");
        MainUiParts.AtCentre(gift.rectTransform, new Vector2(giftSize, giftSize), new Vector2(0, 18));

        // The day number is missing until RefreshPanels formats it in; the outline colour set
        // below serves OpenDay, which turns the outline on.
        var label = ShellUi.Localized(panel.transform, "strDayNum", TypeScale.Label, color: Palette.textMuted, name: "DayLabel");
        var text = label.TextObj!;
        text.outlineColor = Palette.textOutline;
        MainUiParts.AtBottom(text.rectTransform, new Vector2(size.X - 20, 56), 12);
        return panel.rectTransform;
    }

    /// <summary>A warm glow over the panel and a "Today" pill on its upper edge.</summary>
    static void TodayMark(RectTransform panel)
    {
        var mark = ShellUi.Sliced(panel, "panel_inset", panel.sizeDelta, "TodayMark");
        mark.rectTransform.Stretch(8, 8, 8, 8);
        mark.color = Palette.butter.WithAlpha(0.45f);
        mark.raycastTarget = false;
        var pill = ShellUi.Sliced(mark.transform, "badge_pill", new Vector2(190, 60), "TodayPill");
        pill.color = Palette.tomato;
        pill.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(190, 60), new Vector2(0, 4));
        var today = ShellUi.Localized(pill.transform, "strToday", TypeScale.Label, color: Palette.textLight, name: "Today");
        today.TextObj!.rectTransform.Stretch(10, 2, 10, 2);
        // Starts hidden on each panel; RefreshPanels shows it for the current day.
        mark.gameObject.SetActive(false);
    }
}
