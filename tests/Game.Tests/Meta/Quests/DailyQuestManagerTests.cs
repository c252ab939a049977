/*
 * Runs DailyQuestManager through its static Init and Instance against quests that each test makes
 * up. Quest adds a definition to a shared list, Configure serialises that list as the QUEST_CONFIG
 * asset and loads it, and Start replaces the manager, so a test calls them in that order; minLevel
 * too has to be set before Configure. Running quests are kept in data.Record, which outlives a
 * manager, so a second Start meets what the first one saved. Time stands still until a test moves
 * the manual clock.
 */
using System.Text.Json;
using Bistro.Tests.Data.Configs;
using Bistro.Tests.Platform;
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Meta.Quests;

public sealed class DailyQuestManagerTests : IDisposable
{
    readonly AnalyticsFixture data = new();
    readonly ManualTimeProvider clock = new();
    readonly List<QuestData> quests = new();
    int minLevel = 5;

    public DailyQuestManagerTests()
    {
        DeviceClock.Time = clock;
        // Level 10 passes the default minimum of 5, so Init makes a manager unless a test raises
        // minLevel above it.
        data.Record.CurrentMatchThreeLevel = 10;
    }

    public void Dispose()
    {
        // The manager is static and would outlive this test, so it is let go while its clock and
        // record still exist.
        DailyQuestManager.Instance?.OnRefreshData();
        DeviceClock.Time = TimeProvider.System;
        data.Dispose();
    }

    /// <summary>
    /// The defaults describe a quest for 10 pieces of any colour. The 40 coins are the amount the
    /// report test expects for a claimed reward.
    /// </summary>
    QuestData Quest(string id, int slot, eQuestItemType type = eQuestItemType.GAME_COLOR_ELEMENTS, string item = "ANY",
                    int target = 10, int minimumInventory = 0)
    {
        var quest = new QuestData
        {
            Id = id, SlotID = slot, ItemType = type, ItemToCollect = item, TargetCollection = target,
            MinimumInventory = minimumInventory, Reward = new GenericRewardData { CoinReward = 40 },
        };
        quests.Add(quest);
        return quest;
    }

    void Configure(int slots)
    {
        var config = new QuestConfigData { Quests = quests, QuestSlots = slots, MinLevelReq = minLevel };
        // System.Text.Json skips public fields unless IncludeFields is set, so without it field
        // values would be missing from the config.
        data.Manager.SetConfigAssetBundle(new RecordingBundle(eGameConfigurations.QUEST_CONFIG,
            JsonSerializer.Serialize(config, new JsonSerializerOptions { IncludeFields = true })));
        LoadedGameConfigurations.Instance!.LoadConfigs();
    }

    /// <summary>A new manager, as the quest panel's next start makes one.</summary>
    DailyQuestManager Start()
    {
        DailyQuestManager.Instance?.OnRefreshData();
        DailyQuestManager.Init();
        return DailyQuestManager.Instance!;
    }

    /// <summary>
    /// The array index is the slot, and a slot without a quest gives null.
    /// </summary>
    string?[] RunningIds(DailyQuestManager manager) => manager.CurrentRunningQuest.Select(q => q?.QuestData.Id).ToArray();

    /// <summary>Moves the device clock to this local time of its current day.</summary>
    void LocalTime(int hour, int minute)
    {
        var local = clock.GetLocalNow();
        // The step is the wanted time less the present local time, so it is negative when that
        // time has passed: from 10:00 to 0:01 it is minus 9 hours 59 minutes.
        clock.Advance(local.Date.AddHours(hour).AddMinutes(minute) - local.DateTime);
    }

    [Fact]
    public void BelowTheMinimumLevelThereAreNoQuests()
    {
        Quest("a", 0);
        // One above the record's level of 10.
        minLevel = 11;
        Configure(1);
        DailyQuestManager.Init();
        Assert.Null(DailyQuestManager.Instance);
    }

    [Fact]
    public void TwoCandidatesAreDrawnAboutEquallyOftenAndASingleOneAlways()
    {
        Quest("a", 0);
        Quest("b", 0);
        Quest("only", 1);
        Configure(2);
        var drawn = new Dictionary<string, int>();
        for (int seed = 1; seed <= 400; seed++)
        {
            // Fixed seeds make the 400 draws the same on each run.
            Bistro.Engine.Services.Random.Reset(seed);
            // With the saved quests emptied, the next Start has to draw again instead of resuming
            // the quest of the previous round.
            data.Record.AddOrModifyQuest([]);
            var ids = RunningIds(Start());
            Assert.Equal("only", ids[1]);
            drawn[ids[0]!] = drawn.GetValueOrDefault(ids[0]!) + 1;
        }
        // An even draw gives about 200 of 400 with a standard deviation of 10, so the range allows
        // four deviations either way.
        Assert.InRange(drawn["a"], 160, 240);
        Assert.Equal(400, drawn["a"] + drawn["b"]);
    }

