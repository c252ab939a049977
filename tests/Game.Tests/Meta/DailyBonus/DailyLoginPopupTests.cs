/*
 * Drives the daily bonus from the home page's icon to the saved record, the reward box, the
 * analytics event and the reminder. Start builds the fixture with a chosen streak and last
 * collection time, and has to run before Collect or Rewards, since fx is null and the
 * configuration is not loaded until then. Collect opens the popup, claims and lets the scene
 * settle, after which the tests read the record and the scene. Tests that need special rewards
 * change the loaded list between Start and opening the popup.
 */
using System.Globalization;
using Bistro.Tests.Services.Analytics;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.DailyBonus;

/// <summary>The daily bonus from the home page's icon: the seven panels, the collection and its reminder.</summary>
public sealed class DailyLoginPopupTests : IDisposable
{
    /// <summary>
    /// Null until a test builds it, so Dispose has to tolerate a test that failed before that
    /// point.
    /// </summary>
    DailyBonusFixture? fx;

    /// <summary>
    /// The fixture runs this callback after the configurations are loaded and the server clock is
    /// ready but before the home scene opens, so the icon is already decided from these values.
    /// </summary>
    DailyBonusFixture Start(int streakDay = 1, string lastCollected = "") => fx = new DailyBonusFixture(record =>
    {
        record.DailyBonusData.StreakDay = streakDay;
        record.DailyBonusData.LastCollectedTime = lastCollected;
    });

    public void Dispose() => fx?.Dispose();

    /// <summary>
    /// The loaded list itself, indexed from zero: the reward of day n is at n - 1. Tests replace or
    /// remove entries here and expect the popup to show the change.
    /// </summary>
    static List<GenericRewardData> Rewards => LoadedGameConfigurations.Instance!.RewardConfig!.DailyLoginReward;
    static GenericBoxRewardPopup? Box => EngineObject.FindObjectOfType<GenericBoxRewardPopup>();
    static IEnumerable<SentEvent> BonusEvents => HomeFixture.Events.Where(e => e.Name == DailyLoginPopup.EventName);

    /// <summary>
    /// Needs Start first. The returned popup has already been claimed and closed; callers use it
    /// only to read values it kept, such as CurrentDay.
    /// </summary>
    DailyLoginPopup Collect()
    {
        var popup = fx!.Open();
        popup.OnClaim();
        fx.Home.Settle();
        return popup;
    }

