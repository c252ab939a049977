using Bistro.Engine.Services;
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Social;

/// <summary>Asking the clan for lives and helping clan mates, with their limits.</summary>
public sealed partial class ClanManager
{
    public const string HELP_HOUR_KEY = "HelpCurrentHr";
    public const string HELP_COUNT_KEY = "HelpCount";

    /// <summary>Seconds the player must still wait before asking again; 0 once the interval from the last request has passed.</summary>
    public static long AskLifeWaitSeconds(DateTime lastAskUtc, DateTime serverUtcNow) =>
        Math.Max(0, ASK_LIFE_WAIT_TIME - (long)(serverUtcNow - lastAskUtc).TotalSeconds);

    /// <summary>Asking is refused while this many gifted lives or more wait in the inbox.</summary>
    public static bool InboxFull(int giftedLives) => giftedLives >= ASK_LIVES_LIMIT;

    /// <summary>The hour a help counts in: year, month, day and hour of the server's UTC time, one after the other.</summary>
    public static string HourKey(DateTime serverUtc) => $"{serverUtc.Year}{serverUtc.Month}{serverUtc.Day}{serverUtc.Hour}";

    public const string LivesRequestSentEvent = "lives_request_sent", LifeSentEvent = "life_sent";

    /// <summary>Posts the player's request for lives, taking the player's older requests with it, starts the wait and logs "lives_request_sent".</summary>
    public void AskLife()
    {
        var ids = GetDeleteAskMessagesIdsByUser(PlayerId, eClanMessageType.AskLives);
        Server().AskLife(Backend().UserId, ChatRoomId, ids);
        if (m_myClan == null) return;
        m_myClan.m_lastAskLivesTime = ServerUtcNow();
        EventsManager.Instance?.LogEvent(LivesRequestSentEvent, TeamParameters(m_myClan), onlySpecific: false);
    }

    /// <summary>The clan's name, type and member count, as the clan events carry them.</summary>
    internal static Parameter[] TeamParameters(ClanInfo clan) =>
        [new("team_name", clan.m_clanName), new("team_type", clan.m_clanType.ToString()), new("team_member_count", clan.m_memberCount)];

    /// <summary>
    /// Helps a clan mate's request: refused (<see cref="HelpOutcome.HourlyLimit"/>) after 10 helps in the
    /// server's clock hour, and for the player's own or an already helped request. The coins, the
    /// hour's count and "life_sent" come only once the server took the help.
    /// </summary>
    public async Task<HelpOutcome> HelpLife(ChatMessageInfo request)
    {
        if (IsPlayer(request.m_senderId) || m_lifeSendToList.Contains(request.m_messageId)) return HelpOutcome.NotAllowed;
        if (Record is not { } record || !long.TryParse(request.m_senderId, out var asker)) return HelpOutcome.NotAllowed;
        var pairs = record.UserDataPairs;
        var hour = HourKey(ServerUtcNow());
        if (HelpsThisHour(pairs[HELP_HOUR_KEY, ""], pairs[HELP_COUNT_KEY, 0], hour) >= MAX_HELP_PER_HR) return HelpOutcome.HourlyLimit;
        bool sent = await Server().SendLife(asker, record.FactoryName, ChatRoomId, request.m_messageId, MyClanIdLong);
        if (!sent)
        {
            Log.Warning("ClanManager ---- the help for " + request.m_messageId + " was refused: no coins.");
            return HelpOutcome.Failed;
        }
        int count = HelpsThisHour(pairs[HELP_HOUR_KEY, ""], pairs[HELP_COUNT_KEY, 0], hour);
        record.AddCoins(LIVES_HELP_REWARD, true);
        pairs[HELP_HOUR_KEY, ""] = hour;
        pairs[HELP_COUNT_KEY, 0] = count + 1;
        record.SaveData();
        if (m_myClan is { } clan)
            EventsManager.Instance?.LogEvent(LifeSentEvent,
                [.. TeamParameters(clan), new Parameter("response_duration", (long)(UtcNow() - request.m_dateTime).TotalSeconds), new Parameter("coins_earned", LIVES_HELP_REWARD)],
                onlySpecific: false);
        return HelpOutcome.Sent;
    }

    /// <summary>Helps counted for the hour: the saved count when it is the saved hour, else none.</summary>
    static int HelpsThisHour(string savedHour, int savedCount, string hour) => savedHour == hour ? savedCount : 0;

    /// <summary>Minutes left in the server's clock hour, from 1 to 60: the wait the hourly limit shows.</summary>
    public static int MinutesToNextHour(DateTime serverUtc) => 60 - serverUtc.Minute;
}
