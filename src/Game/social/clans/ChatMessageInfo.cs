using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>One clan chat message as the client keeps it: the raw text with its kind, and for a life request the helps it got.</summary>
public sealed class ChatMessageInfo
{
    public string m_messageId = "";
    public string m_senderId = "";
    public string m_senderName = "";
    public string m_message = "";
    public DateTime m_dateTime;
    public eClanMessageType m_messageType;
    public List<string> m_lifeReceivedMsgIdList = new();

    /// <summary>A message of the room; the sender's name is that of the member, else <paramref name="fallbackName"/>.</summary>
    public ChatMessageInfo(BackendChatMessage message, string memberName, string fallbackName)
    {
        m_messageId = message.Id;
        m_senderId = ServerUtil.ToString(message.SenderId);
        m_message = message.Content;
        m_messageType = ClanMessageConstants.Classify(message.Content);
        m_senderName = memberName.Length > 0 ? memberName : fallbackName;
        m_dateTime = ServerUtil.UnixTimeStampMIlisToDateTime(message.TimestampMs, DateTime.UnixEpoch);
    }

    public string MessageID => m_messageId;
    public string SenderId => m_senderId;
    public string SenderName { get => m_senderName; set => m_senderName = value; }
    public string Message => m_message;
    public DateTime SendTime => m_dateTime;
    public eClanMessageType MessageType => m_messageType;
    public List<string> LifeReceivedMsgIdList => m_lifeReceivedMsgIdList;
}
