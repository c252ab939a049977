using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>A chat text or sticker in its bubble, the player's own on the right, the others' on the left with the sender's initial.</summary>
public sealed class ChatMessagePanel : ChatRowView
{
    public Image? topPanel;
    public Text? playerNameText, messageText, initialText;
    public Image? stickerImage, avatarImage;
    public CountUpTimer? elapsedTimer;
    public bool own;

    public ChatMessageInfo? MsgInfo => Entry?.Message;

    public override void FillDetail(ChatMessageInfo msg)
    {
        if (playerNameText != null) playerNameText.text = Text.Escape(msg.m_senderName);
        if (initialText != null) initialText.text = Text.Escape(Initial(msg.m_senderName));
        if (avatarImage != null) avatarImage.color = ChatRowBuilder.AvatarColor(msg.m_senderId);
        var sticker = ChatStickers.PictureFor(msg.m_message);
        if (stickerImage != null)
        {
            stickerImage.sprite = sticker;
            stickerImage.gameObject.SetActive(sticker != null);
        }
        if (topPanel != null) topPanel.enabled = sticker == null;
        if (messageText != null) messageText.text = sticker == null ? Text.Escape(msg.m_message) : "";
        Size();
        UpdatePanel(msg);
    }

    public override void UpdatePanel(ChatMessageInfo msg) =>
        elapsedTimer?.SetTime(SecondsSince(msg, ClanManager.UtcNow()), LanguageManager.Instance.GetTextFromID("strChatMessageTimer"));

    /// <summary>The bubble takes the width and height the list measured for the entry (a sticker shows without one).</summary>
    void Size()
    {
        if (Entry != null && topPanel != null) topPanel.rectTransform.sizeDelta = new Vector2(Entry.Width, Entry.Height);
    }

    static string Initial(string name) => name.Trim() is { Length: > 0 } trimmed ? char.ToUpperInvariant(trimmed[0]).ToString() : "?";
}
