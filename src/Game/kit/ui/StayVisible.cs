using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Kit;

/// <summary>Keeps a part of a page shown while the page around it is faded out, through a canvas group of its own that ignores the page's.</summary>
public static class StayVisible
{
    public static void Set(GameObject? part, bool stay)
    {
        if (part == null) return;
        var group = part.GetComponent<CanvasGroup>() ?? part.AddComponent<CanvasGroup>();
        group.ignoreParentGroups = stay;
    }
}
