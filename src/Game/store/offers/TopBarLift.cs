using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// Lifts the top bar's lives and coins panels above the popups, their buttons off, while a sale
/// popup is open, and puts them back where they were.
/// </summary>
public sealed class TopBarLift
{
    readonly List<(RectTransform panel, Transform home, int index)> lifted = new();

    TopBarLift() { }

    /// <summary>Lifts the panels of the top bar when there is one; none without a top bar or popup layer.</summary>
    public static TopBarLift? Raise()
    {
        if (TopHudManager.Instance is not { } hud || PopupManager.Instance?.transform is not { } layer) return null;
        var lift = new TopBarLift();
        foreach (var panel in new[] { hud.LivesPanel, hud.GoldPanel })
        {
            if (panel?.parent is not { } home) continue;
            lift.lifted.Add((panel, home, panel.GetSiblingIndex()));
            panel.SetParent(layer, true);
            panel.SetAsLastSibling();
            SetButtons(panel, false);
        }
        return lift;
    }

    /// <summary>Puts the panels back under the top bar with their buttons on; a second call does nothing.</summary>
    public void Lower()
    {
        foreach (var (panel, home, index) in lifted)
        {
            if (panel == null || home == null) continue;
            panel.SetParent(home, true);
            panel.SetSiblingIndex(index);
            SetButtons(panel, true);
        }
        lifted.Clear();
    }

    static void SetButtons(RectTransform panel, bool interactable)
    {
        foreach (var button in panel.gameObject.GetComponentsInChildren<Button>(true)) button.interactable = interactable;
    }
}
