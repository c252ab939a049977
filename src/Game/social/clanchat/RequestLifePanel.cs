using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>A clan mate's request for lives: who asks, the helps it got out of five, and the help button (none on the player's own).</summary>
public sealed class RequestLifePanel : ChatRowView
{
    public Text? playerNameText, receivedCountText, helpRewardText;
    public RectTransform? receivedBar, receivedMask;
    public Button? helpButton, helpDisabledButton;
    /// <summary>Where the coins of a help start their flight.</summary>
    public Transform? coinObject;

    public ChatMessageInfo? MsgInfo => Entry?.Message;

    public override void FillDetail(ChatMessageInfo msg)
    {
        if (playerNameText != null) playerNameText.text = Text.Escape(msg.m_senderName);
        helpRewardText?.gameObject.SetActive(false);
        transform.localScale = Vector3.One;
        UpdatePanel(msg);
    }

    public override void UpdatePanel(ChatMessageInfo msg)
    {
        int received = Math.Min(msg.m_lifeReceivedMsgIdList.Count, ClanManager.HELPS_PER_REQUEST);
        if (receivedBar != null && receivedMask != null)
            receivedMask.sizeDelta = new Vector2(receivedBar.rect.width / ClanManager.HELPS_PER_REQUEST * received, receivedMask.sizeDelta.Y);
        if (receivedCountText != null)
            receivedCountText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", received, ClanManager.HELPS_PER_REQUEST);
        ShowButtons();
    }

    /// <summary>None on the player's own request; the disabled twin once the player has helped it; else the help button, waiting while a help is on its way.</summary>
    void ShowButtons()
    {
        if (Entry is not { } entry) return;
        var clans = ClanManager.Instance;
        bool own = entry.Message.m_senderId == clans.PlayerId;
        bool helped = entry.HelpedHere || clans.LifeSendToList.Contains(entry.Message.m_messageId);
        helpButton?.gameObject.SetActive(!own && !helped);
        helpDisabledButton?.gameObject.SetActive(!own && helped);
        if (helpButton != null) helpButton.interactable = !entry.HelpInProgress;
    }

    /// <summary>Helps the request; once the server took it the row shows it helped, with the coins' flight and "+10".</summary>
    public async void HelpBtnDelegate()
    {
        if (Entry is not { HelpInProgress: false } entry || ChatPanel is not { } panel) return;
        UiSounds.Play(UiSounds.Click);
        var helping = panel.Help(entry);
        ShowButtons();
        var outcome = await helping;
        if (this == null || Entry != entry) return;
        ShowButtons();
        if (outcome == HelpOutcome.Sent) PlayHelped(panel);
    }

    const float RewardSeconds = 1.6f;

    void HideReward() => helpRewardText?.gameObject.SetActive(false);

    void PlayHelped(ClanChatPanel panel)
    {
        if (coinObject != null) panel.FlyCoins(coinObject, ClanManager.LIVES_HELP_REWARD);
        if (helpRewardText != null)
        {
            helpRewardText.text = "+" + ClanManager.LIVES_HELP_REWARD.ToString(CultureInfo.InvariantCulture);
            helpRewardText.gameObject.SetActive(true);
            helpRewardText.transform.localScale = new Vector3(0.4f, 0.4f, 1);
            helpRewardText.transform.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
            Invoke(HideReward, RewardSeconds);
        }
        transform.localScale = new Vector3(1.04f, 1.04f, 1);
        transform.TweenScale(1, 0.3f).SetEase(Ease.OutQuad);
    }
}
