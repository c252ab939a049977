using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>A plain notice: a member joined or left the team, or the team has a new leader.</summary>
public sealed class ClanNoticePanel : ChatRowView
{
    public Text? messageText;

    public override void FillDetail(ChatMessageInfo msg)
    {
        if (messageText != null) messageText.text = NoticeText(msg);
    }

    /// <summary>"strJoinedClanMessage" or "strLeftClanMessage" with the member's name, or "strLeaderChangeMsg" with the name after the announcement's last "#".</summary>
    public static string NoticeText(ChatMessageInfo msg)
    {
        var (textId, name) = msg.m_messageType switch
        {
            eClanMessageType.JoinedClan => ("strJoinedClanMessage", msg.m_senderName),
            eClanMessageType.Announcement => ("strLeaderChangeMsg", ClanMessageConstants.Payload(msg.m_message)),
            _ => ("strLeftClanMessage", msg.m_senderName),
        };
        return LanguageManager.Instance.GetFormattedText(textId, Text.Escape(name));
    }
}
