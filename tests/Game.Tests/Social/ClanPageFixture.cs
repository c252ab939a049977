using System.Globalization;
using Bistro.Tests.Services;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Social;

/// <summary>
/// The home scene with the clan page, the player (id <see cref="Me"/>) at a chosen level and coins, and the clan
/// manager on a stubbed backend. The invitation to join a clan is taken as shown unless <c>invite</c> is set, and the
/// operations show no wait popup unless <c>waitPopup</c> is set.
/// </summary>
sealed class ClanPageFixture : IDisposable
{
    public const long Me = ClanFixture.Me, Leader = ClanFixture.Leader, Mate = ClanFixture.Mate;
    public const int ClanPageIndex = 3;

    public ClanBackendStub Backend { get; } = new();
    public HomeFixture Home { get; }
    GameServerAPIHandler? handler;

    public ClanPageFixture(int level = 20, int coins = 5000, bool invite = false, bool waitPopup = false)
    {
        Home = new HomeFixture(record =>
        {
            record.CurrentMatchThreeLevel = level;
            record.AddCoins(coins - record.CoinsCount, true);
            record.UserDataBooleans.JoinClanPopupShown = !invite;
            handler = new GameServerAPIHandler(new GameServerClient(Backend), TimeProvider.System, new RecordingUsageAnalytics());
            ClanManager.Server = () => handler;
            ClanManager.Backend = () => new ClanBackend(Backend, true, Me);
            if (!waitPopup) ClanManager.LoadingPopup = _ => { };
        });
    }

    public ClanScreen Page => ClanScreen.Instance!;
    public UserData Record => Home.Record;
    public ClanManager Clans => ClanManager.Instance;

    /// <summary>The backend reports the player without a clan.</summary>
    public void NoClan() => Backend.StubGroups.Publish();

    /// <summary>The backend reports the player in clan 77 of <paramref name="leader"/>, with its details.</summary>
    public void InClan(long leader, params long[] members)
    {
        var group = ClanFixture.Group(leader, members);
        Backend.Answer("GetClanDetails", ClanFixture.Details(group));
        Backend.StubGroups.Publish(group);
        Settle();
    }

    /// <summary>The clan's chat room, subscribed with no history.</summary>
    public void OpenRoom()
    {
        Backend.StubChat.Publish(new StubRoom("group.chat.77"));
        Settle();
    }

    public static ClanInfo OpenClan(string id, int members = 10, int requiredLevel = 0, eClanType type = eClanType.Open) => new()
    {
        m_clanId = id, m_Id = long.Parse(id, CultureInfo.InvariantCulture), m_clanName = "Clan " + id, m_clanBadge = "clan_badge_2", m_memberCount = members,
        m_requiredLevel = requiredLevel, m_clanType = type, m_ownerId = Leader.ToString(CultureInfo.InvariantCulture), m_members = [new ClanMemberInfo(Leader.ToString(CultureInfo.InvariantCulture), "Lead")],
    };

    public void SelectPage()
    {
        Home.GoTo(ClanPageIndex);
        Settle();
    }

    public void Settle()
    {
        MainThread.Settle();
        Home.Settle(0.5f);
        MainThread.Settle();
    }

    public T Popup<T>() where T : BasePopup
    {
        Home.Host.TickUntil(() => EngineObject.FindObjectOfType<T>() is { gameObject.activeInHierarchy: true } && PopupManager.Instance!.PopupOpenInProgress == eGamePopups.NONE, 600);
        Settle();
        return EngineObject.FindObjectOfType<T>()!;
    }

    public string? Toast => Home.ToastId;

    public void Dispose()
    {
        Utility.InternetOverride = null;
        if (ClanManager.Exists) ClanManager.Instance.ClanReset();
        handler?.Close();
        Home.Dispose();
    }
}
