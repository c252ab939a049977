using Bistro.Engine.Services;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using static Bistro.Game.Social.ClanMessageConstants;

namespace Bistro.Game.Social;

/// <summary>The clan chat: the live handler and the replay that keep the mirror, the deletes, sending and the notification count.</summary>
public sealed partial class ClanManager
{
    /// <summary>A request is deleted once it has this many helps.</summary>
    public const int HELPS_PER_REQUEST = 5;
    public const string FORMER_MEMBER_TEXT_ID = "strFormerTeamMember";

    bool IsPlayer(string senderId) => senderId == PlayerId;

    bool PlayerLeadsClan => m_myClan != null && m_myClan.m_ownerId == PlayerId;

    ChatMessageInfo? Find(string id) => m_messageList.FirstOrDefault(m => m.m_messageId == id);

    /// <summary>
    /// A message as the mirror keeps it. The sender is named by the member's row; a join request or
    /// an announcement by the name its text carries; anyone else, a former member, as one.
    /// </summary>
    ChatMessageInfo Read(BackendChatMessage message)
    {
        var kind = Classify(message.Content);
        var fallback = kind is eClanMessageType.JoinRequest or eClanMessageType.Announcement
            ? Payload(message.Content)
            : LanguageManager.Instance.GetTextFromID(FORMER_MEMBER_TEXT_ID);
        return new ChatMessageInfo(message, GetClanMemberName(message.SenderId), fallback);
    }

    /// <summary>A join request is named by the requester's name in its text.</summary>
    ChatMessageInfo ReadJoinRequest(BackendChatMessage message)
    {
        var info = Read(message);
        info.m_senderName = Payload(message.Content);
        return info;
    }

    /// <summary>The ids of the room's messages replayed or received, so one that arrives live while the replay reads it is handled once.</summary>
    readonly HashSet<string> handledMessageIds = new(StringComparer.Ordinal);

    /// <summary>The live handler of the clan room.</summary>
    public void Room_OnMessageReceived(BackendChatMessage message)
    {
        if (released || !handledMessageIds.Add(message.Id)) return;
        try { Receive(message); }
        catch (Exception e) { Log.Exception(e, "ClanManager ---- a chat message could not be handled"); }
        RaiseChanged();
    }

    void Receive(BackendChatMessage message)
    {
        var text = message.Content;
        var senderId = ServerUtil.ToString(message.SenderId);
        Log.Info("Message Received : " + message.Id + "   " + text);
        if (Has(text, SEND_LIFE)) ReceiveHelp(message.Id, senderId, Payload(text));
        else if (Has(text, DELETE_MSG)) ApplyTombstone(text);
        else if (Has(text, JOIN_REQUEST)) ReceiveJoinRequest(message);
        else if (Has(text, KICKED_CLAN_MEMBER))
        {
            if (IsPlayer(senderId))
            {
                ForgetClan();
                DetachRooms();
                return;
            }
            m_messageList.Add(Read(message));
            MemberGone(senderId);
        }
        else ReceiveOther(Read(message));
    }

    void ReceiveHelp(string helpId, string helperId, string requestId)
    {
        if (Find(requestId) is { } request)
        {
            m_myClan?.AddWeeklyHelp(request.m_senderId);
            request.m_lifeReceivedMsgIdList.Add(helpId);
            if (request.m_lifeReceivedMsgIdList.Count >= HELPS_PER_REQUEST) DeleteMessage(request);
            if (IsPlayer(request.m_senderId)) RaiseLifeReceived();
        }
        if (IsPlayer(helperId)) m_lifeSendToList.Add(requestId);
        Refresh();
    }

    void ReceiveJoinRequest(BackendChatMessage message)
    {
        if (!PlayerLeadsClan) return;
        if (m_messageList.FirstOrDefault(m => m.m_message == message.Content) is { } earlier) DeleteMessage(earlier.m_messageId, true);
        m_messageList.Add(ReadJoinRequest(message));
    }

    void ReceiveOther(ChatMessageInfo info)
    {
        switch (info.m_messageType)
        {
            case eClanMessageType.AskLives:
                var earlier = m_messageList.Where(m => m.m_messageType == eClanMessageType.AskLives && m.m_senderId == info.m_senderId).ToList();
                if (earlier.Count == 1) DeleteMessage(earlier[0].m_messageId, true);
                else if (earlier.Count > 1) DeleteMessages(earlier, true);
                break;
            case eClanMessageType.LeftClan when !IsPlayer(info.m_senderId):
                MemberGone(info.m_senderId);
                break;
        }
        m_messageList.Add(info);
        if (info.m_messageType == eClanMessageType.JoinedClan) Refresh();
    }

