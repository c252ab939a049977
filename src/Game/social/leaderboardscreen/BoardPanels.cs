using Bistro.Engine.Core;

namespace Bistro.Game.Social;

/// <summary>The live board panels of the leaderboard page: one of each kind, and their refresh after an answer.</summary>
public static class BoardPanels
{
    /// <summary>Makes <paramref name="panel"/> the live one of its kind; a second one destroys its own object.</summary>
    public static void Claim<T>(ref T? slot, T panel) where T : Component
    {
        if (slot != null && !ReferenceEquals(slot, panel))
        {
            EngineObject.Destroy(panel.gameObject);
            return;
        }
        slot = panel;
    }

    /// <summary>Redraws the world, country, friends and clan panels, in this order, each one that exists and is active.</summary>
    public static void RefreshActive()
    {
        foreach (var panel in new Component?[] { LBWorldPanel.SharedInstance, LBCountryPanel.SharedInstance, LBFriendsPanel.SharedInstance, ClanLBPanel.SharedInstance })
            if (panel != null && panel.isActiveAndEnabled) ((IBoardPanel)panel).UpdateLB();
    }
}
