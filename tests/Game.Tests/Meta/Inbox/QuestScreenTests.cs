/*
 * These tests drive the inbox's quest tab inside a live home scene. A test calls Open with a
 * player level, changes the running quests, the clock or the selected tab, then reads the widgets
 * and the player's record. Screen, Panels and Running search the live scene on each use, so they
 * only work after Open. Quest data is often written directly, in which case the test calls
 * UpdateQuests before looking at the panels. The connectivity override and the device clock are
 * static, so Dispose puts both back after each test.
 */
using Bistro.Tests.Platform;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Inbox;

/// <summary>The inbox's quest tab on the home scene: the unlock text, the panels and their goals, claims, badges and the countdown's wording.</summary>
public sealed class QuestScreenTests : IDisposable
{
    HomeFixture? fx;

    /// <summary>
    /// Restores the static overrides first, since they would otherwise carry over into later tests.
    /// The fixture is null when a test fails before Open has assigned it.
    /// </summary>
    public void Dispose()
    {
        Utility.InternetOverride = null;
        DeviceClock.Time = TimeProvider.System;
        fx?.Dispose();
    }

    HomeFixture Open(int level)
    {
        // Set before the fixture is built, so the scene already counts as online while it starts
        // up.
        Utility.InternetOverride = true;
        fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            // int.MaxValue puts the tutorial progress beyond any stage number, leaving the level
            // as the only thing that varies between tests.
            record.UpdateFtueStageProgress(int.MaxValue);
            record.CurrentMatchThreeLevel = level;
        });
        return fx;
    }

    static QuestScreen Screen => EngineObject.FindObjectOfType<QuestScreen>()!;

    /// <summary>
    /// Starts at child 1 because child 0 of the container is not a quest panel. With four children,
    /// Range(1, 3) gives indexes 1, 2 and 3, which are the three panels that the empty-slot test
    /// expects.
    /// </summary>
    static List<QuestPanelHandler> Panels =>
        Enumerable.Range(1, Screen.dailyQuestPanel!.childCount - 1).Select(i => Screen.dailyQuestPanel.GetChild(i).gameObject.GetComponent<QuestPanelHandler>()!).ToList();

    /// <summary>
    /// The array is a fresh copy, but its elements are the manager's own objects: writing to a
    /// quest here reaches the manager, while replacing an array element would not. An empty slot
    /// stays null, since the "!" only quiets the compiler.
    /// </summary>
    static QuestSaveData[] Running => DailyQuestManager.Instance!.CurrentRunningQuest.Select(q => q!).ToArray();

    [Fact]
    public void BelowTheQuestsLevelNoPanelShowsAndTheCountdownSaysWhereTheyUnlock()
    {
        var home = Open(level: 3);

        // Below the unlock level there is no manager at all, so Running cannot be used in this
        // test.
        Assert.Null(DailyQuestManager.Instance);
        Assert.All(Panels, p => Assert.False(p.gameObject.activeSelf));
        Assert.Equal("Daily quests unlock at level 7.", Screen.timerQuest!.timerTxt!.text);
        Assert.Equal(0, InboxPopup.ClaimableQuestCount());
        Assert.False(home.Main.lifeCountIndicator!.activeSelf);
    }

    [Fact]
    public void ACompleteQuestIsClaimedOnceForItsCoinsAndTheBadgesGoDown()
    {
        var home = Open(level: 20);
        var first = Running[0];
        // Three more than the target, to show that overshooting still counts as complete and not
        // only an exact match.
        first.CurrentTargetCount = first.QuestData.TargetCollection + 3;
        Screen.UpdateQuests();
        var panel = Panels[0];
        Assert.True(panel.CanRewardBeCollected);
        Assert.True(panel.notification!.activeSelf);
        Assert.Equal("1", InboxPopup.Instance!.questCountIndicator!.transform.GetChild(0).gameObject.GetComponent<Text>()!.text);
        Assert.True(home.Main.lifeCountIndicator!.activeSelf);
        int coins = home.Record.CoinsCount;

        // Both clicks come before any tick, so the second arrives while the first claim is still
        // playing out. The coin check below allows for one reward only.
        panel.rewardButton!.onClick.Invoke();
        panel.rewardButton.onClick.Invoke();
        home.Host.Tick(3);

        Assert.Equal(coins + first.QuestData.Reward.CoinReward, home.Record.CoinsCount);
        // Looks the quest up by id in the player's record, which proves that the claim reached the
        // saved data and not just the panel. Single also fails if the record holds the same quest
        // twice.
        Assert.True(home.Record.QuestsFeature.QuestSaveData.Single(q => q.QuestData.Id == first.QuestData.Id).RewardGiven);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(InboxPopup.Instance.questCountIndicator.activeSelf);
        Assert.False(home.Main.lifeCountIndicator.activeSelf);
        Assert.Single(EngineObject.FindObjectsOfType<GenericCoinRewardPopup>());
        // A later refresh must not bring a claimed quest's panel back.
        Screen.UpdateQuests();
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void TheCountdownSaysCompleteOnlyOnceEveryQuestIsClaimed()
    {
        Open(level: 20);
        Assert.Equal(QuestScreen.DAILY_QUEST_INCOMPLETE, Screen.TimerFormatQuestId);

        foreach (var quest in Running)
        {
            // The quest is complete but not yet claimed when the wording is checked, so even on
            // the last pass, with all targets met, it must still be the incomplete text. Only the
            // refresh after the loop sees every reward given.
            quest.CurrentTargetCount = quest.QuestData.TargetCollection;
            Screen.UpdateQuests();
            Assert.Equal(QuestScreen.DAILY_QUEST_INCOMPLETE, Screen.TimerFormatQuestId);
            quest.RewardGiven = true;
        }
        Screen.UpdateQuests();

        Assert.Equal(QuestScreen.DAILY_QUEST_COMPLETE, Screen.TimerFormatQuestId);
        Assert.StartsWith("All done! New quests in ", Screen.timerQuest!.timerTxt!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptySlotsPanelIsHiddenAndTheOthersShow()
    {
        Open(level: 20);
        // Written to the manager's own collection, because Running would only change a copy.
        DailyQuestManager.Instance!.CurrentRunningQuest[1] = null;

        Screen.UpdateQuests();

        Assert.Equal([true, false, true], Panels.Select(p => p.gameObject.activeSelf));
    }

    [Fact]
    public void AfterAnotherTabTheCountdownRunsAgainAndADayEndedMeanwhileEndsTheQuests()
    {
        var clock = new ManualTimeProvider();
        var local = clock.GetLocalNow();
        // Moves the clock to 23:58 local time, leaving two minutes of the day; from 10:00 that is
        // a step of 13 h 58 min. The clock is installed before Open so that the quests start under
        // it.
        clock.Advance(local.Date.AddHours(23).AddMinutes(58) - local.DateTime);
        DeviceClock.Time = clock;
        var home = Open(level: 20);
        var inbox = InboxPopup.Instance!;

        inbox.livesToggle!.isOn = true;
        inbox.questsToggle!.isOn = true;
        // The countdown needs running frames to write its text. Those frames do not move the
        // manual clock, so the full two minutes are still expected.
        home.Host.TickSeconds(1.5f);
        Assert.Equal("Quests end in 02m 00s", Screen.timerQuest!.timerTxt!.text);

        inbox.livesToggle.isOn = true;
        // From 23:58 this reaches 00:01 on the next day while the quest tab is hidden. No tick
        // follows, so reselecting the tab must itself notice that the day has ended.
        clock.Advance(TimeSpan.FromMinutes(3));
        inbox.questsToggle.isOn = true;

        Assert.Null(DailyQuestManager.Instance);
        Assert.False(Screen.dailyQuestPanel!.gameObject.activeSelf);
        Assert.False(inbox.questCountIndicator!.activeSelf);
    }

    [Fact]
    public void ARunningQuestsButtonPlaysTheNextLevel()
    {
        var home = Open(level: 20);

        // The quest is still unfinished, so the same button handler that claims a reward elsewhere
        // leads to the level's goals instead.
        Panels[0].OnRewardBttn();
        home.Settle();

        Assert.NotNull(EngineObject.FindObjectOfType<LevelGoalsPopup>());
        Assert.False(Running[0].RewardGiven);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(3, false)]
    public void SelectingTheInboxIntroducesTheQuestsOnceThereAreQuests(int level, bool introduced)
    {
        var home = Open(level);

        home.GoTo(1);

        var tutorial = FtueManager.Instance!;
        Assert.Equal(introduced, tutorial.UnforceStepRunning && tutorial.CurrentUnforcedFtueEvent == eUnforcedFtueEvent.OnQuestScreenVisit);
    }

    /// <summary>
    /// "ANY" gives the general text and picture of the kind, a known item gives its own, and an
    /// unknown item ("Spatula", "9") gives empty text and no picture. "piece" and "booster" are not
    /// picture names: they only ask that some sprite is shown.
    /// </summary>
    [Theory]
    [InlineData(eQuestItemType.POWERUPS, "ANY", "Make 6 powerups", GameItemsNamePics.AnyPowerupPicture)]
    [InlineData(eQuestItemType.BOOSTERS, "ANY", "Use 6 boosters", GameItemsNamePics.AnyBoosterPicture)]
    [InlineData(eQuestItemType.GAME_COLOR_ELEMENTS, "ANY", "Collect 6 pieces of any colour", GameItemsNamePics.AnyColorPicture)]
    [InlineData(eQuestItemType.GAME_COLOR_ELEMENTS, "3", "Collect 6 cheese wedges", "piece")]
    [InlineData(eQuestItemType.BOOSTERS, "Shovel", "Use 6 Shovel", "booster")]
    [InlineData(eQuestItemType.POWERUPS, "TNT", "Collect 6 TNTs", "piece")]
    [InlineData(eQuestItemType.BOOSTERS, "Spatula", "", null)]
    [InlineData(eQuestItemType.GAME_COLOR_ELEMENTS, "9", "", null)]
    public void AGoalShowsThePictureAndTextOfItsKind(eQuestItemType kind, string item, string text, string? picture)
    {
        // Level 3 has no running quests, so the panel holds nothing but the quest passed in by
        // hand.
        Open(level: 3);
        var quest = new QuestSaveData { QuestData = new QuestData { Id = "q", ItemType = kind, ItemToCollect = item, TargetCollection = 6 } };
        var panel = Panels[0];

        Assert.True(panel.UpdateStatusOfQuest(quest, GameItemsNamePics.ItemsPicAndName, Screen));

        Assert.Equal(text, panel.questMsg!.text);
        var goal = panel.targetImgParent!.childCount == 0 ? null : panel.targetImgParent.GetChild(0).gameObject.GetComponent<Image>()!.sprite;
        switch (picture)
        {
            case null: Assert.Null(goal); break;
            case "piece" or "booster": Assert.NotNull(goal); break;
            default: Assert.Same(ArtKit.Ui(picture), goal); break;
        }
        // Holds for the unknown items too: the progress is written even when text and picture are
        // missing.
        Assert.Equal("0/6", panel.progressText!.text);
    }
}
