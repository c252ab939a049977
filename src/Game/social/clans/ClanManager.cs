using Bistro.Engine.Core;
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Social;

/// <summary>
/// The player's clan: its record and members, the mirror of its chat room and the life requests
/// the player has helped, kept current through the backend's live views of the player's groups and
/// chat rooms. One manager per player session: <see cref="ClanReset"/> drops it and ends its views.
/// </summary>
public sealed partial class ClanManager
{
    public const int CLAN_UNLOCK_LEVEL = 15;
    public const int MAX_MEMBER_COUNT = 50;
    public const int ASK_LIFE_WAIT_TIME = 21600;
    public const int CREATE_COST = 1000;
    public const int JOIN_BOUNS = 1000;
    public const int ASK_LIVES_LIMIT = 5;
    public const int LIVES_HELP_REWARD = 10;
    public const int MAX_HELP_PER_HR = 10;
    public const string CLAN_ROOM_PREFIX = ClanMarkers.RoomPrefix;
    public const string CLAN_LEADERBOARD_ID = "leaderboards.ClanLB";

    static ref ClanManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<ClanManager?> instanceSlot = new();

    bool m_isDataLoaded;
    public ClanInfo? m_myClan;
    string? m_playerId;
    long m_ClanId;
    bool m_isMessageLoaded;
    readonly List<ChatMessageInfo> m_messageList = new();
    readonly List<string> m_lifeSendToList = new();
    bool loadClanDetailsInProgress = true;
    bool loadChatDetailsInProgress = true;
    ClanData? createClanData;
    IBackendChatRoom? m_myRoom;

    /// <summary>The manager, made and subscribed to the backend's views on first read.</summary>
    public static ClanManager Instance
    {
        get
        {
            if (instance != null) return instance;
            instance = new ClanManager();
            instance.OneTimeIntialization();
            return instance;
        }
    }

    /// <summary>Whether the manager has been made since the last reset.</summary>
    public static bool Exists => instance != null;

    public bool IsDataLoaded => m_isDataLoaded;
    public ClanInfo? MyClan => m_myClan;
    public long ClanIdLong => m_ClanId;
    public bool IsMessageLoaded => m_isMessageLoaded;
    public IReadOnlyList<ChatMessageInfo> MessageList => m_messageList;
    public IReadOnlyList<string> LifeSendToList => m_lifeSendToList;
    public ClanData? CreateClanData => createClanData;

    /// <summary>The player's backend user id as text, read once per manager.</summary>
    public string PlayerId => m_playerId ??= ServerUtil.ToString(Backend().UserId);

    public string ChatRoomId => m_myRoom?.Id ?? "";

    /// <summary>The name of the clan's member with that id; empty without a clan or such a member.</summary>
    public string GetClanMemberName(long userId) =>
        m_myClan?.m_members.FirstOrDefault(m => m.m__id == userId)?.m_name ?? "";

    /// <summary>Not called by the game: a kick of the player arrives through the chat.</summary>
    public void KickedByLeader() => ForgetClan();

    /// <summary>Sets the clan id from the player's first group membership; not called by the game.</summary>
    public async Task FetchClanForUser()
    {
        if (Backend().Context is not { } context) return;
        var groups = await context.Groups.GetMembershipsAsync(Backend().UserId);
        if (groups.Count > 0) m_ClanId = groups[0].id;
    }

    /// <summary>Forgets the clan and drops the manager; its views end, so nothing of the old player's clan acts any more.</summary>
    public void ClanReset()
    {
        ForgetClan();
        Release();
        if (instance == this) instance = null;
    }

    void ForgetClan()
    {
        m_ClanId = 0;
        m_myRoom = null;
        m_myClan = null;
        m_isMessageLoaded = false;
    }
}
