using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Meta;

/// <summary>Keeps every page of a snapping pager as wide as the pager's view, so a wider screen shows one page and no part of its neighbours.</summary>
public class PagerPageWidth : Component
{
    float appliedWidth = -1;

    protected override void LateUpdate()
    {
        var scroll = GetComponent<ScrollRect>();
        var view = scroll?.viewport;
        if (scroll?.content == null || view == null || view.rect.width <= 0 || view.rect.width == appliedWidth) return;
        appliedWidth = view.rect.width;
        foreach (var page in scroll.content.Children)
            if (page.gameObject.GetComponent<LayoutElement>() is { } size) size.preferredWidth = appliedWidth;
        LayoutRebuilder.ForceRebuildLayoutImmediate(scroll.content);
        var snap = GetComponent<ScrollSnap>();
        snap?.GoToPage(snap.currentPage, animate: false);
    }
}
