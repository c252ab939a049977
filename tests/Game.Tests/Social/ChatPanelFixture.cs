using static Bistro.Tests.Social.ClanFixture;

namespace Bistro.Tests.Social;

/// <summary>The clan chat panel on a reference-sized canvas over <see cref="ClanFixture"/>, with the toasts and the hooks recorded.</summary>
sealed class ChatPanelFixture : IDisposable
{
    public ClanFixture Clans { get; } = new();
    public ClanChatPanel Panel { get; private set; } = null!;
    public TextFeedbackManager Toasts { get; }
    public int GiftedLives { get; set; }
    public int Notifications { get; private set; }
    public List<(Transform From, int Amount)> Flights { get; } = new();
    readonly RectTransform area;

    public ChatPanelFixture()
    {
        Screen.SetSize(1080, 1920);
        LanguageManager.Instance.LoadBuiltInTable();
        Templates.Register(FeedbackItem.TemplatePath, FeedbackItem.Build);
        var canvas = UI.CreateCanvas("Canvas");
        area = (RectTransform)UI.CreateObject("ChatArea", canvas.transform).transform;
        area.Stretch(0, 220, 0, 300);
        Toasts = UI.Create<TextFeedbackManager>("Toasts", canvas.transform);
        ClanChatHooks.GiftedLivesWaiting = () => GiftedLives;
        ClanChatHooks.NotificationsChanged = () => Notifications++;
        ClanChatHooks.FlyCoins = (from, amount) =>
        {
            Flights.Add((from, amount));
            return null;
        };
    }

    public HeadlessHost Host => Clans.Data.Host;
    public DateTime Now => Clans.Now;

    /// <summary>A stored message sent <paramref name="ago"/> before now.</summary>
    public BackendChatMessage Sent(string id, long sender, string text, TimeSpan ago) =>
        Msg(id, sender, text, ServerUtil.ToUnixTimeInMilieconds(Now - ago));

    /// <summary>The player in the clan with its history, and the panel built over it.</summary>
    public StubRoom Open(long leader, long[] members, params BackendChatMessage[] stored)
    {
        var room = Clans.Join(leader, members, stored);
        Build();
        return room;
    }

    /// <summary>The panel built over the clan as it stands.</summary>
    public void Build()
    {
        Panel = ClanChatPanel.Build(area);
        Host.Tick(3);
    }

    public List<string> RowIds => Panel.chatList!.Entries.Select(e => e.Message.m_messageId).ToList();

    public T Row<T>(string id) where T : ChatRowView =>
        Panel.chatList!.BoundRows.OfType<T>().Single(r => r.Entry!.Message.m_messageId == id);

    /// <summary>The text of the toast shown now, or null.</summary>
    public string? Toast => Toasts.FeedbackItemObject?.GetComponentInChildren<Text>(true)?.text;

    public void Deliver(StubRoom room, BackendChatMessage message)
    {
        room.Deliver(message);
        MainThread.Settle();
        Host.Tick(2);
    }

    public void Dispose()
    {
        ClanChatHooks.GiftedLivesWaiting = () => 0;
        ClanChatHooks.NotificationsChanged = () => { };
        ClanChatHooks.FlyCoins = (_, _) => null;
        LanguageManager.Reset();
        Clans.Dispose();
    }
}
