/*
 * Starts the home page in a prepared state and compares the popups that open with an expected list
 * of short descriptions. Arrive builds the fixture from a Case, with Configure fixing the gift and
 * rating numbers; PopupsAsClosed then waits for each popup, turns it into text through Describe
 * and pops it so that the next can open. Server answers, sign-in and connectivity are injected
 * through static hooks on the managers, which outlive a fixture, so they have to be set before the
 * step that reads them.
 */
using System.Globalization;
using Bistro.Tests.Data;
using Bistro.Tests.Engine;
using Bistro.Tests.Platform;
using Bistro.Tests.Services;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Home;

/// <summary>
/// The popups a home arrival opens, in the order the player meets them, with their data: each case prepares the
/// player, the settings and how the player arrives, and the popups are read one by one as each is closed.
/// </summary>
public sealed class HomeArrivalTests : IDisposable
{
    /// <summary>
    /// With start 15 and interval 20 the rating falls due at levels 15, 35, 55 and 75. The cap of 3
    /// showings is what stops it at 75 in the cases, while 36 is 21 past the start and so not due.
    /// </summary>
    const int RateStart = 15, RateInterval = 20, RateCap = 3, BoostersForWeeklyGift = 10, WeeklyGiftSeconds = 7200;

    /// <summary>
    /// The test class is constructed anew for each case, so every case begins with the tournament
    /// signed out unless it replaces this hook itself.
    /// </summary>
    public HomeArrivalTests() => StarTournamentManager.SignedIn = () => false;

    /// <summary>
    /// Both values are static and would otherwise leak into the tests that run next.
    /// </summary>
    public void Dispose()
    {
        StarTournamentManager.Reset();
        Utility.InternetOverride = null;
    }

    /// <summary>How the player comes to the home page.</summary>
    public enum Arrival { ColdStart, Resume, Lost, Won }

    /// <summary>
    /// Level is the level the player now stands on, so winning level 5 is written as Level 6. A
    /// negative HoursAway means no session end is stored, and without NoLives the player has
    /// exactly one life.
    /// </summary>
    public sealed record Case(Arrival Arrival, int Level, int Stars = 0, double HoursAway = -1, bool NoLives = false, int Boosters = 0,
        bool SignedIn = false, int RateShown = 0, bool ClanInvitationDue = false, bool Anonymous = false, bool InTutorial = false);

    static string Banner(string id) => LanguageManager.Instance.GetTextFromID(id);

