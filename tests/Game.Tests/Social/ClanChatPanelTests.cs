/*
 * Drives the clan chat panel over a stub backend, a headless frame loop and a clock the tests
 * move, and checks both what the player sees and what reaches the server. A test usually opens the
 * panel with stored messages, then delivers live ones, presses buttons or advances time, and reads
 * rows, toasts, requests and analytics. Server answers must be scripted before the action that
 * needs them, because an operation without an answer throws. Calls finish on the frame loop, so a
 * settle or some ticks come between an action and its asserts.
 */
using static Bistro.Game.Social.ClanMessageConstants;
using Bistro.Tests.Services.Analytics;
using static Bistro.Tests.Social.ClanFixture;

namespace Bistro.Tests.Social;

/// <summary>The clan chat panel: incremental rows, notices by age, join answers, the ask button and helping a request.</summary>
public sealed class ClanChatPanelTests : IDisposable
{
    /// <summary>
    /// The test framework creates this class anew for each test, so no panel is shared; disposing
    /// the fixture also resets the static chat hooks it replaced.
    /// </summary>
    readonly ChatPanelFixture fx = new();

    public void Dispose() => fx.Dispose();

    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    [Fact]
    public void RowsAreKeptPerMessageIdAppendedInTimeOrderAndStaleOnesRemoved()
    {
        // The history is given out of order: a is oldest and comes first, while b and c share a
        // time and keep the order they were given in.
        var room = fx.Open(Leader, [Me, Mate],
            fx.Sent("b", Mate, "second", 5 * Minute), fx.Sent("a", Leader, "first", 9 * Minute), fx.Sent("c", Me, "same time", 5 * Minute));
        Assert.Equal(["a", "b", "c"], fx.RowIds);
        var first = fx.Panel.ChatPanelList["a"];

        // A live message goes to the end even though its time is the oldest. The two extra updates
        // show that refreshing neither repeats rows nor replaces existing ones.
        fx.Deliver(room, fx.Sent("late", Mate, "sent before the others", 20 * Minute));
        fx.Panel.UpdatePanel();
        fx.Panel.UpdatePanel();
        Assert.Equal(["a", "b", "c", "late"], fx.RowIds);
        Assert.Same(first, fx.Panel.ChatPanelList["a"]);
        Assert.Equal([ChatRowKind.OtherMessage, ChatRowKind.OtherMessage, ChatRowKind.OwnMessage], fx.Panel.chatList!.Entries.Take(3).Select(e => e.Kind));

        // One delete message can name several ids, and rows from history and from live delivery go
        // alike.
        fx.Deliver(room, Msg("d1", Mate, DELETE_MSG + ",b,late"));
        Assert.Equal(["a", "c"], fx.RowIds);
        Assert.Equal(["a", "c"], fx.Panel.ChatPanelList.Keys.Order());
        Assert.False(fx.Panel.noMessagesObject!.activeSelf);

        fx.Deliver(room, Msg("d2", Mate, DELETE_MSG + ",a,c"));
        Assert.Empty(fx.RowIds);
        Assert.True(fx.Panel.noMessagesObject.activeSelf);
    }

    [Fact]
    public void HundredsOfMessagesShowOnAScreenfulOfReusedRowObjects()
    {
        // Ages fall from 4000 s for m0 to 10 s for m399, so the number in the id follows the time
        // order.
        var history = Enumerable.Range(0, 400).Select(i => fx.Sent("m" + i, i % 2 == 0 ? Mate : Me, "message number " + i, TimeSpan.FromSeconds(4000 - i * 10))).ToArray();
        fx.Open(Leader, [Me, Mate], history);
        fx.Host.Tick(3);
        var list = fx.Panel.chatList!;
        Assert.Equal(400, list.Entries.Count);
        // The list opens at its newest end.
        Assert.Contains(list.BoundRows, r => r.Entry!.Message.m_messageId == "m399");
        int made = list.RowObjectCount;
        // The upper bound is a tenth of the entries, so one object per message would fail.
        Assert.InRange(made, 4, 40);

        // A normalized position of 1 is the top of the scroll area, where the oldest messages are.
        list.scroll!.verticalNormalizedPosition = 1;
        fx.Host.Tick(2);
        Assert.Contains(list.BoundRows, r => r.Entry!.Message.m_messageId == "m0");
        Assert.DoesNotContain(list.BoundRows, r => r.Entry!.Message.m_messageId == "m399");
        Assert.InRange(list.RowObjectCount, 4, 2 * made);
        // A reused row must have taken over the text of its new entry, or it would still show the
        // message it was bound to before.
        Assert.All(list.BoundRows, r => Assert.Equal(r.Entry!.Message.m_message, ((ChatMessagePanel)r).messageText!.text));
    }

