using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>Moving into a clan: the page after a join, and the switch from the player's clan to another.</summary>
public static class ClanSwitch
{
    /// <summary>The clan page in its in-clan state with the chat on, then "team_joined".</summary>
    public static void ShowJoined(ClanInfo clan)
    {
        HomeScene.MainUI?.RiderctToScreen(eGameScreens.CLAN, null);
        ClanScreen.Instance?.EnableClanPanel(true);
        ClanEvents.Joined(clan);
    }

    /// <summary>Leaves the player's clan, then joins <paramref name="target"/>; a failed join leaves the player without a clan.</summary>
    public static void Run(ClanInfo target) => _ = ClanManager.Instance.LeaveClan((left, text) =>
    {
        if (!left) return;
        ClanScreen.Instance?.DisableClanPanel();
        _ = ClanManager.Instance.JoinClan(target.m_Id, target.m_ownerId, target.m_clanType, (joined, _) => Joined(target, joined));
    });

    static void Joined(ClanInfo target, bool joined)
    {
        if (joined) ClanManager.Instance.LoadMyClanDetail(_ => ShowJoined(target));
    }
}
