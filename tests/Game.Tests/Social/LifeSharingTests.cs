/*
 * Tests ClanManager's rules for asking for lives and giving them. The time and limit rules are
 * static functions checked directly with numbers; the other tests go through ClanFixture, where
 * Join loads a clan with its messages and Backend answers by operation name. An answer has to be
 * set before the call, since a help without one fails. The hourly count and its hour key live in
 * the player record, and fx.Clock supplies the time they are measured by.
 */
using Bistro.Tests.Services.Analytics;
using static Bistro.Game.Social.ClanMessageConstants;
using static Bistro.Tests.Social.ClanFixture;

namespace Bistro.Tests.Social;

/// <summary>Asking the clan for lives and helping clan mates, with the interval, the inbox limit and the hourly cap.</summary>
public sealed class LifeSharingTests : IDisposable
{
    readonly ClanFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The wait is 21600 minus the seconds gone by, but not below zero: 21599 leaves 1, and 90000
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(21600, 0)]
    [InlineData(21599, 1)]
    [InlineData(0, 21600)]
    [InlineData(90000, 0)]
    public void AskingWaits21600SecondsFromTheLastRequest(int secondsSince, long wait) =>
        Assert.Equal(wait, ClanManager.AskLifeWaitSeconds(fx.Now.AddSeconds(-secondsSince), fx.Now));

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void TheInboxIsFullAtFiveGiftedLives(int gifted, bool full) => Assert.Equal(full, ClanManager.InboxFull(gifted));

    /// <summary>
    /// The parts are joined without padding, so 11 January and 1 November 2025 at 5 o'clock both
    /// give "20251115". The minutes (59 here) do not enter the key.
    /// </summary>
    [Theory]
    [InlineData(2025, 1, 11, 5, "20251115")]
    [InlineData(2025, 11, 1, 5, "20251115")]
    [InlineData(2026, 12, 31, 23, "2026123123")]
    public void TheHourKeyHasNoLeadingZerosOrSeparators(int year, int month, int day, int hour, string key) =>
        Assert.Equal(key, ClanManager.HourKey(new DateTime(year, month, day, hour, 59, 0, DateTimeKind.Utc)));

    /// <summary>
    /// The wait is 60 minus the minute, so a full hour remains at minute 0 and the result does not
    /// reach 0.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(59, 1)]
    public void TheHourlyLimitWaitsForTheNextClockHour(int minute, int minutes) =>
        Assert.Equal(minutes, ClanManager.MinutesToNextHour(new DateTime(2026, 3, 14, 12, minute, 0, DateTimeKind.Utc)));

    [Fact]
    public void AskingSendsThePlayersOlderRequestsAndStampsTheServerTime()
    {
        fx.Join(Leader, [Me], Msg("a1", Me, ASK_LIVES), Msg("a2", Me, ASK_LIVES));
        fx.Backend.Answer("AskLife", null);

        fx.Clans.AskLife();

        var args = fx.Backend.ArgsOf("AskLife");
        // The ids of the player's earlier requests go out as one text with a comma before each, so
        // the list starts with a comma.
        Assert.Equal((Me, "group.chat.77", ",a1,a2"), (WireJson.Decode<long>(args[0]), WireJson.Decode<string>(args[1]), WireJson.Decode<string>(args[2])));
        Assert.Equal(fx.Now, fx.Clans.MyClan!.LastAskLivesTime);
        Assert.Empty(fx.Mirror);
    }

    [Fact]
    public async Task TheTenthHelpOfAnHourIsGivenTheEleventhRefusedAndANewHourCountsAgain()
    {
        // Twelve different askers, none of them the player, so no help is refused for a reason
        // other than the limit. Eleven are used in this hour and the twelfth is kept for the next.
        var requests = Enumerable.Range(1, 12).Select(i => Msg("a" + i, 5000 + i, ASK_LIVES)).ToArray();
        fx.Join(Leader, [Me], requests);
        fx.Backend.Answer("SendLife", true);
        int coins = fx.Record.CoinsCount;

        var outcomes = new List<HelpOutcome>();
        foreach (var request in fx.Clans.MessageList.Take(11).ToList()) outcomes.Add(await fx.Clans.HelpLife(request));

        Assert.Equal([.. Enumerable.Repeat(HelpOutcome.Sent, 10), HelpOutcome.HourlyLimit], outcomes);
        // Ten helps at 10 coins each make 100; the refused eleventh neither pays nor reaches the
        // backend.
        Assert.Equal(coins + 100, fx.Record.CoinsCount);
        Assert.Equal(10, fx.Backend.Requests.Count(r => r.Operation == "SendLife"));

        fx.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(HelpOutcome.Sent, await fx.Clans.HelpLife(fx.Clans.MessageList[11]));
        // The count starts over at 1 instead of going on from 10, and the stored key moves to the
        // new hour.
        Assert.Equal(1, fx.Record.UserDataPairs[ClanManager.HELP_COUNT_KEY, 0]);
        Assert.Equal(ClanManager.HourKey(fx.Now), fx.Record.UserDataPairs[ClanManager.HELP_HOUR_KEY, ""]);
    }

    [Fact]
    public async Task AFailedHelpPaysNoCoinsAndCountsNoHelp()
    {
        fx.Join(Leader, [Me, Mate], Msg("a1", Mate, ASK_LIVES));
        int coins = fx.Record.CoinsCount;

        // No answer was set for SendLife, so the call fails. Coins and count may change only after
        // the backend has accepted the help.
        Assert.Equal(HelpOutcome.Failed, await fx.Clans.HelpLife(fx.Clans.MessageList[0]));

        Assert.Equal(coins, fx.Record.CoinsCount);
        Assert.Equal(0, fx.Record.UserDataPairs[ClanManager.HELP_COUNT_KEY, 0]);
    }

    [Fact]
    public async Task AHelpSendsTheAskerAndTheRequestAndPaysTenCoins()
    {
        fx.Record.SetFactoryName("Ann");
        fx.Join(Leader, [Me, Mate], Msg("a1", Mate, ASK_LIVES));
        fx.Backend.Answer("SendLife", true);
        int coins = fx.Record.CoinsCount;

        Assert.Equal(HelpOutcome.Sent, await fx.Clans.HelpLife(fx.Clans.MessageList[0]));

        var args = fx.Backend.ArgsOf("SendLife");
        // The arguments are read by position: the asker, the helper's name, the chat channel, the
        // request's message id and the clan.
        Assert.Equal((Mate, "Ann", "group.chat.77", "a1", ClanId),
            (WireJson.Decode<long>(args[0]), WireJson.Decode<string>(args[1]), WireJson.Decode<string>(args[2]), WireJson.Decode<string>(args[3]), WireJson.Decode<long>(args[4])));
        Assert.Equal(coins + ClanManager.LIVES_HELP_REWARD, fx.Record.CoinsCount);
    }

    [Fact]
    public async Task AskingAndHelpingAreReportedWithTheClanAndTheRequestsAge()
    {
        fx.Data.Host.TickUntil(() => fx.Data.Manager.ConfigLoaded, 10);
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
        fx.Join(Leader, [Me, Mate], Msg("a1", Mate, ASK_LIVES, ms: fx.Clock.GetUtcNow().ToUnixTimeMilliseconds()));
        fx.Backend.Answer("AskLife", null);
        fx.Backend.Answer("SendLife", true);
        // The request was stamped with the clock's time just before this step, so its age at the
        // time of the help is exactly the 75 seconds expected in response_duration.
        fx.Clock.Advance(TimeSpan.FromSeconds(75));

        fx.Clans.AskLife();
        Assert.Equal(HelpOutcome.Sent, await fx.Clans.HelpLife(fx.Clans.MessageList[0]));

        var asked = Assert.Single(AnalyticsFixture.Events, e => e.Name == ClanManager.LivesRequestSentEvent);
        // Only the leading names and their order are fixed; parameters after them are not checked.
        Assert.Equal(["team_name", "team_type", "team_member_count"], asked.ParamNames.Take(3));
        Assert.Equal(fx.Clans.MyClan!.m_clanName, asked.Text("team_name"));
        var helped = Assert.Single(AnalyticsFixture.Events, e => e.Name == ClanManager.LifeSentEvent);
        Assert.Equal(["team_name", "team_type", "team_member_count", "response_duration", "coins_earned"], helped.ParamNames.Take(5));
        Assert.Equal((75, 10), (helped.Number("response_duration"), helped.Number("coins_earned")));
    }

    [Fact]
    public async Task ThePlayerCannotHelpHisOwnRequestNorOneHeHelped()
    {
        // a1 is the player's own request. h1 is a message from the player that joins SEND_LIFE
        // with the id a2, which marks a2 as already helped.
        fx.Join(Leader, [Me, Mate], Msg("a1", Me, ASK_LIVES), Msg("a2", Mate, ASK_LIVES), Msg("h1", Me, SEND_LIFE + "a2"));
        // The backend would accept a help, so the refusals must come from the check made before a
        // request is sent.
        fx.Backend.Answer("SendLife", true);

        Assert.Equal(HelpOutcome.NotAllowed, await fx.Clans.HelpLife(fx.Clans.MessageList[0]));
        Assert.Equal(HelpOutcome.NotAllowed, await fx.Clans.HelpLife(fx.Clans.MessageList[1]));
        Assert.DoesNotContain(fx.Backend.Requests, r => r.Operation == "SendLife");
    }
}