    /// <summary>
    /// The limit is exclusive: a notice 59 minutes old is shown, one of exactly 60 gets no row.
    /// </summary>
    [Theory]
    [InlineData(JOINED_CLAN, 59, "P3003 joined the team")]
    [InlineData(JOINED_CLAN, 60, null)]
    [InlineData(LEFT_CLAN, 59, "P3003 left the team")]
    [InlineData(LEFT_CLAN, 60, null)]
    public void AJoinedOrLeftNoticeShowsOnlyBelowSixtyMinutes(string marker, int minutesAgo, string? shown)
    {
        fx.Open(Leader, [Me, Mate], fx.Sent("n", Mate, marker, minutesAgo * Minute));

        Assert.Equal(shown == null ? [] : ["n"], fx.RowIds);
        if (shown != null) Assert.Equal(shown, fx.Row<ClanNoticePanel>("n").messageText!.text);
    }

    [Fact]
    public void ALeaderChangeIsAnnouncedWhateverItsAgeWithTheNameAfterItsLastHash()
    {
        // Five hours is far past the limit for join and leave notices. Escaping the opening
        // bracket is enough to make the tags in the name show as plain text.
        fx.Open(Leader, [Me, Mate], fx.Sent("n", Leader, ANNOUNCEMENT + "<i>Mate</i>", TimeSpan.FromHours(5)));

        Assert.Equal(ChatRowKind.Announcement, fx.Panel.ChatPanelList["n"].Kind);
        Assert.Equal("&lt;i>Mate&lt;/i> is the new team leader", fx.Row<ClanNoticePanel>("n").messageText!.text);
    }

