using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>
/// The chat tab of the player's clan: its badge, name and members online, the chat as incremental rows (one entry per
/// message id, stale ones removed, new ones appended), the input bar with the sticker tray and the ask-for-lives
/// button with its countdown, and the one-time join bonus. It reads <see cref="ClanManager"/> and refreshes itself
/// whenever the clan or its chat changes while it is shown.
/// </summary>
public sealed partial class ClanChatPanel : Component
{
    /// <summary>A joined or left notice shows while its message is younger than this.</summary>
    public static readonly TimeSpan NoticeLifetime = TimeSpan.FromMinutes(60);
    const float BonusDelay = 1;

    public Image? clanBadgeImage;
    public Text? clanNameText, onlineCountText;
    public GameObject? noMessagesObject;
    public ChatList? chatList;
    public RectTransform? chatView, optionsBar;
    public GameObject? trayOpenIndicator, trayClosedIndicator;
    public InputField? chatInput;
    public Button? askLivesButton;
    public GameObject? askLivesDisabled;
    public CountDownTimer? askLivesTimer;
    public ChatRowHeights? heights;

    readonly Dictionary<string, ChatEntry> m_chatPanelList = new(StringComparer.Ordinal);
    bool m_stickersVisible, savedOffset;
    Vector2 m_scrollMinOffset;
    Coroutine? scrollRoutine;

    /// <summary>Builds the panel over the whole of <paramref name="parent"/>'s rectangle.</summary>
    public static ClanChatPanel Build(Transform parent) => ClanChatPanelBuilder.Build(parent);

    /// <summary>The rows by message id.</summary>
    public IReadOnlyDictionary<string, ChatEntry> ChatPanelList => m_chatPanelList;
    public bool StickersVisible => m_stickersVisible;

    protected override void OnEnable()
    {
        if (!savedOffset && chatView != null)
        {
            m_scrollMinOffset = chatView.offsetMin;
            savedOffset = true;
        }
        ClanManager.Changed += OnClanChanged;
        if (ClanManager.Instance.MyClan != null) UpdatePanel();
    }

    protected override void OnDisable()
    {
        ClanManager.Changed -= OnClanChanged;
        CloseTrayAtOnce();
    }

    void OnClanChanged()
    {
        if (this != null && ClanManager.Instance.MyClan != null) UpdatePanel();
    }

    /// <summary>Everything again: the header, the rows, the ask button, the join bonus and the main UI's badge.</summary>
    public void UpdatePanel()
    {
        if (ClanManager.Instance.MyClan is not { } clan) return;
        if (clanBadgeImage != null) clanBadgeImage.sprite = ClanIconsSO.IconFor(clan.m_clanBadge).Sprite;
        if (clanNameText != null) clanNameText.text = Text.Escape(clan.m_clanName);
        if (onlineCountText != null)
            onlineCountText.text = LanguageManager.Instance.GetFormattedText("strOnlinePlayerCount", clan.m_members.Count(m => m.m_isOnline), ClanManager.MAX_MEMBER_COUNT);
        ShowAskButton(false);
        UpdateChatList();
        PayJoinBonus();
        ClanChatHooks.NotificationsChanged();
    }

    /// <summary>The rows follow the manager's messages: stale rows go, existing ones refresh, new ones are appended in time order.</summary>
    public void UpdateChatList()
    {
        trayOpenIndicator?.SetActive(m_stickersVisible);
        trayClosedIndicator?.SetActive(!m_stickersVisible);
        if (!gameObject.activeInHierarchy || chatList == null) return;
        var clans = ClanManager.Instance;
        var ids = clans.MessageList.Select(m => m.m_messageId).ToHashSet(StringComparer.Ordinal);
        bool changed = false;
        foreach (var id in m_chatPanelList.Keys.Where(id => !ids.Contains(id)).ToList())
        {
            chatList.Remove(m_chatPanelList[id]);
            m_chatPanelList.Remove(id);
            changed = true;
        }
        var now = ClanManager.ServerUtcNow();
        foreach (var msg in clans.MessageList.OrderBy(m => m.m_dateTime))
        {
            if (m_chatPanelList.TryGetValue(msg.m_messageId, out var entry))
            {
                entry.Message = msg;
                continue;
            }
            if (KindOf(msg, now - msg.m_dateTime, clans.PlayerId) is not { } kind) continue;
            entry = new ChatEntry(msg, kind);
            heights?.Measure(entry);
            chatList.Append(entry);
            m_chatPanelList[msg.m_messageId] = entry;
            changed = true;
        }
        if (changed)
        {
            chatList.Layout();
            ScrollToBottomAfterFrame();
        }
        chatList.RefreshBound();
        UpdateAskButton();
        UpdateNoMessages();
    }

    /// <summary>The row a message gets: none for a joined or left notice 60 minutes old or older, which is looked at again at the next refresh.</summary>
    public static ChatRowKind? KindOf(ChatMessageInfo msg, TimeSpan age, string playerId) => msg.m_messageType switch
    {
        eClanMessageType.AskLives => ChatRowKind.LifeRequest,
        eClanMessageType.JoinRequest => ChatRowKind.JoinRequest,
        eClanMessageType.JoinedClan or eClanMessageType.LeftClan => age < NoticeLifetime ? ChatRowKind.Notice : null,
        eClanMessageType.Announcement => ChatRowKind.Announcement,
        _ => msg.m_senderId == playerId ? ChatRowKind.OwnMessage : ChatRowKind.OtherMessage,
    };

    /// <summary>Forgets every row (the player left the clan).</summary>
    public void DeleteList()
    {
        m_chatPanelList.Clear();
        chatList?.Clear();
        UpdateNoMessages();
    }

    public void DeleteChatItem(string messageId)
    {
        if (!m_chatPanelList.Remove(messageId, out var entry) || chatList == null) return;
        chatList.Remove(entry);
        chatList.Layout();
        UpdateNoMessages();
    }

    void UpdateNoMessages() => noMessagesObject?.SetActive(m_chatPanelList.Count == 0);

    void ScrollToBottomAfterFrame()
    {
        if (scrollRoutine != null) StopCoroutine(scrollRoutine);
        scrollRoutine = StartCoroutine(ScrollToBottomRoutine());
    }

    System.Collections.IEnumerator ScrollToBottomRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        scrollRoutine = null;
        chatList?.ScrollToBottom();
    }

    /// <summary>The one-time join bonus: flagged and paid in one save, then shown a second later.</summary>
    void PayJoinBonus()
    {
        if (ClanManager.Record is not { } record || record.UserDataBooleans.JoinClanBonusGiven) return;
        record.UserDataBooleans.JoinClanBonusGiven = true;
        record.AddCoins(ClanManager.JOIN_BOUNS, true);
        Invoke(ShowBonus, BonusDelay);
    }

    public void ShowBonus() =>
        PopupManager.Instance?.OpenPopup(eGamePopups.GENERIC_COINS_REWARD, [ClanManager.JOIN_BOUNS, LanguageManager.Instance.GetTextFromID("strJoiningReward")]);

    static void Toast(string textId, params object?[] values) => TextFeedbackManager.Instance?.Init(textId, values);
}
