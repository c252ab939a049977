using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

public partial class MainUI
{
    /// <summary>The bar's width, the starting tab's width, and an equal share of the rest for every other tab.</summary>
    void MeasureTabBar()
    {
        if (screenButtons.Length == 0) return;
        bottomPanelWidth = (screenButtons[0].parent as RectTransform)?.rect.width ?? 0;
        var start = Math.Clamp(scrollSnap.startingPage, 0, screenButtons.Length - 1);
        selectedButtonWidth = screenButtons[start].rect.width;
        unselectedButtonWidth = screenButtons.Length > 1 ? (bottomPanelWidth - selectedButtonWidth) / (screenButtons.Length - 1) : 0;
    }

    /// <summary>The scroller reports that page <paramref name="idx"/> is now the selected one.</summary>
    public void OnScreenSelected(int idx) => SelectScreen(idx, animate: true);

    /// <summary>
    /// Selects page <paramref name="idx"/>; the tabs slide and the icon grows when <paramref name="animate"/>,
    /// else they stand at their places at once, as the first frame of the scene shows them.
    /// </summary>
    void SelectScreen(int idx, bool animate)
    {
        if (idx == selectedScreen) return;
        if (TabIcon(selectedScreen) is { } previous)
        {
            Tween.KillTweensOf(previous);
            previous.TweenScale(1f, buttonScaleTime).SetUpdate(true).SetTarget(previous);
            ShowDecoration(previous, false);
            previous.localPosition -= new Vector3(0, selectedIconIncrementY, 0);
        }
        selectedScreen = idx;
        var pages = scrollSnap.Pages();
        var selected = idx >= 0 && idx < pages.Count ? pages[idx].gameObject.GetComponent<BaseScreen>() : null;
        selected?.OnScreenSelected();
        oldScreen = currentScreen != null && currentScreen != selected ? currentScreen : null;
        currentScreen = selected;
        LayOutTabs(animate);
        if (TabIcon(idx) is { } icon)
        {
            icon.localScale = animate ? Vector3.One : Vector3.One * scaleFactorForIcon.X;
            Tween.KillTweensOf(icon);
            if (animate) icon.TweenScale(scaleFactorForIcon.X, buttonScaleTime).SetUpdate(true).SetTarget(icon);
            ShowDecoration(icon, true);
            icon.localPosition += new Vector3(0, selectedIconIncrementY, 0);
        }
    }

    /// <summary>Slides each tab, left to right, to the running total of the widths before it; the selected tab is the wide one.</summary>
    void LayOutTabs(bool animate)
    {
        float x = 0;
        for (int i = 0; i < screenButtons.Length; i++)
        {
            var button = screenButtons[i];
            var width = i == selectedScreen ? selectedButtonWidth : unselectedButtonWidth;
            Tween.KillTweensOf(button);
            if (!animate) button.anchoredPosition = button.anchoredPosition with { X = x };
            else Tween.To(() => button.anchoredPosition.X, v => button.anchoredPosition = button.anchoredPosition with { X = v }, x, buttonMovementTime)
                .SetUpdate(true).SetTarget(button);
            button.sizeDelta = button.sizeDelta with { X = width };
            x += width;
        }
    }

    /// <summary>Keeps the scroll bar's handle under the part of the bar that the scroll position points at.</summary>
    void FollowScroll()
    {
        if (scrollBar == null) return;
        var scroll = scrollSnap.GetComponent<ScrollRect>();
        var share = scrollBar.anchorMax.X - scrollBar.anchorMin.X;
        var start = Math.Clamp(scroll?.horizontalNormalizedPosition ?? 0, 0, 1) * (1 - share);
        scrollBar.anchorMin = scrollBar.anchorMin with { X = start };
        scrollBar.anchorMax = scrollBar.anchorMax with { X = start + share };
    }

    Transform? TabIcon(int idx) => idx >= 0 && idx < screenButtons.Length && screenButtons[idx].childCount > 0 ? screenButtons[idx].GetChild(0) : null;

    static void ShowDecoration(Transform icon, bool shown)
    {
        if (icon.childCount > 0) icon.GetChild(0).gameObject.SetActive(shown);
    }
}
