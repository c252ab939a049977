using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>A player's request to join the leader's closed clan, with yes and no; only the leader's chat holds them.</summary>
public sealed class JoinRequestPanel : ChatRowView
{
    public Text? playerNameText;

    public ChatMessageInfo? MsgInfo => Entry?.Message;

    public override void FillDetail(ChatMessageInfo msg)
    {
        if (playerNameText != null) playerNameText.text = Text.Escape(msg.m_senderName);
    }

    public void YesBtnDelegate()
    {
        if (Entry == null || ChatPanel == null) return;
        UiSounds.Play(UiSounds.Click);
        ChatPanel.AcceptJoinRequest(Entry.Message);
    }

    public void NoBtnDelegate()
    {
        if (Entry == null || ChatPanel == null) return;
        UiSounds.Play(UiSounds.Click);
        ChatPanel.RejectJoinRequest(Entry.Message);
    }
}
