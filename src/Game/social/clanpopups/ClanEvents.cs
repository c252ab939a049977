using Bistro.Game.Data;
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Social;

/// <summary>The analytics events of joining, applying to and leaving a clan, with the clan's name, type and member count.</summary>
public static class ClanEvents
{
    public const string TeamJoined = "team_joined", JoinRequestSent = "join_request_sent", TeamLeft = "team_left";

    /// <summary>"coins_earned" is the join bonus when it is not paid yet as the event is logged, else 0.</summary>
    public static void Joined(ClanInfo clan)
    {
        bool bonusDue = LocalDataManager.Instance?.UserData?.UserDataBooleans.JoinClanBonusGiven == false;
        Log(TeamJoined, clan, clan.m_memberCount, new Parameter("coins_earned", bonusDue ? ClanManager.JOIN_BOUNS : 0));
    }

    public static void RequestSent(ClanInfo clan) => Log(JoinRequestSent, clan, clan.m_memberCount);

    /// <summary>The count is the clan's without the player who left.</summary>
    public static void Left(ClanInfo clan) => Log(TeamLeft, clan, clan.m_memberCount - 1);

    static void Log(string eventName, ClanInfo clan, int memberCount, params Parameter[] extra) =>
        EventsManager.Instance?.LogEvent(eventName,
            [new("team_name", clan.m_clanName), new("team_type", clan.m_clanType.ToString()), new("team_member_count", memberCount), .. extra], onlySpecific: false);
}
