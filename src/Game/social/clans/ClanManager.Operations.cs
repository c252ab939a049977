using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Services;
using static Bistro.Game.Social.ClanMessageConstants;

namespace Bistro.Game.Social;

/// <summary>The clan operations on the game server: create, edit, join, leave, kick, accept, details and search.</summary>
public sealed partial class ClanManager
{
    internal static UserData? Record => LocalDataManager.Instance?.UserData;

    long OwnerIdLong => m_myClan != null && long.TryParse(m_myClan.m_ownerId, out var owner) ? owner : 0;

    long MyClanIdLong => m_myClan?.m_Id ?? 0;

    /// <summary>Creates the clan; the callback gets whether the server made the group. The record and room arrive through the views.</summary>
    public async Task CreateClan(string name, string badge, string description, string type, int requiredLevel, Action<bool, string>? callback)
    {
        var record = Record;
        createClanData = new ClanData
        {
            clanName = name,
            clanDesc = description,
            clanBadge = badge,
            lastWeekHelp = 0,
            score = (record?.CurrentMatchThreeLevel ?? 1) - 1,
            country = record?.PlayerCountry ?? "",
            clanType = type,
            memberCount = 1,
            currentWeek = 0,
            requirementLevel = requiredLevel,
        };
        LoadingPopup(true);
        var answer = await Server().CreateClan(name, type, requiredLevel, MAX_MEMBER_COUNT, createClanData);
        RaiseLoads();
        m_ClanId = answer?.group?.id ?? 0;
        LoadingPopup(false);
        callback?.Invoke(answer?.group != null, answer?.group == null ? "" : "created group " + ServerUtil.ToString(m_ClanId));
    }

    /// <summary>Changes the clan's description, type and required level; they are kept only when the server took them.</summary>
    public async Task EditClan(string description, string type, int requiredLevel, Action<bool>? callback)
    {
        bool edited = await Server().UpdateClanData(MyClanIdLong, description, type, requiredLevel);
        if (edited && m_myClan != null)
        {
            m_myClan.m_clanDesc = description;
            m_myClan.m_clanType = ClanInfo.TypeOf(type);
            m_myClan.m_requiredLevel = requiredLevel;
        }
        callback?.Invoke(edited);
    }

    /// <summary>Joins an open clan at once; for a closed one posts a request to its leader and changes nothing here.</summary>
    public async Task JoinClan(long clanId, string ownerId, eClanType clanType, Action<bool, string>? callback)
    {
        var playerId = Backend().UserId;
        LoadingPopup(true);
        if (clanType == eClanType.Open)
        {
            bool joined = await Server().JoinOpenClan(clanId, playerId);
            LoadingPopup(false);
            if (joined)
            {
                RaiseLoads();
                m_ClanId = clanId;
            }
            callback?.Invoke(joined, "");
            return;
        }
        long.TryParse(ownerId, out var owner);
        var text = JoinRequestText(ServerUtil.ToString(playerId), Record?.FactoryName ?? "");
        bool requested = await Server().JoinCloseClanRequest(clanId, owner, playerId, text);
        LoadingPopup(false);
        callback?.Invoke(requested, "");
    }

    /// <summary>Leaves the clan, taking the player's life requests with it; the room goes when the backend removes the player.</summary>
    public async Task LeaveClan(Action<bool, string>? callback)
    {
        bool left = await Server().LeaveClan(m_ClanId, OwnerIdLong, Backend().UserId, CLAN_LEADERBOARD_ID, ChatRoomId, GetDeleteAskMessagesByUser(PlayerId));
        if (!left)
        {
            callback?.Invoke(false, "");
            return;
        }
        m_ClanId = 0;
        m_myClan = null;
        RaiseLoads();
        m_isMessageLoaded = false;
        callback?.Invoke(true, "");
        EventsManager.UpdateUserProperty("team_name", "NA");
    }

