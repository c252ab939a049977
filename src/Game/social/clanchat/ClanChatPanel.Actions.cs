using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Social;

/// <summary>What the player does in the chat: ask for lives, help a request, answer a join request, send a text or a sticker.</summary>
public sealed partial class ClanChatPanel
{
    public const string JoinAcceptedEvent = "join_request_accepeted", JoinRejectedEvent = "join_request_rejected";

    /// <summary>The ask button while 21600 s have passed since the clan's last ask; else its disabled twin counting the rest down.</summary>
    void UpdateAskButton()
    {
        if (ClanManager.Instance.MyClan is not { } clan)
        {
            ShowAskButton(false);
            return;
        }
        long elapsed = (long)(ClanManager.ServerUtcNow() - clan.m_lastAskLivesTime).TotalSeconds;
        bool canAsk = elapsed >= ClanManager.ASK_LIFE_WAIT_TIME;
        ShowAskButton(canAsk);
        if (canAsk || askLivesTimer == null) return;
        askLivesTimer.AddListner(AskLifeWaitTimeUp);
        askLivesTimer.SetTime(ClanManager.ASK_LIFE_WAIT_TIME - elapsed);
    }

    void ShowAskButton(bool canAsk)
    {
        askLivesButton?.gameObject.SetActive(canAsk);
        askLivesDisabled?.SetActive(!canAsk);
    }

    public void AskLifeWaitTimeUp() => ShowAskButton(true);

    /// <summary>Asks the clan for lives, unless five gifted lives already wait; the button then waits out the interval.</summary>
    public void AskLivesBtnDelegate()
    {
        UiSounds.Play(UiSounds.Click);
        if (ClanManager.InboxFull(ClanChatHooks.GiftedLivesWaiting()))
        {
            Toast("strInboxFull", ClanManager.ASK_LIVES_LIMIT);
            return;
        }
        var clans = ClanManager.Instance;
        if (clans.MyClan == null) return;
        clans.AskLife();
        ClanChatHooks.NotificationsChanged();
        UpdateAskButton();
        if (m_stickersVisible) StartTray(open: false);
    }

    /// <summary>
    /// Helps a clan mate's request: refused with "strHelpWaitTime" after ten helps in the server's clock hour; the
    /// coins are paid once the server took the help.
    /// </summary>
    public async Task<HelpOutcome> Help(ChatEntry entry)
    {
        entry.HelpInProgress = true;
        HelpOutcome outcome;
        try { outcome = await ClanManager.Instance.HelpLife(entry.Message); }
        finally { entry.HelpInProgress = false; }
        switch (outcome)
        {
            case HelpOutcome.HourlyLimit:
                Toast("strHelpWaitTime", ClanManager.MinutesToNextHour(ClanManager.ServerUtcNow()));
                break;
            case HelpOutcome.Sent or HelpOutcome.NotAllowed:
                entry.HelpedHere = entry.Message.m_senderId != ClanManager.Instance.PlayerId;
                ClanChatHooks.NotificationsChanged();
                break;
        }
        return outcome;
    }

    public void FlyCoins(Transform from, int amount)
    {
        if (ClanChatHooks.FlyCoins(from, amount) is { } flight) StartCoroutine(flight);
    }

    /// <summary>The leader's yes: the server adds the message's sender, and the row goes.</summary>
    public void AcceptJoinRequest(ChatMessageInfo msg)
    {
        if (!ClanManager.Instance.AcceptJoinClanRequest(msg.m_messageId))
        {
            Log.Warning("AcceptJoinRequest ---- the join request " + msg.m_messageId + " is no longer in the chat.");
            DeleteChatItem(msg.m_messageId);
            return;
        }
        AnsweredJoinRequest(msg, JoinAcceptedEvent);
        if (ClanManager.Instance.MyClan is { } clan) EventsManager.UpdateUserProperty("team_name", clan.m_clanName);
    }

    /// <summary>The leader's no: the request leaves the chat for every member.</summary>
    public void RejectJoinRequest(ChatMessageInfo msg)
    {
        ClanManager.Instance.DeleteMessage(msg.m_messageId, true);
        AnsweredJoinRequest(msg, JoinRejectedEvent);
    }

    void AnsweredJoinRequest(ChatMessageInfo msg, string eventName)
    {
        DeleteChatItem(msg.m_messageId);
        ClanChatHooks.NotificationsChanged();
        if (ClanManager.Instance.MyClan is not { } clan) return;
        long waited = Math.Max(0, (long)(ClanManager.UtcNow() - msg.m_dateTime).TotalSeconds);
        EventsManager.Instance?.LogEvent(eventName, [.. ClanManager.TeamParameters(clan), new Parameter("response_duration", waited)], onlySpecific: false);
    }

    /// <summary>Sends the text without its outer white space; an empty one sends nothing. Its row comes with the chat.</summary>
    public void SendChatMessage(string msg)
    {
        var text = msg.Trim();
        if (text.Length > 0) ClanManager.Instance.SendTypedMessage(text);
    }

    /// <summary>The keyboard button: the input takes the focus and the tray closes at once.</summary>
    public void ChatBtnDelegate()
    {
        UiSounds.Play(UiSounds.Click);
        if (m_stickersVisible) CloseTrayAtOnce();
        chatInput?.ActivateInputField();
    }

    /// <summary>The typed text is sent when the player submits it; the field empties.</summary>
    public void OnChatSubmit(string typed)
    {
        SendChatMessage(typed);
        chatInput?.SetTextWithoutNotify("");
    }

    public void StickersBtnDelegate()
    {
        UiSounds.Play(UiSounds.Click);
        StartTray(open: !m_stickersVisible);
    }

    /// <summary>Sends a sticker of the tray, by its name, and closes the tray.</summary>
    public void SelectStickerDelegate(string sticker)
    {
        UiSounds.Play(UiSounds.Click);
        if (ChatStickers.Names.Contains(sticker)) SendChatMessage(sticker);
        StartTray(open: false);
    }
}