    /// <summary>A member left or was kicked: the row and the member's life request go, and the clan reloads.</summary>
    void MemberGone(string memberId)
    {
        m_myClan?.RemoveMember(memberId);
        if (m_messageList.FirstOrDefault(m => m.m_messageType == eClanMessageType.AskLives && m.m_senderId == memberId) is { } request)
            DeleteMessage(request);
        Refresh();
    }

    /// <summary>Reloads the clan's details, names the senders who are members by then, and tells the screens.</summary>
    void Refresh() => LoadMyClanDetail(_ =>
    {
        NameMemberSenders();
        RaiseChanged();
    });

    /// <summary>
    /// A message read before its sender's row arrived (a newcomer's joined notice and first texts) took
    /// the former-member name; once the member is loaded it is named by the row.
    /// </summary>
    void NameMemberSenders()
    {
        foreach (var message in m_messageList)
        {
            if (message.m_messageType is eClanMessageType.JoinRequest or eClanMessageType.Announcement) continue;
            if (!long.TryParse(message.m_senderId, out var senderId)) continue;
            var name = GetClanMemberName(senderId);
            if (name.Length > 0) message.m_senderName = name;
        }
    }

    /// <summary>Rebuilds the mirror from the room's stored messages, in order.</summary>
    void Replay(IReadOnlyList<BackendChatMessage> messages)
    {
        var helps = new Dictionary<string, List<string>>();
        foreach (var message in messages)
        {
            handledMessageIds.Add(message.Id);
            var text = message.Content;
            if (text.Length == 0) continue;
            if (Has(text, SEND_LIFE))
            {
                var requestId = Payload(text);
                if (!helps.TryGetValue(requestId, out var ids)) helps[requestId] = ids = new List<string>();
                ids.Add(message.Id);
                if (IsPlayer(ServerUtil.ToString(message.SenderId))) m_lifeSendToList.Add(requestId);
            }
            else if (Has(text, JOIN_REQUEST))
            {
                if (PlayerLeadsClan) m_messageList.Add(ReadJoinRequest(message));
            }
            else if (Has(text, DELETE_MSG)) ApplyTombstone(text);
            else m_messageList.Add(Read(message));
        }
        foreach (var (requestId, ids) in helps)
        {
            if (Find(requestId) is not { } request) continue;
            request.m_lifeReceivedMsgIdList.Clear();
            request.m_lifeReceivedMsgIdList.AddRange(ids);
            if (ids.Count >= HELPS_PER_REQUEST) DeleteMessage(request);
        }
    }

    void ApplyTombstone(string text)
    {
        var ids = TombstoneIds(text);
        m_messageList.RemoveAll(m => ids.Contains(m.m_messageId));
    }

    public void DeleteMessage(ChatMessageInfo info) => DeleteMessage(info.m_messageId, true);

    public void DeleteMessage(string msgId, bool deleteFromServer)
    {
        m_messageList.RemoveAll(m => m.m_messageId == msgId);
        if (deleteFromServer) SendMessage(DELETE_MSG + msgId);
    }

    public void DeleteMessages(IReadOnlyList<ChatMessageInfo> messages, bool deleteFromServer)
    {
        var payload = "";
        foreach (var message in messages)
        {
            if (Find(message.m_messageId) is not { } found) continue;
            m_messageList.Remove(found);
            payload += "," + found.m_messageId;
        }
        if (deleteFromServer) SendMessage(DELETE_MSG + payload);
    }

    /// <summary>What the player typed or a sticker's name: refused (false) when empty or holding the marker character.</summary>
    public bool SendTypedMessage(string text)
    {
        if (!IsSendableTypedText(text))
        {
            Log.Warning("ClanManager ---- a typed text that is empty or holds the marker character is not sent.");
            return false;
        }
        SendMessage(text);
        return true;
    }

    /// <summary>Posts a text to the room; it comes back through the live handler. Nothing without a room; a failed send is logged.</summary>
    public async void SendMessage(string text)
    {
        if (m_myRoom is not { } room) return;
        try { await room.SendAsync(text); }
        catch (Exception e) { Log.Warning("ClanManager ---- SendMessage failed: " + e.Message); }
    }

    /// <summary>0 until the chat is loaded; then the other members' life requests the player has not helped, and the join requests.</summary>
    public int ClanNotificationCount => !m_isMessageLoaded ? 0 : m_messageList.Count(m =>
        (m.m_messageType == eClanMessageType.AskLives && !IsPlayer(m.m_senderId) && !m_lifeSendToList.Contains(m.m_messageId))
        || m.m_messageType == eClanMessageType.JoinRequest);
}
