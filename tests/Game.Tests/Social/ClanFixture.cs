using Bistro.Tests.Data;
using Bistro.Tests.Platform;
using Bistro.Tests.Services;

namespace Bistro.Tests.Social;

/// <summary>
/// The player (id <see cref="Me"/>) with a record, the clan manager on a stubbed backend, a manual
/// clock for the device, the server and the waits' limits, and builders of groups, rooms and messages.
/// </summary>
sealed class ClanFixture : IDisposable
{
    public const long Me = 1001;
    public const long Leader = 2002;
    public const long Mate = 3003;
    public const long ClanId = 77;

    public RecordFixture Data { get; } = new();
    public ClanBackendStub Backend { get; } = new();
    public ManualTimeProvider Clock { get; } = new();
    public GameServerAPIHandler Handler { get; }
    public bool Available { get; set; } = true;
    public int Changes { get; private set; }
    public int LivesReceived { get; private set; }

    public ClanFixture()
    {
        Handler = new GameServerAPIHandler(new GameServerClient(Backend), Clock, new RecordingUsageAnalytics());
        ClanManager.Server = () => Handler;
        ClanManager.Backend = () => new ClanBackend(Backend, Available, Me);
        ClanManager.UtcNow = () => Now;
        ClanManager.ServerUtcNow = () => Now;
        ClanManager.WaitClock = Clock;
        ClanManager.LoadingPopup = _ => { };
        ClanManager.Changed += CountChange;
        ClanManager.LifeReceived += CountLife;
    }

    public DateTime Now => Clock.GetUtcNow().UtcDateTime;
    public UserData Record => Data.Record;
    public ClanManager Clans => ClanManager.Instance;

    void CountChange() => Changes++;
    void CountLife() => LivesReceived++;

    public static BackendGroup Group(long leader, params long[] members) => new()
    {
        id = ClanId,
        members = [new BackendGroupMember { gamerTag = leader, role = ClanInfo.LEADER_ROLE }, .. members.Select(m => new BackendGroupMember { gamerTag = m, role = "member" })],
    };

    public static ClanDetailsResponse Details(BackendGroup group, long lastAskMs = 0, params ClanMemberData[] rows) => new()
    {
        group = group,
        clanData = new ClanData { clanName = "Cooks", clanType = "Close", clanBadge = "b1", lastWeekHelp = 4 },
        clanMembers = rows.Length > 0 ? [.. rows] : [.. group.members!.Select(m => new ClanMemberData(m.gamerTag, "P" + m.gamerTag, 20, 0, 1, 0, 0))],
        playerLastAskTime = lastAskMs,
    };

    public static BackendChatMessage Msg(string id, long sender, string text, long ms = 0) => new(id, "group.chat.77", sender, text, ms);

    /// <summary>The player's clan loaded through the groups view, with the group's members named "P" + id.</summary>
    public void LoadClan(long leader, params long[] members)
    {
        var group = Group(leader, members);
        Backend.Answer("GetClanDetails", Details(group));
        _ = Clans;
        Backend.StubGroups.Publish(group);
    }

    /// <summary>The clan room with its stored history, subscribed through the chat view.</summary>
    public StubRoom OpenRoom(params BackendChatMessage[] stored)
    {
        var room = new StubRoom("group.chat.77", stored);
        Backend.StubChat.Publish(room);
        return room;
    }

    /// <summary>The player in the clan, with its room subscribed and replayed.</summary>
    public StubRoom Join(long leader, long[] members, params BackendChatMessage[] stored)
    {
        LoadClan(leader, members);
        return OpenRoom(stored);
    }

    /// <summary>The waits reach their time limit.</summary>
    public void Expire()
    {
        Clock.FireTimers();
        MainThread.Settle();
    }

    public IEnumerable<string> Mirror => Clans.MessageList.Select(m => m.m_messageId);

    public void Dispose()
    {
        ClanManager.Changed -= CountChange;
        ClanManager.LifeReceived -= CountLife;
        if (ClanManager.Exists) ClanManager.Instance.ClanReset();
        Handler.Close();
        Data.Dispose();
    }
}
