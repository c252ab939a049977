/*
 * Reports the end of a level and resets what was collected for it. AnalyticsHandler builds one
 * parameter list from the arguments, the running level and the user data, sends it, clears the
 * level's target lists and the stored targets, and then lets ConversionEvents send the extra
 * events. RunningLevel is shared static state that must be set before the event is raised for the
 * level info to be filled.
 */
using System.Text.Json.Nodes;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// "event_level_over": how a level ended, with its boosters, play, retries and goal progress.
/// A won level is also sent to the attribution service, a won level 10 logs
/// "event_conv_level_ten", and a level with retries "event_conv_plus_five".
/// </summary>
public class EventLevelOver : EventBase
{
    /// <summary>
    /// The most per-move values that go into one parameter.
    /// </summary>
    public const int TargetChunkSize = 10;
    const string TargetsKey = "Targets";

    /// <summary>The level being played, which the level driver sets; none leaves the level info at "NONE" and 0.</summary>
    public static IRunningLevel? RunningLevel { get => runningLevelSlot.Value; set => runningLevelSlot.Value = value; }
    static readonly ContextLocal<IRunningLevel?> runningLevelSlot = new();

    public EventLevelOver() => eventType = eEvents.event_level_over;

    public override void IngameNotificationHandler(object? sender, EventArgs e) { }

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventLevelOverEventArgs args) return;
        // Entries with a count of 0 or less are dropped before both booster records are built from
        // the same list.
        var boostersUsed = (args.BoostersUsed as List<ItemCountTuple<BoostType>> ?? []).Where(b => b.Count > 0).ToList();
        var perMove = args.TargetCompletedPerMoveInterval as List<int> ?? [];
        var outOfMoves = args.TargetCompletedOOM as List<int> ?? [];
        var parameters = new List<Parameter>
        {
            new("ing_booster_used", AnalyticsJson.Serialize(new IngameBoosterBalanceData(boostersUsed))),
            new("pre_booster_used", AnalyticsJson.Serialize(new PreBoostersBalanceData(boostersUsed))),
            new("level_info", LevelInfo()),
            new("result", new JsonObject
            {
                ["result"] = args.LevelWon, ["lmt_left"] = TwoDecimals(args.TimeMoveLeft),
                ["trg_pct"] = TwoDecimals(args.PercentTargetLeft), ["time"] = TwoDecimals(args.TotalTimeSpent),
            }.ToJsonString()),
            new("level_perf", new JsonObject
            {
                ["pc_det"] = args.PowerupCombosDetonated, ["p_det"] = args.PowerupDetonated,
                ["p_gen"] = args.PowerupGenerated, ["reshuffle"] = args.ReshuffleCount,
            }.ToJsonString()),
            new("monetization", AnalyticsJson.Serialize(new LevelMonetizationData(args.extra_moves, args.RetryAdWatch, args.RetryAttempt))),
            new("oom_target_comp", new JsonObject { ["oom"] = IntArray(outOfMoves) }.ToJsonString()),
            new("level_id", args.LevelId), new("skill_points", args.SkillPoints), new("total_score_made", args.TotalScore),
            new("coins_earned", args.CoinsEarned), new("coins_spent", args.RetryCoinsSpent), new("skill_level", args.SkillLevel),
            new("supplies_earned", args.SuppliesEarned), new("Targets", args.Targets),
        };
        // Comparing with true also skips the tier when there is no data manager or no user data.
        if (LocalDataManager.Instance?.UserData?.IsPowerRushActive() == true)
            parameters.Add(new Parameter("event_thunder_tier", MetaIngameDataBridge.PowerRushTierBeforeLevel));
        // The numbering starts at 1: 23 values give moves_target_comp1 and 2 with ten values each
        // and moves_target_comp3 with three. An empty list adds no parameter.
        int chunk = 0;
        foreach (var values in perMove.Chunk(TargetChunkSize))
            parameters.Add(new Parameter("moves_target_comp" + ++chunk, new JsonObject { ["tc"] = IntArray(values) }.ToJsonString()));
        parameters.AddRange(EventsManager.GetComonParametersMini());
        EventsManager.SendEvent(EventName, parameters);

        // Clearing waits until the event has been built and sent, so lists that the arguments
        // share with the running level are still full when they are serialised.
        RunningLevel?.ClearPostMoveAnalytics();
        RunningLevel?.ClearOOMTargetCompletionAnalytics();
        Prefs.DeleteKey(TargetsKey);
        ConversionEvents(args);
    }

    /// <summary>
    /// The three checks are separate, so one level can send several events: level 10 won after two
    /// retries sends the attribution event and both conversion events, while a lost level with one
    /// retry sends only "event_conv_plus_five".
    /// </summary>
    static void ConversionEvents(EventLevelOverEventArgs args)
    {
        bool won = args.LevelWon == "won";
        if (won)
        {
            // The attribution service takes a map of values rather than a Parameter list; the
            // level id is added to it as culture-independent text.
            var values = EventsManager.CommonParamsAttribution();
            values["level_id"] = args.LevelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            AnalyticsSdk.Attribution.LogEvent("event_level_over", values);
        }
        if (won && args.LevelId == 10) EventsManager.SendEvent("event_conv_level_ten", EventsManager.GetComonParameters());
        if (args.RetryAttempt >= 1)
        {
            EventsManager.SendEvent("event_conv_plus_five",
            [
                new Parameter("retry_count", args.RetryAttempt), new Parameter("coins_spent", args.RetryCoinsSpent),
                new Parameter("retry_adWatch", args.RetryAdWatch), new Parameter("level_id", args.LevelId), new Parameter("level_win", args.LevelWon),
            ]);
        }
    }

    /// <summary>
    /// Only the field matching the limit type gets the total: a timed level of 90 seconds gives
    /// moves 0 and time 90. With no running level the limit type is null, matches neither, and both
    /// stay 0.
    /// </summary>
    static string LevelInfo()
    {
        var level = RunningLevel;
        int total = level?.TotalMovesInLevel ?? 0;
        return new JsonObject
        {
            ["diff"] = (level?.LevelDifficulty ?? LevelDifficulty.NONE).ToString(),
            ["moves"] = level?.LimitType == LIMIT.MOVES ? total : 0,
            ["time"] = level?.LimitType == LIMIT.TIME ? total : 0,
        }.ToJsonString();
    }

    /// <summary>
    /// The result is text, so the JSON holds a string and not a number; 12.5 has its second decimal
    /// filled with a zero.
    /// </summary>
    static string TwoDecimals(float value) => value.ToString("0.00", System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>
    /// The cast gives the array the nullable node type that the JsonArray constructor takes; no
    /// values give an empty array.
    /// </summary>
    static JsonArray IntArray(IEnumerable<int> values) => new(values.Select(v => (JsonNode?)JsonValue.Create(v)).ToArray());
}