    /// <summary>
    /// The expected strings are the output of Describe. An absence of 36 h is 129600 s, past the
    /// 86400 s step but short of 259200 s, so it earns the one-day gift; 72 h is exactly 259200 s
    /// and already earns the larger one. Where several gifts qualify, only the first is expected: a
    /// returning gift displaces the weekly one.
    /// </summary>
    public static TheoryData<string, Case, string[]> Cases => new()
    {
        { "a cold start opens nothing due", new(Arrival.ColdStart, 12), [] },
        { "a lost level opens nothing due", new(Arrival.Lost, 12), [] },
        { "a won level with 0 stars opens no star collection, gift or rating", new(Arrival.Won, 6, Stars: 0), [] },
        { "a won level with 3 stars opens the star collection", new(Arrival.Won, 8, Stars: 3), ["STARS_COLLECTION 3"] },
        { "winning level 5 brings its infinite lives", new(Arrival.Won, 6, Stars: 1), ["STARS_COLLECTION 1", "INFINITE_LIVES_REWARD_POPUP lives=1800 coins=0 'strCongratulations'"] },
        { "an absence of 1 h gives nothing", new(Arrival.ColdStart, 12, HoursAway: 1), [] },
        { "an absence of 1.5 d gives the one-day gift", new(Arrival.ColdStart, 12, HoursAway: 36), ["INFINITE_LIVES_REWARD_POPUP lives=600 coins=100 'strWelcomeBack'"] },
        { "an absence of 3 d gives the three-day gift", new(Arrival.ColdStart, 12, HoursAway: 72), ["INFINITE_LIVES_REWARD_POPUP lives=1800 coins=300 'strWelcomeBack'"] },
        { "a resume after 3 d gives the three-day gift", new(Arrival.Resume, 12, HoursAway: 72), ["INFINITE_LIVES_REWARD_POPUP lives=1800 coins=300 'strWelcomeBack'"] },
        { "no life and many boosters give the weekly gift", new(Arrival.ColdStart, 12, NoLives: true, Boosters: BoostersForWeeklyGift), [$"INFINITE_LIVES_REWARD_POPUP lives={WeeklyGiftSeconds} coins=0 'strGetFreeLives'"] },
        { "one life left and many boosters give no weekly gift", new(Arrival.ColdStart, 12, Boosters: BoostersForWeeklyGift), [] },
        { "a returning gift comes instead of the weekly gift", new(Arrival.ColdStart, 12, HoursAway: 36, NoLives: true, Boosters: BoostersForWeeklyGift), ["INFINITE_LIVES_REWARD_POPUP lives=600 coins=100 'strWelcomeBack'"] },
        { "a won level without a level gift gives the weekly gift", new(Arrival.Won, 8, Stars: 2, NoLives: true, Boosters: BoostersForWeeklyGift), ["STARS_COLLECTION 2", $"INFINITE_LIVES_REWARD_POPUP lives={WeeklyGiftSeconds} coins=0 'strGetFreeLives'"] },
        { "rating is due at level 15", new(Arrival.Won, 15, Stars: 3), ["STARS_COLLECTION 3", "RATE_APP True"] },
        { "rating is due at level 35", new(Arrival.Won, 35, Stars: 3, RateShown: 1), ["STARS_COLLECTION 3", "RATE_APP True"] },
        { "rating is due at level 55", new(Arrival.Won, 55, Stars: 3, RateShown: 2), ["STARS_COLLECTION 3", "RATE_APP True"] },
        { "rating stops at its cap", new(Arrival.Won, 75, Stars: 3, RateShown: RateCap), ["STARS_COLLECTION 3"] },
        { "rating is not due between its levels", new(Arrival.Won, 36, Stars: 3), ["STARS_COLLECTION 3"] },
        { "a signed-in player gets the sign-in gift", new(Arrival.ColdStart, 12, SignedIn: true), ["ONE_ACTION_POPUP strFreeGift strThankyouFacebookConnect strCollect [Google, 500]"] },
        { "the sign-in gift waits after a won level", new(Arrival.Won, 8, Stars: 3, SignedIn: true), ["STARS_COLLECTION 3"] },
        { "an anonymous player gets no sign-in gift", new(Arrival.ColdStart, 12, Anonymous: true), [] },
        { "no sign-in gift while the forced tutorial runs", new(Arrival.ColdStart, 12, SignedIn: true, InTutorial: true), [] },
        { "the gifts come before the invitation and the sign-in gift", new(Arrival.ColdStart, 16, HoursAway: 72, SignedIn: true, ClanInvitationDue: true),
            ["INFINITE_LIVES_REWARD_POPUP lives=1800 coins=300 'strWelcomeBack'", "JOIN_CLAN_POPUP", "ONE_ACTION_POPUP strFreeGift strThankyouFacebookConnect strCollect [Google, 500]"] },
        { "after a win the invitation follows the rating", new(Arrival.Won, 15, Stars: 3, ClanInvitationDue: true), ["STARS_COLLECTION 3", "RATE_APP True", "JOIN_CLAN_POPUP"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnArrivalOpensItsDuePopupsInOrder(string name, Case arrival, string[] expected)
    {
        using var fx = Arrive(arrival);

        // Reading goes on until nothing opens for two seconds, so a surplus popup fails the case
        // just like a missing or misplaced one.
        var opened = PopupsAsClosed(fx);
        Assert.True(expected.SequenceEqual(opened), name + ": " + string.Join(" | ", opened));
    }

    [Fact]
    public void AGiftIsOfferedOncePerAbsenceAndTheWeeklyGiftOncePerWeek()
    {
        using (var fx = Arrive(new(Arrival.ColdStart, 12, HoursAway: 72)))
        {
            Assert.Single(PopupsAsClosed(fx));
            // The stored session end is gone once the gift was offered, which is why the repeated
            // check below finds no absence to reward.
            Assert.False(Prefs.HasKey(NotificationManager.SessionEndTimeStampKey));
            fx.Home.InfiniteLivesRewardCheckOnReturning();
            Assert.Empty(PopupsAsClosed(fx));
        }
        using (var fx = Arrive(new(Arrival.ColdStart, 12, NoLives: true, Boosters: BoostersForWeeklyGift)))
        {
            Assert.Single(PopupsAsClosed(fx));
            Assert.Equal(Utility.GetCurrentWeekOfYear(), Prefs.GetInt(HomeScreen.BoosterGiftWeekKey));
            // The lives are set to zero again so that only the stored week, and not a regained
            // life, can hold the second gift back.
            fx.Record.Lives.LivesCount = 0;
            fx.Home.InfiniteLivesRewardCheckOnReturning();
            Assert.Empty(PopupsAsClosed(fx));
        }
    }

    [Fact]
    public void TheSignInGiftPaysOnceInOneSaveThenShowsTheCoins()
    {
        using var fx = Arrive(new(Arrival.ColdStart, 12, SignedIn: true));
        // WaitForTop leaves the popup open, unlike PopupsAsClosed, so its button can still be
        // pressed.
        var gift = WaitForTop(fx)!.GetComponent<OneActionButtonPopup>()!;
        var cloud = new RecordingCloudSave();
        // The recorder goes in just before the click, so saves made during the arrival are not
        // counted.
        fx.Manager.CloudSave = cloud;
        int coinsBefore = fx.Record.CoinsCount;

        gift.button!.onClick.Invoke();
        // Read before the second collect call, so the count covers the click alone.
        var saves = cloud.Pushes.Count;
        // Collecting again must pay nothing: the total rises by 500, not 1000.
        fx.Home.OnCollectFBLoginReward();

        Assert.Equal(1, saves);
        Assert.Equal(coinsBefore + 500, fx.Record.CoinsCount);
        Assert.True(fx.Record.UserDataBooleans.FbLoginRewardGiven);
        Assert.Equal(["GENERIC_COINS_REWARD 500"], PopupsAsClosed(fx));
    }

    /// <summary>
    /// The order of preference decides, not the order of the list: Google stands first in two of
    /// the rows and still loses to Facebook and to Apple. No provider gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "facebook.com", "google.com" }, "Facebook")]
    [InlineData(new[] { "google.com", "apple.com" }, "Apple")]
    [InlineData(new[] { "google.com" }, "Google")]
    [InlineData(new string[0], null)]
    public void TheSignInGiftNamesFacebookThenAppleThenGoogle(string[] providers, string? name) =>
        Assert.Equal(name, HomeScreen.ProviderName(providers));

    [Fact]
    public void AnArrivalStepThatFailsIsSkippedWithALogLineAndTheRestStillOpen()
    {
        // Capturing starts before the arrival because the failing step runs during it.
        using var errors = new LogCapture(LogLevel.Error);
        // The exception text is repeated in the log line checked below, which ties that line to
        // this failure; the sign-in gift belongs to a later step and proves that the sequence went
        // on.
        using var fx = Arrive(new(Arrival.ColdStart, 12, SignedIn: true), offers => offers.PlacementOpener = _ => throw new InvalidOperationException("offers are down"));

        Assert.Equal(["ONE_ACTION_POPUP strFreeGift strThankyouFacebookConnect strCollect [Google, 500]"], PopupsAsClosed(fx));
        Assert.Contains(errors.Entries, e => e.Message.Contains("CheckForAutoPlacement failed and is skipped: offers are down", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterAWinTheWeeklyChestReminderOpensOncePerWeekForAPlayerWithoutAClan()
    {
        using var fx = Arrive(new(Arrival.Lost, 20));
        // The event is put straight into the manager as a running one that ends in five hours, so
        // no server is needed.
        ClanChestEventManager.Instance.EventInfo = new ClanChestEventInfo(new ClanChestEventDataResponse
        {
            WeekId = "2026-W53", EventId = "chest-2026-W53", RunningStatus = true, TargetStars = 100,
            EndDt = new DateTimeOffset(DateTime.UtcNow.AddHours(5)).ToUnixTimeMilliseconds(),
        });

        fx.Home.OnComingToHomeScreen();
        Assert.Equal(["JOIN_CLAN_OPEN_CHEST_POPUP"], PopupsAsClosed(fx));
        Assert.Equal("2026-W53", fx.Record.UserDataPairs[HomeScreen.ReminderWeekKey, ""]);

        // The event still carries the week that was just stored in the user data, so the same call
        // now opens nothing.
        fx.Home.OnComingToHomeScreen();
        Assert.Empty(PopupsAsClosed(fx));
    }

    /// <summary>
    /// Both arrivals show the old result, here with one player and one reward; only the cold start
    /// counts as a game launch and adds the introduction.
    /// </summary>
    [Theory]
    [InlineData(Arrival.ColdStart, new[] { "STAR_TOURNAMENT_POPUP False players=1 rewards=1 st-old g-old", "STAR_TOURNAMENT_INTRO_POPUP" })]
    [InlineData(Arrival.Lost, new[] { "STAR_TOURNAMENT_POPUP False players=1 rewards=1 st-old g-old" })]
    public void AFinishedTournamentOpensItsResultAndAGameLaunchWithoutAGroupItsIntroduction(Arrival arrival, string[] expected)
    {
        // Declared outside because it is created inside the preparation callback but closed at the
        // end of the test.
        GameServerAPIHandler? handler = null;
        using var fx = Arrive(new(arrival, 30), _ =>
        {
            // The old tournament ended one second after the Unix epoch and brings its group, so it
            // has a result to show. The current one runs for two more days but comes without a
            // group, which is the condition for the introduction.
            var answer = new StarTournamentDataResponse
            {
                oldTournamentId = "st-old", oldGroupId = "g-old",
                oldTournament = new RunningStarTournamentData { TournamentId = "st-old", EndTime = 1_000, Rewards = [new RewardData { CoinReward = 500 }] },
                oldGroup = new TournamentGroupData { GroupID = "g-old", Players = [new PlayerEntryData { PlayerId = "7", StarCount = 12 }] },
                currentTournamentId = "st-now",
                currentTournament = new RunningStarTournamentData { TournamentId = "st-now", EndTime = DateTimeOffset.UtcNow.AddDays(2).ToUnixTimeMilliseconds() },
            };
            // Only the tournament query gets real data; other operations receive a JSON null.
            var server = new RecordingBackendContext { Answer = r => r.Operation == "GetStarTournamentRunningData" ? WireJson.Encode(answer) : "null" };
            handler = new GameServerAPIHandler(new GameServerClient(server), new ManualTimeProvider(), new RecordingUsageAnalytics());
            ClanManager.Server = () => handler;
            ClanManager.Backend = () => new ClanBackend(null, true, 7);
            Utility.InternetOverride = true;
            StarTournamentManager.SignedIn = () => true;
        });

        Assert.Equal(expected, PopupsAsClosed(fx));
        Assert.True(fx.Home.starTournamentEventIcon!.activeSelf);
        handler!.Close();
    }

    /// <summary>
    /// An empty claim leaves the result on offer; a claim equal to the held tournament's id,
    /// st-old, suppresses it.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("st-old", 0)]
    public void AFinishedTournamentHeldOfflineIsOfferedUntilItsClaimIsRemembered(string claimed, int offered)
    {
        using var fx = Arrive(new(Arrival.Lost, 30));
        fx.Settle();
        // Drains whatever the arrival itself opened, so that the popups read later come from the
        // update call.
        Assert.Empty(PopupsAsClosed(fx));
        StarTournamentManager.Instance.m_oldTournamentData = new StarTournamentData
        {
            TournamentId = "st-old", GroupId = "g-old", Rewards = [new GenericRewardData { CoinReward = 500 }],
            GroupData = new TournamentGroupData { GroupID = "g-old", Players = [new PlayerEntryData { PlayerId = "7", StarCount = 12 }] },
        };
        fx.Record.UserDataPairs[StarTournamentManager.LAST_TOURNAMENT_COLLECTED, ""] = claimed;

        fx.Home.UpdateStartTournamentDetails(gameLaunch: false);

        // Counts only result popups, so another popup opening meanwhile does not disturb the
        // check.
        Assert.Equal(offered, PopupsAsClosed(fx).Count(p => p.StartsWith("STAR_TOURNAMENT_POPUP", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The columns after the name are: in a clan, level won, week already reminded of, event id,
    /// and the expected popups. Being in a clan only changes which popup opens; each of the last
    /// three rows has one condition that silences the reminder.
    /// </summary>
    public static TheoryData<string, bool, bool, string, string, string[]> ChestReminders => new()
    {
        { "a player in a clan is reminded of the clan's chest", true, false, "", "chest-2026-W53", ["CLAN_CHEST_EVENT_POPUP"] },
        { "a player without a clan is invited to join one for it", false, false, "", "chest-2026-W53", ["JOIN_CLAN_OPEN_CHEST_POPUP"] },
        { "the return from a won level reminds by itself", true, true, "", "chest-2026-W53", [] },
        { "the week's reminder was seen", true, false, "2026-W53", "chest-2026-W53", [] },
        { "an event without an id reminds of nothing", true, false, "", "", [] },
    };

    [Theory]
    [MemberData(nameof(ChestReminders))]
    public void SelectingTheHomePageRemindsOfTheWeeksChestOnce(string name, bool inClan, bool wonLevel, string seenWeek, string eventId, string[] expected)
    {
        using var fx = Arrive(new(Arrival.Lost, 20));
        fx.Settle();
        Assert.Empty(PopupsAsClosed(fx));
        // GroupId 9 matches the id of the clan set below, while 0 goes with having no clan.
        var answer = new ClanChestEventDataResponse
        {
            GroupId = inClan ? 9 : 0, WeekId = "2026-W53", EventId = eventId, RunningStatus = true, TargetStars = 100,
            EndDt = DateTimeOffset.UtcNow.AddHours(5).ToUnixTimeMilliseconds(),
        };
        var server = new RecordingBackendContext { Answer = r => r.Operation == "GetCurrentClanChestEventData" ? WireJson.Encode(answer) : "null" };
        var handler = new GameServerAPIHandler(new GameServerClient(server), new ManualTimeProvider(), new RecordingUsageAnalytics());
        ClanManager.Server = () => handler;
        ClanManager.Backend = () => new ClanBackend(null, true, 7);
        Utility.InternetOverride = true;
        fx.Record.UserDataPairs[HomeScreen.ReminderWeekKey, ""] = seenWeek;
        // Clearing the held event means that the reminder has to work from the server's answer.
        ClanChestEventManager.Instance.EventInfo = null;
        ClanManager.Instance.m_myClan = inClan ? new ClanInfo { m_clanId = "9", m_clanName = "Chefs" } : null;
        // Set only now because Arrive wrote false for a lost level, and it must be in place before
        // the page is selected.
        MetaIngameDataBridge.LevelCompleted = wonLevel;

        fx.Home.OnScreenSelected();

        var opened = PopupsAsClosed(fx);
        Assert.True(expected.SequenceEqual(opened), name + ": " + string.Join(" | ", opened));
        handler.Close();
    }

    /// <summary>Opens the home page as the case arrives; <paramref name="offers"/> may replace what the offers do.</summary>
    static HomeFixture Arrive(Case arrival, Action<OffersManager>? offers = null)
    {
        // The fixture is not settled here, so the popups of the arrival are still to come when the
        // caller starts reading them.
        var fx = new HomeFixture(record =>
        {
            Configure();
            if (!arrival.InTutorial) record.UpdateFtueStageProgress(int.MaxValue);
            record.CurrentMatchThreeLevel = arrival.Level;
            // The flag records that the invitation was already shown, hence the negation: a due
            // invitation means not shown yet.
            record.UserDataBooleans.JoinClanPopupShown = !arrival.ClanInvitationDue;
            record.UserDataBooleans.FbLoginRewardGiven = false;
            record.Lives.LivesCount = arrival.NoLives ? 0 : 1;
            if (arrival.Boosters > 0) record.AddBooster(BoostType.Shovel, arrival.Boosters);
            Prefs.SetInt(RateAppPopup.AppRatedShownKey, arrival.RateShown);
            // A resume is left out, since a session end stored now would be rewarded by the start
            // itself instead of by the resume.
            if (arrival.HoursAway >= 0 && arrival.Arrival != Arrival.Resume) LeftHoursAgo(arrival.HoursAway);
            if (arrival.SignedIn || arrival.Anonymous) LocalDataManager.Instance!.User = new SignedInUser([ProviderIds.Google], arrival.Anonymous);
            // Lost and won both count as coming from a level; LevelCompleted below tells them
            // apart.
            MetaIngameDataBridge.LoadingMetaFromGame = arrival.Arrival is Arrival.Lost or Arrival.Won;
            MetaIngameDataBridge.LevelCompleted = arrival.Arrival == Arrival.Won;
            MetaIngameDataBridge.StarsEarned = arrival.Stars;
            offers?.Invoke(OffersManager.Instance);
        }, settle: false);
        // The page first starts without an absence. The old session end is then written between
        // pausing and resuming, so that it is the last value stored when the resume looks for it.
        if (arrival.Arrival == Arrival.Resume)
        {
            fx.Settle();
            Application.SetPaused(true);
            LeftHoursAgo(arrival.HoursAway);
            Application.SetPaused(false);
        }
        return fx;
    }

    /// <summary>
    /// Stored as a UTC file time in invariant digits, the form in which the session end is expected
    /// under this key.
    /// </summary>
    static void LeftHoursAgo(double hours) =>
        Prefs.SetString(NotificationManager.SessionEndTimeStampKey, DateTime.UtcNow.AddHours(-hours).ToFileTimeUtc().ToString(CultureInfo.InvariantCulture));

    /// <summary>The gifts, the rating rule and the sign-in coins of these cases, on the loaded configuration.</summary>
    static void Configure()
    {
        var configs = LoadedGameConfigurations.Instance!;
        configs.LoadConfigs();
        var misc = configs.MiscellaneousConfigs!;
        // Durations are in seconds: 86400 is one day, 259200 three days. The values replace the
        // loaded ones, so the expected strings in Cases hold whatever the game data says; change
        // both together.
        misc.InfiniteLivesConfig = new InfiniteLivesConfig
        {
            InfiniteLivesLevelList = [new() { LevelNumber = 5, Duration = 1800 }, new() { LevelNumber = 20, Duration = 3600 }],
            ReturningPlayerRewardList =
            [
                new() { DeactiveDuartion = 86400, RewardData = new GenericRewardData { CoinReward = 100, InfiniteLivesDuration = 600 } },
                new() { DeactiveDuartion = 259200, RewardData = new GenericRewardData { CoinReward = 300, InfiniteLivesDuration = 1800 } },
            ],
            BoosterCountToActivateWeeklyInfiniteLives = BoostersForWeeklyGift,
            BoosterCountInfiniteLivesDuration = WeeklyGiftSeconds,
        };
        misc.RateAppConfigData = new RateAppConfig { StartLevel = RateStart, LevelInterval = RateInterval, MaxCap = RateCap };
        misc.OffersFeatureEnabled = false;
        configs.RewardConfig!.FbLoginRewardCoins = 500;
    }

    /// <summary>The popups as they open one after another, each described by its id and data, each closed to let the next open.</summary>
    static List<string> PopupsAsClosed(HomeFixture fx)
    {
        var seen = new List<string>();
        // The loop ends when WaitForTop gives up, so each call, even one that finds nothing, runs
        // through two simulated seconds of silence.
        while (WaitForTop(fx) is { } top)
        {
            // Described before it is popped, while it is still the top popup with its data.
            seen.Add(Describe(top.Popup, top.AdditionalData));
            PopupManager.Instance!.PopFromStack();
        }
        return seen;
    }

    /// <summary>The top popup once it has opened; null when none opens within two seconds.</summary>
    static BasePopup? WaitForTop(HomeFixture fx)
    {
        // At 60 frames a second, 120 frames make the two seconds.
        for (int frame = 0; frame < 120; frame++)
        {
            // The manager may not exist during the first frames of a start; those frames count
            // towards the limit too.
            if (PopupManager.Instance is not { } popups)
            {
                fx.Host.Tick();
                continue;
            }
            // A popup can be on top while it is still opening, so both conditions must hold before
            // it may be read and closed.
            if (popups.TopPopup() is { } top && popups.PopupOpenInProgress == eGamePopups.NONE) return top;
            fx.Host.Tick();
        }
        return null;
    }

    /// <summary>
    /// The guards check the shape of the data before it is indexed; data that does not fit falls
    /// through to the last arm, which joins the plain values. A gift of 600 s and 100 coins on
    /// return reads "INFINITE_LIVES_REWARD_POPUP lives=600 coins=100 'strWelcomeBack'".
    /// </summary>
    static string Describe(eGamePopups popup, object?[]? data) => popup switch
    {
        eGamePopups.INFINITE_LIVES_REWARD_POPUP when data?[0] is GenericRewardData reward =>
            $"{popup} lives={reward.InfiniteLivesDuration} coins={reward.CoinReward} '{BannerId(data[1] as string)}'",
        eGamePopups.STAR_TOURNAMENT_POPUP when data is { Length: 5 } =>
            $"{popup} {data[0]} players={(data[1] as List<PlayerEntryData>)?.Count} rewards={(data[2] as List<GenericRewardData>)?.Count} {data[3]} {data[4]}",
        eGamePopups.ONE_ACTION_POPUP when data != null =>
            $"{popup} {data[0]} {data[1]} {data[2]} [{string.Join(", ", (data.ElementAtOrDefault(4) as object?[]) ?? [])}]",
        _ => data is { Length: > 0 } ? $"{popup} {string.Join(" ", data)}" : popup.ToString(),
    };

    /// <summary>
    /// Turns the displayed banner back into its text id by comparing it with the three known ones,
    /// so expectations do not depend on the language; an unknown text is kept as it is and shows up
    /// in the failure message.
    /// </summary>
    static string? BannerId(string? text) =>
        new[] { "strCongratulations", "strWelcomeBack", "strGetFreeLives" }.FirstOrDefault(id => Banner(id) == text) ?? text;

    sealed record SignedInUser(IReadOnlyList<string> ProviderIds, bool IsAnonymous = false) : IIdentityUser
    {
        public string UserId => "signed-in";
        /// <summary>
        /// A token request ends in a failed task instead of throwing at the call, so the error
        /// appears only when the task is awaited.
        /// </summary>
        public Task<string> GetIdTokenAsync() => Task.FromException<string>(new NotSupportedException("no token"));
    }
}
