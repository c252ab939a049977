/*
 * Checks what happens when a level ends, from the event record to the file and the clean-up.
 * Raising event_level_over sends one main event that mixes the record's values with those of the
 * static EventLevelOver.RunningLevel, packing several groups into compact JSON texts. Depending on
 * level, result and retries, a conversion event and an attribution line may follow. Sending also
 * clears the running level's lists and the stored "Targets" key. The fixture's Dispose resets
 * RunningLevel, so tests set it without undoing it.
 */
using System.Text.Json.Nodes;

namespace Bistro.Tests.Services.Analytics;

public class LevelOverEventTests
{
    /// <summary>
    /// This is the mini set: the level-over event leaves out the tournament id, though the
    /// level-ten conversion carries it.
    /// </summary>
    static readonly string[] Common = ["cm_pre_booster_bal", "cm_ing_booster_bal", "cm_currency_bal"];

    /// <summary>
    /// Both clear methods raise the same counter, so one send that calls each of them once leaves
    /// Cleared at 2.
    /// </summary>
    sealed class TestLevel(LevelDifficulty difficulty, LIMIT limit, int total) : IRunningLevel
    {
        public LevelDifficulty LevelDifficulty => difficulty;
        public LIMIT LimitType => limit;
        public int TotalMovesInLevel => total;
        public int Cleared { get; private set; }
        public void ClearPostMoveAnalytics() => Cleared++;
        public void ClearOOMTargetCompletionAnalytics() => Cleared++;
    }

    /// <summary>
    /// Builds a full record in which the tests vary the id, result, retries and per-move list.
    /// Coins spent follow the retries at 900 each, so one retry gives 900. BoostersUsed mixes
    /// in-game and pre-level types, a zero count and ClearRowRL, to show how they are sorted.
    /// </summary>
    static EventLevelOverEventArgs Level(int id, string result, int retries = 0, List<int>? perMove = null) => new()
    {
        LevelId = id, LevelWon = result, SkillPoints = 3, TimeMoveLeft = 12.5f, PowerupGenerated = 4, PowerupDetonated = 3,
        PowerupCombosDetonated = 1, PercentTargetLeft = 0f, ReshuffleCount = 2, TotalScore = 4200, CoinsEarned = 30,
        RetryAttempt = retries, RetryCoinsSpent = 900 * retries, RetryAdWatch = 0, SkillLevel = "SL_2", TotalTimeSpent = 61.256f,
        LevelDifficulty = "hard", extra_moves = 5, Targets = "ITEM1:20", SuppliesEarned = 7,
        BoostersUsed = new List<ItemCountTuple<BoostType>> { new(BoostType.Hand, 1), new(BoostType.Rainbow, 1), new(BoostType.Shovel, 0), new(BoostType.ClearRowRL, 2) },
        TargetCompletedPerMoveInterval = perMove ?? [],
        TargetCompletedOOM = new List<int> { 90, 100 },
    };

    [Fact]
    public void TheLevelOverEventSendsItsParametersInOrderWithTheMiniSetLast()
    {
        using var fx = new AnalyticsFixture();
        // Fixes the culture, so that two-decimal texts such as "12.50" are compared under en-US
        // formatting.
        using var culture = new Bistro.Tests.Shell.CultureScope("en-US");
        // Difficulty and move limit come from here, not from the record: level_info says "HARD"
        // and 25 although the record says "hard".
        EventLevelOver.RunningLevel = new TestLevel(LevelDifficulty.HARD, LIMIT.MOVES, 25);

        fx.Raise(eEvents.event_level_over, Level(7, "lost", perMove: [10, 20]));

        var sent = Assert.Single(AnalyticsFixture.Events);
        Assert.Equal("event_level_over", sent.Name);
        // Order matters in this comparison. The chunked per-move lists come after "Targets" and
        // before the common set.
        Assert.Equal(
        [
            "ing_booster_used", "pre_booster_used", "level_info", "result", "level_perf", "monetization", "oom_target_comp",
            "level_id", "skill_points", "total_score_made", "coins_earned", "coins_spent", "skill_level", "supplies_earned", "Targets",
            "moves_target_comp1", .. Common,
        ], sent.ParamNames);
        // One list feeds both booster texts: Hand lands here and Rainbow in the next one. The two
        // ClearRowRL uses are counted in neither, so "row" stays 0.
        Assert.Equal("""{"hand":1,"shovel":0,"mtr":0,"row":0,"col":0}""", sent.Text("ing_booster_used"));
        Assert.Equal("""{"str":0,"str_e":0,"rbw":1}""", sent.Text("pre_booster_used"));
        Assert.Equal("""{"diff":"HARD","moves":25,"time":0}""", sent.Text("level_info"));
        // Times and percentages are sent as texts with two decimals: 12.5 becomes "12.50" and
        // 61.256 becomes "61.26".
        Assert.Equal("""{"result":"lost","lmt_left":"12.50","trg_pct":"0.00","time":"61.26"}""", sent.Text("result"));
        Assert.Equal("""{"pc_det":1,"p_det":3,"p_gen":4,"reshuffle":2}""", sent.Text("level_perf"));
        // The "oom" value is the record's extra_moves, 5 here.
        Assert.Equal("""{"oom":5,"adwatch":0,"retry":0}""", sent.Text("monetization"));
        Assert.Equal("""{"oom":[90,100]}""", sent.Text("oom_target_comp"));
        Assert.Equal("""{"tc":[10,20]}""", sent.Text("moves_target_comp1"));
        Assert.Equal((7, 4200, "SL_2", "ITEM1:20"), (sent.Number("level_id"), sent.Number("total_score_made"), sent.Text("skill_level"), sent.Text("Targets")));
    }

