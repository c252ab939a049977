using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>What keeps the player out of a clan, checked in this order: the unlock level, a full clan, the clan's required level.</summary>
public static class ClanJoinChecks
{
    /// <summary>Shows the first refusal as a toast; true when none applies.</summary>
    public static bool Pass(ClanInfo clan)
    {
        int level = ClanLook.PlayerLevel;
        if (level < ClanManager.CLAN_UNLOCK_LEVEL) ClanLook.Toast("strPassLevelUnlockClan", ClanManager.CLAN_UNLOCK_LEVEL);
        else if (clan.m_memberCount >= ClanManager.MAX_MEMBER_COUNT) ClanLook.Toast("strClanIsFull");
        else if (level < clan.m_requiredLevel) ClanLook.Toast("strLevelNotEnoughForThisClan");
        else return true;
        return false;
    }
}