    [Fact]
    public void ANoticeRowOnceMadeStaysWhileItsMessageStays()
    {
        fx.Open(Leader, [Me, Mate], fx.Sent("n", Mate, JOINED_CLAN, 59 * Minute));
        // The notice is now 64 minutes old, too old to get a new row. Age is judged when a row is
        // made, not on later updates.
        fx.Clans.Clock.Advance(TimeSpan.FromMinutes(5));
        fx.Panel.UpdatePanel();
        Assert.Equal(["n"], fx.RowIds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJoinAnswerActsOnTheMessagesSenderAndTheRowGoes(bool yes)
    {
        // The request text names 9999 while the message comes from 4004. Accepting must use the
        // sender, which is checked below in the third argument of the server call.
        const long requester = 4004;
        fx.Host.TickUntil(() => fx.Clans.Data.Manager.ConfigLoaded, 10);
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
        // Here the player leads the clan, since join requests are shown to the leader alone.
        var room = fx.Open(Me, [Mate], fx.Sent("j1", requester, JoinRequestText("9999", "Eve"), TimeSpan.FromSeconds(90)));
        fx.Clans.Backend.Answer("AcceptClanJoinRequest", true);
        Assert.Equal(["j1"], fx.RowIds);
        var row = fx.Row<JoinRequestPanel>("j1");
        Assert.Equal("Eve", row.playerNameText!.text);
        // Opening the panel may already have notified, so only the increase after the answer
        // counts.
        int notified = fx.Notifications;

        if (yes) row.YesBtnDelegate();
        else row.NoBtnDelegate();
        MainThread.Settle();

        Assert.Empty(fx.RowIds);
        Assert.True(fx.Notifications > notified);
        // The message must leave the manager's list too, not just the panel.
        Assert.DoesNotContain(fx.Clans.Clans.MessageList, m => m.m_messageId == "j1");
        var answered = Assert.Single(AnalyticsFixture.Events, e => e.Name == (yes ? ClanChatPanel.JoinAcceptedEvent : ClanChatPanel.JoinRejectedEvent));
        Assert.Equal(["team_name", "team_type", "team_member_count", "response_duration"], answered.ParamNames.Take(4));
        // The duration runs from the sending of the request to the answer, 90 seconds on the test
        // clock.
        Assert.Equal(90, answered.Number("response_duration"));
        Assert.Equal(yes, AnalyticsFixture.Properties.Contains(("team_name", "Cooks")));
        if (yes) Assert.Equal(requester, WireJson.Decode<long>(fx.Clans.Backend.ArgsOf("AcceptClanJoinRequest")[2]));
        else
        {
            // Rejecting calls no accept operation; it posts a delete message for the request to
            // the chat room instead.
            Assert.DoesNotContain(fx.Clans.Backend.Requests, r => r.Operation == "AcceptClanJoinRequest");
            Assert.Equal([DELETE_MSG + "j1"], room.Sent);
        }
    }

    [Fact]
    public void OnlyTheLeaderSeesJoinRequests()
    {
        // The player is an ordinary member here, so the stored request gets no row while the text
        // beside it does.
        fx.Open(Leader, [Me, Mate], Msg("j1", 4004, JoinRequestText("4004", "Eve")), fx.Sent("t", Mate, "hello", Minute));
        Assert.Equal(["t"], fx.RowIds);
    }

    /// <summary>
    /// The interval is six hours, 21600 seconds: one second earlier the button is still hidden and
    /// the countdown shows 1.
    /// </summary>
    [Theory]
    [InlineData(21599, false, 1)]
    [InlineData(21600, true, 0)]
    public void TheAskButtonWaitsOutTheIntervalWithACountdown(int secondsSinceAsk, bool canAsk, long countdown)
    {
        fx.Open(Leader, [Me, Mate]);
        fx.Clans.Clans.MyClan!.m_lastAskLivesTime = fx.Now.AddSeconds(-secondsSinceAsk);

        fx.Panel.UpdatePanel();

        Assert.Equal(canAsk, fx.Panel.askLivesButton!.gameObject.activeSelf);
        Assert.Equal(!canAsk, fx.Panel.askLivesDisabled!.activeSelf);
        if (!canAsk) Assert.Equal(countdown, fx.Panel.askLivesTimer!.TimeInSeconds);
        if (!canAsk)
        {
            // These frames outlast the one second left, and the button returns without another
            // UpdatePanel call.
            fx.Host.TickSeconds(1.5f);
            Assert.True(fx.Panel.askLivesButton.gameObject.activeSelf);
            Assert.False(fx.Panel.askLivesDisabled.activeSelf);
        }
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(4, true)]
    public void AskingIsRefusedWithAToastWhileFiveGiftedLivesWait(int gifted, bool asked)
    {
        fx.Open(Leader, [Me, Mate]);
        // The last ask lies a day back, so the interval cannot be what refuses; only the count of
        // waiting lives differs between the cases.
        fx.Clans.Clans.MyClan!.m_lastAskLivesTime = fx.Now.AddDays(-1);
        fx.Panel.UpdatePanel();
        // A null answer still counts as success, whereas leaving the operation unscripted would
        // make it fail.
        fx.Clans.Backend.Answer("AskLife", null);
        fx.GiftedLives = gifted;

        fx.Panel.askLivesButton!.onClick.Invoke();
        MainThread.Settle();

        Assert.Equal(asked, fx.Clans.Backend.Requests.Any(r => r.Operation == "AskLife"));
        Assert.Equal(asked ? null : "Your inbox is full.", fx.Toast);
        Assert.Equal(!asked, fx.Panel.askLivesButton.gameObject.activeSelf);
        Assert.Equal(asked, fx.Panel.askLivesDisabled!.activeSelf);
        if (asked) Assert.Equal(ClanManager.ASK_LIFE_WAIT_TIME, fx.Panel.askLivesTimer!.TimeInSeconds);
    }

    [Fact]
    public void TheOwnRequestHasNoHelpButtonAndOneAlreadyHelpedShowsTheDisabledTwin()
    {
        // The help message h1 carries the id of the request it serves, which both raises that
        // request's count to 1/5 and marks it as already helped by the player.
        fx.Open(Leader, [Me, Mate], Msg("mine", Me, ASK_LIVES), Msg("theirs", Mate, ASK_LIVES), Msg("h1", Me, SEND_LIFE + "theirs"));

        var mine = fx.Row<RequestLifePanel>("mine");
        Assert.False(mine.helpButton!.gameObject.activeSelf);
        Assert.False(mine.helpDisabledButton!.gameObject.activeSelf);
        var theirs = fx.Row<RequestLifePanel>("theirs");
        Assert.False(theirs.helpButton!.gameObject.activeSelf);
        Assert.True(theirs.helpDisabledButton!.gameObject.activeSelf);
        Assert.Equal("1/5", theirs.receivedCountText!.text);
    }

    /// <summary>The server takes helps, and the player gave <paramref name="helps"/> in this clock hour.</summary>
    UserDataPairs HelpedThisHour(int helps)
    {
        fx.Clans.Backend.Answer("SendLife", true);
        var pairs = fx.Clans.Record.UserDataPairs;
        // The hour is stored beside the count so that the helps are taken as given in the current
        // hour.
        pairs[ClanManager.HELP_HOUR_KEY, ""] = ClanManager.HourKey(fx.Now);
        pairs[ClanManager.HELP_COUNT_KEY, 0] = helps;
        return pairs;
    }

    [Fact]
    public void AHelpPaysTenCoinsShowsPlusTenFliesTheCoinsAndTheRowFollowsTheHelpsThatCome()
    {
        // Helps are counted from the messages naming a1, and the one from 5005 counts although
        // that id is not among the members given here.
        var room = fx.Open(Leader, [Me, Mate], Msg("a1", Mate, ASK_LIVES), Msg("h1", Leader, SEND_LIFE + "a1"), Msg("h2", 5005, SEND_LIFE + "a1"));
        // With nine helps given, this one is the tenth and the last the hour allows.
        var pairs = HelpedThisHour(9);
        int coins = fx.Clans.Record.CoinsCount;
        var row = fx.Row<RequestLifePanel>("a1");
        Assert.Equal("2/5", row.receivedCountText!.text);
        // The mask uncovers the share of the bar that has been received, two fifths of its width.
        Assert.Equal(row.receivedBar!.rect.width * 2 / 5, row.receivedMask!.rect.width, 0.01f);

        row.helpButton!.onClick.Invoke();
        // The reward follows the server's answer, so frames run until the coins fly before
        // anything is checked.
        fx.Host.TickUntilReal(() => fx.Flights.Count > 0);

        Assert.Equal(coins + ClanManager.LIVES_HELP_REWARD, fx.Clans.Record.CoinsCount);
        Assert.Equal(10, pairs[ClanManager.HELP_COUNT_KEY, 0]);
        Assert.Equal([(row.coinObject!, 10)], fx.Flights);
        Assert.True(row.helpRewardText!.gameObject.activeSelf);
        Assert.Equal("+10", row.helpRewardText.text);
        Assert.False(row.helpButton.gameObject.activeSelf);
        Assert.True(row.helpDisabledButton!.gameObject.activeSelf);

        // The player's own help comes back as a chat message and moves the count from 2 to 3, so
        // the press and its message together count once.
        fx.Deliver(room, Msg("h3", Me, SEND_LIFE + "a1"));
        Assert.Equal("3/5", row.receivedCountText.text);
        Assert.Equal(row.receivedBar.rect.width * 3 / 5, row.receivedMask.rect.width, 0.01f);
        Assert.True(row.helpDisabledButton.gameObject.activeSelf);
    }

    [Fact]
    public void ASecondTapWhileAHelpIsOnItsWaySendsNothingMore()
    {
        fx.Open(Leader, [Me, Mate], Msg("a1", Mate, ASK_LIVES));
        HelpedThisHour(0);
        // Holding the answer keeps the first help pending, so the second tap falls into that gap.
        var hold = new TaskCompletionSource();
        fx.Clans.Backend.Holds["SendLife"] = hold;
        var row = fx.Row<RequestLifePanel>("a1");

        MainThread.Run(() => row.helpButton!.onClick.Invoke());
        Assert.False(row.helpButton!.interactable);
        // Calling the handler directly bypasses the disabled button, so the handler itself has to
        // turn the second call away.
        MainThread.Run(row.HelpBtnDelegate);
        MainThread.Run(hold.SetResult);
        fx.Host.TickUntilReal(() => fx.Flights.Count > 0);

        Assert.Single(fx.Clans.Backend.Requests, r => r.Operation == "SendLife");
        Assert.Equal(1, fx.Clans.Record.UserDataPairs[ClanManager.HELP_COUNT_KEY, 0]);
    }

    /// <summary>
    /// The wait runs to the next full hour: at minute 45 it is 15 minutes, at minute 0 the whole
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(0, "60")]
    [InlineData(45, "15")]
    public void TheTenthHelpOfTheHourIsTheLastAndTheNextWaitsForTheHourWithAToast(int minute, string minutesLeft)
    {
        fx.Open(Leader, [Me, Mate], Msg("a1", Mate, ASK_LIVES));
        fx.Clans.Clock.Advance(TimeSpan.FromMinutes(minute));
        var pairs = HelpedThisHour(10);
        int coins = fx.Clans.Record.CoinsCount;
        var row = fx.Row<RequestLifePanel>("a1");

        row.helpButton!.onClick.Invoke();
        MainThread.Settle();

        Assert.Equal($"You can help again in {minutesLeft} minutes.", fx.Toast);
        // The server would have accepted the help, so the refusal comes from the hourly count
        // before any call is made.
        Assert.DoesNotContain(fx.Clans.Backend.Requests, r => r.Operation == "SendLife");
        Assert.Equal(coins, fx.Clans.Record.CoinsCount);
        // Unlike after a sent help, the button stays visible and usable.
        Assert.True(row.helpButton.gameObject.activeSelf);
        Assert.True(row.helpButton.interactable);
        Assert.Empty(fx.Flights);
    }

    [Fact]
    public void NamesAndTextsShowLiterallyAndOnlyTheGamesStickerNamesShowPictures()
    {
        var group = Group(Leader, Me, Mate);
        fx.Clans.Backend.Answer("GetClanDetails", Details(group, 0,
            new ClanMemberData(Leader, "<color=red>Boss</color>", 20, 0, 1, 0, 0), new ClanMemberData(Me, "Me", 20, 0, 1, 0, 0), new ClanMemberData(Mate, "Mate", 20, 0, 1, 0, 0)));
        // The read is discarded but needed: publishing reaches only listeners already subscribed,
        // so the clan manager has to exist before the group is published.
        _ = fx.Clans.Clans;
        fx.Clans.Backend.StubGroups.Publish(group);
        // Only s names a known sticker. The last text ends in the same name, but a path in front
        // of it makes it plain text.
        fx.Clans.OpenRoom(Msg("t", Leader, "<b>hi</b>"), Msg("s", Mate, "#yum"), Msg("x", Mate, "#nope"), Msg("p", Mate, "#../../Images/Stickers/#yum"));
        fx.Build();

        var text = fx.Row<ChatMessagePanel>("t");
        Assert.Equal("&lt;color=red>Boss&lt;/color>", text.playerNameText!.text);
        Assert.Equal("&lt;b>hi&lt;/b>", text.messageText!.text);
        var sticker = fx.Row<ChatMessagePanel>("s");
        Assert.True(sticker.stickerImage!.gameObject.activeSelf);
        Assert.Same(ArtKit.Ui("sticker_yum"), sticker.stickerImage.sprite);
        Assert.Equal("", sticker.messageText!.text);
        foreach (var id in new[] { "x", "p" })
        {
            var typed = fx.Row<ChatMessagePanel>(id);
            Assert.False(typed.stickerImage!.gameObject.activeSelf);
            Assert.StartsWith("#", typed.messageText!.text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TheJoinBonusIsPaidOnceAndKeptAcrossARestart()
    {
        fx.Clans.Join(Leader, [Me, Mate]);
        // The coins are read after joining but before the panel exists, since building and
        // updating the panel is what pays the bonus.
        int coins = fx.Clans.Record.CoinsCount;

        fx.Build();
        fx.Panel.UpdatePanel();
        fx.Panel.UpdatePanel();

        Assert.Equal(coins + ClanManager.JOIN_BOUNS, fx.Clans.Record.CoinsCount);
        // The restart shows that both the coins and the flag blocking a second payment were saved.
        fx.Clans.Data.Restart();
        Assert.Equal(coins + ClanManager.JOIN_BOUNS, fx.Clans.Record.CoinsCount);
        Assert.True(fx.Clans.Record.UserDataBooleans.JoinClanBonusGiven);
    }

    /// <summary>
    /// A text that looks like a sticker but names none is still sent as typed.
    /// </summary>
    [Theory]
    [InlineData("  hello team  ", "hello team")]
    [InlineData("   ", null)]
    [InlineData("#nope", "#nope")]
    public void ATypedTextIsSentWithoutItsOuterSpaceAndAnEmptyOneNot(string typed, string? sent)
    {
        var room = fx.Open(Leader, [Me, Mate]);

        fx.Panel.OnChatSubmit(typed);
        MainThread.Settle();

        Assert.Equal(sent == null ? [] : [sent], room.Sent);
        // The input is emptied even when nothing was sent.
        Assert.Equal("", fx.Panel.chatInput!.text);
    }

    [Fact]
    public void TheTrayOpensUnderTheBarAndAStickerOfItsListIsSentByName()
    {
        var room = fx.Open(Leader, [Me, Mate]);
        float closed = fx.Panel.optionsBar!.rect.height, chatBottom = fx.Panel.chatView!.offsetMin.Y;

        fx.Panel.StickersBtnDelegate();
        // The tray slides open over several frames, so its size is read only after the movement
        // has ended.
        fx.Host.TickSeconds(0.2f);
        Assert.True(fx.Panel.StickersVisible);
        Assert.Equal(closed + ClanChatPanel.TrayHeight, fx.Panel.optionsBar.rect.height, 0.01f);
        // The chat's lower edge rises by the tray's height, so the open tray does not cover
        // messages.
        Assert.Equal(chatBottom + ClanChatPanel.TrayHeight, fx.Panel.chatView.offsetMin.Y, 0.01f);

        // This name is not in the sticker list, so nothing is sent for it; the next one is sent
        // and closes the tray.
        fx.Panel.SelectStickerDelegate("#../../Images/Stickers/#yum");
        fx.Panel.SelectStickerDelegate("#cake");
        fx.Host.TickSeconds(0.2f);
        MainThread.Settle();

        Assert.Equal(["#cake"], room.Sent);
        Assert.False(fx.Panel.StickersVisible);
        Assert.Equal(closed, fx.Panel.optionsBar.rect.height, 0.01f);
        Assert.Equal(chatBottom, fx.Panel.chatView.offsetMin.Y, 0.01f);
    }
}