    /// <summary>
    /// The same total of 30 goes to "moves" or to "time" by the limit's kind, and the other one is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(LIMIT.MOVES, """{"diff":"EASY","moves":30,"time":0}""")]
    [InlineData(LIMIT.TIME, """{"diff":"EASY","moves":0,"time":30}""")]
    public void TheLevelInfoCountsTheLimitOfItsKind(LIMIT limit, string info)
    {
        using var fx = new AnalyticsFixture();
        EventLevelOver.RunningLevel = new TestLevel(LevelDifficulty.EASY, limit, 30);

        fx.Raise(eEvents.event_level_over, Level(3, "won"));

        Assert.Equal(info, AnalyticsFixture.Events[0].Text("level_info"));
    }

    /// <summary>
    /// The edges of the split: 25 values give 10, 10 and 5; exactly 10 give one chunk with no empty
    /// one after it; and none give no parameter at all.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(9, new[] { 9 })]
    [InlineData(10, new[] { 10 })]
    [InlineData(25, new[] { 10, 10, 5 })]
    public void PerMoveTargetCompletionIsSentInChunksOfTen(int values, int[] chunkSizes)
    {
        using var fx = new AnalyticsFixture();

        fx.Raise(eEvents.event_level_over, Level(3, "lost", perMove: Enumerable.Range(1, values).ToList()));

        var sent = AnalyticsFixture.Events[0];
        var chunks = sent.ParamNames.Where(n => n.StartsWith("moves_target_comp", StringComparison.Ordinal)).ToList();
        // Chunk names count from 1, so the zero-based index is raised by one.
        Assert.Equal(chunkSizes.Select((_, i) => "moves_target_comp" + (i + 1)), chunks);
        Assert.Equal(chunkSizes, chunks.Select(c => JsonNode.Parse(sent.Text(c))!["tc"]!.AsArray().Count));
        // Joining the chunks must give back 1 to the last value, which shows that none is lost,
        // repeated or moved.
        Assert.Equal(Enumerable.Range(1, values), chunks.SelectMany(c => JsonNode.Parse(sent.Text(c))!["tc"]!.AsArray().Select(v => (int)v!)));
    }

    [Fact]
    public void AWonLevelTenAlsoGoesToAttributionAndLogsTheConversion()
    {
        using var fx = new AnalyticsFixture();

        // Level 10 and "won" together bring the extra conversion event; no retry was made, so the
        // plus-five conversion stays out.
        fx.Raise(eEvents.event_level_over, Level(10, "won"));

        Assert.Equal(["event_level_over", "event_conv_level_ten"], AnalyticsFixture.EventNames);
        Assert.Equal(["cm_pre_booster_bal", "cm_ing_booster_bal", "cm_currency_bal", "cm_startournament_id"], AnalyticsFixture.Events[1].ParamNames);
        var attribution = Assert.Single(AnalyticsFixture.Attribution);
        Assert.Equal("event_level_over", (string)attribution["name"]!);
        // Attribution values are all texts, even the level id, and include player details that the
        // main event does not send.
        Assert.Equal(
            [("user_segment", fx.Record.UserSegment.ToString()), ("user_name", fx.Record.FactoryName), ("spender_bracket", "non_spender"), ("level_id", "10")],
            attribution["values"]!.AsObject().Select(v => (v.Key, (string)v.Value!)));
    }