    /// <summary>The leader removes a member; the row goes only when the server took the kick.</summary>
    public async Task KickClanMember(string playerId, Action? callback)
    {
        if (!long.TryParse(playerId, out var member)) return;
        bool kicked = await Server().KickClanMember(MyClanIdLong, OwnerIdLong, member, ChatRoomId, GetDeleteAskMessagesByUser(playerId));
        if (kicked) m_myClan?.RemoveMember(playerId);
        else Log.Warning("ClanManager ---- the kick of " + playerId + " was refused.");
        callback?.Invoke();
    }

    /// <summary>
    /// The leader's yes on a join request: the server adds the request's sender, as the chat room
    /// says who sent it, not an id written in its text. False when the request is not in the chat.
    /// </summary>
    public bool AcceptJoinClanRequest(string msgId)
    {
        if (Find(msgId) is not { m_messageType: eClanMessageType.JoinRequest } request || !long.TryParse(request.m_senderId, out var requester)) return false;
        _ = Server().AcceptClanJoinRequest(MyClanIdLong, OwnerIdLong, requester, DELETE_MSG + msgId, JOINED_CLAN);
        m_messageList.Remove(request);
        return true;
    }

    /// <summary>A clan's details with its members ranked; none when the backend is away, the call fails or there are no member rows.</summary>
    public async Task<bool> GetClanDetail(string clanId, Action<ClanInfo?>? callback)
    {
        ClanInfo? clan = null;
        if (Backend().Available && long.TryParse(clanId, out var id))
        {
            var answer = await Server().GetClanDetails(id);
            if (answer is { group: { } group, clanData: { } data, clanMembers: { Count: > 0 } rows }) clan = Build(group, data, rows, answer.playerLastAskTime);
        }
        callback?.Invoke(clan);
        return clan != null;
    }

    static ClanInfo Build(BackendGroup group, ClanData data, List<ClanMemberData> rows, long lastAskMs)
    {
        var clan = new ClanInfo(group, data);
        foreach (var member in clan.m_members)
            if (rows.FirstOrDefault(r => r.PlayerId == member.m__id) is { } row) member.UpdateInfo(row);
        clan.SortAndRank();
        clan.m_lastAskLivesTime = ServerUtil.UnixTimeStampMIlisToDateTime(lastAskMs, UtcNow().AddDays(-1));
        return clan;
    }

    /// <summary>The clans the server finds for the name (its suggestions for an empty one); none when none or failed.</summary>
    public async Task SearchClanAsync(string nameFilter, Action<List<ClanInfo>?>? callback)
    {
        var record = Record;
        var answer = await Server().SearchClan(nameFilter, record?.PlayerCountry ?? "", record?.CurrentMatchThreeLevel ?? 1);
        var clans = answer?.clans?.Where(c => c.group != null && c.clanData != null).Select(c => new ClanInfo(c.group!, c.clanData!)).ToList();
        callback?.Invoke(clans is { Count: > 0 } ? clans : null);
    }

    /// <summary>
    /// The ids of the user's messages of that kind: empty, one id (kept in the chat), or a comma
    /// before each of several (which leave the chat).
    /// </summary>
    public string GetDeleteAskMessagesIdsByUser(string userId, eClanMessageType messageType)
    {
        var mine = m_messageList.Where(m => m.m_messageType == messageType && m.m_senderId == userId).ToList();
        if (mine.Count <= 1) return mine.Count == 0 ? "" : mine[0].m_messageId;
        foreach (var message in mine) m_messageList.Remove(message);
        return string.Concat(mine.Select(m => "," + m.m_messageId));
    }

    /// <summary>The tombstone of the user's life requests, or an empty text without any.</summary>
    public string GetDeleteAskMessagesByUser(string userId) => DeleteText(GetDeleteAskMessagesIdsByUser(userId, eClanMessageType.AskLives));

    void RaiseLoads()
    {
        loadClanDetailsInProgress = true;
        loadChatDetailsInProgress = true;
        Signal();
    }
}