    [Fact]
    public void AnEndedQuestIsReportedOnceAndNotDrawnAgainInThatStartEvenAlone()
    {
        var only = Quest("only", 0);
        Configure(1);
        Assert.Equal(new string?[] { "only" }, RunningIds(Start()));

        // Three days pass the quest's end. The next start reports it and leaves the slot empty,
        // though it is the only candidate; the start after that may draw it again without a second
        // report.
        clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(new string?[] { null }, RunningIds(Start()));
        Assert.Equal(new string?[] { "only" }, RunningIds(Start()));
        Assert.Single(AnalyticsFixture.Events, e => e.Name == DailyQuestManager.QuestOverEvent);
    }

    /// <summary>
    /// Local hour and minute, then the hours left until midnight: 23:59 leaves one minute, which is
    /// 1/60 of an hour.
    /// </summary>
    public static TheoryData<int, int, double> Ends => new()
    {
        { 23, 59, 1.0 / 60 },
        { 0, 1, 23 + 59.0 / 60 },
        { 12, 0, 12 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void AQuestEndsAtTheNextLocalMidnight(int hour, int minute, double hoursLeft)
    {
        Quest("a", 0);
        Configure(1);
        LocalTime(hour, minute);
        var end = FileTimeText.ReadLocal(Start().CurrentRunningQuest[0]!.EndTimeStamp, DateTime.MinValue);
        Assert.Equal(hoursLeft, (end - clock.GetLocalNow().DateTime).TotalHours, 3);
        Assert.Equal(TimeSpan.Zero, end.TimeOfDay);
    }

    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(0, 0, true)]
    public void ABoosterQuestNeedsItsMinimumInventoryAndAnAnyBoosterQuestNone(int owned, int minimum, bool drawn)
    {
        Quest("hand", 0, eQuestItemType.BOOSTERS, "Hand", minimumInventory: minimum);
        // The minimum of 99 must have no effect here, because the item is ANY.
        Quest("any", 1, eQuestItemType.BOOSTERS, "ANY", minimumInventory: 99);
        Configure(2);
        // Clears the starting stock so that the next line leaves exactly the owned count.
        data.Record.RemoveBooster(BoostType.Hand, 1000);
        data.Record.AddBooster(BoostType.Hand, owned);
        Assert.Equal(new[] { drawn ? "hand" : null, "any" }, RunningIds(Start()));
    }

    /// <summary>
    /// The expected sums come from the counts set in the test: any colour is 3 + 5 = 8 and colour 2
    /// is 5. Any power-up is 1 + 2 = 3, leaving out the 4 ingredients, and BOMB counts the RAINBOW
    /// entry.
    /// </summary>
    public static TheoryData<eQuestItemType, string, int> Progress => new()
    {
        { eQuestItemType.GAME_COLOR_ELEMENTS, "ANY", 8 },
        { eQuestItemType.GAME_COLOR_ELEMENTS, "2", 5 },
        { eQuestItemType.GAME_COLOR_ELEMENTS, "4", 0 },
        { eQuestItemType.BOOSTERS, "ANY", 3 },
        { eQuestItemType.BOOSTERS, "Hand", 2 },
        { eQuestItemType.POWERUPS, "ANY", 3 },
        { eQuestItemType.POWERUPS, "BOMB", 1 },
        { eQuestItemType.POWERUPS, "TNT", 2 },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void ALevelAddsWhatTheQuestCountsAndTheCountIsNotCapped(eQuestItemType type, string item, int added)
    {
        // A target of 1 lets the count run past it, so a cap would show.
        Quest("q", 0, type, item, target: 1);
        Configure(1);
        var manager = Start();
        MetaIngameDataBridge.ColorItemsDestroyed[0] = 3;
        MetaIngameDataBridge.ColorItemsDestroyed[2] = 5;
        MetaIngameDataBridge.BoostersUsed[BoostType.Hand] = 2;
        MetaIngameDataBridge.BoostersUsed[BoostType.Shovel] = 1;
        MetaIngameDataBridge.GameItemsDestroyed[ItemsTypes.RAINBOW] = 1;
        MetaIngameDataBridge.GameItemsDestroyed[ItemsTypes.TNT] = 2;
        MetaIngameDataBridge.GameItemsDestroyed[ItemsTypes.INGREDIENT] = 4;

        manager.UpdateQuestTarget();
        // The bridge still holds the same level's counts, so the second call adds them again: 8
        // becomes 16.
        manager.UpdateQuestTarget();

        Assert.Equal(2 * added, manager.CurrentRunningQuest[0]!.CurrentTargetCount);
        // A new manager must find the count in the record, which shows that progress was saved.
        Assert.Equal(2 * added, Start().CurrentRunningQuest[0]!.CurrentTargetCount);
    }

    /// <summary>
    /// 15 of 10 is reported as 100 percent, not 150, and 3 of 10 as 30. Coins are reported only for
    /// the claimed quest.
    /// </summary>
    [Theory]
    [InlineData(15, true, 40, 100f)]
    [InlineData(3, false, 0, 30f)]
    public void AnEndedQuestReportsItsIdSlotCoinsAndCompletion(int count, bool claimed, long coins, float percent)
    {
        Quest("q", 0);
        Configure(1);
        var quest = Start().CurrentRunningQuest[0]!;
        quest.CurrentTargetCount = count;
        if (claimed) data.Record.GiveQuestReward(quest);
        // The changed count has to be in the record, since the next Start makes a new manager.
        data.Record.AddOrModifyQuest([quest]);
        clock.Advance(TimeSpan.FromDays(1));
        Start();

        var over = Assert.Single(AnalyticsFixture.Events, e => e.Name == DailyQuestManager.QuestOverEvent);
        Assert.Equal(["quest_id", "slot_id", "coins_earned", "completion_percentage"], over.ParamNames.Take(4));
        Assert.Equal(("q", 0L, coins), (over.Text("quest_id"), over.Number("slot_id"), over.Number("coins_earned")));
        Assert.Equal(percent, over.Params["completion_percentage"]!.GetValue<double>(), 3);
    }

    [Fact]
    public void QuestsNamingNoKnownItemOrSlotAreSkippedWithALogLine()
    {
        Quest("no booster", 0, eQuestItemType.BOOSTERS, "Spatula");
        Quest("no colour", 1, eQuestItemType.GAME_COLOR_ELEMENTS, "9");
        Quest("no kind", 2, eQuestItemType.POWERUPS, "SPARKLER");
        Quest("fine", 2, eQuestItemType.POWERUPS, "PACKAGE");
        Configure(3);
        // Slot 7 lies outside the three configured slots. The end is a day ahead, so the quest is
        // dropped for its slot and not because it has ended.
        data.Record.AddOrModifyQuest([new QuestSaveData { SlotId = 7, EndTimeStamp = FileTimeText.FromLocal(clock.GetLocalNow().DateTime.AddDays(1)), QuestData = quests[3] }]);
        var logged = new List<string>();
        Log.MessageReceived += e => logged.Add(e.Message);

        Assert.Equal(new string?[] { null, null, "fine" }, RunningIds(Start()));
        Assert.Contains(logged, m => m.Contains("slot 7 is skipped", StringComparison.Ordinal));
        Assert.Contains(logged, m => m.Contains("'Spatula' names no booster", StringComparison.Ordinal));
        Assert.Contains(logged, m => m.Contains("'9' names no piece colour", StringComparison.Ordinal));
        Assert.Contains(logged, m => m.Contains("'SPARKLER' names no piece kind", StringComparison.Ordinal));
        Assert.DoesNotContain(data.Record.QuestsFeature.QuestSaveData, q => q.SlotId == 7);
    }

    [Fact]
    public void EveryShippedQuestNamesAnItemTheGameHas()
    {
        var shipped = JsonSerializer.Deserialize<QuestConfigData>(Assets.LoadText(ConfigJson.DefaultConfigsFolder + "QUEST_CONFIG.json")!,
            new JsonSerializerOptions { IncludeFields = true })!;
        // Problem returns null for a quest whose item is known.
        Assert.All(shipped.Quests, q => Assert.Null(QuestTexts.Problem(q, GameItemsNamePics.ItemsPicAndName)));
        Assert.All(shipped.Quests, q => Assert.InRange(q.SlotID, 0, shipped.QuestSlots - 1));
    }
}