    [Fact]
    public void ALostLevelTenWithARetrySendsTheLevelAndThePlusFiveConversionOnly()
    {
        using var fx = new AnalyticsFixture();

        // One retry triggers the plus-five conversion, with 1 × 900 coins. The loss keeps back
        // both the level-ten conversion and the attribution line.
        fx.Raise(eEvents.event_level_over, Level(10, "lost", retries: 1));

        Assert.Equal(["event_level_over", "event_conv_plus_five"], AnalyticsFixture.EventNames);
        var conversion = AnalyticsFixture.Events[1];
        // This conversion carries its own five parameters and no common set.
        Assert.Equal(["retry_count", "coins_spent", "retry_adWatch", "level_id", "level_win"], conversion.ParamNames);
        Assert.Equal((1, 900, "lost"), (conversion.Number("retry_count"), conversion.Number("coins_spent"), conversion.Text("level_win")));
        Assert.Empty(AnalyticsFixture.Attribution);
    }

    [Fact]
    public void TheEventClearsTheLevelsListsAndTheTargetsKey()
    {
        using var fx = new AnalyticsFixture();
        var level = new TestLevel(LevelDifficulty.EASY, LIMIT.MOVES, 20);
        EventLevelOver.RunningLevel = level;
        // The key is stored beforehand so that its absence after the event proves a removal.
        Prefs.SetString("Targets", "ITEM1:20");

        fx.Raise(eEvents.event_level_over, Level(3, "skip"));

        Assert.Equal(2, level.Cleared);
        Assert.False(Prefs.HasKey("Targets"));
    }

    [Fact]
    public void ALevelOverSubscribedOnlyInGameSendsNothingAndClearsNothing()
    {
        // Id 9 is event_level_over, here left with the in-game handler alone. That shows that the
        // clean-up belongs to the analytics handler and does not run for every raise.
        using var fx = new AnalyticsFixture(AnalyticsFixture.Subscriptions((9, [(int)eNotificationSystem.INGAME])));
        var level = new TestLevel(LevelDifficulty.EASY, LIMIT.MOVES, 20);
        EventLevelOver.RunningLevel = level;
        Prefs.SetString("Targets", "ITEM1:20");

        fx.Raise(eEvents.event_level_over, Level(10, "won"));

        // The filter goes by type over all sources, so it would catch an attribution event as
        // well; a won level 10 would otherwise produce one.
        Assert.DoesNotContain(AnalyticsFixture.Lines, l => (string?)l["type"] == "event");
        Assert.Equal(0, level.Cleared);
        Assert.True(Prefs.HasKey("Targets"));
    }

    [Fact]
    public void ListsOfAnotherKindCountAsEmpty()
    {
        using var fx = new AnalyticsFixture();
        // These properties accept other types, and only the expected list types are read. Even an
        // int array is ignored where a List of int is wanted: the values count as empty, and the
        // event is still sent.
        var odd = Level(3, "lost");
        odd.BoostersUsed = new List<BoostersCountData> { new(BoostType.Hand, 2) };
        odd.TargetCompletedPerMoveInterval = new[] { 1, 2 };
        odd.TargetCompletedOOM = "90,100";

        fx.Raise(eEvents.event_level_over, odd);

        var sent = AnalyticsFixture.Events[0];
        Assert.Equal("""{"hand":0,"shovel":0,"mtr":0,"row":0,"col":0}""", sent.Text("ing_booster_used"));
        Assert.Equal("""{"oom":[]}""", sent.Text("oom_target_comp"));
        Assert.DoesNotContain(sent.ParamNames, n => n.StartsWith("moves_target_comp", StringComparison.Ordinal));
    }

    /// <summary>
    /// The offset is added to the configured unlock level: -1 is the last level before the feature,
    /// 0 the first with it. The tier is 2 in both cases, so only the level decides.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void ThePowerRushTierIsSentOnlyWhileTheFeatureIsActive(int levelsPastUnlock, bool sent)
    {
        using var fx = new AnalyticsFixture();
        var unlock = LoadedGameConfigurations.Instance!.PowerRushConfig!.UnlockLevel;
        fx.Record.CurrentMatchThreeLevel = unlock + levelsPastUnlock;
        MetaIngameDataBridge.PowerRushTierBeforeLevel = 2;

        fx.Raise(eEvents.event_level_over, Level(3, "won"));

        var names = AnalyticsFixture.Events[0].ParamNames;
        Assert.Equal(sent, names.Contains("event_thunder_tier"));
        if (sent) Assert.Equal(2, AnalyticsFixture.Events[0].Number("event_thunder_tier"));
        // The tier is static and the fixture does not reset it, so it is set back to 0 here for
        // later tests.
        MetaIngameDataBridge.PowerRushTierBeforeLevel = 0;
    }
}