    [Fact]
    public void ANewPlayerCollectsDayOneInTheGenericBoxAtTheServerTime()
    {
        Start();
        Assert.True(fx!.Home.Home.dailyRewardIcon!.activeSelf);
        // Taken before the claim, because the grant is checked as a difference and not as a fixed
        // balance.
        int coins = fx.Record.CoinsCount;

        Collect();

        var box = Assert.IsType<GenericBoxRewardPopup>(Box);
        Assert.Equal(eGamePopups.GENERIC_BOX_REWARD, box.Popup);
        Assert.Same(Rewards[0], box.RewardData);
        Assert.Equal(coins + Rewards[0].CoinReward, fx.Record.CoinsCount);
        Assert.Equal(2, fx.Record.DailyBonusData.StreakDay);
        // The time is stored as text holding a UTC file time. The fixture's server time comes from
        // the machine's clock, so a minute either way absorbs the time the test takes.
        var collected = DateTime.FromFileTimeUtc(long.Parse(fx.Record.DailyBonusData.LastCollectedTime, CultureInfo.InvariantCulture));
        Assert.InRange(collected, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        Assert.False(fx.Home.Home.dailyRewardIcon.activeSelf);
        Assert.Null(DailyBonusFixture.Popup);
        // Other sounds are filtered out and only the first two kept, which proves that opening
        // comes before the click and ignores what the reward box plays later.
        Assert.Equal([UiSounds.PopupOpen, UiSounds.Click], fx.Home.Sounds.Where(s => s is UiSounds.PopupOpen or UiSounds.Click).Take(2));
    }

    [Fact]
    public void WhileTheTutorialRunsTheIconStaysHidden()
    {
        // Built directly, because Start leaves the tutorial finished.
        fx = new DailyBonusFixture(pastTutorial: false);

        Assert.True(fx.Record.IsFtueRunning());
        Assert.False(fx.Home.Home.dailyRewardIcon!.activeSelf);
    }

    /// <summary>
    /// Day 6 gives the ordinary box and moves the streak to 7; day 7 gives the ad box and wraps to
    /// 1 instead of going on to 8.
    /// </summary>
    [Theory]
    [InlineData(6, eGamePopups.GENERIC_BOX_REWARD, 7)]
    [InlineData(7, eGamePopups.AD_BOX_REWARD, 1)]
    public void DaySevenOpensTheAdBoxAndTheCycleStartsAgain(int day, eGamePopups boxKind, int next)
    {
        Start(day, FileTimeText.FromLocal(DateTime.Now.AddDays(-1)));

        Collect();

        Assert.Equal(boxKind, Assert.IsType<GenericBoxRewardPopup>(Box).Popup);
        Assert.Same(Rewards[day - 1], Box!.RewardData);
        Assert.Equal(next, fx!.Record.DailyBonusData.StreakDay);
    }

    [Fact]
    public void APlayerBackAfterThreeSkippedDaysGoesOnWithTheNextDayOfTheCycle()
    {
        // A last collection four days ago leaves three days without one in between. The streak is
        // neither reset to 1 nor moved ahead: day 3 is still next, with the reward at index 2.
        Start(3, FileTimeText.FromLocal(DateTime.Now.AddDays(-4)));

        var popup = fx!.Open();

        Assert.Equal(3, popup.CurrentDay);
        Assert.Same(Rewards[2], popup.Reward);
    }

    [Fact]
    public void AfterThreeCollectionsDaysOneToThreeShowTheirCoinsAndTodayIsDayFour()
    {
        // StreakDay names the day to collect next, so 4 means that days 1 to 3 are done and day 4
        // is today.
        Start(4, FileTimeText.FromLocal(DateTime.Now.AddDays(-1)));
        // Guards the test data: day two must also carry boosters, or the loop below would not show
        // that coins win over them.
        Assert.NotNull(Rewards[1].Boosters);

        var panels = DailyBonusFixture.Panels(fx!.Open());

        Assert.Equal(7, panels.Count);
        for (int day = 1; day <= 7; day++)
        {
            var panel = panels[day - 1];
            bool collected = day < 4;
            var label = panel.GetChild(DailyLoginPopup.DayLabel).gameObject.GetComponent<Text>()!;
            Assert.Equal("Day " + day, label.text);
            Assert.Equal(day == 4, panel.GetChild(DailyLoginPopup.TodayMark).gameObject.activeSelf);
            Assert.Equal(!collected, panel.GetChild(DailyLoginPopup.ClosedGift).gameObject.activeSelf);
            Assert.Equal(collected, panel.GetChild(DailyLoginPopup.RevealedReward).gameObject.activeSelf);
            Assert.Equal(collected, label.outline);
            if (!collected) continue;
            Assert.Equal(Color.white, label.color);
            var slot = panel.GetChild(DailyLoginPopup.RevealedReward).GetChild(0);
            // Single also fails when the slot holds a second child, so an item left beside the
            // coins would be noticed.
            var item = Assert.Single(Enumerable.Range(0, slot.childCount).Select(slot.GetChild));
            Assert.Equal((DailyRewardItems.Coins, Rewards[day - 1].CoinReward.ToString("N0", CultureInfo.InvariantCulture)), (item.name, RewardItemView.AmountOf(item)!.text));
        }
    }

    /// <summary>
    /// Each case drops the kind that won the one before: 80 coins beat lives and a booster, 7200
    /// seconds of lives show as 2h and beat a booster, and of two boosters the first shows as x3.
    /// The last value says whether the item hangs directly on the holder instead of in its first
    /// child.
    /// </summary>
    public static TheoryData<GenericRewardData, string, string, bool> ItemCases => new()
    {
        { new GenericRewardData { CoinReward = 80, Boosters = [new(BoostType.Hand, 1)], InfiniteLivesDuration = 600 }, DailyRewardItems.Coins, "80", false },
        { new GenericRewardData { InfiniteLivesDuration = 7200, Boosters = [new(BoostType.Hand, 1)] }, DailyRewardItems.InfiniteLives, "2h", true },
        { new GenericRewardData { Boosters = [new(BoostType.Shovel, 3), new(BoostType.Hand, 1)] }, DailyRewardItems.Booster, "x3", false },
    };

    [Theory]
    [MemberData(nameof(ItemCases))]
    public void ACollectedDayShowsItsCoinsElseItsInfiniteLivesElseItsFirstBooster(GenericRewardData reward, string item, string text, bool inHolder)
    {
        Start(2, FileTimeText.FromLocal(DateTime.Now.AddDays(-1)));
        Rewards[0] = reward;

        var holder = DailyBonusFixture.Panels(fx!.Open())[0].GetChild(DailyLoginPopup.RevealedReward);

        var parent = inHolder ? holder : holder.GetChild(0);
        var shown = parent.Find(item);
        Assert.NotNull(shown);
        Assert.Equal(text, RewardItemView.AmountOf(shown)!.text);
        // Infinite lives are added next to the slot, giving the holder two children; the other
        // items go inside the slot and leave it with one.
        Assert.Equal(inHolder ? 2 : 1, holder.childCount);
    }

    [Theory]
    [InlineData(1800, new[] { "streak_count", "infinite_lives", "coins_earned", "booster_name_1", "booster_count_1" })]
    [InlineData(0, new[] { "streak_count", "coins_earned", "booster_name_1", "booster_count_1" })]
    public void OnlyAnInfiniteLivesDayAddsThemToTheEvent(int lives, string[] leading)
    {
        Start(5, FileTimeText.FromLocal(DateTime.Now.AddDays(-1)));
        // Index 4 is day five, the streak day set above.
        Rewards[4] = new GenericRewardData { CoinReward = 40, Boosters = [new(BoostType.Hand, 1)], InfiniteLivesDuration = lives };

        Collect();

        var sent = Assert.Single(BonusEvents);
        // Only the leading names are compared. With 0 seconds, coins_earned has to follow
        // streak_count directly, which shows that the lives parameter was left out there.
        Assert.Equal(leading, sent.ParamNames.Take(leading.Length));
        Assert.Equal(5, sent.Number("streak_count"));
        if (lives > 0) Assert.Equal(lives, sent.Number("infinite_lives"));
    }

    /// <summary>
    /// From 15:00 it is 9 hours to midnight, 24 for the next day and 10 more until ten o'clock: 43.
    /// The same sum gives 34.5 hours from 23:30, and the February case crosses the end of the
    /// month.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14 15:00", 43 * 60)]
    [InlineData("2026-03-14 00:00", 58 * 60)]
    [InlineData("2026-03-14 10:00", 48 * 60)]
    [InlineData("2026-03-14 23:30", 34 * 60 + 30)]
    [InlineData("2026-02-28 12:00", 46 * 60)]
    public void TheReminderIsDueAtTenOClockTwoCalendarDaysLater(string now, int minutes) =>
        Assert.Equal(TimeSpan.FromMinutes(minutes), DailyLoginPopup.ReminderDelay(DateTime.Parse(now, CultureInfo.InvariantCulture)));

    [Fact]
    public void CollectingSchedulesTheReminderInPlaceOfAPendingOne()
    {
        Start();
        // Uses the same notification id with another delay and text, so finding a single reminder
        // with the new text proves replacement.
        LocalNotificationManager.ScheduleNotification(eLocalNotification.DAILY_BONUS, TimeSpan.FromHours(3), "old", "old", Color.white);
        // The notification clock stands still, so the due time can be compared exactly; it is
        // converted because ten o'clock is meant in local time.
        var localNow = TimeZoneInfo.ConvertTime(fx!.NotificationClock.GetUtcNow(), TimeZoneInfo.Local);

        Collect();

        var reminder = Assert.Single(((LocalNotifications)NotificationsSdk.Notifications).Notifications, n => n.Id == (int)eLocalNotification.DAILY_BONUS);
        Assert.Equal(("Your daily gift is waiting!", "Come back to the Bistro and collect today's reward."), (reminder.Title, reminder.Text));
        Assert.Equal(localNow.Date.AddDays(2).AddHours(10), TimeZoneInfo.ConvertTime(reminder.FireTime, TimeZoneInfo.Local).DateTime);
    }

    [Fact]
    public void ASecondPressWhileThePopupClosesCollectsNothingMore()
    {
        Start();
        var popup = fx!.Open();

        // No frame runs between the two claims, so the second reaches the popup before it is gone.
        popup.OnClaim();
        popup.OnClaim();
        fx.Home.Settle();

        Assert.Equal(2, fx.Record.DailyBonusData.StreakDay);
        Assert.Single(BonusEvents);
    }

    [Fact]
    public void ASecondPopupOnADayAlreadyCollectedCollectsNothing()
    {
        Start();
        fx!.Home.Press("DailyRewardIcon");
        // One frame between the presses lets both be accepted, so a second popup follows when the
        // first closes.
        fx.Home.Host.Tick();
        fx.Home.Press("DailyRewardIcon");
        fx.Home.Settle();
        var first = Assert.IsType<DailyLoginPopup>(DailyBonusFixture.Popup);

        first.OnClaim();
        fx.Home.Settle();
        var second = Assert.IsType<DailyLoginPopup>(DailyBonusFixture.Popup);
        // This claim still closes its popup, but the day is already collected: the streak stays at
        // 2 and no second event is sent.
        second.OnClaim();
        fx.Home.Settle();

        Assert.Equal(2, fx.Record.DailyBonusData.StreakDay);
        Assert.Single(BonusEvents);
        Assert.Null(DailyBonusFixture.Popup);
    }

    /// <summary>
    /// A streak of 12 is shown as day 7 and wraps to 1. With three rewards left, day 5 has no
    /// entry, yet it is still shown, opens a box and moves on to 6.
    /// </summary>
    [Theory]
    [InlineData(12, 7, 7)]
    [InlineData(5, 3, 5)]
    public void ADamagedStreakOrAShortRewardListStillOpensAndCollects(int streakDay, int rewardCount, int shownDay)
    {
        Start(streakDay, FileTimeText.FromLocal(DateTime.Now.AddDays(-1)));
        Rewards.RemoveRange(rewardCount, Rewards.Count - rewardCount);

        var popup = Collect();

        Assert.Equal(shownDay, popup.CurrentDay);
        Assert.NotNull(Box);
        Assert.Equal(shownDay == 7 ? 1 : shownDay + 1, fx!.Record.DailyBonusData.StreakDay);
    }
}
